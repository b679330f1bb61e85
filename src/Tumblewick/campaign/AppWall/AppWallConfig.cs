namespace Tumblewick.Campaign.AppWall;

/// <summary>The app wall's fixed settings.</summary>
public static class AppWallConfig
{
    /// <summary>Seconds a reward claim may keep the waiting overlay up.</summary>
    public const float GET_REWARD_WAIT_TIME = 15f;

    /// <summary>Claims go to <see cref="TEST_SERVER_DOMAIN"/> instead of the SDK's domain.</summary>
    public const bool TEST_MODE = false;

    /// <summary>The test server's domain used under <see cref="TEST_MODE"/>.</summary>
    public const string TEST_SERVER_DOMAIN = "";

    /// <summary>Rows the wall builds ahead.</summary>
    public const int LIST_INIT_COUNT = 10;

    /// <summary>The largest installer a download accepts.</summary>
    public const long MAX_PACKAGE_BYTES = 200L * 1024 * 1024;

    /// <summary>Redirect hops a download follows.</summary>
    public const int MAX_REDIRECTS = 5;
}
