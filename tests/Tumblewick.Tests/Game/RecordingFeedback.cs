/*
 * Replaces the board's feedback in tests: texts of every kind go into the caller's list in call
 * order, and some sounds are only counted.
 */
using Tumblewick.Game;

namespace Tumblewick.Tests.Game;

/// <summary>Feedback that records the texts of notices, toasts and messages.</summary>
internal sealed class RecordingFeedback(List<string> texts) : IBoardFeedback
{
    public int Boxes, Prizes, Coins;
    /// <summary>
    /// The newest notice's close action, held but not run, so a test can decide when to close it;
    /// null if that notice had none.
    /// </summary>
    public Action? LastClose;
    public void PlayClickBox() => Boxes++;
    public void PlayClickPrize() => Prizes++;
    public void PlayClickSpawnBox() { }
    public void PlayCoinCollect() => Coins++;
    public void OpenNotice(string content, string title, Action? onClose, bool positive, string? adName) { texts.Add(content); LastClose = onClose; }
    public void OpenShortNotice(string content, string title, Action? onClose, bool positive, string? adName) { texts.Add(content); LastClose = onClose; }
    public void ShowToast(string text) => texts.Add(text);
    public void ShowMessage(string text, float seconds, MessageColor color, bool isBuff = false) => texts.Add(text);
}
