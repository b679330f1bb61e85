/*
 * Guards the dependency rules of the solution in two ways. Compiled assemblies are walked by
 * reflection to see where raylib is referenced, while the game's source files are read through
 * SourceNamespaces, which gives each file's namespace and the names it uses. The source rules
 * collect their offenders into a list and assert that it is empty, so one failure names all the
 * files at once. One test feeds that reader a small sample, since the other source rules depend on
 * what it reports.
 */
using System.Reflection;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class ArchitectureTests
{
    /// <summary>Assemblies this one references, its own project assemblies followed down.</summary>
    static IEnumerable<string> ReferencedNames(Assembly root)
    {
        // The walk uses a stack and a set of seen names, so shared or circular references are
        // reported once and the loop ends.
        var seen = new HashSet<string>();
        var todo = new Stack<AssemblyName>(root.GetReferencedAssemblies());
        while (todo.Count > 0)
        {
            var name = todo.Pop();
            if (!seen.Add(name.Name!)) continue;
            yield return name.Name!;
            // Names outside the project are still returned, but they are neither loaded nor
            // followed. Raylib-cs is therefore found as a name without its assembly being opened.
            if (!name.Name!.StartsWith("Tumblewick", StringComparison.Ordinal)) continue;
            foreach (var r in Assembly.Load(name).GetReferencedAssemblies()) todo.Push(r);
        }
    }

    [Theory]
    [InlineData("Tumblewick")]
    [InlineData("Tumblewick.Engine")]
    [InlineData("Tumblewick.Sdk")]
    public void The_game_and_the_engine_never_reference_raylib(string assembly)
    {
        var names = ReferencedNames(Assembly.Load(assembly)).ToList();
        // Matches any part of the name in any case, so a binding under a slightly different name
        // is caught too.
        Assert.DoesNotContain(names, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_desktop_backend_is_where_raylib_comes_in()
    {
        Assert.Contains(ReferencedNames(Assembly.Load("Tumblewick.Engine.Raylib")), n => n == "Raylib-cs");
    }

    [Fact]
    public void Each_subsystem_uses_only_the_ones_before_it()
    {
        var files = SourceNamespaces.OfGame();
        // An empty or nearly empty file list would let the rule pass without checking anything, so
        // the size is asserted first.
        Assert.True(files.Count > 100, $"only {files.Count} source files found");
        var arrows = new List<string>();
        foreach (var f in files)
        {
            // Subsystems are compared by number, and a file may use its own number or a lower one.
            // A negative number means the namespace belongs to none; since own is at least 0, a
            // used name with a negative number never counts as an arrow.
            int own = SourceNamespaces.SubsystemOf(f.Namespace);
            Assert.True(own >= 0, $"{f.Path} is in namespace '{f.Namespace}', outside the subsystems");
            foreach (var used in f.Used)
                if (SourceNamespaces.SubsystemOf(used) > own) arrows.Add($"{f.Path} ({f.Namespace}) uses {used}");
        }
        Assert.True(arrows.Count == 0, "Arrows against foundation ← platform ← game ← campaign ← minigames:\n" + string.Join("\n", arrows));
    }

    [Fact]
    public void The_namespace_of_a_game_file_follows_its_folder()
    {
        // Case is ignored because folders may be lower case: platform/Usage matches the namespace
        // Tumblewick.Platform.Usage.
        var wrong = SourceNamespaces.OfGame()
            .Where(f => !string.Equals(f.Namespace, ExpectedNamespace(f.Path), StringComparison.OrdinalIgnoreCase))
            .Select(f => $"{f.Path}: {f.Namespace}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    static string ExpectedNamespace(string path)
    {
        // The path has to be relative to the game's source root, as every folder in it becomes a
        // part of the name. A file directly in the root has no folders and gives plain Tumblewick.
        var folders = Path.GetDirectoryName(path)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        return string.Join('.', new[] { "Tumblewick" }.Concat(folders));
    }

    [Theory]
    [InlineData("Tumblewick.Sdk.Desktop")]
    [InlineData("Tumblewick.Sdk.Fake")]
    public void The_game_never_uses_the_desktop_sdk_nor_the_test_fakes(string forbidden)
    {
        // The added dot keeps the match to whole name parts: Tumblewick.Sdk.Fake.X counts, but
        // Tumblewick.Sdk.FakeX does not.
        var users = SourceNamespaces.OfGame()
            .Where(f => f.Used.Any(u => u == forbidden || u.StartsWith(forbidden + ".", StringComparison.Ordinal)))
            .Select(f => f.Path).ToList();
        Assert.True(users.Count == 0, $"{forbidden} used by: " + string.Join(", ", users));
    }

    [Fact]
    public void The_reader_sees_usings_and_qualified_names_but_not_comments_or_texts()
    {
        // The sample holds both kinds of using, a qualified call, and three traps: a comment, a
        // string, and a property called Game that looks like the namespace.
        var f = SourceNamespaces.Read("x.cs", """
            using Tumblewick.Platform.Ads;
            using static Tumblewick.Game.PopupKit;
            namespace Tumblewick.Foundation.Dialogs;
            // Game.Board.HomeScreen in a comment
            /// <see cref="Campaign.Client.X"/>
            class A { string s = "Minigames.Turntable.Y"; void F() => Game.Board.HomeScreen.Build(); object G => FoundationSeams.Game.Value; }
            """);
        Assert.Equal("Tumblewick.Foundation.Dialogs", f.Namespace);
        Assert.Contains("Tumblewick.Platform.Ads", f.Used);
        Assert.Contains("Tumblewick.Game.PopupKit", f.Used);
        // The short name Game.Board is expanded with the Tumblewick root, and the member at the
        // end stays part of the used name.
        Assert.Contains("Tumblewick.Game.Board.HomeScreen.Build", f.Used);
        Assert.DoesNotContain(f.Used, u => u.Contains("Campaign") || u.Contains("Minigames") || u.EndsWith("Game.Value", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_canvas_of_the_game_takes_its_order_from_a_layer()
    {
        // A canvas with a number of its own would land between the layers by chance: it names its layer instead.
        var root = Path.Combine(SourceNamespaces.RepositoryRoot(), "src", "Tumblewick");
        // Finds a canvas call whose second and last argument is a bare number, with or without the
        // argument name, such as Ui.Canvas("Shop", 5).
        var numbered = new System.Text.RegularExpressions.Regex(@"Ui\.Canvas\(""[^""]*"",\s*(?:sortingOrder:\s*)?\d+\)");
        var order = new System.Text.RegularExpressions.Regex(@"(?:const|static readonly) int SortingOrder = (?!Layers\.SortingOrder)\d+");
        // A SortingOrder constant of exactly 0 is allowed, while 10 is not, because its match ends
        // in "= 10". A bare 0 passed to Ui.Canvas is still an offender. Files under obj are build
        // output and are skipped.
        var offenders = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar))
            .Where(f => File.ReadAllText(f) is var text && (numbered.IsMatch(text) || order.Matches(text).Any(m => !m.Value.EndsWith("= 0", StringComparison.Ordinal))))
            .Select(f => Path.GetRelativePath(root, f)).ToList();
        Assert.True(offenders.Count == 0, "Canvases ordered by a number instead of a layer: " + string.Join(", ", offenders));
    }
}
