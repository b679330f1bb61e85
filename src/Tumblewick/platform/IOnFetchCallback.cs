namespace Tumblewick.Platform;

/// <summary>The game side of a fetch notification.</summary>
public interface IOnFetchCallback
{
    void onSuccess();
    void onFailed();
}
