using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The reward page after a won knight game: the reward is drawn at once, the endless reel of six cards steps one card
/// a second until it stands in the middle and the shine lights; the player takes it, or doubles it with a video.
/// </summary>
public sealed class KnightRewardScrollControl : Behaviour
{
    const float StepTime = 0.5f, WaitTime = 1f;
    const int NormalBuffSeconds = 120;

    public LoopScrollRect loopScrollRect = null!;
    public SceneObject Shine = null!;
    public string crazyModeIcon = "", phonePieceIconAndroid = "", phonePieceIconIOS = "", mysteryBoxIcon = "",
        hamsterIcon = "", coinIcon = "", treasureIcon = "";
    public KnightToastDialog toastDialog = null!;

    public readonly List<KnightRewardData> mRewardList = new();
    public readonly List<KnightReward> mRewardPool = new();
    public int targetIndex;
    public int hamsterLevel;
    public BigInteger coinNumber, treasureNumber;
    public bool mDoubled;
    /// <summary>A doubling video was asked for and has not failed.</summary>
    public bool mLoading;
    /// <summary>The reward was claimed; every button and video callback is ignored from then on.</summary>
    public bool mRewardDecided;
    /// <summary>The doubling video is on screen (the knight screens have closed behind it).</summary>
    bool mShown;

    /// <summary>Builds the six entries from the board as it stands: the hamster level and the two coin amounts.</summary>
    public void SetUp()
    {
        int max = CityManager.Instance.GetMaxBuildingLevel();
        hamsterLevel = max < 2 ? 1 : max - 1;
        var income = CityManager.Instance.GetIncrease();
        coinNumber = income * 600;
        treasureNumber = income * 900;

        string coins = Format("knight_coins", CurrencyManager.GetSuffix(coinNumber));
        string treasure = Format("knight_coins", CurrencyManager.GetSuffix(treasureNumber));
        Log.Info("coin format is " + coins);
        mRewardList.Clear();
        mRewardList.Add(new KnightRewardData(KnightTexts.Get("knight_crazy_mode"), crazyModeIcon, PresentCrazyMode));
        mRewardList.Add(new KnightRewardData(KnightTexts.Get("knight_phone_fragment"), IsGoldEggG22() ? phonePieceIconIOS : phonePieceIconAndroid, null));
        mRewardList.Add(new KnightRewardData(KnightTexts.Get("knight_mystery_box"), mysteryBoxIcon, PresentMysteryBox));
        mRewardList.Add(new KnightRewardData(Format("knight_hamster", hamsterLevel.ToString(CultureInfo.InvariantCulture)), hamsterIcon, PresentHamster, hamsterLevel));
        mRewardList.Add(new KnightRewardData(coins, coinIcon, PresentCoin));
        mRewardList.Add(new KnightRewardData(treasure, treasureIcon, PresentTreasure));
    }

    static string Format(string key, string value) => KnightTexts.Get(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>Whether the gold egg runs its G22 variant (the phone fragment then shows the other phone).</summary>
    static bool IsGoldEggG22() => GoldEgg.GoldEggManger.Instance?.goldEggType == GoldEgg.GoldEggManger.GoldEggType.G22;

    protected override void Start()
    {
        if (mRewardList.Count == 0) SetUp();
        loopScrollRect.dataSource = OnProvideData;
        loopScrollRect.totalCount = -1;
        loopScrollRect.RefillCells(0);
        targetIndex = Draw(Rand.Value);
        Shine.SetActive(false);
        ScrollTo(targetIndex);
    }

    protected override void OnDestroy()
    {
        StopAllSequences();
        loopScrollRect.StopMovement();
        mRewardList.Clear();
        mRewardPool.Clear();
    }

    /// <summary>The entry a draw in [0, 1] lands on: 0, 2, 3, 4 or 5 by fifths; the phone fragment never.</summary>
    public static int Draw(float r) => r switch
    {
        < 0.2f => 0,
        < 0.4f => 2,
        < 0.6f => 3,
        < 0.8f => 4,
        _ => 5,
    };

    public void ScrollTo(int index) => StartSequence(ScrollOneByOne(index + mRewardList.Count - 2));

    IEnumerator<Wait?> ScrollOneByOne(int finalIndex)
    {
        float speed = loopScrollRect.cellSize / StepTime;
        int c = 0;
        while (c < finalIndex)
        {
            c++;
            loopScrollRect.ScrollToCell(c, speed);
            foreach (var card in mRewardPool)
            {
                if (card.index == c + 2) card.ScaleUp(StepTime);
                else if (card.index == c + 1) card.ScaleDown(StepTime);
            }
            if (c == finalIndex)
            {
                Shine.SetActive(true);
                yield break;
            }
            yield return Wait.Seconds(WaitTime);
            if (c >= finalIndex - 1) Shine.SetActive(true);
        }
    }

    /// <summary>A card comes into view at strip position <paramref name="index"/>: it shows entry index mod 6.</summary>
    public void OnProvideData(SceneObject cell, int index)
    {
        if (cell.GetComponent<KnightReward>() is not { } card || mRewardList.Count == 0) return;
        card.SetData(mRewardList[index % mRewardList.Count]);
        card.index = index;
        mRewardPool.Add(card);
        if (mRewardPool.Count > 5) mRewardPool.RemoveAt(0);
    }

    KnightResultUI? Result => SceneObject.GetComponentInParent<KnightResultUI>();

    /// <summary>Takes the drawn reward as it is, also while the reel still steps.</summary>
    public void OnClickReward()
    {
        if (mRewardDecided) return;
        mDoubled = false;
        mRewardDecided = true;
        Result?.BackToMergeGame();
        mRewardList[targetIndex].presentReward();
        KnightUsage.RewardDismiss(false);
    }

    public void OnClickDoubleReward()
    {
        if (mRewardDecided || mLoading) return;
        if (!Reachability.IsReachable)
        {
            toastDialog.Show(KnightTexts.Get("knight_no_network"));
            return;
        }
        mLoading = true;
        KnightVideo.Show(BrisalRewardAdData.Ad_Name_KnightRewardDouble, OnRewardAdValidate, OnRewardAdFailed, OnRewardAdShown);
    }

    public void OnRewardAdFailed()
    {
        if (mRewardDecided) return;
        if (mShown)
        {
            // The screens closed when the video came up: the reward is paid as it stands rather than lost.
            mRewardDecided = true;
            mRewardList[targetIndex].presentReward();
            return;
        }
        mLoading = false;
        toastDialog.Show(KnightTexts.Get("knight_no_ad"));
    }

    public void OnRewardAdShown()
    {
        if (mRewardDecided) return;
        mShown = true;
        Result?.BackToMergeGame();
        KnightUsage.RewardDismiss(true);
    }

    public void OnRewardAdValidate()
    {
        if (mRewardDecided) return;
        mDoubled = true;
        mRewardDecided = true;
        mRewardList[targetIndex].presentReward();
    }

    static KnightRewardPresenter? Presenter => KnightRewardPresenter.Instance;

    public void PresentCrazyMode() => Presenter?.RewardCrazyMode(crazyModeIcon, mDoubled);
    public void PresentMysteryBox() => Presenter?.RewardMysteryBox(mysteryBoxIcon, mDoubled);
    public void PresentHamster() => Presenter?.RewardHamster(hamsterIcon, hamsterLevel, mDoubled);
    public void PresentCoin() => Presenter?.RewardCoin(coinIcon, coinNumber, mDoubled);
    public void PresentTreasure() => Presenter?.RewardCoin(treasureIcon, treasureNumber, mDoubled);
}
