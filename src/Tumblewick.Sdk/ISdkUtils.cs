namespace Tumblewick.Sdk;

/// <summary>The SDK's utility classes, merged: server domains, channel, device data, tokens, installs, version, splash.</summary>
public interface ISdkUtils
{
    /// <summary>The user's token. A secret: never logged.</summary>
    string GetToken();
    /// <summary>The campaign server's domain (it may lack the scheme).</summary>
    string GetDomain();
    string GetChannelCode();
    void emailFeedBack(string address, string subject);
    bool isAppInstalled(string packageName);
    void openApp(string packageName);
    void installApk(string apkFullPath);
    string getVersionName();
    bool isDebug();
    void SSPSend(int adSpace, int sendType, int sspId, string placementId);
    void hideSplash();
    void recordCanLoad(int spaceId, IReadOnlyDictionary<string, object> map);
    string getCDNDomain();
    /// <summary>-1 no connection, 0 unknown, 1 mobile, 2 wifi.</summary>
    int getNetworkType();
    int getMcc();
    int getMnc();
    void recordLauncherTime();
    void showGdprDialog(string appName);
    bool isNotificationEnable();
    string getAuthToken();
    string getDomain(string protocol);
    void updateAuthToken(string token);
    string getNoticeUrl();
    void reportAppStart();
    /// <summary>The running application's id (package name).</summary>
    string getPackageName();
    /// <summary>A value of the application's build settings (analytics keys and the like); empty when absent.</summary>
    string getMetaData(string key);
}
