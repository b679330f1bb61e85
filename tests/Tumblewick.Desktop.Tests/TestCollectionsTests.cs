using System.Reflection;
using Tumblewick.Desktop.Tests.Window;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// Test classes of this assembly run side by side, so each must say how it may: a window class has a display of its
/// own (an <see cref="XvfbDisplay"/> fixture) and runs the program in processes of its own; every other class shares
/// the process's engine state and belongs to the <see cref="InProcess"/> collection, which runs alone.
/// </summary>
[Collection(InProcess.Name)]
public sealed class TestCollectionsTests
{
    [Fact]
    public void Every_test_class_has_a_display_of_its_own_or_runs_in_the_in_process_collection()
    {
        var loose = typeof(TestCollectionsTests).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), inherit: true)))
            .Where(t => !t.GetInterfaces().Contains(typeof(IClassFixture<XvfbDisplay>)))
            .Where(t => t.GetCustomAttribute<CollectionAttribute>() is null
                        || t.GetCustomAttributesData().Single(a => a.AttributeType == typeof(CollectionAttribute)).ConstructorArguments[0].Value as string != InProcess.Name)
            .Select(t => t.Name)
            .Order()
            .ToList();
        Assert.True(loose.Count == 0, "test classes that would run beside others on the engine's shared state; add [Collection(InProcess.Name)]: " + string.Join(", ", loose));
    }
}
