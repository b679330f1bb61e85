namespace Tumblewick.Platform.Sdk;

/// <summary>The game side of a close notification.</summary>
public interface IOnCloseCallback
{
    void onClose();
}
