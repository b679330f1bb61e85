using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Sound;
using Tumblewick.Foundation;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// Routes the knight game between its play screen and its result screen, opens it from its entry (which stays
/// hidden), and lets the back key leave the topmost page the way its own button would.
/// </summary>
public sealed class KnightUIManager : Behaviour, IPageControl
{
    public SceneObject? knightEntrance;
    public KnightGameUI gameUi = null!;
    public KnightResultUI resultUi = null!;

    /// <summary>The knight game of the home screen (the desktop program opens it at start through it).</summary>
    public static KnightUIManager? Current => Registered<KnightUIManager>.Alive;

    protected override void Awake()
    {
        Registered<KnightUIManager>.Set(this);
        knightEntrance?.SetActive(false);
    }

    protected override void Start()
    {
        gameUi.SetPageController(this);
        resultUi.SetPageController(this);
    }

    protected override void OnEnable() => EventSystem.BackPressed += OnBack;

    protected override void OnDisable() => EventSystem.BackPressed -= OnBack;

    protected override void OnDestroy() => Registered<KnightUIManager>.Clear(this);

    protected override void OnApplicationFocus(bool focused) => knightEntrance?.SetActive(false);

    public bool IsOpen => gameUi.IsOpen || resultUi.IsOpen;

    /// <summary>The entry's button: the game opens with its own music.</summary>
    public void OnClickOpenBtn()
    {
        OpenGame();
        SoundManagerOld._instance?.OnSoundSetChanged(SoundManagerOld.SoundSet.HamsterKnight);
        UsageAnalytics.Record(UsageConst.HamsterKnight_Entrance_Click);
    }

    public void OpenGame()
    {
        gameUi.Open();
        resultUi.Close();
        UsageAnalytics.Record(UsageConst.HamsterKnight_Playground_Shown);
        Log.Info("Knight game: play screen open");
    }

    public void GotoSuccess()
    {
        resultUi.OpenSuccess();
        Log.Info("Knight game: won, the reward reel is open");
    }

    public void GotoFailed() => resultUi.OpenFailed();

    public void GotoRelive()
    {
        resultUi.OpenRelive();
        UsageAnalytics.Record(UsageConst.HamsterKnight_Revive_Shown);
        Log.Info($"Knight game: the knight was reached after {HamsterKnightGameManager.Instance.hitCount} kills, the revive page is open");
    }

    public void BackToMergeGame()
    {
        resultUi.Close();
        gameUi.Close();
        Log.Info("Knight game: closed, back on the board");
    }

    public void ReliveToKnightGame()
    {
        resultUi.Close();
        gameUi.ReOpen();
    }

    /// <summary>The back key: the page's way out (give up, back home, take the reward), or leaving the game in play.</summary>
    void OnBack()
    {
        if (!IsOpen || Ondrel.Ads.IsVideoOnScreen) return;
        if (resultUi.IsOpen)
        {
            var page = resultUi.CurrentPage;
            if (page?.GetComponent<KnightReviveUI>() is { } revive) revive.OnAbandonButtonClicked();
            else if (page?.GetComponent<KnightLoseUI>() is { } lose) lose.OnConfirmClicked();
            else if (page?.GetComponent<KnightRewardScrollControl>() is { } reward) reward.OnClickReward();
            return;
        }
        if (gameUi.hamsterKnightGameCore.IsWinning) return;
        resultUi.BackToMergeGame();
    }
}
