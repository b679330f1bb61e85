using Tumblewick.Platform.Sdk;
namespace Tumblewick.Platform.Stores;

/// <summary>Feature switches that depend on the distribution channel.</summary>
public static class ChannelCheckHelper
{
    const string NoLuckyWheelChannel = "0020TA";

    public static bool EnableLuckyWheel() =>
        !string.Equals(Ondrel.Utility.GetChannelCode(), NoLuckyWheelChannel, StringComparison.Ordinal);

    public static bool EnableGdpr() => true;
}
