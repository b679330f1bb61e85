/*
 * Two kinds of singleton are tested: TSingleton, a plain class built on first access, and
 * SingletonObj, a component that lives on a scene object. The nested classes each provoke one
 * behaviour, such as a public constructor or a constructor that fails once. Their counters are
 * static and outlive a test, so the tests that use them reset them first.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;

namespace Tumblewick.Tests.Foundation;

public class SingletonTests
{
    sealed class Counted : TSingleton<Counted>
    {
        public static int Constructed;
        Counted() => Constructed++;
    }

    sealed class Open : TSingleton<Open>
    {
        /// <summary>
        /// The public constructor is the whole point of this class: it is what makes TSingleton
        /// refuse it.
        /// </summary>
        public Open() { }
    }

    sealed class Flaky : TSingleton<Flaky>
    {
        public static int Attempts;
        Flaky()
        {
            // Only the first attempt throws, so a second access can succeed.
            if (++Attempts == 1) throw new IOException("table missing");
        }
    }

    public sealed class Player : SingletonObj<Player> { }

    [Fact]
    public async Task The_instance_is_created_once()
    {
        using var host = new HeadlessHost();
        Counted.Constructed = 0;
        // Eight tasks ask at once, so a creation without locking could run the constructor more
        // than once.
        var all = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => Counted.Instance)));
        Assert.All(all, c => Assert.Same(Counted.Instance, c));
        Assert.Equal(1, Counted.Constructed);
    }

    [Fact]
    public void A_class_with_a_public_constructor_is_refused_every_time()
    {
        // The second round shows that the refusal is repeated and that the first one left no
        // usable instance behind.
        for (int i = 0; i < 2; i++)
        {
            var ex = Assert.Throws<InvalidOperationException>(() => Open.Instance);
            Assert.Equal("Open has at least one accesible ctor making it impossible to enforce singleton behaviour", ex.Message);
        }
    }

    [Fact]
    public void A_failing_constructor_leaves_no_instance_and_the_next_access_retries()
    {
        using var host = new HeadlessHost();
        Flaky.Attempts = 0;
        Assert.Throws<IOException>(() => Flaky.Instance);
        Assert.False(Flaky.HasInstance);
        Assert.NotNull(Flaky.Instance);
        // One failed attempt plus one good one; the access to HasInstance between them must not
        // construct anything.
        Assert.Equal(2, Flaky.Attempts);
    }

    [Fact]
    public void A_scene_singleton_is_created_or_found_by_name()
    {
        using var host = new HeadlessHost();
        var created = Player.Instance;
        Assert.Equal("@Player", created.SceneObject.Name);
        Assert.Same(created, Player.Instance);

        using var second = new HeadlessHost();
        var existing = SceneObject.Create("@Player");
        var found = Player.Instance;
        Assert.Same(existing, found.SceneObject);
        Assert.Single(second.Scene.Roots, o => o.Name == "@Player");
    }

    [Fact]
    public void A_second_scene_singleton_removes_itself_or_its_whole_object()
    {
        using var host = new HeadlessHost();
        var first = SceneObject.Create("first").AddComponent<Player>();
        var second = SceneObject.Create("second").AddComponent<Player>();
        var third = SceneObject.Create("third");
        // By default a surplus component removes only itself; with this flag its whole scene
        // object goes too.
        third.AddComponent(new Player { IsDestroySceneObject = true });
        host.Step();
        Assert.Same(first, Player.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.True(third.IsDestroyed);
    }

    [Fact]
    public void DestroyChild_removes_every_child_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("list");
        SceneObject.Create("row1", parent);
        SceneObject.Create("row2", parent);
        parent.DestroyChild();
        // Removal waits for the end of the frame, so both children are still listed until the
        // step.
        Assert.Equal(2, parent.Children.Count);
        host.Step();
        Assert.Empty(parent.Children);
        // An object without children must be accepted without an exception.
        SceneObject.Create("empty").DestroyChild();
    }
}
