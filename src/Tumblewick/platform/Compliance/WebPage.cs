using Tumblewick.Engine.Scene;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>One open web page: its margins in pixels and its address, handed to the system browser.</summary>
public sealed class WebPage : Behaviour
{
    public int Left { get; private set; }
    public int Top { get; private set; }
    public int Right { get; private set; }
    public int Bottom { get; private set; }
    public bool Visible { get; private set; } = true;
    /// <summary>The browser accepted the address.</summary>
    public bool Opened { get; private set; }

    public void SetMargins(int left, int top, int right, int bottom) => (Left, Top, Right, Bottom) = (left, top, right, bottom);

    public void Load(string url) => Opened = PlatformSeams.Browser.Open(url);
}
