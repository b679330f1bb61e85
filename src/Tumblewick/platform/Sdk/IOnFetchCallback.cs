namespace Tumblewick.Platform.Sdk;

/// <summary>The game side of a fetch notification.</summary>
public interface IOnFetchCallback
{
    void onSuccess();
    void onFailed();
}
