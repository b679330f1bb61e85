using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Sound;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's result screen: one of three pages, each made afresh from its template when it opens (the reward
/// reel after a win, the lost page, the revive page after a death), and the way back to the board or into the game.
/// </summary>
public sealed class KnightResultUI : Behaviour
{
    public SceneObject root = null!;
    public SceneObject successPage = null!, failedPage = null!, relivePage = null!;
    /// <summary>Make a page inside the container given.</summary>
    public Func<SceneObject, SceneObject> rewardPageTemplate = null!, losePageTemplate = null!, revivePageTemplate = null!;
    public IPageControl? _pageControl;

    public bool IsOpen => root.ActiveSelf;

    public void SetPageController(IPageControl? control) => _pageControl = control;

    public void Open() => root.SetActive(true);

    public void Close() => root.SetActive(false);

    public void OpenSuccess()
    {
        Sounds?.PlayKnightVictory();
        OpenPage(successPage, rewardPageTemplate);
        UsageAnalytics.Record(UsageConst.HamsterKnight_Reward_Shown);
    }

    public void OpenFailed() => OpenPage(failedPage, losePageTemplate);

    public void OpenRelive() => OpenPage(relivePage, revivePageTemplate);

    /// <summary>The page currently shown, or null.</summary>
    public SceneObject? CurrentPage =>
        !IsOpen ? null : new[] { successPage, failedPage, relivePage }.FirstOrDefault(p => p.ActiveSelf)?.Children.LastOrDefault();

    void OpenPage(SceneObject container, Func<SceneObject, SceneObject> template)
    {
        Open();
        foreach (var page in new[] { successPage, failedPage, relivePage }) page.SetActive(page == container);
        foreach (var old in container.Children.ToArray()) old.Destroy();
        var created = template(container);
        created.Rect.Scale = System.Numerics.Vector2.One;
        created.Rect.Stretch();
        Sounds?.OnSoundSetChanged(SoundManagerOld.SoundSet.None);
    }

    static SoundManagerOld? Sounds => SoundManagerOld._instance;

    public void BackToMergeGame()
    {
        _pageControl?.BackToMergeGame();
        Sounds?.OnSoundSetChanged(SoundManagerOld.SoundSet.Main);
        Sounds?.StartBgm();
    }

    public void ReviveToKnightGame()
    {
        successPage.SetActive(false);
        failedPage.SetActive(false);
        relivePage.SetActive(false);
        _pageControl?.ReliveToKnightGame();
        Sounds?.OnSoundSetChanged(SoundManagerOld.SoundSet.HamsterKnight);
    }
}
