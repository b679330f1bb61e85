/*
 * These tests follow static data from CSV text to the values the game reads. The first ones feed
 * small tables through Parser.Run and DataParser without a manager, to pin down how rows bind and
 * fail. The later ones check the amounts and texts that records compute, then lookups and
 * reloading in StaticDataManager, and last the Building record that climbs the table's upgrade
 * chain. Tests that depend on language set the static edition switch themselves.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.CSV;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Foundation;

public class StaticDataTests
{
    /// <summary>
    /// Three head lines come before the data: column names, column types and an explanation. The
    /// column unknownColumn matches no field and must be ignored.
    /// </summary>
    const string BuffHeads = "id,title,buffType,effect,unknownColumn\nint,string,string,float,string\nexplain\n";

    static Dictionary<int, BuffSData> Buffs(string rows) =>
        DataParser.ParseCSVToDict<BuffSData>(typeof(BuffSData), Parser.Run(BuffHeads + rows), "buff");

    [Fact]
    public void Rows_bind_by_column_name_and_a_duplicate_id_fails_the_table()
    {
        using var log = new LogCapture();
        var map = Buffs("1,A {0}%,Increace,0.5,ignored\n2,B,Mystery,0.1,x\n");
        Assert.Equal(new[] { 1, 2 }, map.Keys);
        Assert.Equal("A {0}%", map[1].title);
        Assert.Equal(0.5f, map[1].effect);

        // Data rows are counted from 1 after the head lines, so the repeated id 1 is in row 3. The
        // table fails as a whole, but the warning is logged as well.
        var ex = Assert.Throws<CsvFormatException>(() => Buffs("1,A,Increace,0.5,x\n2,B,Mystery,0.1,x\n1,dup,Mystery,0.9,x\n"));
        Assert.Contains("Table buff, data row 3: id 1 is given twice", ex.Message);
        Assert.True(log.Has(LogLevel.Warning, "重复的key = 1"));
    }

    [Fact]
    public void An_empty_line_in_an_id_table_is_skipped_with_a_warning_and_the_rest_loads()
    {
        using var log = new LogCapture();
        var map = Buffs("1,A,Increace,0.5,x\n\n3,C,Mystery,0.1,x\n");
        // The empty line still counts as row 2 in the message, though it adds no key.
        Assert.Equal(new[] { 1, 3 }, map.Keys);
        Assert.True(log.Has(LogLevel.Warning, "empty line at data row 2"));
    }

    [Fact]
    public void A_table_without_id_is_keyed_by_position_and_an_empty_line_is_a_default_record()
    {
        var content = Parser.Run("Name,Cn,En\nstring,string,string\nexplain\nk1,一,one\n\nk2,二,two\n");
        var map = DataParser.ParseCSVToDict<TranslateData>(typeof(TranslateData), content, "translate");
        // Without an id column the position from 0 is the key. The empty line keeps position 1
        // here, as skipping it would shift the rows after it.
        Assert.Equal(new[] { 0, 1, 2 }, map.Keys);
        Assert.Equal("", map[1].Name);
        Assert.Equal("two", map[2].En);
    }

    [Fact]
    public void A_binding_error_fails_the_whole_table_and_an_empty_content_binds_empty()
    {
        // "effect" typed as text cannot go into the float field.
        var content = Parser.Run("id,effect\nint,string\nexplain\n1,\n2,0.5\n");
        var ex = Assert.Throws<CsvFormatException>(() => DataParser.ParseCSVToDict<BuffSData>(typeof(BuffSData), content, "buff"));
        // Row 1 has an empty effect and passes; the first row with real text, row 2, is the one
        // reported.
        Assert.StartsWith("Table buff, data row 2:", ex.Message);

        // Only the head lines are left, which gives an empty map and no error.
        Assert.Empty(Buffs(""));
    }

    /// <summary>
    /// The level's factor is cut to a whole number before it is multiplied, so prices stay
    /// multiples of 600 and production of 5: level 3 costs 600 × 7 = 4200, and level 9 produces 5 ×
    /// 257 = 1285.
    /// </summary>
    [Theory]
    [InlineData(1, 600, 5)]
    [InlineData(2, 1200, 10)]
    [InlineData(3, 4200, 20)]
    [InlineData(4, 12600, 40)]
    [InlineData(9, 600 * 3789, 1285)]
    public void The_building_economy_truncates_before_multiplying(int level, long price, long production)
    {
        var b = new BuildingSData { level = level };
        Assert.Equal(new BigInteger(price), b.GetBasePrice());
        Assert.Equal(new BigInteger(production), b.GetProduction());
    }

    [Fact]
    public void Titles_and_kinds_follow_the_edition_and_exact_names()
    {
        using var host = new HeadlessHost();
        var task = new TaskSData { title = "合成{0}次", titleEn = "Merge {0} times", target = 30, type = "MergeHouse", reward = 600 };
        // The title is chosen at each call, so changing the switch affects a record that already
        // exists.
        LanguageManger.isChineseVersion = true;
        Assert.Equal("合成30次", task.GetTitle());
        LanguageManger.isChineseVersion = false;
        Assert.Equal("Merge 30 times", task.GetTitle());
        Assert.Equal(TaskType.MergeHouse, task.GetTaskType());
        // Type names must match the enum exactly, including capitals.
        Assert.Throws<ArgumentException>(() => new TaskSData { type = "mergehouse" }.GetTaskType());
        Assert.Equal(new BigInteger(0), task.GetReward(0));
        // The reward is multiplied by the argument: 600 × 10 = 6000, and 0 gives 0.
        Assert.Equal(new BigInteger(6000), task.GetReward(10));

        var quest = new QuestSData { title = "合成{0}次", target = 3, reward = 20 };
        Assert.Equal("合成3次", quest.GetQuestTitle());
        // The reward uses the first argument, 20 × 100 = 2000, and falls back to the second when
        // the first is 0, 20 × 7 = 140.
        Assert.Equal(new BigInteger(2000), quest.GetQuestReward(100, 7));
        Assert.Equal(new BigInteger(140), quest.GetQuestReward(0, 7));

        // The effect is shown as a percentage, so 0.15 is written as 15 with no float remainder.
        Assert.Equal("+15%", new BuffSData { title = "+{0}%", effect = 0.15f }.GetBuffDescription());
        Assert.Equal("+50%", new BuffSData { title = "+{0}%", effect = 0.5f }.GetBuffDescription());

        var level = new AchievementSData { title = "玩家等级达到{0}级", titleEn = "Level {0}", type = "Level", target = 12 };
        LanguageManger.isChineseVersion = true;
        // The Chinese title gets its level text through this hook, while the English title writes
        // the plain number. The "?" would show up if a level other than 12 were passed.
        Tumblewick.Foundation.Seams.FoundationSeams.LevelText = n => n == 12 ? "壹拾贰" : "?";
        Assert.Equal("玩家等级达到壹拾贰级", level.GetTitle());
        LanguageManger.isChineseVersion = false;
        Assert.Equal("Level 12", level.GetTitle());
    }

    [Fact]
    public void Lookups_of_missing_ids_return_null_and_log()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var manager = StaticDataManager.Instance;
        Assert.Null(manager.getDictData<BuildingSData>(99999));
        Assert.True(log.Has(LogLevel.Error, "找不到表：building中的key：99999"));
        // TranslateData is not one of the manager's tables, so a typed lookup logs at info level
        // and returns null, while an unknown table name throws.
        Assert.Null(manager.getDictData<TranslateData>(1));
        Assert.True(log.Has(LogLevel.Info, "找不到表：TranslateData"));
        Assert.Null(manager.getDict<TranslateData>());
        Assert.Throws<KeyNotFoundException>(() => manager.getDict("nope"));
    }

    [Fact]
    public void A_missing_table_fails_the_manager_and_the_next_access_loads_again()
    {
        using var assets = new TempAssets(copyShipped: true);
        using var host = new HeadlessHost();
        // The file must be gone before the first access, since that access loads the tables.
        assets.Delete("quest");
        Assert.Throws<FileNotFoundException>(() => StaticDataManager.Instance);
        Assert.False(StaticDataManager.HasInstance);
        // Restores the shipped folder early, so the retry finds all the files. The using statement
        // disposes again at the end, which Dispose has to tolerate.
        assets.Dispose();
        Assert.Equal(36, StaticDataManager.Instance.getDict<QuestSData>()!.Count);
    }

    [Fact]
    public void A_building_record_upgrades_one_level_until_the_top()
    {
        using var host = new HeadlessHost();
        var b = new Building(10019, isUnpacked: true, ChestType.mystery);
        // 10019 is level 19 and moves to 10020, whose upgrade of 0 makes the next call return
        // false and leave the id alone. The unpacked flag and chest type must survive the change
        // of id.
        Assert.True(b.Upgrade());
        Assert.Equal(10020, b.id);
        Assert.Equal(20, b.staticData!.level);
        Assert.False(b.Upgrade());
        Assert.Equal(10020, b.id);
        Assert.True(b.isUnpacked);
        Assert.Equal(ChestType.mystery, b.type);
        // An id without a row cannot be upgraded and returns false instead of throwing.
        Assert.False(new Building(12345).Upgrade());
        Assert.True(new Building().IsEmpty());
        // Fixes the exact JSON, with its names, their order and the type as a number, because a
        // change here would alter the serialised form.
        Assert.Equal("{\"id\":10001,\"isUnpacked\":false,\"type\":0}",
            System.Text.Json.JsonSerializer.Serialize(new Building(10001)));
    }
}
