using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The app wall's texts, from the translation table.</summary>
public static class AppWallTexts
{
    public const string ListError = "appwall_list_error";
    public const string NetworkError = "appwall_network_error";
    public const string ReceivedBefore = "appwall_reward_got_before";
    public const string RewardSuccess = "appwall_reward_success";
    public const string BadPackage = "appwall_bad_package";

    public static string Get(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>The reward line of an entry: the reward table's own text, or its translation in the English edition.</summary>
    public static string Reward(AppData entry)
    {
        if (LanguageManger.isChineseVersion || entry.RewardDescribe.Length == 0) return entry.RewardDescribe;
        string text = Get("appwall_reward_" + entry.RewardType);
        return text.Length > 0 ? text : entry.RewardDescribe;
    }
}
