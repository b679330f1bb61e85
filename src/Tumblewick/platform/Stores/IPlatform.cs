namespace Tumblewick.Platform.Stores;

/// <summary>The constants of one store flavour.</summary>
public interface IPlatform
{
    /// <summary>The campaign tag sent with campaign requests.</summary>
    string GetEzTag();
    /// <summary>The server strategy segment of campaign and app-wall paths.</summary>
    string GetStrategy();
    /// <summary>The analytics SDK's application key (a build setting).</summary>
    string GetUMengKey();
    int GetPromotionId();
    int GetFullScreenVideoTU(string? adName);
    int GetRewardAdTU(string? adName);
    string GetFileProvider();
    string GetPackage();
}
