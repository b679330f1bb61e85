using System.Globalization;
using Tumblewick.Campaign;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Platform;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Usage;
using RewardManager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The gold-egg dialog: the choose page offers a video, then the player picks an egg and the hammer strikes it
/// while the campaign server draws the prize; once the strike has ended the result page shows what was drawn.
/// A successful draw removes the used golden egg from the board, or empties the egg icon.
/// </summary>
public sealed class GoldEggUI : Behaviour
{
    public const string PlayResultEvent = "luck_wheel_play_result";
    public const string WaitClose = "WaitClose";

    /// <summary>Seconds a strike's request may take before it counts as failed.</summary>
    public const float DrawTimeout = 10f;

    public ChoosePage? ChoosePage;
    public RewardPage? RewardPage;
    public SceneObject? Background;
    public SceneObject? PromotionIcon;
    public SceneObject? PromotionRoot;
    public MergeHouse? CurrentEgg;
    public GoldEggIcon? GEggIcon;
    public GoldEggTestTwoTip? TestTip;
    public bool CanShowReward;
    public PromotionGetReward? result19;
    public HitEggResult? result22;

    /// <summary>A strike's request is under way: the dialog cannot be closed until it is answered.</summary>
    public bool isDrawing { get; private set; }

    /// <summary>The dialog is open (its background shows).</summary>
    public bool IsOpen => Background is { ActiveSelf: true };

    int opening;
    Vector2Holder? promotionHome;
    readonly List<(string Id, Action<object?, EventArgs?> Handler)> subscriptions = new();

    sealed record Vector2Holder(System.Numerics.Vector2 Position, System.Numerics.Vector2 Scale);

    static GoldEggManger.GoldEggType Type => GoldEggManger.Instance?.goldEggType ?? GoldEggManger.GoldEggType.G19;

    protected override void OnEnable()
    {
        ChoosePage ??= SceneObject.Find("ChoosePage")?.GetComponent<ChoosePage>();
        RewardPage ??= SceneObject.Find("RewardPage")?.GetComponent<RewardPage>();
        Background ??= SceneObject.Find("bg");
        TestTip ??= SceneObject.Find("Test2TipPage")?.GetComponent<GoldEggTestTwoTip>();
        if (PromotionIcon is not null) PromotionRoot ??= PromotionIcon.Parent;
    }

    protected override void Start()
    {
        // A kept egg belongs to its city's board: it is forgotten when the city changes.
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
        subscriptions.Add((EventDefine.CityChange, OnCityChange));
    }

    protected override void OnDestroy()
    {
        foreach (var (id, h) in subscriptions) EventManager.Instance.RemoveEventListener(id, h);
        subscriptions.Clear();
    }

    void OnCityChange(object? sender, EventArgs? e) => CurrentEgg = null;

    public void Init()
    {
        OnEnable();
        ChoosePage?.Init();
        RewardPage?.Init();
    }

    /// <summary>Escape: closes the tip page when it is up, else the dialog.</summary>
    public void PressBack()
    {
        if (!IsOpen) return;
        if (TestTip is { SceneObject.ActiveSelf: true } tip) tip.Press();
        else PressClose("Escape");
    }

    // ---- opening ----

    public void OnGoldenEggClick(object? sender, EventArgs? e)
    {
        if (e is not GoldenEggArgs args || isDrawing) return;
        opening++;
        System.Numerics.Vector2 from = args.house is MergeHouse house
            ? house.SceneObject.Rect.Position
            : (sender as GoldEggIcon)?.SceneObject.Rect.Position ?? System.Numerics.Vector2.Zero;
        ShowChoose();
        if (ChoosePage?.EHAction is { } action) action.egg2FromPos = from;
        string source;
        if (args.house is not null)
        {
            CurrentEgg = sender as MergeHouse ?? args.house as MergeHouse;
            source = "slot";
        }
        else
        {
            GEggIcon = sender as GoldEggIcon ?? args.GeggIcon as GoldEggIcon;
            source = "icon";
        }
        UsageAnalytics.Record("Gold_Egg_Press_Egg", source);
    }

    public void ShowChoose()
    {
        Background?.SetActive(true);
        BackgroundLayer?.SetActive(false);
        RewardPage?.SceneObject.SetActive(false);
        if (ChoosePage is null) return;
        ChoosePage.SceneObject.SetActive(true);
        ChoosePage.ShowPage1();
    }

    SceneObject? BackgroundLayer => Background is { Children.Count: > 0 } bg ? bg.Children[0] : null;

    /// <summary>The page-1 button: a rewarded video unlocks the eggs.</summary>
    public void PressWatchAD()
    {
        int mine = opening;
        RewardManager.Init();
        RewardManager.ShowAdSlot slot;
        try
        {
            slot = new RewardManager.ShowAdSlot.Builder()
                .SetAdNameAndSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg)
                .SetCloseCallback(() =>
                {
                    if (mine == opening && IsOpen) ChoosePage?.ShowPage2();
                })
                .Build();
        }
        catch (InvalidOperationException ex)
        {
            Log.Error("Gold egg video: " + ex.Message);
            return;
        }
        RewardManager.ShowAd(slot);
    }

    // ---- the draw ----

    static string NetworkText19 => LanguageManger.isChineseVersion ? PromotionConst.NoticeTipsNet : PromotionConst.NoticeTipsNetEng;

    /// <summary>The strike's draw of the G19 variant: one POST to the campaign's hit-egg address.</summary>
    public void DrawPromotion19()
    {
        StatisticManager.Record("Fragment_Luckphone_Draw", "golden_egg");
        if (!Reachability.IsReachable)
        {
            DrawFailed(NetworkText19);
            return;
        }
        PromotionConst.SetToken();
        int mine = BeginDraw();
        var body = new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = PromotionHelper.GetLanguage() };
        WebClient.Send(new WebRequest("POST", PromotionConst.GetGoldEggUrl(), body)
            {
                RequiredField = PromotionRequest.ErrorCodeField,
                Timeout = DrawTimeout,
                BodyTypeInfo = GoldEggJsonContext.Wire.PromotionRewardBody,
            }, GoldEggJsonContext.Wire.PromotionGetReward)
            .Then(answer =>
            {
                if (!EndDraw(mine)) return;
                if (answer.error_code != 0)
                {
                    DrawFailed(NetworkText19);
                    RecordResult("F", Code(answer.error_code), null);
                    return;
                }
                result19 = answer;
                StartSequence(WaitActionShowReward());
                RecordResult("T", "0", null);
                resetEgg();
            })
            .Catch(ex =>
            {
                if (!EndDraw(mine)) return;
                result19 = null;
                DrawFailed(NetworkText19);
                RecordResult("F", "4001", ex.Message);
            });
    }

    /// <summary>The strike's draw of the G22 variant: a GET of the lucky-draw hit-egg address, no body.</summary>
    public void DrawPromotion22()
    {
        string text = LanguageManger.Instance.GetString("promotion_network_crash");
        if (!Reachability.IsReachable)
        {
            DrawFailed(text);
            return;
        }
        int mine = BeginDraw();
        WebClient.Send(new WebRequest("GET", GoldenEggNet.GetGoldEggUrl())
            {
                RequiredField = PromotionRequest.ErrorCodeField,
                Timeout = DrawTimeout,
            }, GoldEggJsonContext.Wire.HitEggResult)
            .Then(answer =>
            {
                if (!EndDraw(mine)) return;
                if (answer.error_code != 0)
                {
                    DrawFailed(text);
                    RecordResult("F", Code(answer.error_code), answer.result_message);
                    return;
                }
                result22 = answer;
                StartSequence(WaitActionShowReward());
                RecordResult("T", "0", answer.result_message);
                resetEgg();
            })
            .Catch(ex =>
            {
                if (!EndDraw(mine)) return;
                result22 = null;
                DrawFailed(text);
                RecordResult("F", "4001", ex.Message);
            });
    }

    static string Code(int code) => code.ToString(CultureInfo.InvariantCulture);

    int BeginDraw()
    {
        isDrawing = true;
        return opening;
    }

    /// <summary>Ends the request; false when the answer belongs to an opening that is over (it is then dropped and the egg kept).</summary>
    bool EndDraw(int mine)
    {
        if (mine != opening || !IsOpen)
        {
            Log.Warning("A gold-egg draw answered after its screen closed; it is dropped and the egg kept.");
            return false;
        }
        isDrawing = false;
        return true;
    }

    void DrawFailed(string toast)
    {
        ShowToast(toast);
        // Page 2 again: the struck egg takes another press, and the player may give up.
        if (ChoosePage is not null) ChoosePage.ShowPage2();
        else ChoosePage?.EHAction?.EnableEggTouch();
        BackgroundLayer?.SetActive(true);
    }

    static void ShowToast(string text)
    {
        if (ToastDialog.Instance is { } toast) toast.Show(text);
        else Log.Info("Toast: " + text);
    }

    static void RecordResult(string result, string code, string? message)
    {
        var values = new Dictionary<string, string> { ["draw_type"] = "gold_egg", ["result"] = result, ["code"] = code };
        if (message is not null || Type == GoldEggManger.GoldEggType.G22) values["msg"] = message ?? "";
        UsageAnalytics.Record(PlayResultEvent, values);
    }

    IEnumerator<Wait?> WaitActionShowReward()
    {
        while (!CanShowReward) yield return null;
        ShowReward(getRewardType());
    }

    public void ShowReward(RewardPage.RewardType type)
    {
        ChoosePage?.SceneObject.SetActive(false);
        if (RewardPage is not null)
        {
            RewardPage.SceneObject.SetActive(true);
            RewardPage.ShowReward(type);
        }
        Background?.SetActive(true);
        BackgroundLayer?.SetActive(true);
        if (PromotionIcon is { } icon)
        {
            promotionHome ??= new Vector2Holder(icon.Rect.AnchoredPosition, icon.Rect.Scale);
            var at = icon.Rect.Position;
            icon.SetParent(SceneObject);
            icon.Rect.Position = at;
            icon.SetActive(true);
            Tween.Kill(icon.Rect);
            icon.Rect.SetScale(0.2f);
            icon.Rect.TweenScale(1f, 0.5f).SetTarget(icon.Rect);
        }
    }

    // ---- closing ----

    public void closeAll(bool needPreserveEgg)
    {
        opening++;
        isDrawing = false;
        StopAllSequences();
        RewardPage?.SceneObject.SetActive(false);
        ChoosePage?.SceneObject.SetActive(false);
        TestTip?.SceneObject.SetActive(false);
        Background?.SetActive(false);
        if (PromotionIcon is { } icon && PromotionRoot is { } root)
        {
            Tween.Kill(icon.Rect);
            icon.SetParent(root);
            if (promotionHome is { } home)
            {
                icon.Rect.AnchoredPosition = home.Position;
                icon.Rect.Scale = home.Scale;
            }
        }
        if (!needPreserveEgg) resetEgg();
    }

    /// <summary>
    /// Removes the used egg: the golden box of this board that opened the dialog (and only while it still is one),
    /// or the icon's progress.
    /// </summary>
    public void resetEgg()
    {
        if (CurrentEgg is { } egg)
        {
            CurrentEgg = null;
            if (IsGoldenEggOfThisBoard(egg))
            {
                egg.DeleteEgg();
                CityManager.Instance.Save(true);
            }
        }
        if (GEggIcon is { } icon)
        {
            icon.ResetProgress();
            GEggIcon = null;
        }
    }

    static bool IsGoldenEggOfThisBoard(MergeHouse egg)
    {
        if (egg.IsDestroyed || egg.building is not { type: ChestType.golden } record) return false;
        if (egg.SceneObject.Parent?.GetComponent<ItemSlot>() is not { } slot) return false;
        var buildings = CityManager.Instance.currentCity.buildings;
        return slot.index >= 0 && slot.index < buildings.Length && ReferenceEquals(buildings[slot.index], record);
    }

    /// <summary>A close button: the egg is kept only under A/B creator type 1 with "WaitClose". Ignored from a strike until its result shows.</summary>
    public void PressClose(string type)
    {
        if (isDrawing || ChoosePage?.EHAction?.isStriking == true) return;
        bool preserve = ABTestHelper.Instance.GetGoldEggType() == ABTestHelper.GoldEggExp.type1 && type == WaitClose;
        closeAll(preserve);
        UsageAnalytics.Record("Gold_Egg_Press_Close", type);
    }

    /// <summary>The result page's campaign button: the draw the variant selects, then the dialog closes.</summary>
    public void PressPromotion()
    {
        if (Type == GoldEggManger.GoldEggType.G22) CampaignSeams.StartLotteryActivity("main_entry");
        else CampaignSeams.LuckyPhone.OpenPanel();
        closeAll(false);
    }

    /// <summary>The crazy-mode page's button: two minutes of the faster-box buff.</summary>
    public void PressUseCrazyMode()
    {
        BuffManager.Instance?.AddFasterBoxTime(120);
        closeAll(false);
    }

    public void ShowGoldEggTip() => TestTip?.Show();

    // ---- the prize ----

    /// <summary>The drawn prize id: the G22 answer's award type or the G19 answer's first reward; "" without an answer.</summary>
    public string RewardId => Type == GoldEggManger.GoldEggType.G22
        ? result22?.AwardType ?? ""
        : result19 is { rewards_list.Count: > 0 } r ? r.rewards_list[0].reward ?? "" : "";

    public RewardPage.RewardType getRewardType()
    {
        var page = PageFor(RewardId);
        if (!RewardPage.PagesOf(Type).Contains(page))
        {
            Log.Warning($"The gold egg {Type} has no page for the prize \"{RewardId}\"; the thanks page shows.");
            return RewardPage.RewardType.Thx;
        }
        return page;
    }

    static readonly HashSet<string> FragmentIds = new(StringComparer.Ordinal)
    {
        "Mate30_piece_one", "Mate30_piece_two", "Mate30_piece_one_to_ten", "Mate30_piece_five_to_ten",
        "IPHONE_piece_one", "IPHONE_piece_two", "IPHONE_piece_one_to_ten", "IPHONE_piece_five_to_ten",
    };

    /// <summary>
    /// The page of a prize id, by its kind: no prize → thanks; crazy mode → rocket; a phone fragment → fragment;
    /// "mobile" and "tv" → their fragment pages. An id of no known kind shows the thanks page and is logged.
    /// </summary>
    public static RewardPage.RewardType PageFor(string id)
    {
        switch (id)
        {
            case "" or PromotionHelper.ID_NOTHING or "thanks": return RewardPage.RewardType.Thx;
            case PromotionHelper.ID_CRAZY_MODE: return RewardPage.RewardType.Rocket;
            case "mobile": return RewardPage.RewardType.PhoneFrag;
            case "tv": return RewardPage.RewardType.TVFrag;
        }
        var kind = PromotionHelper.RewardTypeOf(id);
        if (FragmentIds.Contains(id) || kind == PromotionHelper.RewardType.piece) return RewardPage.RewardType.Frag;
        if (kind == PromotionHelper.RewardType.phone) return RewardPage.RewardType.PhoneFrag;
        Log.Warning($"Gold egg prize \"{id}\" has no result page; the thanks page shows.");
        return RewardPage.RewardType.Thx;
    }

    public string GetRewardString() => result19 is { rewards_list.Count: > 0 } r ? r.rewards_list[0].reward_zh ?? "" : "";

    public HitEggResult? GetHitResult() => result22;
}
