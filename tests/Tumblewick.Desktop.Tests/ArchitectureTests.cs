using System.Reflection;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class ArchitectureTests
{
    /// <summary>Assemblies this one references, its own project assemblies followed down.</summary>
    static IEnumerable<string> ReferencedNames(Assembly root)
    {
        var seen = new HashSet<string>();
        var todo = new Stack<AssemblyName>(root.GetReferencedAssemblies());
        while (todo.Count > 0)
        {
            var name = todo.Pop();
            if (!seen.Add(name.Name!)) continue;
            yield return name.Name!;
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
        Assert.DoesNotContain(names, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_desktop_backend_is_where_raylib_comes_in()
    {
        Assert.Contains(ReferencedNames(Assembly.Load("Tumblewick.Engine.Raylib")), n => n == "Raylib-cs");
    }
}
