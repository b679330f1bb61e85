using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's play screen: the progress bar of kills and the level, the start overlay in front of the game
/// core, and the core's listener, which counts kills and routes a death and a win to the result screen.
/// </summary>
public sealed class KnightGameUI : Behaviour, IGameInfoListener
{
    public const float ProgressDefaultWidth = 238.0f;
    const float ProgressTime = 0.2f;

    public IPageControl? _pageControl;
    public SceneObject root = null!;
    public HamsterKnightGameCore hamsterKnightGameCore = null!;
    public RectTransform progress = null!;
    public ParticleEmitter? progressParticle;
    public Text level = null!;
    public KnightOverlay overlay = null!;

    static HamsterKnightGameManager Manager => HamsterKnightGameManager.Instance;

    protected override void Start() => hamsterKnightGameCore ??= SceneObject.GetComponent<HamsterKnightGameCore>()!;

    public bool IsOpen => root.ActiveSelf;

    public void SetPageController(IPageControl? control) => _pageControl = control;

    public void Open()
    {
        root.SetActive(true);
        Manager.hitCount = 0;
        RefreshUI();
        overlay.StartPlay();
    }

    public void StartGame()
    {
        hamsterKnightGameCore.StartGame();
        hamsterKnightGameCore.SetGameInfoListener(this);
        UsageAnalytics.Record(UsageConst.HamsterKnight_Playground_Shown);
        Log.Info($"Knight game: started at level {Manager.level}");
    }

    /// <summary>After a revive: the game goes on from the same count.</summary>
    public void ReOpen()
    {
        root.SetActive(true);
        hamsterKnightGameCore.RestartGame();
        hamsterKnightGameCore.SetGameInfoListener(this);
    }

    public void Close()
    {
        hamsterKnightGameCore.EndGame();
        hamsterKnightGameCore.SetGameInfoListener(null);
        root.SetActive(false);
    }

    public void GotoSuccess() => _pageControl?.GotoSuccess();
    public void GotoFailed() => _pageControl?.GotoFailed();
    public void GotoRelive() => _pageControl?.GotoRelive();

    public void RefreshUI()
    {
        SetProgress(Manager.hitCount / (float)HamsterKnightGameManager.SuccessCount);
        level.Content = string.Format(CultureInfo.InvariantCulture, KnightTexts.Get("knight_level"), Manager.level);
    }

    public void SetProgress(float amount)
    {
        // An empty bar is shown at once, not animated down from the last game.
        if (MathF.Abs(amount) < 1e-7f) progress.Width = 0f;
        if (progressParticle is not null) progressParticle.ScatterTime = 0.35f * amount;
        progress.KillTweens();
        progress.TweenSize(new System.Numerics.Vector2(amount * ProgressDefaultWidth, progress.Height), ProgressTime).SetEase(Ease.InOutCubic);
    }

    public void HitAnEnemy()
    {
        Manager.hitCount++;
        Log.Info($"Knight game: a monster struck down ({Manager.hitCount}).");
        RefreshUI();
    }

    public void Dead()
    {
        hamsterKnightGameCore.PauseGame();
        GotoRelive();
    }

    public void Success()
    {
        KnightUsage.GameOver(success: true);
        HamsterKnightGameManager.ShowGameEndFullScreenAd();
        Manager.level = Manager.level + 1;
        GotoSuccess();
    }
}
