/*
 * Checks the addresses PromotionConst builds and the token sent with them. Tests on a bare
 * HeadlessHost call ConnectSdk for domain, application and token, then compare the built text.
 * Tests on a CampaignTestBed send real requests and look at what the local server received. The
 * settings and default headers are shared static state, so they must be in place before a builder
 * runs, and SetToken has to be called after the token changes for the Cookie header to follow.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Campaign;

public class PromotionConstTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a builder and this table finds it.
    /// The entries are delegates and run only when a test calls them, after the host and settings
    /// are ready.
    /// </summary>
    static readonly Dictionary<string, Func<string>> Builders = new()
    {
        ["GetBaseUrl"] = PromotionConst.GetBaseUrl,
        ["GetLuckDrawUrl"] = PromotionConst.GetLuckDrawUrl,
        ["GetPromotionInfoUrl"] = PromotionConst.GetPromotionInfoUrl,
        ["GetMyInfoUrl"] = PromotionConst.GetMyInfoUrl,
        ["GetMyInfoUrlV2OrV3"] = PromotionConst.GetMyInfoUrlV2OrV3,
        ["GetDrawRewardUrl"] = PromotionConst.GetDrawRewardUrl,
        ["GetGoldEggUrl"] = PromotionConst.GetGoldEggUrl,
        ["GetSignInDataUrl"] = PromotionConst.GetSignInDataUrl,
        ["GetPromotionRulesUrl"] = PromotionConst.GetPromotionRulesUrl,
        ["UploadUserInfoUrl"] = PromotionConst.UploadUserInfoUrl,
        ["GetParticipantsUrl"] = PromotionConst.GetParticipantsUrl,
        ["GetActionStatusUrl"] = PromotionConst.GetActionStatusUrl,
        ["GetPromotionContextUrl"] = PromotionConst.GetPromotionContextUrl,
        ["GeKeyActionUrl"] = PromotionConst.GeKeyActionUrl,
        ["GetWinnersUrl"] = PromotionConst.GetWinnersUrl,
        ["GetBasePromotionUrlV2"] = PromotionConst.GetBasePromotionUrlV2,
    };

    /// <summary>
    /// The rows separate the ways a version is chosen. GetMyInfoUrlV2OrV3 falls back from v3 to v2,
    /// while GetGoldEggUrl falls back to no version at all. GetActionStatusUrl and
    /// GetPromotionContextUrl use v3 even when the flag is off, and GetMyInfoUrl has no version
    /// even when it is on. The key action, winners and two base addresses carry no strategy number.
    /// </summary>
    [Theory]
    [InlineData("GetMyInfoUrl", "43", true, "/promotion/43/my")]
    [InlineData("GetMyInfoUrlV2OrV3", "43", true, "/promotion/v3/43/my")]
    [InlineData("GetMyInfoUrlV2OrV3", "25", false, "/promotion/v2/25/my")]
    [InlineData("GetDrawRewardUrl", "24", true, "/promotion/v3/24/my/reward/draw")]
    [InlineData("GetDrawRewardUrl", "24", false, "/promotion/v2/24/my/reward/draw")]
    [InlineData("GetGoldEggUrl", "43", true, "/promotion/v3/43/hit_egg")]
    [InlineData("GetGoldEggUrl", "43", false, "/promotion/43/hit_egg")]
    [InlineData("GetActionStatusUrl", "25", false, "/promotion/v3/25/action_status")]
    [InlineData("GetPromotionContextUrl", "24", false, "/promotion/v3/24")]
    [InlineData("GetPromotionInfoUrl", "25", true, "/promotion/25")]
    [InlineData("GetSignInDataUrl", "43", true, "/promotion/43/sign")]
    [InlineData("GetPromotionRulesUrl", "43", true, "/promotion/43/rules")]
    [InlineData("UploadUserInfoUrl", "24", true, "/promotion/24/winners")]
    [InlineData("GetParticipantsUrl", "43", true, "/promotion/43/participants")]
    [InlineData("GetBasePromotionUrlV2", "25", true, "/promotion/v2/25")]
    [InlineData("GeKeyActionUrl", "43", true, "/promotion/game/keyaction")]
    [InlineData("GetWinnersUrl", "25", true, "/game/luckydraw3/winners")]
    [InlineData("GetBaseUrl", "24", true, "/promotion")]
    [InlineData("GetLuckDrawUrl", "24", true, "/game/luckydraw3")]
    public void Addresses_join_domain_version_strategy_and_path(string builder, string strategy, bool v3, string path)
    {
        using var host = new HeadlessHost();
        // The strategy number is not set directly but follows from the application package: 25 for
        // Oppo, 24 for Vivo and 43 for the normal one. The domain has no scheme, so the https in
        // the expected address is added on the way.
        CampaignTestBed.ConnectSdk("campaign.example", application: strategy switch
        {
            "25" => OppoPlatform.PACKAGE,
            "24" => VivoPlatform.PACKAGE,
            _ => NormalPlatform.PACKAGE,
        });
        CampaignEnvironment.HasPromotionV3 = () => v3;
        Assert.Equal("https://campaign.example" + path, Builders[builder]());
    }

    [Theory]
    [InlineData("https://campaign.example", "https://campaign.example")]
    [InlineData("HTTPS://campaign.example", "HTTPS://campaign.example")]
    [InlineData("campaign.example", "https://campaign.example")]
    [InlineData("httpcampaign.example", "https://httpcampaign.example")]
    [InlineData("campaign.example/http", "https://campaign.example/http")]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000")]
    [InlineData("http://127.8.9.10", "http://127.8.9.10")]
    [InlineData("http://localhost:8080", "http://localhost:8080")]
    [InlineData("http://[::1]:8080", "http://[::1]:8080")]
    [InlineData("http://campaign.example", PromotionConst.RefusedScheme + "http://campaign.example")]
    [InlineData("http://128.0.0.1", PromotionConst.RefusedScheme + "http://128.0.0.1")]
    [InlineData("ftp://campaign.example", PromotionConst.RefusedScheme + "ftp://campaign.example")]
    public void A_domain_keeps_https_keeps_http_only_to_loopback_and_gets_https_without_a_scheme(string domain, string wrapped)
    {
        using var host = new HeadlessHost();
        Assert.Equal(wrapped, PromotionConst.UrlWrap(domain));
    }

    [Fact]
    public void A_refused_address_fails_through_the_failure_path_without_a_transfer()
    {
        using var host = new HeadlessHost();
        CampaignTestBed.ConnectSdk("http://campaign.example");
        // The call must return a promise that is rejected later, not throw, so callers can handle
        // a refused address like any other failed request.
        var promise = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrl(), new PromotionPutBody { action = "reset" });
        host.StepUntil(() => promise.IsSettled);
        Assert.True(promise.IsRejected);
        // The token cookie is not registered for a refused address either.
        Assert.Empty(WebClient.DefaultHeadersFor(PromotionConst.GetMyInfoUrl()));
    }

    /// <summary>
    /// The tag depends on the application, with both store packages sharing one, and the language
    /// depends only on isChineseVersion.
    /// </summary>
    [Theory]
    [InlineData(true, NormalPlatform.PACKAGE, "/promotion/v3/43?ez_tag=gravelin_1_9_1&lan=cn")]
    [InlineData(false, OppoPlatform.PACKAGE, "/promotion/v3/25?ez_tag=tallbarn_1.3_exp2&lan=en")]
    [InlineData(true, VivoPlatform.PACKAGE, "/promotion/v3/24?ez_tag=tallbarn_1.3_exp2&lan=cn")]
    public void Query_forms_carry_the_flavour_tag_and_the_language(bool chinese, string application, string pathAndQuery)
    {
        using var host = new HeadlessHost();
        CampaignTestBed.ConnectSdk("campaign.example", application: application);
        LanguageManger.isChineseVersion = chinese;
        Assert.Equal("https://campaign.example" + pathAndQuery, PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionContextUrl()));
        // The second expectation is derived from the row: cutting at "&" drops the language, and
        // "/v3" goes because GetPromotionInfoUrl has no version. The first row becomes
        // /promotion/43?ez_tag=gravelin_1_9_1.
        Assert.Equal("https://campaign.example" + pathAndQuery.Split('&')[0].Replace("/v3", ""), PromotionConst.WithTag(PromotionConst.GetPromotionInfoUrl()));
    }

    [Fact]
    public void The_rules_page_carries_the_token_escaped_with_tag_and_language()
    {
        using var host = new HeadlessHost();
        CampaignTestBed.ConnectSdk("campaign.example", token: "t;k=1 &x");
        // The token holds characters that mean something in a query. Left unescaped, its "&" would
        // end the value and start another parameter. The space must become %20, not a plus sign.
        Assert.Equal("https://campaign.example/promotion/43/rules?auth_token=t%3Bk%3D1%20%26x&ez_tag=gravelin_1_9_1&lan=en", PromotionConst.GetRulesPageUrl());
    }

    [Theory]
    [InlineData(NormalPlatform.PACKAGE, true, "43")]
    [InlineData(OppoPlatform.PACKAGE, true, "25")]
    [InlineData(VivoPlatform.PACKAGE, false, "24")]
    [InlineData(NormalPlatform.PACKAGE, false, "43")]
    public async Task Every_address_reaches_a_route_of_the_local_server(string application, bool v3, string strategy)
    {
        await using var bed = await CampaignTestBed.StartAsync();
        // Connects again over the settings made by StartAsync, so the row's application picks the
        // strategy number while requests still go to the bed's server.
        CampaignTestBed.ConnectSdk(bed.Server.BaseUrl, application: application);
        CampaignEnvironment.HasPromotionV3 = () => v3;
        // A player who won a phone, so that the claim of its contact data is accepted.
        bed.Server.State.Change(CampaignTestBed.Token, p => p.Rewards["IPHONE"] = 1);
        var sends = new (string Method, string Url, object? Body)[]
        {
            ("GET", PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionInfoUrl()), null),
            ("GET", PromotionConst.WithTagAndLanguage(PromotionConst.GetSignInDataUrl()), null),
            ("GET", PromotionConst.GetMyInfoUrl(), null),
            ("PUT", PromotionConst.GetMyInfoUrlV2OrV3(), new PromotionPutBody { action = "see_video", ez_tag = PromotionConst.GetEzTag() }),
            ("PUT", PromotionConst.GetMyInfoUrl(), new PromotionPutBody { action = "reset", reason = "whatever", city = "shanghai" }),
            ("POST", PromotionConst.GetDrawRewardUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = "cn" }),
            ("POST", PromotionConst.GetGoldEggUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = "cn" }),
            ("GET", PromotionConst.GetParticipantsUrl(), null),
            ("GET", PromotionConst.WithTagAndLanguage(PromotionConst.GetActionStatusUrl()), null),
            ("GET", PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionContextUrl()), null),
            ("POST", PromotionConst.UploadUserInfoUrl(), new PromotionInfoUpload { name = "n", phone = "p", address = "a", ch = "phone", uid = "u" }),
            ("GET", PromotionConst.GetWinnersUrl(), null),
            ("POST", PromotionConst.GeKeyActionUrl(), new PromotionKeyActionBody { action = "user_level_5" }),
        };
        // ToList sends each request exactly once. Without it the lazy query would run again, and
        // send again, on every later pass over the promises.
        var promises = sends.Select(s => PromotionRequest.Send<BaseModel>(s.Method, s.Url, s.Body)).ToList();
        bed.Host.StepUntil(() => promises.All(p => p.IsSettled));

        var codes = new List<int>();
        // A rejected promise is recorded as -1, so it differs from the expected 0 instead of
        // leaving a gap in the list.
        foreach (var p in promises) p.Then(a => codes.Add(a.error_code)).Catch(_ => codes.Add(-1));
        Assert.Equal(Enumerable.Repeat(0, sends.Length), codes);
        Assert.All(bed.Server.Requests, r => Assert.Equal("auth_token=" + CampaignTestBed.Token, r.Cookie));
        // The winners and key action addresses carry no strategy number, so 11 of the 13 requests
        // must contain it.
        Assert.Equal(sends.Length - 2, bed.Server.Requests.Count(r => r.Path.Contains("/" + strategy)));
    }

    [Fact]
    public async Task The_token_header_is_replaced_on_each_set_and_never_sent_to_the_picture_host()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        var logged = new List<string>();
        // Log entries may arrive from another thread, so the list is locked both when it is filled
        // and when it is read.
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e => { lock (logged) logged.Add(e.Message); });
        // The server has to know the new token, or it would refuse the request below.
        bed.Server.RegisterToken("second-token");
        bed.Sdk.Settings = bed.Sdk.Settings with { Token = "second-token" };
        // Changing the settings alone does not touch the header. This call carries the new token
        // into it.
        PromotionConst.SetToken();

        var my = PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl());
        // Sent through WebClient directly, where default headers are applied, so a missing cookie
        // shows that the header is bound to the campaign address and not to all requests.
        var picture = WebClient.SendText(new WebRequest("GET", bed.Server.PictureBaseUrl + "/prize/IPHONE.png"));
        bed.Host.StepUntil(() => my.IsSettled && picture.IsSettled);

        var toCampaign = bed.Server.Requests.Single(r => !r.ToPictureHost);
        // The header count of 1 proves replacement: adding the second token beside the first would
        // also deliver it, but with two Cookie headers.
        Assert.Equal(("auth_token=second-token", 1), (toCampaign.Cookie, toCampaign.CookieHeaderCount));
        Assert.True(my.IsResolved);
        Assert.Null(bed.Server.Requests.Single(r => r.ToPictureHost).Cookie);
        Assert.True(picture.IsResolved);
        lock (logged) Assert.DoesNotContain(logged, line => line.Contains("second-token"));
    }

    /// <summary>
    /// Plus, slash and equals signs pass unescaped. A semicolon would end the cookie pair and a
    /// line break would end the header line, so tokens with these, a comma or a tab are refused.
    /// </summary>
    [Theory]
    [InlineData("ab+c/d==", true)]
    [InlineData("a;b", false)]
    [InlineData("a,b", false)]
    [InlineData("a\r\nX-Evil: 1", false)]
    [InlineData("a\tb", false)]
    public async Task The_cookie_carries_the_token_as_it_stands_and_refuses_one_that_could_break_out(string token, bool set)
    {
        await using var bed = await CampaignTestBed.StartAsync();
        var logged = new List<string>();
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e => { lock (logged) logged.Add(e.Message); });
        bed.Sdk.Settings = bed.Sdk.Settings with { Token = token };
        PromotionConst.SetToken();
        var headers = WebClient.DefaultHeadersFor(bed.Server.BaseUrl + "/promotion");
        if (set) Assert.Equal("auth_token=" + token, headers["Cookie"]);
        else
        {
            // The cookie set when the bed started must be gone too, so a refused token does not
            // leave the previous one in use.
            Assert.False(headers.ContainsKey("Cookie"));
            lock (logged) Assert.Contains(logged, l => l.Contains("Campaign token not set"));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("stranger")]
    public async Task A_missing_or_unknown_token_is_refused_with_1001(string? token)
    {
        await using var bed = await CampaignTestBed.StartAsync();
        // The null row sends no cookie at all. "stranger" is well formed, so its header is set,
        // but the server never registered it.
        if (token is null) WebClient.RemoveDefaultHeader("Cookie");
        else { bed.Sdk.Settings = bed.Sdk.Settings with { Token = token }; PromotionConst.SetToken(); }

        var put = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), new PromotionPutBody { action = "sign_in" });
        var key = PromotionRequest.Post<BaseModel>(PromotionConst.GeKeyActionUrl(), new PromotionKeyActionBody { action = "user_level_5" });
        bed.Host.StepUntil(() => put.IsSettled && key.IsSettled);
        int putCode = 0, keyCode = 0;
        // The refusal comes as a resolved answer with an error code. Had a promise been rejected,
        // its code would stay 0 and the comparison would fail.
        put.Then(a => putCode = a.error_code);
        key.Then(a => keyCode = a.error_code);
        Assert.Equal((CampaignServerHost.TokenRefused, CampaignServerHost.TokenRefused), (putCode, keyCode));
    }
}
