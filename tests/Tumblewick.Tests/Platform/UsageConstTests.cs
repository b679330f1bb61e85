/*
 * Guards the usage event names by reading the public static fields of UsageConst through
 * reflection. Each value must equal its field's name unless the Renamed table says otherwise, so
 * adding, removing or respelling a name means changing the counts or that table too.
 */
using System.Reflection;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Platform;

public class UsageConstTests
{
    /// <summary>
    /// Field name to the differing text it holds; these six are the only exceptions allowed.
    /// </summary>
    static readonly Dictionary<string, string> Renamed = new()
    {
        ["Gold_Egg_Hit_Egg_Net"] = "luck_wheel_play_result",
        ["FRAGMENT_LUCKPHONE_TASK_DONE"] = "Fragment_Luckphone_task_done",
        ["AGREEMENT_POP_DISAGREE"] = "Agreement_Pop_Disagree",
        ["AGREEMENT_POP_AGREE"] = "Agreement_Pop_Agree",
        ["AGREEMENT_POP_SHOW"] = "Agreement_Pop_Show",
        ["TOOL_AGREEMENT_CHECK"] = "Tool_Agreement_Check",
    };

    [Fact]
    public void There_are_251_unique_names_128_fields_and_123_constants_each_its_own_name_but_six()
    {
        var all = typeof(UsageConst).GetFields(BindingFlags.Public | BindingFlags.Static);
        Assert.Equal(251, all.Length);
        // Constants are literal and readonly fields are init-only, so no field falls in both
        // groups: 123 + 128 = 251.
        Assert.Equal(123, all.Count(f => f.IsLiteral));
        Assert.Equal(128, all.Count(f => f.IsInitOnly));
        var texts = all.Select(f => (string)f.GetValue(null)!).ToArray();
        Assert.Equal(251, texts.Distinct(StringComparer.Ordinal).Count());
        foreach (var f in all)
            Assert.Equal(Renamed.TryGetValue(f.Name, out var t) ? t : f.Name, (string)f.GetValue(null)!);
    }

    /// <summary>
    /// Checks the spelling of both field and value: a corrected field name would make GetField
    /// return null and fail the test.
    /// </summary>
    [Theory]
    [InlineData("NewQuest_ThreeReward_Cliock")]
    [InlineData("Fragment_Luckphone_Regist_Sucess_Click")]
    [InlineData("Fragment_Luckphone_Grade_TwentyOne_Tweenty_Nine_Up_Click")]
    [InlineData("Orvanel_Homepage_Easillybuy_Click")]
    [InlineData("Orvanel_Homepage_luckydrawicon_Click")]
    [InlineData("Orvanel_commentpop_Show")]
    [InlineData("Fragment_Luckphone_GetParticipants_Failed")]
    [InlineData("Real_Name_Auth_Settings_Click")]
    public void Odd_letterings_are_kept(string name) =>
        Assert.Equal(name, typeof(UsageConst).GetField(name)!.GetValue(null));
}
