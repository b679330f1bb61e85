namespace Tumblewick.Sdk;

/// <summary>
/// The vendor SDK as the game's bridge reaches it: the root class with its managers, and the utility classes.
/// Method names follow the vendor's own API so that the bridge reads like the calls it makes.
/// </summary>
public interface ISdk
{
    /// <summary>The usage manager (the root class's static <c>usage()</c>).</summary>
    IUsageManager usage();
    /// <summary>The A/B service manager (the root class's static <c>toblarn()</c>).</summary>
    IAbTestManager toblarn();
    /// <summary>The ad manager (the root class's static <c>brisal()</c>).</summary>
    IAdManager brisal();
    /// <summary>The utility classes: domains, channel, device data, tokens, app installs, version, splash.</summary>
    ISdkUtils utils();
    /// <summary>The outside analytics SDK.</summary>
    IAnalyticsSdk analytics();
}
