/*
 * Checks how share cards are composed, written and handed to the share sheet. The constructor
 * replaces the sheet, image encoder, city and data folder before spawning ShareManager, so a share
 * leaves its trace in the encoder's list of written images and the sheet's list of shared items.
 * While a share is under way further cards are refused, until the application has the focus again.
 * The desktop sheet is tested separately with real files.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Sdk.Fake;
using Tumblewick.Foundation.Data;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Compliance;

public sealed class ShareTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeShareSheet sheet = new();
    readonly RecordingImageEncoder encoder = new();
    readonly DefaultCityInfo city = new() { CoinsSuffix = "12.5K" };
    readonly ShareManager share;

    public ShareTests()
    {
        PlatformSeams.ShareSheet = sheet;
        // A fresh folder name for each test keeps runs apart; Dispose deletes the folder with its
        // contents.
        PlatformSeams.DataFolder = Path.Combine(Path.GetTempPath(), "share-test-" + Guid.NewGuid().ToString("N"));
        ImageEncoding.Encoder = encoder;
        PlatformSeams.City = city;
        PlatformSeams.IsChineseEdition = () => true;
        share = host.Spawn<ShareManager>();
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        // Tests whose encoder only records never create the folder, so its existence is checked
        // first; deleting a missing directory would throw.
        if (Directory.Exists(PlatformSeams.DataFolder)) Directory.Delete(PlatformSeams.DataFolder, true);
    }

    static BuildingSData House(int level) => new() { level = level, title = "小灵兽", titleEn = "Little beast" };

    /// <summary>
    /// The city selects the artwork: Shanghai uses index 0 and Guangzhou index 1 for background,
    /// header and box alike, while title and bottom stay at 1 for both.
    /// </summary>
    [Theory]
    [InlineData("Shanghai", 0)]
    [InlineData("Guangzhou", 1)]
    public void A_discovery_card_is_a_720_by_1280_jpg_shared_as_a_picture(string cityName, int art)
    {
        city.CurrentCity = cityName;
        Assert.True(share.ShareDiscover(House(7)));

        // Read without stepping a frame, so the card has to be rendered and encoded before
        // ShareDiscover returns.
        var (w, h, path) = Assert.Single(encoder.Written);
        Assert.Equal((720, 1280), (w, h));
        Assert.Equal(Path.Combine(PlatformSeams.DataFolder, "varko_share.jpg"), path);
        Assert.Equal((art, art, art, 1, 1, true, false), (share.Card.Background, share.Card.Header, share.Card.Box, share.Card.Title, share.Card.Bottom, share.Card.Light, share.Card.DescImg));
        // Built from the building's level and Chinese title and the city's coin suffix, here 7 and
        // 12.5K; the Chinese edition is set in the constructor.
        Assert.Equal("我在Pellavine解锁\n7级 小灵兽\n总灵力：12.5K", share.Card.DescText);
        Assert.False(share.CameraShown);

        var item = Assert.Single(sheet.Shared);
        // The path comes from the encoder's record, so this also proves that the file handed to
        // the sheet is the one just written.
        Assert.Equal(new SharedItem(Share.Subject, "草地上的小仓鼠在欢快地玩耍，快来加入它们吧！", "Pellavine分享", path, Platforms.Instance.GetPlatform().GetFileProvider()), item);
    }

    [Fact]
    public void A_second_card_is_refused_while_one_is_being_shared()
    {
        // Without the focus the share stays in progress across frames; the refused second card
        // must not write an image either.
        host.Focus(false);                     // the share sheet has taken the focus
        Assert.True(share.SharePromotion());
        host.Step();
        Assert.True(share.isProcessing);
        Assert.False(share.ShareDiscover(House(3)));
        Assert.Single(encoder.Written);
        Assert.Equal("promotion_share.jpg", Path.GetFileName(encoder.Written[0].Path));

        host.Focus(true);
        // The return of the focus is noticed in a frame, so the flag is checked after a step and
        // only then is a new card accepted.
        host.Step();
        Assert.False(share.isProcessing);
        Assert.True(share.ShareDiscover(House(3)));
    }

    /// <summary>
    /// Item and city differ between the rows but the result is the same, so neither argument may
    /// leak into the shared text.
    /// </summary>
    [Theory]
    [InlineData(3, "上海")]
    [InlineData(18, "Guangzhou")]
    public void The_landing_page_text_is_the_address_whatever_the_item(int id, string cityWord)
    {
        Assert.Equal("https://ws.pellavine.com/default/webpage/ombrevale/s/index.html", Share.LandingPageText(id, cityWord));
        Share.NativeShare(Share.LandingPageText(id, cityWord));
        Assert.Equal(Share.SHARE_URL, sheet.Shared.Single().Text);
    }

    [Fact]
    public void The_desktop_share_sheet_writes_the_card_and_the_text_into_the_share_folder()
    {
        string folder = Path.Combine(PlatformSeams.DataFolder, "share");
        var lines = new List<string>();
        var desktop = new DesktopShareSheet(folder, lines.Add);
        // The data folder is not created by the constructor, and writing the card into it would
        // throw if it were missing.
        Directory.CreateDirectory(PlatformSeams.DataFolder);
        string card = Path.Combine(PlatformSeams.DataFolder, "varko_share.jpg");
        File.WriteAllBytes(card, new byte[] { 0xFF, 0xD8, 0xFF });

        desktop.ShareImage(card, "provider", Share.Subject, Share.PictureText, Share.ChooserTitle);

        // Sorted because the order in which a directory lists its files is not guaranteed.
        var files = Directory.GetFiles(folder).Select(Path.GetExtension).Order().ToArray();
        Assert.Equal(new[] { ".jpg", ".txt" }, files);
        Assert.Contains(Share.PictureText, File.ReadAllText(Directory.GetFiles(folder, "*.txt").Single()));
        Assert.Single(lines, l => l.Contains("varko_share.jpg"));
    }
}
