/*
 * Lets game code play sounds and open dialogs without knowing what carries them out; a notice's
 * onClose and adName may be null, its content and title may not.
 */
namespace Tumblewick.Game;

/// <summary>Sounds, haptics and the shared dialogs as the board uses them.</summary>
public interface IBoardFeedback
{
    void PlayClickBox();
    void PlayClickPrize();
    void PlayClickSpawnBox();
    void PlayCoinCollect();
    void OpenNotice(string content, string title, Action? onClose, bool positive, string? adName);
    void OpenShortNotice(string content, string title, Action? onClose, bool positive, string? adName);
    void ShowToast(string text);
    void ShowMessage(string text, float seconds, MessageColor color, bool isBuff = false);
}

public enum MessageColor { Green, Red, Yellow }
