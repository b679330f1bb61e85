namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    public static class Splash
    {
        /// <summary>Hides the SDK's native splash screen.</summary>
        public static void HideSplash() => getNativeCore().utils().hideSplash();
    }
}
