/*
 * Passes the game's requests for sounds and dialogs on to the foundation's shared instances. Each
 * call looks its instance up anew and does nothing while there is none, so a notice's onClose is
 * then not called either.
 */
using Tumblewick.Engine.Rendering;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Sound;

namespace Tumblewick.Game;

/// <summary>The board's sounds and dialogs through the foundation's sound manager, notice, toast and banner.</summary>
public sealed class FoundationFeedback : IBoardFeedback
{
    public void PlayClickBox() => SoundManagerOld.Instance?.PlayClickBox();
    public void PlayClickPrize() => SoundManagerOld.Instance?.PlayClickPrize();
    public void PlayClickSpawnBox() => SoundManagerOld.Instance?.PlayClickSpawnBox();
    public void PlayCoinCollect() => SoundManagerOld.Instance?.PlayClickCollectCoin();

    /// <summary>
    /// A null onClose stays null rather than becoming an empty callback, and a null adName is
    /// passed as an empty string.
    /// </summary>
    public void OpenNotice(string content, string title, Action? onClose, bool positive, string? adName) =>
        NoticeUI.instance?.OpenNotice(content, title, onClose is null ? null : () => onClose(), positive, adName ?? "");

    public void OpenShortNotice(string content, string title, Action? onClose, bool positive, string? adName) =>
        NoticeUI.instance?.OpenShortNotice(content, title, onClose is null ? null : () => onClose(), positive, adName ?? "");

    public void ShowToast(string text) => ToastDialog.Instance?.Show(text);

    /// <summary>
    /// Colours other than red and yellow, including values outside the enum, are shown in green.
    /// </summary>
    public void ShowMessage(string text, float seconds, MessageColor color, bool isBuff = false) =>
        MessageHandler._instance?.ShowMessage(text, seconds, color switch
        {
            MessageColor.Red => Color.Red,
            MessageColor.Yellow => new Color(255, 200, 40),
            _ => Color.Green,
        }, isBuff);
}
