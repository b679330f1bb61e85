using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Intro;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Settings;
using Tumblewick.Foundation.Sound;

namespace Tumblewick.Foundation;

/// <summary>
/// The first scene: the localisation manager, the lifecycle and start-up objects, the sound and haptics
/// managers, and the home screen with the settings screen, notice, banner, toast, rating dialog and intro.
/// </summary>
public sealed class FoundationScene
{
    public const string SceneName = "Home";

    public required GameLifeCycle LifeCycle { get; init; }
    public required GameInit Init { get; init; }
    public required SoundManagerOld Sound { get; init; }
    public required SoundManager Player { get; init; }
    public required HapticManager Haptic { get; init; }
    public required FoundationHome Home { get; init; }
    public required SettingsUI Settings { get; init; }
    public required NoticeUI Notice { get; init; }
    public required MessageHandler Banner { get; init; }
    public required ToastDialog Toast { get; init; }
    public required Rate Rate { get; init; }
    public required IntroManager Intro { get; init; }
    public required SceneObject MainCamera { get; init; }

    /// <summary>Loads the scene and returns its objects.</summary>
    public static FoundationScene Load()
    {
        FoundationScene? built = null;
        SceneManager.Load(SceneName, _ => built = Build());
        return built!;
    }

    /// <summary>Builds the objects into the active scene, in the order their creation steps must run.</summary>
    public static FoundationScene Build()
    {
        _ = LanguageManger.Instance;
        Art.GameArt.RegisterAll();

        // The lifecycle object's creation step fixes the edition before any screen lays out its texts.
        var life = SceneObject.Create("GameLifeCycle").AddComponent<GameLifeCycle>();
        life.SceneObject.AddComponent<SaveFailureNotice>();
        var home = Seams.FoundationSeams.HomeBuilder();
        life.shopRedDot = home.shopRedDot;
        life.achiRedDot = home.achiRedDot;
        life.taskRedDot = home.taskRedDot;
        life.shanghaiRedDot = home.shanghaiRedDot;
        life.guangzhouRedDot = home.guangzhouRedDot;
        life.promotionPhone = home.promotionPhone;
        life.DisablePhonePromotion();
        var init = SceneObject.Create("GameInit").AddComponent<GameInit>();

        var manager = SceneObject.Create("Manager");
        var sound = manager.AddComponent<SoundManagerOld>();
        var haptic = manager.AddComponent<HapticManager>();
        var player = SoundManager.CreateWithSources();
        var camera = SceneObject.Create("MainCamera");

        var settings = SettingsView.Build(manager, camera);
        var notice = NoticeView.Build();
        var (banner, toast) = FeedbackView.Build();
        banner.buffArea = home.buffArea;
        var rate = RateView.Build();
        var intro = IntroView.Build();
        home.settings = settings;
        home.rate = rate;

        home.notice = notice;

        return new FoundationScene
        {
            LifeCycle = life, Init = init, Sound = sound, Player = player, Haptic = haptic, Home = home,
            Settings = settings, Notice = notice, Banner = banner, Toast = toast, Rate = rate, Intro = intro, MainCamera = camera,
        };
    }
}
