/*
 * Answers several hook interfaces from one shared, stateless instance, so callers can use a hook
 * without a null check. Queries return false and commands do nothing, apart from the notice, toast
 * and message methods, which write their text to the log.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Game;

/// <summary>The do-nothing default of every board hook: no buffs, no tutorial, silent dialogs (logged).</summary>
public sealed class NoHooks : ITimedBuffs, ITutorialHooks, IGoldEggHooks, IProgressHooks, IBoardFeedback, IMysteryDialog
{
    public static readonly NoHooks Instance = new();
    NoHooks() { }

    public bool HasBetterBoxBuff() => false;
    public bool HasFasterBoxBuff() => false;
    public bool HasAutoMergeBuff() => false;
    public void AddAutoMergeTime() { }
    public void ResetBuffWhenRebuild() { }

    public bool IsInTutorial => false;
    public bool ShouldTutorial() => false;
    public void Next() { }
    public void MarkGuide(MergeHouse house, string guideId) { }
    public void OnPieceClicked(MergeHouse house) { }

    /// <summary>
    /// False here lets auto-merge go on, as it is held back while the dialog's panel is shown.
    /// </summary>
    public bool PanelShown => false;

    public bool IsIconActive => false;
    public void AddExp(long exp) { }

    public void UpdateAchiGot(int level) { }
    public void ResetAchi() { }
    public void ResetQuest() { }
    public void ResetTaskWhenRebuild() { }

    public void PlayClickBox() { }
    public void PlayClickPrize() { }
    public void PlayClickSpawnBox() { }
    public void PlayCoinCollect() { }
    /// <summary>
    /// Logs the title and content only; onClose is not invoked, so work a caller puts there does
    /// not run.
    /// </summary>
    public void OpenNotice(string content, string title, Action? onClose, bool positive, string? adName) =>
        Log.Info($"Notice: {title}: {content}");
    public void OpenShortNotice(string content, string title, Action? onClose, bool positive, string? adName) =>
        Log.Info($"Notice: {title}: {content}");
    public void ShowToast(string text) => Log.Info($"Toast: {text}");
    /// <summary>
    /// The duration, colour and buff flag have no effect on the logged line.
    /// </summary>
    public void ShowMessage(string text, float seconds, MessageColor color, bool isBuff = false) => Log.Info($"Message: {text}");
}
