using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Shops;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// Pays the knight rewards on the board (buff time, coins, hamster houses) and slides a banner with the reward's icon
/// across the board. Hamsters that find no free slot wait in memory and are placed as slots free up.
/// </summary>
public sealed class KnightRewardPresenter : Behaviour
{
    public const int SPEED_UP_TIME = 120;
    public const int MYSTERY_TIME = 120;

    public static KnightRewardPresenter? Instance { get; private set; }

    static KnightRewardPresenter() => StaticState.RegisterReset(() => Instance = null);

    public SceneObject mask = null!;
    public SceneObject content = null!;
    public RectTransform slash = null!;
    public Image image = null!;
    public SceneObject doubleSign = null!;
    public SceneObject levelText = null!;
    public Text levelLabel = null!;
    /// <summary>Hamster levels waiting for a free board slot; kept in memory only.</summary>
    public readonly List<int> mHamsterQueue = new();

    readonly Action<object?, EventArgs?> onSlotAvailable;

    public KnightRewardPresenter() => onSlotAvailable = (_, _) => OnSlotAvailable();

    protected override void Awake()
    {
        Instance = this;
        EventManager.Instance.AddEventListener(EventDefine.GridAdd, onSlotAvailable);
        EventManager.Instance.AddEventListener(EventDefine.MergeHouse, onSlotAvailable);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.GridAdd, onSlotAvailable);
        EventManager.Instance.RemoveEventListener(EventDefine.MergeHouse, onSlotAvailable);
        if (Instance == this) Instance = null;
    }

    public void RewardCrazyMode(string icon, bool doubled)
    {
        ShowUI(icon, doubled);
        BuffManager.Instance?.AddFasterBoxTime(doubled ? SPEED_UP_TIME * 2 : SPEED_UP_TIME);
    }

    public void RewardMysteryBox(string icon, bool doubled)
    {
        ShowUI(icon, doubled);
        BuffManager.Instance?.AddBetterBoxTime(doubled ? MYSTERY_TIME * 2 : MYSTERY_TIME);
    }

    /// <summary>One house of the level, two when doubled; true when every one was placed or waits for a slot.</summary>
    public bool RewardHamster(string icon, int level, bool doubled)
    {
        ShowUI(icon, doubled);
        levelText.SetActive(true);
        levelLabel.Content = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool paid = DoSpawnHamster(level, true) != HamsterResult.NoSuchHouse;
        if (doubled) paid &= DoSpawnHamster(level, true) != HamsterResult.NoSuchHouse;
        if (!paid) Log.Warning($"The knight reward of a level-{level} hamster was not paid: the city's shop has no house of that level.");
        return paid;
    }

    public void RewardCoin(string icon, BigInteger count, bool doubled)
    {
        ShowUI(icon, doubled);
        CurrencyManager._instance?.AddCoins(doubled ? count * 2 : count);
    }

    /// <summary>What became of one hamster house.</summary>
    public enum HamsterResult { Placed, Queued, Full, NoSuchHouse }

    /// <summary>
    /// Places a box of every shop house of the level; on a full board the level waits in the queue when
    /// <paramref name="toPool"/>. A level no shop house has is never queued: it could never be placed.
    /// </summary>
    public HamsterResult DoSpawnHamster(int level, bool toPool)
    {
        var ids = HouseIdsOfLevel(level);
        if (ids.Count == 0) return HamsterResult.NoSuchHouse;
        var spawner = HouseSpawner._instance;
        if (spawner is null || !spawner.HasFreeSlot())
        {
            if (!toPool) return HamsterResult.Full;
            mHamsterQueue.Add(level);
            return HamsterResult.Queued;
        }
        bool any = false;
        foreach (int id in ids)
            any |= spawner.SpawnNewHouseDirect(id, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time);
        return any ? HamsterResult.Placed : HamsterResult.NoSuchHouse;
    }

    static List<int> HouseIdsOfLevel(int level)
    {
        var ids = new List<int>();
        if (!ShopManager.Instance.houseDict.TryGetValue(CityManager.Instance.currentCityName, out var items)) return ids;
        foreach (var item in items)
            if (item.staticData is { } row && row.level == level) ids.Add(item.id);
        return ids;
    }

    /// <summary>A slot may have freed up: the waiting hamsters are placed in order while slots are free.</summary>
    public void OnSlotAvailable()
    {
        while (mHamsterQueue.Count > 0)
        {
            var result = DoSpawnHamster(mHamsterQueue[0], false);
            if (result == HamsterResult.Full) return;
            if (result == HamsterResult.NoSuchHouse)
                Log.Warning($"A waiting level-{mHamsterQueue[0]} hamster has no house in this city's shop; it is dropped.");
            mHamsterQueue.RemoveAt(0);
        }
    }

    /// <summary>The banner slides in from below left, waits a second and slides on out; a new one restarts it.</summary>
    public void ShowUI(string icon, bool doubled)
    {
        StopAllSequences();
        float w = mask.Rect.Width;
        float a = (w - 720f) * 0.5f + 200f;
        slash.SetOffsets(new Vector2(-a, 0f), new Vector2(a, 0f));
        float d = w + 2f * a;
        content.Rect.AnchoredPosition = new Vector2(-d, -0.256f * d);
        mask.SetActive(true);
        content.SetActive(true);
        doubleSign.SetActive(doubled);
        image.SpritePath = icon;
        levelText.SetActive(false);
        StartSequence(SlideInAndOut(d, 0.256f * d, 0.7f, 1f, 0.4f));
    }

    IEnumerator<Wait?> SlideInAndOut(float moveX, float moveY, float inDuration, float waitDuration, float outDuration)
    {
        var slideIn = Slide(moveX, moveY, inDuration, accelerate: false);
        while (slideIn.MoveNext()) yield return slideIn.Current;
        yield return Wait.Seconds(waitDuration);
        var slideOut = Slide(moveX, moveY, outDuration, accelerate: true);
        while (slideOut.MoveNext()) yield return slideOut.Current;
        mask.SetActive(false);
        content.SetActive(false);
    }

    /// <summary>
    /// Moves the banner by (moveX, moveY) over about <paramref name="duration"/>: from rest when
    /// <paramref name="accelerate"/>, otherwise from twice the mean speed, the speed growing either way.
    /// </summary>
    IEnumerator<Wait?> Slide(float moveX, float moveY, float duration, bool accelerate)
    {
        var moved = Vector2.Zero;
        var total = new Vector2(moveX, moveY);
        var v = total / duration;
        var speed = accelerate ? Vector2.Zero : 2f * v;
        var rect = content.Rect;
        while (true)
        {
            yield return null;
            float dt = Time.DeltaTime;
            speed += dt * 2f * v / duration;
            var step = dt * speed;
            if (MathF.Abs(moved.X + step.X) > MathF.Abs(total.X)) step.X = total.X - moved.X;
            if (MathF.Abs(moved.Y + step.Y) > MathF.Abs(total.Y)) step.Y = total.Y - moved.Y;
            moved += step;
            rect.AnchoredPosition += step;
            if (MathF.Abs(moved.X) >= MathF.Abs(total.X) && MathF.Abs(moved.Y) >= MathF.Abs(total.Y)) yield break;
        }
    }
}
