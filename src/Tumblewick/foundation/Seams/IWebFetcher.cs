namespace Tumblewick.Foundation.Seams;

/// <summary>A GET request for raw bytes; the completion runs on the main thread.</summary>
public interface IWebFetcher
{
    /// <summary>Fetches <paramref name="url"/>; <paramref name="done"/> gets the bytes, or null and an error text.</summary>
    void GetBytes(string url, Action<byte[]?, string?> done);
}
