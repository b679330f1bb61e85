using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>A browser for tests: keeps the opened addresses.</summary>
public sealed class FakeSystemBrowser : ISystemBrowser
{
    public List<string> Opened { get; } = new();
    public bool Result { get; set; } = true;
    public bool Open(string url) { Opened.Add(url); return Result; }
}
