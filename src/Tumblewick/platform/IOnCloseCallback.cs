namespace Tumblewick.Platform;

/// <summary>The game side of a close notification.</summary>
public interface IOnCloseCallback
{
    void onClose();
}
