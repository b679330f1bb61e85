/*
 * Tracks the player's level and XP in the current city and turns the resulting grid level into the
 * board's visible slots, zoom and position. Start and each city change run Init, which rebuilds
 * the level state from the city's stored level and total XP. AddXP feeds both the city and the
 * bar, and on reaching the threshold calls LevelUp, which refreshes the label and the next
 * threshold. Init, LevelUp and SetGridLevelUp end up in SetUpBoard, which computes the layout
 * fields, hands them to ApplyLayout and raises Changed for the view.
 */
using System.Globalization;
using System.Text;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Economy;

/// <summary>
/// The player level of the current city: the level label, the XP bar, adding XP with one level-up per call,
/// the grid level (the larger of the level and the levels bought by video) and the board layout it decides.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public static LevelProgress? _instance;

    static LevelProgress() => StaticState.RegisterReset(() => _instance = null);

    public const int MAX_ROW = 6;
    /// <summary>
    /// Lower bounds of the layout rows, compared with the grid level plus one. Must stay ascending
    /// and parallel to slotViewSize, because SetUpBoard searches from the end: 6 matches the row
    /// starting at 5, so its zoom is 1.25.
    /// </summary>
    internal static readonly int[] levelRange = [1, 2, 5, 8, 12, 16];
    internal static readonly float[] slotViewSize = [5f / 3f, 10f / 7f, 1.25f, 1.25f, 1f, 1f];
    internal static readonly int[] bottomGridHidden = [3, 2, 2, 1, 1, 0];
    internal static readonly float[] slotOffsetX = [0, 45, 0, 0, 0, 0];

    /// <summary>
    /// Indexed by the digit itself, while Units is indexed by the decimal place counted from the
    /// right, starting at 0.
    /// </summary>
    public static readonly string[] Numbers = ["零", "壹", "贰", "叁", "肆", "伍", "陆", "柒", "捌", "玖", "拾"];
    public static readonly string[] Units = ["", "拾", "佰", "千", "万", "拾", "佰", "千", "亿", "拾"];

    /// <summary>
    /// Part of the stored key after the city name, so changing its spelling would lose the levels
    /// already bought.
    /// </summary>
    const string AdGridKey = "LEVLE_AD_GRID";
    const string LegacyAdGridKey = "City" + AdGridKey;

    public int currentLevel;
    /// <summary>
    /// XP needed to get through the current level; currentXP counts from that level's start, not
    /// from the city's first XP.
    /// </summary>
    public long allXP;
    public long currentXP;
    public int gridCount;
    public bool initConfig;
    /// <summary>
    /// The grid's unzoomed position, from which each layout is offset.
    /// </summary>
    public float originalGridLGPosX, originalGridLGPosY;

    /// <summary>The level label's text (<see cref="GetHanLevelText"/>) and the bar's fill, for the view.</summary>
    public string levelText = "";
    public float fill;

    /// <summary>Board layout of the last <see cref="SetUpBoard"/>: scale and anchored position of the grid.</summary>
    public float boardScale = 1f, boardPosX, boardPosY;
    /// <summary>How many rows of cells the board area holds at scale 1 (the zoom never makes the shown block taller).</summary>
    public float rowsCapacity = MAX_ROW;
    /// <summary>Cell height of the board grid, in canvas units.</summary>
    public float cellHeight = BoardBuilder.CellPitch;

    /// <summary>Raised after the label, bar or layout changed.</summary>
    public event Action? Changed;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        Init();
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        if (_instance == this) _instance = null;
    }

    void OnCityChange(object? sender, EventArgs? args) => Init();

    int ADLevel
    {
        get
        {
            // A value under the legacy key moves to whichever city is current at the first read,
            // replacing that city's own value. Deleting the legacy key keeps later reads from
            // repeating the move.
            string key = CityManager.Instance.currentCityName + AdGridKey;
            if (Preferences.HasKey(LegacyAdGridKey))
            {
                Preferences.SetInt(key, Preferences.GetInt(LegacyAdGridKey, 0));
                Preferences.DeleteKey(LegacyAdGridKey);
            }
            return Preferences.GetInt(key, 0);
        }
        set => Preferences.SetInt(CityManager.Instance.currentCityName + AdGridKey, value);
    }

    internal int BoughtGridLevel => ADLevel;

    void Init()
    {
        // Captured once only: SetUpBoard overwrites boardPosX and boardPosY, so capturing again at
        // a city change would add up the offsets.
        if (!initConfig)
        {
            originalGridLGPosX = boardPosX;
            originalGridLGPosY = boardPosY;
            initConfig = true;
        }
        var city = CityManager.Instance.currentCity;
        currentLevel = city.level;
        levelText = GetHanLevelText(currentLevel);
        allXP = CalculateXpToNextLevel(currentLevel);
        // The city stores total XP, so the cost of the levels already passed is taken off. At
        // level 3 with 40 XP, 40 - (14 + 21) leaves 5 of 29.
        currentXP = city.exp - getTotalExpByLevel(currentLevel);
        fill = (float)currentXP / allXP;
        SetUpBoard(animate: false);
    }

    public void AddXP(int exp)
    {
        currentXP += exp;
        CityManager.Instance.AddExp(exp);
        // The egg receives 80 percent, cut to a whole number: 4 XP gives 3, and 1 XP gives 0.
        if (GameSeams.GoldEgg.IsIconActive) GameSeams.GoldEgg.AddExp((long)(exp * 0.8f));
        if (currentXP >= allXP)
        {
            // XP beyond the threshold does not fill the new bar: at 10 of 14, adding 9 shows 0 of
            // 21.
            currentXP = 0;
            LevelUp();
            Preferences.SetInt("CURRENT_LEVEL", currentLevel);
        }
        // Computed after a possible LevelUp, because that replaces allXP.
        fill = (float)currentXP / allXP;
        Preferences.SetString("CURRENT_XP", currentXP.ToString(CultureInfo.InvariantCulture));
        Changed?.Invoke();
    }

    void LevelUp()
    {
        currentLevel++;
        CityManager.Instance.SetLevel(currentLevel);
        if (currentLevel == 5) GameSeams.SendKeyAction("user_level_5");
        levelText = GetHanLevelText(currentLevel);
        allXP = CalculateXpToNextLevel(currentLevel);
        string message;
        // True when the new level itself raises the grid level. With 7 bought and level 6 reached,
        // the grid stays at 7 and the second notice is used.
        if (ADLevel < currentLevel && currentLevel <= 20)
        {
            message = LanguageManger.Instance.GetString("notice_upgrade_1");
            StatisticManager.Record("Orvanel_Upgradepop_Show");
        }
        else message = LanguageManger.Instance.GetString("notice_upgrade_2");
        StatisticManager.Record("Orvanel_leveluppop_Show", currentLevel);
        // A local copy, because the callback runs when the notice closes and the field may have
        // moved on by then.
        int level = currentLevel;
        GameSeams.Feedback.OpenShortNotice(message, LanguageManger.Instance.GetString("notice_upgrade_title"), () =>
        {
            if (level < 10) return;
            Log.Info("NEW BLOCK AD");
            GameSeams.ShowFullScreenVideo("NewBlock_LEVEL_GREATER_THAN_10");
        }, true, null);
        EventManager.Instance.DispatchEvent(EventDefine.GridAdd, null, null);
        SetUpBoard();
    }

    public int GetGridLevel() => Math.Max(ADLevel, currentLevel);

    public void SetGridLevelUp()
    {
        // Counts from the effective grid level, so a purchase always adds one: level 8 with 3
        // bought stores 9, not 4.
        ADLevel = GetGridLevel() + 1;
        SetUpBoard();
        EventManager.Instance.DispatchEvent(EventDefine.GridAdd, null, null);
    }

    /// <summary>
    /// The grid level falls back to the player level, but the board keeps its layout until the next
    /// SetUpBoard.
    /// </summary>
    public void ResetADLevelWhenRebuild() => ADLevel = 0;

    public int GetGridCount() => gridCount = MergeManager._instance?.GetActiveSlotCount() ?? 0;

    void SetUpBoard() => SetUpBoard(animate: true);

    /// <summary>
    /// Shows usable and offered slots and hides the rest, then zooms the board on the shown slots: the layout
    /// table's size for the grid level is the largest zoom, and the shown block must fit the board area
    /// (<see cref="BoardBuilder.Columns"/> cells wide, <see cref="MAX_ROW"/> cells high).
    /// </summary>
    void SetUpBoard(bool animate)
    {
        // One above the grid level, so that the next slots can be offered. At grid level 4, slots
        // unlocking at 5 are shown in the offered state and those at 6 are hidden.
        int g = GetGridLevel() + 1;
        // maxRow stays -1 when no slot is shown; the fit below is then skipped and the table's
        // zoom applies around the base position.
        int minRow = int.MaxValue, maxRow = -1, minCol = int.MaxValue, maxCol = -1;
        if (MergeManager._instance is { } board)
        {
            foreach (var slot in board.itemSlots)
            {
                int u = slot.levelToUnlock;
                if (g < u) { slot.SceneObject.SetActive(false); continue; }
                slot.SceneObject.SetActive(true);
                slot.SetADGridState(u == g);
                int r = slot.index / BoardBuilder.Columns, c = slot.index % BoardBuilder.Columns;
                minRow = Math.Min(minRow, r); maxRow = Math.Max(maxRow, r);
                minCol = Math.Min(minCol, c); maxCol = Math.Max(maxCol, c);
            }
        }
        for (int i = levelRange.Length - 1; i >= 0; i--)
        {
            if (g < levelRange[i]) continue;
            float s = slotViewSize[i];
            float cx = 0f, cy = 0f;
            if (maxRow >= 0)
            {
                int rows = maxRow - minRow + 1, cols = maxCol - minCol + 1;
                // The tightest of the table, width and height limits wins, but never below 1. Four
                // shown rows with a capacity of 6 allow 1.5, even where the table says 5/3.
                s = MathF.Max(1f, MathF.Min(s, MathF.Min((float)BoardBuilder.Columns / cols, rowsCapacity / rows)));
                // Centre of the shown block in grid units from the grid's centre (y upwards).
                cx = ((minCol + maxCol) * 0.5f - (BoardBuilder.Columns - 1) * 0.5f) * cellHeight;
                cy = ((BoardBuilder.Columns - 1) * 0.5f - (minRow + maxRow) * 0.5f) * cellHeight;
            }
            boardScale = s;
            // Moves the shown block's centre onto the base position. The offset is scaled too: a
            // centre 100 units to the right at zoom 1.25 shifts the grid 125 to the left.
            boardPosX = originalGridLGPosX - s * cx;
            boardPosY = originalGridLGPosY - s * cy;
            break;
        }
        ApplyLayout(animate);
        Changed?.Invoke();
    }

    void ApplyLayout(bool animate)
    {
        // Without a board, slots or a parent grid, nothing is moved; the computed layout fields
        // still hold for the view.
        if (MergeManager._instance is not { itemSlots.Count: > 0 } board || board.itemSlots[0].SceneObject.Parent is not { } grid) return;
        var scale = new System.Numerics.Vector2(boardScale, boardScale);
        var pos = new System.Numerics.Vector2(boardPosX, boardPosY);
        // Stops a running zoom, which would otherwise keep writing over the new target.
        Tween.Kill(grid.Rect);
        if (animate && Time.FrameCount > 1)
        {
            grid.Rect.TweenScale(scale, 0.35f).SetEase(Ease.OutBack);
            grid.Rect.TweenAnchorPos(pos, 0.35f).SetEase(Ease.OutCubic);
        }
        else
        {
            grid.Rect.Scale = scale;
            grid.Rect.AnchoredPosition = pos;
        }
        // The drag layer takes the final scale at once, even while the grid is still tweening.
        if (board.dragParent is { } layer) layer.Rect.Scale = scale;
    }

    /// <summary>XP from <paramref name="level"/> to the next, in single precision: (e^((L+1)·0.35) − e^(L·0.35)) × 25.</summary>
    public static long CalculateXpToNextLevel(int level)
    {
        float x1 = MathF.Exp((level + 1) * 0.35f);
        float x0 = MathF.Exp(level * 0.35f);
        // The cast cuts the fraction: level 1 gives 14.87, so 14; level 2 gives 21.
        return (int)((x1 - x0) * 25f);
    }

    public static long getTotalExpByLevel(int level)
    {
        long sum = 0;
        // Adds the cut steps one by one, as a direct formula would drift: level 4 needs 14 + 21 +
        // 29 = 64, not 65. Level 1 and below give 0.
        for (int l = 1; l < level; l++) sum += CalculateXpToNextLevel(l);
        return sum;
    }

    /// <summary>The level in Chinese financial numerals.</summary>
    public static string GetHanLevelText(int level)
    {
        // Needs a non-negative level, since a minus sign would index outside Numbers.
        string t = level.ToString(CultureInfo.InvariantCulture);
        int n = t.Length;
        var sb = new StringBuilder();
        // Length of the current run of zeros; a run writes a single 零.
        int z = 0;
        for (int i = 0; i < n; i++)
        {
            int k = n - i;
            int d = t[i] - '0';
            // A leading one before 拾 is left out: 12 becomes 拾贰, not 壹拾贰.
            if (i == 0 && d == 1 && n % 4 == 2)
            {
                sb.Append(Units[k - 1]);
                z = 0;
            }
            else if (d != 0)
            {
                sb.Append(Numbers[d]).Append(Units[k - 1]);
                z = 0;
            }
            else if (k == 9 || (k == 5 && (z < 3 || n < 9)))
            {
                // A zero in the 万 or 亿 place still writes its unit, after removing the 零 pending
                // before it: 100000 becomes 拾万.
                if (z > 0) sb.Length--;
                sb.Append(Units[k - 1]);
                z = 0;
            }
            else if (k != 1)
            {
                if (z == 0) sb.Append('零');
                z++;
            }
            else
            {
                // Trailing zeros are silent, so the 零 written for them is removed: 100 gives 壹佰,
                // while 105 keeps it as 壹佰零伍.
                if (z > 0) sb.Length--;
                else if (n == 1) sb.Append('零');
            }
        }
        return sb.ToString();
    }
}
