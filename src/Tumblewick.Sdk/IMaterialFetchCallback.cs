namespace Tumblewick.Sdk;

/// <summary>The SDK's fetch notification of any ad kind.</summary>
public interface IMaterialFetchCallback
{
    void onSuccess(object? ad);
    void onFailed();
}
