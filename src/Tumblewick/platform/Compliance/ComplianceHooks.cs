using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Intro;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// What the consent screen, the widget feed, the share card and the TV ad need of the game around them
/// (texts, music, the intro, the tutorial, the campaign token, the city, the buffs, the gold egg).
/// Each hook has a harmless default; start-up code fills them with the real objects.
/// </summary>
public static class ComplianceHooks
{
    static ComplianceHooks()
    {
        StaticState.RegisterReset(Reset);
        Reset();
    }

    /// <summary>Text of a localisation key in the current language.</summary>
    public static Func<string, string> GetString { get; set; } = null!;
    /// <summary>The Chinese edition is running.</summary>
    public static Func<bool> IsChineseEdition { get; set; } = null!;
    public static IConsentSound Sound { get; set; } = null!;
    /// <summary>Begins the first-run intro animation.</summary>
    public static Action BeginIntro { get; set; } = null!;
    /// <summary>The first-run merge tutorial is due or running.</summary>
    public static Func<bool> ShouldTutorial { get; set; } = null!;
    /// <summary>Sets the campaign's token header.</summary>
    public static Action SetCampaignToken { get; set; } = null!;
    /// <summary>Quits the application.</summary>
    public static Action Quit { get; set; } = null!;
    public static IGoldEggStatus GoldEgg { get; set; } = null!;
    public static ICityInfo City { get; set; } = null!;
    public static IBoxBuffs Buffs { get; set; } = null!;

    public static void Reset()
    {
        GetString = key => LanguageManger.Instance.GetString(key);
        IsChineseEdition = () => LanguageManger.isChineseVersion;
        Sound = new FoundationConsentSound();
        BeginIntro = () => IntroManager.instance?.StartAnim();
        ShouldTutorial = () => Preferences.GetInt("ShouldMergeTutorial", 0) == 1;
        SetCampaignToken = () => { };
        Quit = () => { };
        GoldEgg = new StartedGoldEgg();
        City = new DefaultCityInfo();
        Buffs = new NoBoxBuffs();
    }
}
