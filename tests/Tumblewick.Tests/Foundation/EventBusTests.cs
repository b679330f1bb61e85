/*
 * Checks how EventManager keeps handlers under text ids and runs them on dispatch. Each test makes
 * a HeadlessHost before it takes EventManager.Instance, then subscribes, dispatches and looks at
 * what ran. Handlers A and B leave their letters in a shared list, so one joined string shows both
 * order and repeats. The remaining checks cover changes made during a dispatch, handlers that
 * throw, and the ids themselves.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation;
using Tumblewick.Game.Events;

namespace Tumblewick.Tests.Foundation;

public class EventBusTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<string> calls = new();

    void A(object? s, EventArgs? e) => calls.Add("A");
    void B(object? s, EventArgs? e) => calls.Add("B");

    [Fact]
    public void Handlers_run_in_subscription_order_and_removal_takes_the_last_occurrence()
    {
        using var host = new HeadlessHost();
        var bus = EventManager.Instance;
        bus.AddEventListener(EventDefine.MergeHouse, A);
        bus.AddEventListener(EventDefine.MergeHouse, B);
        // A second subscription of the same handler is kept and makes it run twice.
        bus.AddEventListener(EventDefine.MergeHouse, A);
        bus.DispatchEvent(EventDefine.MergeHouse);
        Assert.Equal("ABA", string.Concat(calls));

        calls.Clear();
        // Taking the last A out of A, B, A leaves "AB"; taking the first would leave "BA".
        bus.RemoveEventListener(EventDefine.MergeHouse, A);
        // Removing a handler that was never added must change nothing and must not throw.
        bus.RemoveEventListener(EventDefine.MergeHouse, (s, e) => calls.Add("never added"));
        bus.DispatchEvent(EventDefine.MergeHouse);
        Assert.Equal("AB", string.Concat(calls));

        bus.RemoveEventListener(EventDefine.MergeHouse, A);
        bus.RemoveEventListener(EventDefine.MergeHouse, B);
        Assert.False(bus.HasListeners(EventDefine.MergeHouse));
        calls.Clear();
        bus.DispatchEvent(EventDefine.MergeHouse);
        bus.DispatchEvent(EventDefine.ShopClose);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_dispatch_runs_the_chain_present_when_it_began()
    {
        using var host = new HeadlessHost();
        var bus = EventManager.Instance;
        // Declared before the lambda is assigned, because the lambda has to name itself to be
        // removed.
        Action<object?, EventArgs?>? self = null;
        self = (s, e) => { calls.Add("self"); bus.RemoveEventListener(EventDefine.CityChange, self!); bus.AddEventListener(EventDefine.CityChange, B); };
        bus.AddEventListener(EventDefine.CityChange, self);
        bus.DispatchEvent(EventDefine.CityChange);
        // B was added while the dispatch was running, so it waits for the next one, when "self" is
        // already gone.
        Assert.Equal(new[] { "self" }, calls);
        bus.DispatchEvent(EventDefine.CityChange);
        Assert.Equal(new[] { "self", "B" }, calls);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_the_id_and_the_chain_goes_on()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var bus = EventManager.Instance;
        object? sender = null;
        EventArgs? payload = null;
        // The failing handler is subscribed first, so the values caught by the second prove that
        // the chain went on.
        bus.AddEventListener(EventDefine.ReOpenGame, (s, e) => throw new InvalidOperationException("boom"));
        bus.AddEventListener(EventDefine.ReOpenGame, (s, e) => { sender = s; payload = e; });
        var args = new ReOpenGameArgs { seconds = 42 };
        bus.DispatchEvent(EventDefine.ReOpenGame, this, args);
        Assert.Same(this, sender);
        Assert.Same(args, payload);
        Assert.True(log.Has(LogLevel.Error, "OfflineEvent::ReOpenGame"));
    }

    [Fact]
    public void Ids_are_compared_exactly_and_the_table_holds_thirty_distinct_ids()
    {
        using var host = new HeadlessHost();
        var bus = EventManager.Instance;
        bus.AddEventListener(EventDefine.MergeDiscover, A);
        bus.DispatchEvent("merge::discover");
        Assert.Empty(calls);
        // Reads every public field as an id. A new id therefore needs the 30 below raised, and one
        // that reuses an existing text does not add to the count.
        var ids = typeof(EventDefine).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        Assert.Equal(30, ids.Distinct().Count());
        Assert.Equal("Merge::Discover", EventDefine.MergeDiscover);
    }
}
