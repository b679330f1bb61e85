using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// Finds the app wall's screens under the canvas "AppWallCanvas": the list, the message dialog, the waiting
/// overlay and the background. The back key closes the dialog, then the list (not while a claim waits).
/// </summary>
public sealed class AppWallUIManger : Behaviour
{
    public const string CanvasName = "AppWallCanvas";

    public AppWallView? MainView;
    public AppWallDialog? AWDialog;
    public SceneObject? WaittingDialog;
    public SceneObject? AppWallBg;
    SceneObject? canvas;

    public void Init()
    {
        if (MainView is { IsDestroyed: false } && AWDialog is { IsDestroyed: false }) return;
        canvas = SceneManager.Active.Find(CanvasName);
        if (canvas is null) return;
        MainView = canvas.Find("AppWallView")?.GetComponent<AppWallView>();
        AWDialog = canvas.Find("AppWallDialog")?.GetComponent<AppWallDialog>();
        WaittingDialog = canvas.Find("AppWallAwait");
        AppWallBg = canvas.Find("AppWallBg");
    }

    public void Show()
    {
        AppWallBg?.SetActive(true);
        if (MainView is null) return;
        MainView.SceneObject.SetActive(true);
        MainView.Show();
    }

    public void ShowDialog(string text) => AWDialog?.Show(text);

    public void ShowWaitting() => WaittingDialog?.SetActive(true);

    public void HideWaitting() => WaittingDialog?.SetActive(false);

    public bool IsWaiting => WaittingDialog is { ActiveSelf: true };

    protected override void OnEnable() => EventSystem.BackPressed += OnBack;

    protected override void OnDisable() => EventSystem.BackPressed -= OnBack;

    void OnBack()
    {
        if (IsWaiting) return;
        if (AWDialog is { IsDestroyed: false, IsShown: true }) { AWDialog.PressOK(); return; }
        if (MainView is { IsDestroyed: false, IsShown: true }) MainView.Close();
    }
}
