/*
 * Sends a promotion reset report to a test server whose scripted PUT answer carries a
 * 600,000-character message, then checks that the log gives the code, the remaining chances and
 * the message length but not the text.
 */
using Tumblewick.Campaign.Client;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Tests.Foundation;

namespace Tumblewick.Tests.Campaign;

public class ResetReportLogTests
{
    [Fact]
    public async Task The_rebuild_report_logs_the_answers_code_never_its_body()
    {
        string message = new string('x', 600_000);
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("PUT", "*", 200, "{\"error_code\":0,\"remain_chance\":3,\"message\":\"" + message + "\"}"));
        using var log = new LogCapture();
        var sent = PromotionResetReport.Send("shanghai")!;
        bed.Settle(sent);
        Assert.True(sent.IsResolved);
        var line = Assert.Single(log.Entries, e => e.Message.StartsWith("Reset report answered", StringComparison.Ordinal));
        Assert.Equal("Reset report answered: error_code 0, remain_chance 3, message of 600000 characters.", line.Message);
        // An entry that quoted the body would run past 600,000 characters, so the 1000 bound
        // catches it while ordinary short entries still pass.
        Assert.DoesNotContain(log.Entries, e => e.Message.Length > 1000);
    }
}
