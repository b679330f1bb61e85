using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Records;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// The campaign server's addresses, built at every call from the SDK's domain, the campaign version
/// and the store flavour's strategy; the token header; the campaign tag; and the campaign's fixed texts.
/// </summary>
public static class PromotionConst
{
    public const string My = "/my";
    public const string GetSignInData = "/sign";
    public const string Draw = "/my/reward/draw";
    public const string Winners = "/winners";
    public const string Egg = "/hit_egg";
    public const string ActionStatus = "/action_status";
    public const string Rules = "/rules";
    public const string KeyAction = "/game/keyaction";
    public const string Participants = "/participants";
    public const string List = "/list";

    /// <summary>Phone fragments that make a phone.</summary>
    public const int REWARD_PIECE_COUNT = 10;

    public const string GetPhoneTitle = "恭喜你，获得 iPhone 11 一台！";
    public static string MyPieceText = DefaultMyPieceText;

    const string DefaultMyPieceText = "iPhone 11碎片*{0}";

    static PromotionConst() => StaticState.RegisterReset(() => MyPieceText = DefaultMyPieceText);
    public const string NoticeTips1 = "恭喜抽到{0}，当前奖品可在“我的奖品”区查看，集满10枚即可兑换手机。";
    public const string NoticeTips1Eng = "Getting {0} ! You can check the prize you've won in the “My Prize” area. Collect 10 fragments to redeem your iPhone.";
    public const string NoticeTips9 = "恭喜抽中{0}，快点击下方按钮填写收货地址吧！";
    public const string NoticeTips9Eng = "Congratulations on drawing {0}, click the button below to fill in the shipping address!";
    public const string ChanceText = "<size=35>立即抽奖</size>\n当前剩余{0}次机会";
    public const string NoticeBtnText5 = "立即填写";
    public const string NoticeBtnText5En = "Fill In Now";
    public const string NoticeTipsNet = "网络连接异常，请检查您的网络～";
    public const string NoticeTipsNetEng = "<size=26>The network is abnormal, please check~</size>";
    public const string NoticeAdLimit = "今日看视频得抽奖机会，次数已经耗尽，明日再来吧！";
    public const string NoticeAdLimitEn = "The chance to draw by watching video today is exhausted. Come back tomorrow!";
    public const string NoticeGoldEgg = "抽手机还没有准备好～";
    public const string NoticeGoldEggEng = "Sweepstake is not ready ~";

    /// <summary>What <see cref="UrlWrap"/> puts before an address it refuses; the web client fails such an address.</summary>
    public const string RefusedScheme = "refused-insecure:";

    /// <summary>
    /// Gives the domain its scheme: "https://" is kept; "http://" is kept only for a loopback host and
    /// refused otherwise (the address then fails in the web client like any failed request); any other
    /// scheme is refused; no scheme gets "https://".
    /// </summary>
    public static string UrlWrap(string url)
    {
        if (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return url;
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && Loopback.IsLoopbackHost(uri.Host)) return url;
            return Refuse(url, "plain http to a host that is not loopback");
        }
        if (url.Contains("://", StringComparison.Ordinal)) return Refuse(url, "not an https address");
        return "https://" + url;
    }

    static string Refuse(string url, string why)
    {
        string shown = Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.GetLeftPart(UriPartial.Authority) : "(unreadable)";
        Log.Warning($"Campaign address refused, {why}: {shown}");
        return RefusedScheme + url;
    }

    static string Domain => Ondrel.Utility.GetDomain() ?? "";
    static string Strategy => Platforms.Instance.GetPlatform().GetStrategy();
    static bool V3 => CampaignEnvironment.HasPromotionV3();

    public static string GetBaseUrl() => UrlWrap(Domain + "/promotion");
    public static string GetLuckDrawUrl() => UrlWrap(Domain + "/game/luckydraw3");
    public static string GetBasePromotionUrl() => UrlWrap(Domain + "/promotion/" + Strategy);
    public static string GetBasePromotionUrlV2() => UrlWrap(Domain + "/promotion/v2/" + Strategy);
    public static string GetBasePromotionUrlV3() => UrlWrap(Domain + "/promotion/v3/" + Strategy);

    public static string GetPromotionInfoUrl() => GetBasePromotionUrl();
    public static string GetMyInfoUrl() => GetBasePromotionUrl() + My;
    public static string GetMyInfoUrlV2OrV3() => (V3 ? GetBasePromotionUrlV3() : GetBasePromotionUrlV2()) + My;
    public static string GetDrawRewardUrl() => (V3 ? GetBasePromotionUrlV3() : GetBasePromotionUrlV2()) + Draw;
    public static string GetGoldEggUrl() => (V3 ? GetBasePromotionUrlV3() : GetBasePromotionUrl()) + Egg;
    public static string GetSignInDataUrl() => GetBasePromotionUrl() + GetSignInData;
    public static string GetPromotionRulesUrl() => GetBasePromotionUrl() + Rules;
    public static string UploadUserInfoUrl() => GetBasePromotionUrl() + Winners;
    public static string GetParticipantsUrl() => GetBasePromotionUrl() + Participants;
    public static string GetActionStatusUrl() => GetBasePromotionUrlV3() + ActionStatus;
    public static string GetPromotionContextUrl() => GetBasePromotionUrlV3();
    public static string GeKeyActionUrl() => GetBaseUrl() + KeyAction;
    public static string GetWinnersUrl() => GetLuckDrawUrl() + Winners;

    public static string GetEzTag() => Platforms.Instance.GetPlatform().GetEzTag();

    /// <summary>The player's token from the SDK. A secret: never logged.</summary>
    public static string GetToken() => Ondrel.Instance.usage.getToken() ?? "";
    public static string GetRuleStr() => "";

    /// <summary>"{url}?ez_tag={tag}&amp;lan={language}", the values escaped.</summary>
    public static string WithTagAndLanguage(string url) =>
        $"{url}?ez_tag={Escape(GetEzTag())}&lan={Escape(PromotionHelper.GetLanguage())}";

    /// <summary>"{url}?ez_tag={tag}", the older panel's query.</summary>
    public static string WithTag(string url) => $"{url}?ez_tag={Escape(GetEzTag())}";

    /// <summary>The rules page with token, tag and language. It carries the token: never log it or show it.</summary>
    public static string GetRulesPageUrl() =>
        $"{GetPromotionRulesUrl()}?auth_token={Escape(GetToken())}&ez_tag={Escape(GetEzTag())}&lan={Escape(PromotionHelper.GetLanguage())}";

    static string Escape(string value) => Uri.EscapeDataString(value ?? "");

    static bool IsCookieSafe(string token)
    {
        foreach (char c in token)
            if (char.IsControl(c) || c is ';' or ',') return false;
        return true;
    }

    /// <summary>
    /// Sets the web client's "Cookie" header to "auth_token=" and the token as it stands, for the campaign server's
    /// host only; a header set before is replaced. Nothing is set when the domain is refused, or when the token
    /// holds a character that would break out of the cookie (a control character, ';' or ',').
    /// Key actions an earlier run could not deliver are sent again then.
    /// </summary>
    public static void SetToken()
    {
        WebClient.RemoveDefaultHeader("Cookie");
        string wrapped = UrlWrap(Domain);
        if (!Uri.TryCreate(wrapped, UriKind.Absolute, out var uri) || !Loopback.IsSecureOrLoopback(uri) || uri.Host.Length == 0)
        {
            Log.Warning("Campaign token not set: the server domain is missing or refused.");
            return;
        }
        string token = GetToken();
        if (!IsCookieSafe(token))
        {
            // A token that could end the cookie or the header line would let it smuggle other headers in.
            Log.Warning("Campaign token not set: it holds a control character, ';' or ','.");
            return;
        }
        WebClient.SetDefaultHeader(uri.Authority, "Cookie", "auth_token=" + token);
        Log.Info($"Campaign token header set for {uri.Authority}.");
        // With the token in place, what an earlier run could not deliver goes out now.
        PromotionKeyAction.ResendPending();
    }
}
