/*
 * Checks the sequence that requests the promotion context and then waits for the slot icons, using
 * a fake panel and one-second frames. The constructor stores consent in advance, so spawning the
 * GDPR component starts the sequence without a click. Tests place panels, call Start, flip flags
 * between steps and compare the game times at which the panel was asked.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Platform;
using Tumblewick.Platform.Compliance;

namespace Tumblewick.Tests.Compliance;

public sealed class ContextWaiterTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly StartedGoldEgg egg = new();

    public ContextWaiterTests()
    {
        PlatformSeams.GoldEgg = egg;
        PlatformSeams.IsChineseEdition = () => true;
        Preferences.SetInt(GDPR.AcceptedKey, 1);
    }

    public void Dispose() => host.Dispose();

    sealed class FakePanel : Behaviour, IPromotionContextPanel
    {
        public readonly List<float> RequestedAt = new();
        public bool isContextInit { get; set; }
        public bool isSlotIconInit { get; set; }
        public bool IsContextRequestPending { get; set; }
        /// <summary>
        /// Only notes the time and leaves the pending flag alone, so the waiter sees an unanswered
        /// request that may be repeated unless a test raises the flag itself.
        /// </summary>
        public void GetPromotionContext() => RequestedAt.Add(Tumblewick.Engine.Timing.Time.GameTime);
    }

    /// <summary>
    /// The object takes its name from the second segment of the path, so the path must contain a
    /// slash. An existing DialogCanvas is reused, which lets two panels share one parent.
    /// </summary>
    FakePanel Panel(string path)
    {
        var canvas = SceneManager.Active.Find("DialogCanvas") ?? SceneObject.Create("DialogCanvas");
        return SceneObject.Create(path.Split('/')[1], canvas).AddComponent<FakePanel>();
    }

    /// <summary>
    /// The single one-second step puts the first request at game time 1, the base for the times
    /// expected in the tests.
    /// </summary>
    GDPR Start()
    {
        var gdpr = SceneObject.Create("GDPR").AddComponent<GDPR>();
        host.Step(1f);
        return gdpr;
    }

    [Fact]
    public void The_context_is_requested_again_every_five_seconds_until_it_loads_then_the_icons_are_awaited()
    {
        var panel = Panel(GDPR.SlotMachinePath);
        var gdpr = Start();
        // Twelve steps bring the time to 13, which covers requests at 1, 6 and 11; the next would
        // fall at 16.
        for (int i = 0; i < 12; i++) host.Step(1f);

        Assert.Equal(new[] { 1f, 6f, 11f }, panel.RequestedAt);

        panel.isContextInit = true;
        // Time now runs to 25, past the slots at 16 and 21, so a count still at 3 proves that
        // loading ended the retries. The sequence stays open because the icons are not ready.
        for (int i = 0; i < 12; i++) host.Step(1f);
        Assert.Equal(3, panel.RequestedAt.Count);
        Assert.False(gdpr.ContextSequence!.IsDone);

        panel.isSlotIconInit = true;
        host.Step(1f);
        Assert.True(gdpr.ContextSequence.IsDone);
    }

    [Fact]
    public void A_request_under_way_is_not_doubled()
    {
        var panel = Panel(GDPR.SlotMachinePath);
        Start();
        panel.IsContextRequestPending = true;
        // Time reaches 12, so retries would have been due at 6 and 11. The pending flag raised
        // after the first request holds back both.
        for (int i = 0; i < 11; i++) host.Step(1f);
        Assert.Single(panel.RequestedAt);
    }

    [Fact]
    public void The_waiter_waits_for_the_egg_feature_and_ends_at_once_for_G22()
    {
        var panel = Panel(GDPR.SlotMachinePath);
        egg.inited = false;
        var gdpr = Start();
        host.Step(1f);
        Assert.Empty(panel.RequestedAt);

        // Both flags change between two steps, so the waiter sees them together and ends without
        // having asked the panel.
        egg.IsG22 = true;
        egg.inited = true;
        host.Step(1f);
        Assert.True(gdpr.ContextSequence!.IsDone);
        Assert.Empty(panel.RequestedAt);
    }

    [Fact]
    public void The_english_edition_asks_its_own_panel()
    {
        var chinese = Panel(GDPR.SlotMachinePath);
        var english = Panel(GDPR.SlotMachineEngPath);
        // Replaces the constructor's setting before Start, because the edition decides which panel
        // path is looked up.
        PlatformSeams.IsChineseEdition = () => false;
        Start();
        Assert.Empty(chinese.RequestedAt);
        Assert.Single(english.RequestedAt);
    }

    [Fact]
    public void A_panel_built_after_the_start_is_found_at_the_next_request()
    {
        Start();
        host.Step(1f);
        var late = Panel(GDPR.SlotMachinePath);
        // The request at time 1 found no panel. The panel appears at time 2 and the steps run to
        // 8, so only the slot at 6 falls in between.
        for (int i = 0; i < 6; i++) host.Step(1f);
        Assert.Single(late.RequestedAt);
    }
}
