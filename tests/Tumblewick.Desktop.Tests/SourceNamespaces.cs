using System.Text.RegularExpressions;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// The game's source files as the architecture sees them: each file's namespace and the namespaces it uses, from its
/// usings and from the qualified names in its code (comments and string literals left out).
/// </summary>
public sealed record SourceNamespaces(string Path, string Namespace, IReadOnlyList<string> Used)
{
    /// <summary>The subsystems of the game in their order: each may use only the ones before it.</summary>
    public static readonly string[] Order = ["Foundation", "Platform", "Game", "Campaign", "Minigames"];

    static readonly Regex NamespaceLine = new(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline);
    static readonly Regex UsingLine = new(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline);
    static readonly Regex Qualified = new(@"(?<![\w.])((?:Tumblewick\.)?(?:Foundation|Platform|Game|Campaign|Minigames|Sdk)(?:\.[A-Z]\w*)+)");
    static readonly Regex Comments = new(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline);
    static readonly Regex Strings = new(@"@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'");

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Tumblewick.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Tumblewick.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Every .cs file of the game project (src/Tumblewick), build output left out.</summary>
    public static IReadOnlyList<SourceNamespaces> OfGame()
    {
        var root = System.IO.Path.Combine(RepositoryRoot(), "src", "Tumblewick");
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{System.IO.Path.DirectorySeparatorChar}obj{System.IO.Path.DirectorySeparatorChar}")
                && !f.Contains($"{System.IO.Path.DirectorySeparatorChar}bin{System.IO.Path.DirectorySeparatorChar}"))
            .Select(f => Read(System.IO.Path.GetRelativePath(root, f), File.ReadAllText(f)))
            .ToList();
    }

    public static SourceNamespaces Read(string path, string text)
    {
        var code = Strings.Replace(Comments.Replace(text, " "), "\"\"");
        string ns = NamespaceLine.Match(code) is { Success: true } m ? m.Groups[1].Value : "";
        var used = new List<string>();
        foreach (Match u in UsingLine.Matches(code)) used.Add(u.Groups[1].Value);
        foreach (Match q in Qualified.Matches(code))
        {
            string name = q.Groups[1].Value;
            used.Add(name.StartsWith("Tumblewick.", StringComparison.Ordinal) ? name : "Tumblewick." + name);
        }
        return new SourceNamespaces(path, ns, used.Distinct().ToList());
    }

    /// <summary>The place of a namespace's subsystem in <see cref="Order"/>, or -1 outside the game's subsystems.</summary>
    public static int SubsystemOf(string ns)
    {
        var parts = ns.Split('.');
        if (parts.Length < 2 || parts[0] != "Tumblewick") return -1;
        return Array.IndexOf(Order, parts[1]);
    }
}
