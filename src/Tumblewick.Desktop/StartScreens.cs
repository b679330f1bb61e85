using Tumblewick.Foundation;

namespace Tumblewick.Desktop;

/// <summary>Opens the screen the command line names over the home screen, once the first frame has started everything.</summary>
public static class StartScreens
{
    public static void Open(FoundationScene scene, string? screen)
    {
        if (screen is null) return;
        var home = scene.Home;
        Action open = screen switch
        {
            "settings" => home.OpenSettings,
            "notice" => home.OpenNotice,
            "goodnews" => home.OpenGoodNews,
            "toast" => home.ShowToast,
            "banner" => home.ShowBanner,
            "rate" => home.OpenRate,
            "intro" => home.PlayIntro,
            _ => () => { },
        };
        // After the first frame, when every screen has run its start step.
        home.Invoke("OpenAtStart", open, 0.05f);
    }
}
