/*
 * The checks here run against the real data files, so a careless edit to a table fails a test
 * before it fails in play. Each test opens a HeadlessHost, takes the tables from StaticDataManager
 * or LanguageManger and compares rows with enums, with constants and with other tables. Several
 * checks rely on the dictionaries listing rows in file order, so moving rows can fail a test even
 * when their values are right.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Tests.Foundation;

/// <summary>Every shipped table loads whole, and the ids they name point at rows that exist.</summary>
public class ShippedTablesTests
{
    [Fact]
    public void Every_table_loads_without_errors_or_warnings()
    {
        // Capture starts before the host and the managers, so messages logged during loading are
        // caught.
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var m = StaticDataManager.Instance;
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        foreach (var (name, _) in StaticDataManager.Tables)
            Assert.NotEmpty(m.getDict(name));
        Assert.NotEmpty(LanguageManger.Instance.Translates);
        // Checked a second time because the translations are reached only after the first check.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Buildings_run_level_1_to_20_per_city_with_the_id_rule_and_upgrade_chain()
    {
        using var host = new HeadlessHost();
        var buildings = StaticDataManager.Instance.getDict<BuildingSData>()!;
        Assert.Equal(40, buildings.Count);
        foreach (var (city, number) in new[] { ("Shanghai", 0), ("Guangzhou", 1) })
        {
            var rows = buildings.Values.Where(b => b.group == city).ToList();
            Assert.Equal(Enumerable.Range(1, 20), rows.Select(b => b.level));   // ascending, in table order
            foreach (var b in rows)
            {
                // The city number picks the ten-thousands and the level is added: Shanghai level 1
                // is 10001 and Guangzhou level 20 is 20020.
                Assert.Equal(10000 * (number + 1) + b.level, b.id);
                // Each row points at the next id, as 10001 does at 10002, and 0 marks the top
                // level.
                Assert.Equal(b.level == 20 ? 0 : b.id + 1, b.upgrade);
                Assert.All(new[] { b.title, b.titleEn, b.character, b.characterEn, b.icon }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            }
        }
    }

    [Fact]
    public void Goals_cover_every_kind_and_their_chains_are_consistent()
    {
        using var host = new HeadlessHost();
        var m = StaticDataManager.Instance;

        var tasks = m.getDict<TaskSData>()!.Values.ToList();
        // Both sides are sorted, so the rows may stand in any order, but each task type must occur
        // exactly once.
        Assert.Equal(Enum.GetValues<TaskType>().OrderBy(t => t), tasks.Select(t => t.GetTaskType()).OrderBy(t => t));
        Assert.All(tasks, t => Assert.True(t.target > 0 && t.reward > 0));

        var quests = m.getDict<QuestSData>()!;
        Assert.True(quests.Count >= 30);
        Assert.True(quests.ContainsKey(1));
        // The result of GetQuestType is thrown away; the call matters only for an exception on a
        // bad type. A next of 0 ends the chain, and any other value must be an existing id.
        Assert.All(quests.Values, q => { q.GetQuestType(); Assert.True(q.next == 0 || quests.ContainsKey(q.next)); });
        var seen = new HashSet<int>();
        // Walks the chain from quest 1. A repeated id makes Add return false, which fails the test
        // instead of looping for ever, and the equal counts afterwards prove that no quest is left
        // off the chain.
        for (var q = quests[1]; ; q = quests[q.next]) { Assert.True(seen.Add(q.id)); if (q.next == 0) break; }
        Assert.Equal(quests.Count, seen.Count);

        var achievements = m.getDict<AchievementSData>()!.Values.ToList();
        var kinds = achievements.Select(a => a.GetAchiType()).Distinct().ToList();
        // Distinct kinds are compared, as one kind may have several rows; None is left out because
        // no row may use it.
        Assert.Equal(Enum.GetValues<AchievementType>().Where(t => t != AchievementType.None), kinds.OrderBy(k => k));
        for (int i = 0; i < achievements.Count; i++)
        {
            var a = achievements[i];
            Assert.True(Enum.IsDefined(a.GetRewardType()));
            // A chain ends at the end of the table or where the next row has another type, so a
            // type split into two blocks would fail on its ids or levels.
            bool last = i + 1 == achievements.Count || achievements[i + 1].type != a.type;
            if (last) Assert.Equal(0, a.next);
            else
            {
                Assert.Equal(achievements[i + 1].id, a.next);       // a chain stands together, in chain order
                Assert.Equal(a.level + 1, achievements[i + 1].level);
                Assert.True(achievements[i + 1].target > a.target);
            }
        }
        // The tutorial claims the first row's coin reward right after its first merge.
        Assert.Equal(AchievementRewardType.coin, achievements[0].GetRewardType());
        Assert.True(achievements[0].target <= 2);
    }

    [Fact]
    public void Postcard_groups_and_buffs_refer_to_rows_that_exist()
    {
        using var host = new HeadlessHost();
        var m = StaticDataManager.Instance;
        var buffs = m.getDict<BuffSData>()!;
        var groups = m.getDict<PostcardGroupSData>()!;
        var cards = m.getDict<PostcardSData>()!.Values.ToList();
        // The effect is a fraction, strictly between 0 and 1, so 15 percent must be entered as
        // 0.15 and not as 15.
        Assert.All(buffs.Values, b => { b.GetBuffType(); Assert.True(b.effect > 0 && b.effect < 1); });
        Assert.All(groups.Values, g => Assert.True(buffs.ContainsKey(g.buff)));
        Assert.All(cards, c => Assert.True(groups.ContainsKey(c.group)));
        foreach (var city in new[] { "Shanghai", "Guangzhou" })
        {
            var byGroup = cards.Where(c => c.city == city).GroupBy(c => c.group).ToList();
            // Each city has two groups of five cards, ten cards in all.
            Assert.Equal(2, byGroup.Count);
            Assert.All(byGroup, g => Assert.Equal(5, g.Count()));
        }
        // A group shared by two cities would still have cards in both, so this check keeps each
        // group within one city.
        Assert.All(cards.GroupBy(c => c.group), g => Assert.Single(g.Select(c => c.city).Distinct()));
    }

    [Fact]
    public void The_translation_table_holds_every_key_in_both_languages()
    {
        using var host = new HeadlessHost();
        var translates = LanguageManger.Instance.Translates;
        // Reads the public fields by reflection and casts each value to string, so a public field
        // of another type in LanguageConst would break the test.
        var keys = typeof(LanguageConst).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        // Adding or removing a key means changing this number together with the table.
        Assert.Equal(193, keys.Count);
        Assert.All(keys, k => Assert.True(translates.TryGetValue(k, out var row) && row.cn.Length > 0 && row.en.Length > 0, k));
        // These formats take two values, so a text without {1} would silently lose the second one.
        foreach (var k in new[] { "time_format_hour_minute", "time_format_minute_second" })
            Assert.All(new[] { translates[k].cn, translates[k].en }, t => Assert.Contains("{1}", t));
        Assert.Equal("Pellavine", translates[LanguageConst.game_title].cn);
        Assert.Equal("Pellavine", translates[LanguageConst.game_title].en);
    }
}
