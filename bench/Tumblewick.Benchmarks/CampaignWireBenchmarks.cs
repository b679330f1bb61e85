/*
 * Times one small JSON write and two JSON reads through WireJson. Setup serialises a context with
 * eight prizes and the English task list into contextJson once, so ReadContext measures parsing
 * alone. ReadBuiltInTasks parses its text straight from TaskListString and takes nothing from
 * Setup.
 */
using BenchmarkDotNet.Attributes;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Benchmarks;

/// <summary>
/// Writing a campaign body, and reading the cached campaign context and the built-in task list, as a draw panel does on
/// opening: with the generated metadata the game uses.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CampaignWireBenchmarks
{
    HeadlessHost? host;
    string contextJson = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        var context = new PromotionContextResult
        {
            rule_desc = "每次抽奖消耗一次机会；集满10枚碎片即可兑换手机。",
            task_list = WireJson.Deserialize<List<Task_list>>(TaskListString.taskListEn),
        };
        // The prizes go in through Add, so this relies on PromotionContextResult creating the
        // awards_control list itself.
        for (int i = 0; i < 8; i++)
            context.awards_control.Add(new Awards_control { image = $"https://pictures.example/prize/{i}.png", name = "IPHONE_piece_one", name_zh = "iPhone 11碎片*1" });
        contextJson = WireJson.Serialize(context);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public string WritePutBody() =>
        WireJson.Serialize(new PromotionPutBody { action = "achieve_grade_6", reason = "whatever", city = "shanghai", ez_tag = "gravelin_1_9_1", lan = "cn" },
            CampaignJsonContext.Wire.PromotionPutBody);

    /// <summary>
    /// BenchmarkDotNet consumes returned values, so returning the count keeps the parse from being
    /// optimised away; it also fails if task_list comes back null.
    /// </summary>
    [Benchmark]
    public int ReadContext() => WireJson.Deserialize(contextJson, CampaignJsonContext.Wire.PromotionContextResult).task_list.Count;

    [Benchmark]
    public int ReadBuiltInTasks() => WireJson.Deserialize(TaskListString.taskList, CampaignJsonContext.Wire.ListTask_list).Count;
}
