/*
 * Covers the route from raw input to swipe handlers in a headless host. The reader watches the
 * pointer and the arrow keys frame by frame and dispatches a Swipe event, and enabled receivers
 * that have a listener pass it on. The test class listens to the same event and collects the
 * directions in order. Input takes effect when a frame is stepped, so each move or key press is
 * followed by a frame before anything is asserted.
 */
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.Knight;

namespace Tumblewick.Tests.Minigames.Knight;

public sealed class SwipeTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<Direction> swipes = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added. The event manager
    /// is a shared instance, and a listener left behind would go on recording during other tests.
    /// </summary>
    readonly Action<object?, EventArgs?> record;

    public SwipeTests()
    {
        record = (_, a) => swipes.Add(((SwipeArgs)a!).Direction);
        EventManager.Instance.AddEventListener(EventDefine.Swipe, record);
    }

    public void Dispose()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.Swipe, record);
        host.Dispose();
    }

    /// <summary>Drags are given with y upwards.</summary>
    [Theory]
    [InlineData(20f, 0f, null)]
    [InlineData(21f, 0f, Direction.Right)]
    [InlineData(-21f, 0f, Direction.Left)]
    [InlineData(0f, 21f, Direction.Up)]
    [InlineData(0f, -21f, Direction.Down)]
    [InlineData(30f, 30f, Direction.Up)]
    [InlineData(-30f, 30f, Direction.Up)]
    [InlineData(30f, -30f, Direction.Down)]
    [InlineData(-30f, -30f, Direction.Down)]
    [InlineData(15f, 25.980762f, Direction.Up)]       // 30° to the right of up
    [InlineData(25.980762f, 15f, Direction.Right)]    // 60° to the right of up
    [InlineData(15f, -25.980762f, Direction.Down)]    // 150° from up
    [InlineData(-25.980762f, -15f, Direction.Left)]
    [InlineData(0.0001f, 300f, Direction.Up)]
    public void A_drag_is_classified_by_its_angle_vertical_first(float x, float y, Direction? expected) =>
        Assert.Equal(expected, GetSwipeDirection.Classify(new Vector3(x, y, 0f)));

    void Frame() => host.Step();

    [Fact]
    public void A_press_yields_one_swipe_measured_from_its_origin_with_the_window_y_turned_up()
    {
        host.Spawn<GetSwipeDirection>();
        var input = host.Input;
        // This point becomes the origin of the press. Later distances are measured from it, not
        // from the previous frame, which is how small steps of 7 px can add up to a swipe.
        input.MoveTo(200, 400);
        input.Press();
        Frame();
        // A slow drag upwards on the screen (window y shrinks): 7 px a frame, past 20 px on the third frame.
        input.MoveTo(200, 393); Frame();
        input.MoveTo(200, 386); Frame();
        Assert.Empty(swipes);
        // The total is now 400 - 379 = 21 px, just over the limit; the frame before stood at 14.
        // The smaller window y counts as up.
        input.MoveTo(200, 379); Frame();
        Assert.Equal([Direction.Up], swipes);
        // Holding on and dragging further yields nothing more.
        input.MoveTo(300, 379); Frame();
        input.MoveTo(400, 379); Frame();
        input.Release(); Frame();
        Assert.Equal([Direction.Up], swipes);
        // A new press starts afresh: 20 px is not enough, 21 px is.
        input.Press(); Frame();
        // The new origin is (400, 379), where the pointer was at the press. At y 399 the distance
        // is exactly 20 and nothing happens; at 400 it is 21, and the growing window y makes it
        // Down.
        input.MoveTo(400, 399); Frame();
        Assert.Single(swipes);
        input.MoveTo(400, 400); Frame();
        Assert.Equal([Direction.Up, Direction.Down], swipes);
    }

    [Fact]
    public void An_arrow_key_swipes_once_per_press_not_per_repeat()
    {
        host.Spawn<GetSwipeDirection>();
        host.Input.PressKey(Key.Left, hold: true);
        Frame();
        // No release comes between the two presses, so the second counts as a repeat and adds no
        // swipe.
        host.Input.PressKey(Key.Left, hold: true);   // the key repeats while held
        Frame();
        host.Input.ReleaseKey(Key.Left);
        Frame();
        host.Input.PressKey(Key.Right);
        Frame();
        // Two keys within one frame both count, so the reader must not stop at the first key it
        // finds.
        host.Input.PressKey(Key.Up);
        host.Input.PressKey(Key.Down);
        Frame();
        Assert.Equal([Direction.Left, Direction.Right, Direction.Up, Direction.Down], swipes);
    }

    [Fact]
    public void A_disabled_reader_reads_nothing()
    {
        var reader = host.Spawn<GetSwipeDirection>();
        // Disabled before the first frame, so the key press reaches a reader that has never been
        // active.
        reader.Enabled = false;
        host.Input.PressKey(Key.Up);
        Frame();
        Assert.Empty(swipes);
    }

    /// <summary>
    /// A minimal receiver that notes what it is given. Listen switches the listener on or off, and
    /// with null the component stays in the scene but passes nothing on.
    /// </summary>
    sealed class Receiver : AbstractSwipeElement, IOnSwipeListener
    {
        public readonly List<Direction> Got = new();
        public void Listen(bool on) => _swipeListener = on ? this : null;
        public void OnSwipe(Direction direction) => Got.Add(direction);
    }

    [Fact]
    public void Only_enabled_receivers_with_a_listener_get_the_swipe()
    {
        var a = host.Spawn<Receiver>();
        var b = host.Spawn<Receiver>();
        var silent = host.Spawn<Receiver>();
        var disabled = host.Spawn<Receiver>();
        a.Listen(true);
        b.Listen(true);
        disabled.Listen(true);
        // This receiver has a listener like the first two, so its empty list can be due to its
        // disabled state alone; the silent one is enabled but has no listener.
        disabled.Enabled = false;
        EventManager.Instance.DispatchEvent(EventDefine.Swipe, null, new SwipeArgs { Direction = Direction.Down });
        EventManager.Instance.DispatchEvent(EventDefine.Swipe, null, EventArgs.Empty);
        Assert.Equal([Direction.Down], a.Got);
        Assert.Equal([Direction.Down], b.Got);
        Assert.Empty(silent.Got);
        Assert.Empty(disabled.Got);
    }
}
