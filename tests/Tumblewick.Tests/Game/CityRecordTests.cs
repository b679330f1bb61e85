/*
 * Checks the city record and the manager that owns it: reading and writing JSON, switching,
 * income, finding pairs, rebuilding and the spawn level. BoardFixture supplies a full board, while
 * tests that need just the data use a bare HeadlessHost and place stored text in Preferences
 * before asking for the city. A record has a fixed number of slots, and damaged or unknown content
 * must neither break loading nor get lost. The second class writes to a real preferences file to
 * check when changes reach the disk, and who counts as owner of a city.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;

namespace Tumblewick.Tests.Game;

public class CityRecordTests
{
    [Fact]
    public void A_first_start_has_the_two_packed_guide_houses_and_stores_the_max_level()
    {
        using var f = new BoardFixture();
        var city = f.City;
        Assert.Equal("Shanghai", f.Cities.currentCityName);
        Assert.Equal(10001, city.buildings[1]!.id);
        Assert.Equal(10001, city.buildings[2]!.id);
        Assert.False(city.buildings[1]!.isUnpacked);
        // Packed houses do not count as discovered, so a new city starts at 0 even though two
        // houses stand on its board.
        Assert.Equal(0, city.discoverRebuild);
        Assert.Equal(1, Preferences.GetInt("ALL_CITY_MAX_LEVEL"));
        Assert.Equal(1, Preferences.GetInt("IS_CITY_PURCHASED" + "Shanghai"));
        Assert.NotNull(f.House(1));
        Assert.False(f.House(1)!.isUnpacked);
    }

    [Fact]
    public void A_saved_record_reads_back_whole_and_unknown_buildings_are_kept()
    {
        using var host = new Tumblewick.Engine.Hosting.HeadlessHost();
        var c = new City { exp = 1234567890123, level = 7, rebuildCount = 2, spawnLevel = 3 };
        c.buildings[0] = new Building { id = 10004, isUnpacked = true, type = ChestType.mystery };
        c.buildings[5] = new Building { id = 99999, isUnpacked = true };
        c.BuildingGot[19] = 72;
        string json = c.ToJson();
        // The start of the text is compared literally, so the order of the fields is part of the
        // stored format. The value of exp is beyond the range of a 32-bit integer.
        Assert.StartsWith("{\"exp\":1234567890123,\"discover\":1,\"discoverRebuild\":1,\"level\":7,", json);
        // Slots left null in memory are written as an object with id 0, not as null.
        Assert.Contains("{\"id\":0,\"isUnpacked\":false,\"type\":0}", json);
        Preferences.SetString("ShanghaiCURRENT_CITY_DATA", json);

        // The sink is added before GetCity, because the warning about the unknown building is
        // raised while the record is read.
        var warnings = new List<string>();
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e => warnings.Add(e.Message));
        var back = CityManager.Instance.GetCity("Shanghai");
        Assert.Equal(1234567890123, back.exp);
        Assert.Equal(7, back.level);
        Assert.Equal(ChestType.mystery, back.buildings[0]!.type);
        // A building the table lacks stays in the record: a table restored later brings it back.
        Assert.Equal(99999, back.buildings[5]!.id);
        // The unknown building still occupies its slot; if it counted as empty, a new house could
        // be put there and overwrite it.
        Assert.False(back.IsEmpty(5));
        Assert.Contains(warnings, w => w.Contains("99999") && w.Contains("kept"));
        Assert.Equal(72, back.BuildingGot[19]);
        // Slot 24, the last one, was never set, yet reading gives it a building object, since it
        // was stored with id 0.
        Assert.NotNull(back.buildings[24]);
    }

    // Stored records (one from a busy board, one with every counter set): they read back and are written again unchanged.
    [Theory]
    [InlineData("{\"exp\":0,\"discover\":1,\"discoverRebuild\":0,\"level\":1,\"maxLevel\":1,\"buyCount\":0,\"mergeCount\":0,\"tapTap\":0,\"openNormal\":0,\"openMystery\":0,\"watchVideoCount\":0,\"spawnLevel\":1,\"rebuildCount\":0,\"buildings\":[{\"id\":10001,\"isUnpacked\":true,\"type\":0},{\"id\":10002,\"isUnpacked\":true,\"type\":0},{\"id\":10003,\"isUnpacked\":true,\"type\":0},{\"id\":10004,\"isUnpacked\":true,\"type\":0},{\"id\":10005,\"isUnpacked\":true,\"type\":0},{\"id\":10006,\"isUnpacked\":true,\"type\":0},{\"id\":10007,\"isUnpacked\":true,\"type\":0},{\"id\":10008,\"isUnpacked\":true,\"type\":0},{\"id\":10009,\"isUnpacked\":true,\"type\":0},{\"id\":10010,\"isUnpacked\":true,\"type\":0},{\"id\":10001,\"isUnpacked\":true,\"type\":0},{\"id\":10002,\"isUnpacked\":true,\"type\":0},{\"id\":10003,\"isUnpacked\":true,\"type\":0},{\"id\":10004,\"isUnpacked\":true,\"type\":0},{\"id\":10005,\"isUnpacked\":true,\"type\":0},{\"id\":10006,\"isUnpacked\":true,\"type\":0},{\"id\":10007,\"isUnpacked\":true,\"type\":0},{\"id\":10008,\"isUnpacked\":true,\"type\":0},{\"id\":10009,\"isUnpacked\":true,\"type\":0},{\"id\":10010,\"isUnpacked\":true,\"type\":0},{\"id\":10001,\"isUnpacked\":true,\"type\":0},{\"id\":10002,\"isUnpacked\":true,\"type\":0},{\"id\":10003,\"isUnpacked\":true,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0}],\"BuildingGot\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}")]
    [InlineData("{\"exp\":1234567890123,\"discover\":12,\"discoverRebuild\":3,\"level\":7,\"maxLevel\":9,\"buyCount\":41,\"mergeCount\":77,\"tapTap\":5,\"openNormal\":6,\"openMystery\":2,\"watchVideoCount\":1,\"spawnLevel\":3,\"rebuildCount\":2,\"buildings\":[{\"id\":10004,\"isUnpacked\":true,\"type\":1},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":20007,\"isUnpacked\":false,\"type\":3},{\"id\":99999,\"isUnpacked\":true,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":0,\"isUnpacked\":false,\"type\":0},{\"id\":10001,\"isUnpacked\":false,\"type\":4}],\"BuildingGot\":[3,2,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,72]}")]
    public void A_stored_record_reads_back_and_is_written_again_unchanged(string stored)
    {
        var city = City.FromJson(stored);
        Assert.NotNull(city);
        // Comparing whole strings covers the field order, all 25 slots, the 20 counters and the
        // unknown id 99999 at once; a dropped, added or reordered field fails.
        Assert.Equal(stored, city.ToJson());
    }

    [Fact]
    public void A_board_of_odd_entries_reads_as_whole_slots()
    {
        // The bare 5 and the null become empty slots, type 9 is no known type and turns into
        // normal, and the extra field is ignored. With the 30 repeated entries the list has 34, of
        // which those beyond City.SlotCount are cut off.
        var city = City.FromJson(
            "{\"level\":3,\"unknown\":[1],\"buildings\":[5,null,{\"id\":10002,\"type\":9},{\"id\":10003,\"isUnpacked\":true,\"type\":2}" +
            string.Concat(Enumerable.Repeat(",{\"id\":10001}", 30)) + "],\"BuildingGot\":[4,5]}");
        Assert.NotNull(city);
        Assert.Equal(3, city.level);
        Assert.Equal(City.SlotCount, city.buildings.Length);
        Assert.All(city.buildings, b => Assert.NotNull(b));
        Assert.True(city.IsEmpty(0));
        Assert.True(city.IsEmpty(1));
        Assert.Equal((10002, ChestType.normal), (city.buildings[2]!.id, city.buildings[2]!.type));
        Assert.Equal((10003, true, ChestType.free), (city.buildings[3]!.id, city.buildings[3]!.isUnpacked, city.buildings[3]!.type));
        Assert.Equal(10001, city.buildings[24]!.id);
        // A counter list that is too short keeps what it has and is filled with zeros up to
        // City.LevelCount, so code that indexes by level stays within the array.
        Assert.Equal(new[] { 4, 5 }.Concat(new int[City.LevelCount - 2]), city.BuildingGot);
    }


    /// <summary>
    /// Text that is no JSON and JSON that is no object both give a default city. An object with a
    /// single field keeps that field (level 4) and takes defaults for the rest.
    /// </summary>
    [Theory]
    [InlineData("not json", 1)]
    [InlineData("[1,2]", 1)]
    [InlineData("{\"level\":4}", 4)]
    public void Damaged_or_partial_records_load_with_defaults(string stored, int level)
    {
        using var host = new Tumblewick.Engine.Hosting.HeadlessHost();
        Preferences.SetString("GuangzhouCURRENT_CITY_DATA", stored);
        var city = CityManager.Instance.GetCity("Guangzhou");
        Assert.Equal(City.SlotCount, city.buildings.Length);
        Assert.Equal(1, city.spawnLevel);
        Assert.Equal(level, city.level);
        // What did not read is kept under a key of its own, so the board can be recovered.
        if (stored != "{\"level\":4}") Assert.Equal(stored, Preferences.GetString("GuangzhouCURRENT_CITY_DATA.damaged"));
    }

    [Fact]
    public void A_house_the_table_lacks_is_not_drawn_and_its_slot_is_neither_filled_nor_moved_onto()
    {
        using var f = new BoardFixture();
        // Counted before the unknown building goes in; the count must drop by one although nothing
        // is drawn.
        int free = f.Board.GetFreeItemSlotCount();
        f.Cities.SetBuilding(4, new Building { id = 99999, isUnpacked = true });
        f.Host.Step(0.001f);
        // Init makes the slot read the record again, which is where a missing table row has to be
        // coped with.
        f.Slot(4).Init();
        Assert.Null(f.House(4));
        Assert.Equal(free - 1, f.Board.GetFreeItemSlotCount());

        f.Place(0, 10003);
        // Dragging a known house onto the slot must change neither record entry: no merge, no swap
        // and no move.
        DropRuleTests.Drag(f, 0, f.Slot(4));
        Assert.Equal(99999, f.City.buildings[4]!.id);
        Assert.Equal(10003, f.City.buildings[0]!.id);
        // Saving afterwards shows that the id also survives being written out again, not just
        // being read.
        f.Cities.Save(true);
        Assert.Contains("99999", Preferences.GetString("ShanghaiCURRENT_CITY_DATA"));
    }

    [Fact]
    public void Switching_city_saves_stores_free_slots_and_reports_the_time_away()
    {
        using var f = new BoardFixture();
        int free = f.Board.GetFreeItemSlotCount();
        // -1 stands for no event yet, which keeps a silent switch apart from a reported time of 0.
        int seconds = -1;
        EventManager.Instance.AddEventListener(EventDefine.CityChange, (_, a) => seconds = ((ChangeCityTimeArgs)a!).seconds);
        f.Cities.currentCityName = "Guangzhou";
        Assert.Equal(free, Preferences.GetInt("FREE_ITEM_SLOT_BEFORE_CITY_CHANGE" + "Shanghai"));
        Assert.NotEqual("", Preferences.GetString("ShanghaiCURRENT_CITY_DATA"));
        // Guangzhou has not been visited before, so there is no time away to report.
        Assert.Equal(0, seconds);
        Assert.Equal(20001, f.House(1)?.id);

        f.Host.AdvanceClock(TimeSpan.FromSeconds(100));
        // The tiny step lets the host take up the new clock without adding a whole second, so the
        // reported time is exactly 100.
        f.Host.Step(0.001f);
        f.Cities.currentCityName = "Shanghai";
        Assert.Equal(100, seconds);
        Assert.Equal("Shanghai", Preferences.GetString("CURRENT_CITY"));
        Assert.Equal(10001, f.House(1)?.id);

        // Reset to -1 so the last check can tell that setting the city already shown raises no
        // event at all.
        seconds = -1;
        f.Cities.currentCityName = "Shanghai";
        Assert.Equal(-1, seconds);
    }

    [Fact]
    public void Income_counts_opened_houses_only()
    {
        using var f = new BoardFixture();
        // The two guide houses are on the board but still packed, so the income starts at zero.
        Assert.Equal(BigInteger.Zero, f.Cities.GetIncrease());
        f.Place(0, 10001);
        f.Place(3, 10001);
        // Two opened houses of id 10001 earn 4 together, 2 each.
        Assert.Equal(new BigInteger(4), f.Cities.GetIncrease());
        f.Place(4, 10009, unpacked: false);
        Assert.Equal(new BigInteger(4), f.Cities.GetIncrease());
    }

    /// <summary>
    /// In the second case both 10007 (0 and 2) and 10005 (1 and 3) have twins, and the pair with
    /// the lowest first index wins. Without a pair the second number is -1 while the first still
    /// names a slot, here 1, so callers have to test the second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10005, 10007, 10005 }, 0, 2)]
    [InlineData(new[] { 10007, 10005, 10007, 10005 }, 0, 2)]
    [InlineData(new[] { 10005, 10007 }, 1, -1)]
    public void The_first_mergeable_pair_is_the_lowest_candidate_with_a_partner(int[] ids, int a, int b)
    {
        using var host = new Tumblewick.Engine.Hosting.HeadlessHost();
        var cm = CityManager.Instance;
        // Clears all slots first, since a first start places guide houses that would join the
        // search.
        for (int i = 0; i < City.SlotCount; i++) cm.SetBuilding(i, null);
        for (int i = 0; i < ids.Length; i++) cm.SetBuilding(i, new Building { id = ids[i], isUnpacked = true });
        Assert.Equal(new[] { a, b }, cm.FindSameTwoBuildingIndex());
    }

    [Fact]
    public void Packed_twins_are_no_pair()
    {
        using var host = new Tumblewick.Engine.Hosting.HeadlessHost();
        // Slots 1 and 2 of a new city hold two packed houses with the same id, so they would be a
        // pair if packing were ignored.
        Assert.Equal(-1, CityManager.Instance.FindSameTwoBuildingIndex()[1]);
    }

    /// <summary>
    /// A rebuild raises the same event as a city switch, but with a fixed 20 seconds in place of
    /// the time away.
    /// </summary>
    [Fact]
    public void Rebuild_keeps_discover_and_announces_twenty_seconds()
    {
        using var f = new BoardFixture();
        f.City.discover = 12;
        f.Parts.Currency.AddCoins(5000);
        int seconds = -1;
        EventManager.Instance.AddEventListener(EventDefine.CityChange, (_, a) => seconds = ((ChangeCityTimeArgs)a!).seconds);
        f.Cities.Rebuild();
        Assert.Equal(12, f.City.discover);
        Assert.Equal(1, f.City.rebuildCount);
        Assert.Equal(20, seconds);
        Assert.Equal(BigInteger.Zero, f.Parts.Currency.coins);
        // All slots are null right after the rebuild; the guide houses of a first start are not
        // put back here.
        Assert.All(f.City.buildings, b => Assert.Null(b));
    }

    [Fact]
    public void Spawn_level_is_kept_within_the_table_and_raises_lower_pieces()
    {
        using var f = new BoardFixture();
        f.Place(0, 10001);
        // The spawn level goes from 1 to 3, and pieces below it are raised to match: the placed
        // house in slot 0 and the packed guide house in slot 1 both turn from 10001 into 10003.
        f.Cities.OnReward(2, 2);
        Assert.Equal(3, f.City.spawnLevel);
        Assert.Equal(10003, f.House(0)!.id);
        Assert.Equal(10003, f.House(1)!.id);
        Assert.Equal(1, Preferences.GetInt("defaultHamster"));

        // 500 lies beyond the table and is brought down to the top level; otherwise the lookup
        // below would find no row for new houses.
        f.Cities.SetSpawnLevel(500);
        Assert.Equal(f.Cities.TopLevel(), f.City.spawnLevel);
        Assert.NotNull(f.Cities.GetDefaultSpawnStaticData());
    }
}

/// <summary>
/// Uses a real file in the temp folder, because the question here is when a change leaves memory.
/// </summary>
public class CitySavingTests
{
    /// <summary>
    /// A file that has not been written yet reads as empty text, so the checks work before the
    /// first save.
    /// </summary>
    static string FileText(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    [Fact]
    public void A_merge_reaches_the_file_within_a_second_and_pause_and_quit_write_at_once()
    {
        var file = Path.Combine(Path.GetTempPath(), "board-prefs-" + Guid.NewGuid().ToString("N") + ".json");
        // The host's using block lies inside the try, so the host is disposed before the finally
        // block deletes the file, also when an assertion fails.
        try
        {
            using (var host = new Tumblewick.Engine.Hosting.HeadlessHost(preferencesFile: file))
            {
                Tumblewick.Engine.Storage.Preferences.SetInt("ShanghaiLEVLE_AD_GRID", 20);
                BoardBuilder.Build();
                host.StepFrames(3);
                // Running for more than a second lets the writes of the start-up pass, so the next
                // one belongs to the change made below.
                host.Run(1.2f);
                CityManager.Instance.SetBuilding(7, new Building { id = 10009, isUnpacked = true });
                host.Step();
                // One step is too early for the delayed write; this shows that changes are
                // gathered and not written one by one.
                Assert.DoesNotContain("10009", FileText(file));
                host.Run(1.1f);
                Assert.Contains("10009", FileText(file));

                CityManager.Instance.SetBuilding(8, new Building { id = 10011, isUnpacked = true });
                // Pause writes without waiting for the delay, as the app may not get another
                // chance to run.
                host.Pause();
                Assert.Contains("10011", FileText(file));

                host.Resume();
                CityManager.Instance.currentCity.mergeCount = 77;
                // The counter is changed directly on the record, past the manager's own methods,
                // so the flag has to be raised by hand for the record to be saved.
                CityManager.Instance.shouldSave = true;
                host.Quit();
                // The record is a JSON string inside the JSON file, so its quotes are escaped
                // there and the search text contains a backslash before the quote.
                Assert.Contains("mergeCount\\\":77", FileText(file));
            }
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_first_start_marks_only_the_current_city_owned_though_it_reads_the_other_record()
    {
        using var f = new BoardFixture();
        Assert.True(CityManager.Instance.isCityPurchased("Shanghai"));
        Assert.False(CityManager.Instance.isCityPurchased("Guangzhou"));
        // Reading a record must not have the side effect of marking its city as owned, so the
        // question is asked before and after the read.
        CityManager.Instance.GetCity("Guangzhou");
        Assert.False(CityManager.Instance.isCityPurchased("Guangzhou"));
    }
}
