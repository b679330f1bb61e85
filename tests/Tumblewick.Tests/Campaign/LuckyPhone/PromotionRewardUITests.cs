/*
 * Exercises the contact form for a won prize, from opening to a sent, refused or abandoned claim.
 * A test starts a LuckyPhoneBed, opens the form for a source ("phone" or "piece"), types through
 * Fill and presses confirm or close. Settle then lets the request and its answer finish, so checks
 * on the reply come after it. Results are read from the form and its banner, from the requests the
 * bed recorded, and from the preference keys that mark a claim as sent.
 */
using System.Text.Json;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Platform.Usage;
using Tumblewick.Tests.Foundation;

namespace Tumblewick.Tests.Campaign.LuckyPhone;

public class PromotionRewardUITests
{
    const string Winners = "/promotion/43/winners";
    const string Name = "张小明", Id = "110101199003074512", Phone = "13812345678", Address = "上海市黄浦区南京东路1号";

    /// <summary>
    /// The defaults make a complete, agreed form, so a caller passes only what it wants to spoil.
    /// The controls are dereferenced without a null check, so the panel is opened first.
    /// </summary>
    static void Fill(PromotionRewardUI form, string name = Name, string id = Id, string phone = Phone, string address = Address, bool agree = true)
    {
        form.nameInput!.Text = name;
        form.idInput!.Text = id;
        form.phoneInput!.Text = phone;
        form.addressInput!.Text = address;
        form.agreement!.IsOn = agree;
    }

    /// <summary>
    /// Each row spoils one thing: the agreement in the first, one field in the others. The single
    /// space in the id row shows that blank text counts as missing, not just empty text.
    /// </summary>
    [Theory]
    [InlineData(Name, Id, Phone, Address, false)]
    [InlineData("", Id, Phone, Address, true)]
    [InlineData(Name, " ", Phone, Address, true)]
    [InlineData(Name, Id, "", Address, true)]
    [InlineData(Name, Id, Phone, "", true)]
    public async Task A_missing_field_or_agreement_shows_the_fill_in_message_and_sends_nothing(string name, string id, string phone, string address, bool agree)
    {
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.Rewards["IPHONE"] = 1);
        bed.Form.OpenPanel("phone");
        Fill(bed.Form, name, id, phone, address, agree);
        // The button follows the agreement alone: in the four rows with a missing field it is
        // still interactable, so the fields have to be checked on the click.
        Assert.Equal(agree, bed.Form.submitBtn!.Interactable);
        // Calling the handler directly bypasses the disabled button, so the first row proves that
        // the handler checks the agreement too.
        bed.Form.OnConfirmClick();
        bed.Settle();
        Assert.Equal(LuckyPhoneBed.L("promotion_fill_info"), bed.Banner.prevText);
        Assert.Empty(bed.Requests);
        Assert.True(bed.Form.IsOpen);
    }

    /// <summary>
    /// The source decides which key is written: "piece" writes IsPhoneGetKey and "phone" writes
    /// IsPhoneGetFromDrawKey. The last column is the key that must stay absent.
    /// </summary>
    [Theory]
    [InlineData("piece", PromotionRewardUI.IsPhoneGetKey, PromotionRewardUI.IsPhoneGetFromDrawKey)]
    [InlineData("phone", PromotionRewardUI.IsPhoneGetFromDrawKey, PromotionRewardUI.IsPhoneGetKey)]
    public async Task A_sent_claim_marks_its_key_clears_the_form_and_leaves_the_data_nowhere_but_the_server(string from, string written, string untouched)
    {
        // The player holds both a phone and fragments, so the server can accept the claim from
        // either source.
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => { p.Rewards["IPHONE"] = 1; p.Rewards["IPHONE_piece_three"] = 10; });
        using var log = new LogCapture();
        bed.Form.OpenPanel(from);
        Fill(bed.Form);
        bed.Form.OnConfirmClick();
        // The second click lands before Settle, while the first claim is still under way, and must
        // not produce a second post.
        bed.Form.OnConfirmClick();
        bed.Settle();

        // Filtered by path because closing the form can add a refresh request of its own.
        var post = Assert.Single(bed.Requests, r => r.Path == Winners);
        using (var body = JsonDocument.Parse(post.Body))
        {
            var b = body.RootElement;
            // The id travels as "uid" and the source as "ch". The email has to be present as an
            // empty string, since GetProperty throws on a missing property.
            Assert.Equal((Name, Id, Phone, Address, from, ""),
                (b.GetProperty("name").GetString(), b.GetProperty("uid").GetString(), b.GetProperty("phone").GetString(),
                 b.GetProperty("address").GetString(), b.GetProperty("ch").GetString(), b.GetProperty("email").GetString()));
        }
        Assert.False(bed.Form.IsOpen);
        Assert.Equal(LuckyPhoneBed.L("promotion_info_submitted"), bed.Banner.prevText);
        // HasKey is stricter than reading a value: the other key may not exist even with 0 in it.
        Assert.Equal((1, false), (Preferences.GetInt(written, 0), Preferences.HasKey(untouched)));
        Assert.Equal(["", "", "", ""], new[] { bed.Form.nameInput!.Text, bed.Form.idInput!.Text, bed.Form.phoneInput!.Text, bed.Form.addressInput!.Text });
        // Nothing personal in the log, the usage events or what the server keeps.
        string everywhere = string.Join("\n", log.Entries.Select(e => e.Message)) + string.Join("\n", bed.Campaign.Sdk.Calls.Select(c => string.Join(",", c.Args))) +
                            JsonSerializer.Serialize(bed.Server.State.Players);
        foreach (var secret in new[] { Name, Id, Phone, Address }) Assert.DoesNotContain(secret, everywhere);
        // The server does keep the source of the claim, which is how it knows that contact data
        // arrived.
        Assert.Contains(from, bed.Server.State.Read(CampaignTestBed.Token, p => p.ContactReceivedFor));
        Assert.Equal(2, bed.Usage.Count(u => u.Event == UsageConst.Fragment_Exchange_Info));
    }

    [Fact]
    public async Task A_refused_claim_shows_the_network_text_and_keeps_the_form_with_its_data()
    {
        // No phone won and no fragments: the server refuses the claim.
        await using var bed = await LuckyPhoneBed.StartAsync();
        bed.Form.OpenPanel("piece");
        Fill(bed.Form);
        bed.Form.OnConfirmClick();
        bed.Settle();
        // The banner shows the text without its line breaks, so the expected text is stripped in
        // the same way.
        Assert.Equal(LuckyPhoneBed.L("promotion_network_crash").Replace("\n", ""), bed.Banner.prevText);
        Assert.True(bed.Form.IsOpen);
        // The uploading flag has to drop again after a refusal, not only after a success.
        Assert.Equal((Name, false), (bed.Form.nameInput!.Text, bed.Form.isUploading));
        Assert.False(Preferences.HasKey(PromotionRewardUI.IsPhoneGetKey));
    }

    [Fact]
    public async Task Offline_the_confirm_sends_nothing_and_closing_refreshes_the_panel()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        bed.Form.OpenPanel("phone");
        Fill(bed.Form);
        InternetReachability.Override = false;
        bed.Form.OnConfirmClick();
        Assert.True(bed.Form.IsOpen);
        // Back online before closing, because closing is what sends the refresh.
        InternetReachability.Override = true;
        bed.Form.OnCloseClick();
        bed.Settle();
        Assert.False(bed.Form.IsOpen);
        // The exact list shows that the offline confirm was dropped, not queued: once the
        // connection is back, only the refresh goes out.
        Assert.Equal(["/promotion/43/my"], bed.Requests.Select(r => r.Path));
        // The typed data stays for the next opening.
        Assert.Equal(Name, bed.Form.nameInput!.Text);
    }
}
