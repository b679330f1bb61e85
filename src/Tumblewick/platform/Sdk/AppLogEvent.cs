namespace Tumblewick.Platform.Sdk;

/// <summary>The facade of an outside event-log SDK; this build sends it nothing.</summary>
public static class AppLogEvent
{
    public static void SetPurchase(string content_type, string content_name, string content_id, int content_num,
        string payment_channel, string currency, bool is_success, int currency_amount) { }
    public static void SetRegister(string method, bool is_success) { }
    public static void SetUpdateLevel(int level) { }
    public static void SetUpdateLevel(string levelName) { }
    public static void onEventV3(string path) { }
}
