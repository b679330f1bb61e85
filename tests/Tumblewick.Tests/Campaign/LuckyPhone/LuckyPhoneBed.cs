using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Settings;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Tests.Campaign;

namespace Tumblewick.Tests.Campaign.LuckyPhone;

/// <summary>
/// The lucky-phone panel as the desktop program installs it, on a headless host with the local campaign server on
/// loopback; optionally with the board (coins, income) and the buff manager for the payouts.
/// </summary>
sealed class LuckyPhoneBed : IAsyncDisposable
{
    public CampaignTestBed Campaign { get; }
    public HeadlessHost Host => Campaign.Host;
    public CampaignServerHost Server => Campaign.Server;
    public SlotMachineUINew Panel { get; private set; } = null!;
    public PromotionAlertDialog Alert => Panel.alertDialog!;
    public PromotionRewardUI Form => Panel.rewardUI!;
    public MessageHandler Banner { get; private set; } = null!;
    public BoardBuilder.Parts? Board { get; private set; }

    LuckyPhoneBed(CampaignTestBed bed) => Campaign = bed;

    public static async Task<LuckyPhoneBed> StartAsync(bool chinese = true, bool board = false, Action<PlayerState>? player = null,
        params ScriptedAnswer[] scripted)
    {
        var bed = new LuckyPhoneBed(await CampaignTestBed.StartAsync(null, scripted));
        _ = LanguageManger.Instance;
        LanguageManger.isChineseVersion = chinese;
        InternetReachability.Override = true;
        if (player is not null) bed.Server.State.Change(CampaignTestBed.Token, p => { player(p); return 0; });
        if (board)
        {
            foreach (var city in CityManager.AllCities) Tumblewick.Engine.Storage.Preferences.SetInt(city + "LEVLE_AD_GRID", 20);
            bed.Board = BoardBuilder.Build();
            SceneObject.Create("@BuffManager").AddComponent<BuffManager>();
        }
        bed.Banner = FeedbackView.Build().banner;
        bed.Panel = LuckyPhoneStart.Install();
        bed.Host.Step(0.001f);
        bed.Host.Step(0.001f);
        return bed;
    }

    /// <summary>The other edition's panel in the scene.</summary>
    public SlotMachineUINew OtherPanel =>
        SceneManager.Active.Find(LuckyPhoneStart.CanvasName + "/" + (Panel.isChinese ? SlotMachineUINew.ObjectNameEng : SlotMachineUINew.ObjectName))!
            .GetComponent<SlotMachineUINew>()!;

    public int Chances(int count) => Server.State.Change(CampaignTestBed.Token, p => p.RemainChance = count);

    /// <summary>Steps frames until no request is in flight or owed its completion and <paramref name="more"/> holds (if given).</summary>
    public void Settle(Func<bool>? more = null) =>
        Host.StepUntil(() => WebClient.InFlight == 0 && Engine.Timing.MainThread.Pending == 0 && (more?.Invoke() ?? true));

    /// <summary>Opens the panel and waits for its answers.</summary>
    public void Open()
    {
        Panel.OpenPanel();
        Settle();
    }

    public IReadOnlyList<ReceivedRequest> Requests => Server.Requests;

    public List<(string Event, string? Value)> Usage => Campaign.Usage;

    public string[] CellIds => Panel.slotItems.Select(c => c.promotionId).ToArray();

    public int LitCell => Array.FindIndex(Panel.slotItems, c => c.IsLit);

    public string DialogContent => Alert.successPanel!.ActiveSelf ? Alert.successContentText!.Content : Alert.failContentText!.Content;

    public static string L(string key) => LanguageManger.Instance.GetString(key);

    public async ValueTask DisposeAsync() => await Campaign.DisposeAsync();
}
