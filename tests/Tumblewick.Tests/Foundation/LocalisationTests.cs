/*
 * Checks how the edition is chosen from the system language and how texts are looked up in the
 * translate table. The static language settings are set before LanguageManger.Instance is used,
 * since the choice depends on them. The lookup tests swap in temporary assets, so they do not rest
 * on the shipped texts.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Tests.Foundation;

public class LocalisationTests
{
    [Theory]
    [InlineData("zh-CN", null, true)]
    [InlineData("zh-Hans-CN", null, true)]
    [InlineData("zh_CN.UTF-8", null, true)]
    [InlineData("zh-SG", null, true)]
    [InlineData("zh-TW", null, false)]
    [InlineData("zh-Hant-HK", null, false)]
    [InlineData("zh", null, false)]           // Chinese without a script is not the Chinese edition
    [InlineData("en-US", null, false)]
    [InlineData("fr-FR", null, false)]
    [InlineData("", null, false)]
    [InlineData("en-US", true, true)]         // --lang zh
    [InlineData("zh-CN", false, false)]       // --lang en
    public void The_edition_is_Chinese_only_for_Simplified_Chinese_unless_forced(string system, bool? forced, bool chinese)
    {
        using var host = new HeadlessHost();
        LanguageManger.SystemLanguageName = system;
        LanguageManger.ForcedChinese = forced;
        Assert.Equal(chinese, LanguageManger.Instance.checkLanguage());
        // The returned choice and the static flag that lookups follow must agree.
        Assert.Equal(chinese, LanguageManger.isChineseVersion);
    }

    [Fact]
    public void Lookups_unquote_take_the_later_duplicate_and_follow_the_flag_at_each_call()
    {
        using var assets = new TempAssets().Write("translate",
            "Name,Cn,En\nstring,string,string\nexplain\n" +
            "a,旧,old\na,\"\"新\"\",new\n");
        using var host = new HeadlessHost();
        LanguageManger.SystemLanguageName = "zh-CN";
        var lm = LanguageManger.Instance;
        // The file holds two quotes on each side of the text. The parser takes the outer pair and
        // GetString the inner one, while the raw Cn still shows the inner pair.
        Assert.Equal("\"新\"", lm.Translates["a"].Cn);
        Assert.Equal("新", lm.GetString("a"));          // one enclosing pair of quotes removed
        Assert.Equal("\"", new TranslateData { Cn = "\"" }.cn); // a lone quote stays
        Assert.Equal("", lm.GetString("missing"));
        // No reload is needed: the next lookup of the same key already takes the English column.
        LanguageManger.isChineseVersion = false;
        Assert.Equal("new", "a".Value());
    }

    [Fact]
    public void A_missing_translation_table_leaves_every_lookup_empty()
    {
        // These assets are made without the shipped tables, so there is no translate table to
        // read.
        using var assets = new TempAssets();
        using var host = new HeadlessHost();
        Assert.Equal("", LanguageManger.Instance.GetString(LanguageConst.notice_sorry));
    }

    [Fact]
    public void TrimLineBreak_turns_each_break_character_into_a_space()
    {
        // A \r\n pair is two characters and so becomes two spaces.
        Assert.Equal("a  b c", "a\r\nb\nc".TrimLineBreak());
    }
}
