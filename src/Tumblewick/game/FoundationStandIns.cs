// Temporary stand-ins until the tables and records land from the foundation branch.
using System.Numerics;
using Tumblewick.Foundation;

namespace Tumblewick.Game
{
    public enum ChestType { normal = 0, mystery = 1, free = 2, golden = 3, postcard = 4 }

    /// <summary>
    /// A house's state, with id as the key into the building table and 0 meaning empty. The record
    /// is cached, so change id through Upgrade or SetID, which drop the cache; writing the field
    /// directly would leave the old record in place.
    /// </summary>
    public sealed class Building
    {
        public int id;
        public bool isUnpacked;
        public ChestType type;
        BuildingSData? _staticData;
        /// <summary>
        /// Looked up on first read. A missing record is not remembered, so the next read searches
        /// again.
        /// </summary>
        public BuildingSData? staticData => _staticData ??= StaticDataManager.Instance.getDictData<BuildingSData>(id);
        public bool IsEmpty() => id == 0;
        /// <summary>
        /// Follows the record's upgrade id: 10001 becomes 10002. Returns false and changes nothing
        /// at the top level or for an unknown id.
        /// </summary>
        public bool Upgrade()
        {
            var s = staticData;
            if (s is null || s.upgrade == 0) return false;
            id = s.upgrade; _staticData = null; _ = staticData; return true;
        }
        public void SetID(int newId) { id = newId; _staticData = null; _ = staticData; }
    }

    public sealed class BeginDragArgs : EventArgs { public MergeHouse? house; }
    public sealed class ChangeCityTimeArgs : EventArgs { public int seconds; }
    public sealed class GridUpgradeArgs : EventArgs { public int index; }
    public sealed class MergeHouseArgs : EventArgs { public MergeHouse? house; }
    public sealed class OpenHouseArgs : EventArgs { public MergeHouse? house; }
    public sealed class GoldenEggArgs : EventArgs { public MergeHouse? house; public object? GeggIcon; }
    public sealed class ReOpenGameArgs : EventArgs { public int seconds; }
    public sealed class MergeDiscoverArgs : EventArgs { public BuildingSData? building; }
}

namespace Tumblewick.Foundation
{
    public class StaticData { }
    public sealed class BuildingSData : StaticData
    {
        public int id; public string title = ""; public string group = ""; public string icon = "";
        public int level; public int upgrade; public string character = ""; public string titleEn = ""; public string characterEn = "";
    }
    public sealed class BuffSData : StaticData { public int id; public string title = ""; public string buffType = ""; public float effect; }
    public enum BuffType { Increace = 0, Mystery = 1, DoubleCrit = 2 }

    public sealed class StaticDataManager : TSingleton<StaticDataManager>
    {
        readonly Dictionary<int, BuildingSData> buildings = new();
        StaticDataManager()
        {
            for (int c = 0; c < 2; c++)
            {
                // The first group has ids 10001 to 10037, the second 20001 to 20027.
                int top = c == 0 ? 37 : 27;
                for (int l = 1; l <= top; l++)
                {
                    int id = 10000 * (c + 1) + l;
                    // An upgrade of 0 on the last level ends the chain, which Building.Upgrade
                    // relies on.
                    buildings[id] = new BuildingSData { id = id, level = l, group = c == 0 ? "Shanghai" : "Guangzhou",
                        upgrade = l < top ? id + 1 : 0, title = "L" + l, titleEn = "Level " + l, icon = "m" + l };
                }
            }
        }
        /// <summary>
        /// Only building records are held; another type or an unknown id gives null.
        /// </summary>
        public T? getDictData<T>(int id) where T : StaticData =>
            typeof(T) == typeof(BuildingSData) && buildings.TryGetValue(id, out var b) ? (T)(object)b : null;
        /// <summary>
        /// Builds a new dictionary at each call, so adding or removing entries leaves the table
        /// alone, but the records themselves are shared.
        /// </summary>
        public Dictionary<int, T>? getDict<T>() where T : StaticData =>
            typeof(T) == typeof(BuildingSData) ? buildings.ToDictionary(p => p.Key, p => (T)(object)p.Value) : null;
    }

    public static class StaticDataExtensions
    {
        /// <summary>
        /// The power is cut to a whole number before the multiplication, so prices are multiples of
        /// 600: level 2 gives e^1.03 = 2.80, cut to 2, and so 1200.
        /// </summary>
        public static BigInteger GetBasePrice(this BuildingSData b) => 600 * new BigInteger(MathF.Exp((b.level - 1) * 1.03f));
        /// <summary>
        /// Cut in the same way, which gives multiples of 5: levels 1, 2 and 3 produce 5, 10 and 20.
        /// </summary>
        public static BigInteger GetProduction(this BuildingSData b) => 5 * new BigInteger(MathF.Pow(2.001f, b.level - 1));
        /// <summary>
        /// Matching is case-sensitive and throws on an unknown name, so the enum's spelling must
        /// agree with the data.
        /// </summary>
        public static BuffType GetBuffType(this BuffSData b) => Enum.Parse<BuffType>(b.buffType);
    }

    public static class LanguageManger
    {
        public static bool isChineseVersion;
        /// <summary>
        /// Returns the key itself as the text.
        /// </summary>
        public static string GetString(string key) => key;
    }
}

namespace Tumblewick.Foundation
{
    public static class DateCodec
    {
        /// <summary>
        /// Fractions of a second are dropped, so a time read back can be up to a second earlier
        /// than the one written.
        /// </summary>
        public static string ToText(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        /// <summary>
        /// Accepts exactly the form ToText writes; other text returns false and leaves t at its
        /// default.
        /// </summary>
        public static bool TryParse(string s, out DateTime t) =>
            DateTime.TryParseExact(s, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out t);
    }
}

namespace Tumblewick.Game
{
    internal static class AbSwitches
    {
        /// <summary>
        /// The triggers have no effect and the switches are fixed, so their order of use does not
        /// matter.
        /// </summary>
        public static void TriggerMysteryBoxIOS() { }
        public static void TriggerMysteryDiff() { }
        public static void TriggerRebuild() { }
        public static bool HasUpgradeMysteryBox => true;
        public static bool HasMysteryBoxDiff => false;
        public static bool EnableCollection => false;
        public static bool EnableAutoMerge => true;
        public static bool HasRebuild => true;
    }
}

namespace Tumblewick.Game
{
    internal static class Usage
    {
        /// <summary>
        /// Keeps records in memory in call order; a record without a value is stored as "1".
        /// </summary>
        public static readonly List<(string name, string value)> Recorded = new();
        public static void Record(string name) => Recorded.Add((name, "1"));
        public static void Record(string name, object value) => Recorded.Add((name, value.ToString() ?? ""));
    }
}

namespace Tumblewick.Game
{
    public enum StatisticSource { DEFAULT = 0, HOME_PAGE = 1, BUILDING_UPGRADE = 2, GAMEPLAYER_UPGRADE = 3, TURNTABLE = 4 }
}
