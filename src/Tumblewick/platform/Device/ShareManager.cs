using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Data;
using Tumblewick.Platform.Compliance;

namespace Tumblewick.Platform.Device;

/// <summary>
/// Renders a share card (720 × 1280, off screen) into a JPG in the data folder and shares it as a picture.
/// One share at a time: a card asked for while one is under way is refused. The first instance survives
/// scene changes; a second one removes its own object.
/// </summary>
public sealed class ShareManager : Behaviour
{
    public const string PromotionImage = "promotion_share.jpg";
    public const string DiscoverImage = "varko_share.jpg";

    static ShareManager() => StaticState.RegisterReset(() => Instance = null);

    public static ShareManager? Instance { get; private set; }

    public bool isProcessing;
    public bool isFocus = true;
    /// <summary>The card and its camera are shown only while capturing.</summary>
    public bool CameraShown { get; private set; }
    public ShareCard Card { get; private set; } = new(0, 0, 0, 0, 0, false, 0, true, null);

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => CameraShown = false;

    protected override void OnApplicationFocus(bool focused) => isFocus = focused;

    public bool SharePromotion()
    {
        if (isProcessing) return false;
        Card = new ShareCard(Background: 0, Header: 0, Box: 0, Title: 0, Bottom: 0, Light: false, ImageLevel: 0, DescImg: true, DescText: null);
        StartSequence(ShareImg(PromotionImage));
        return true;
    }

    public bool ShareDiscover(BuildingSData building)
    {
        if (isProcessing) return false;
        int i = PlatformSeams.City.CurrentCity == "Shanghai" ? 0 : 1;
        string title = PlatformSeams.IsChineseEdition() ? building.title : building.titleEn;
        string text = string.Format("我在Pellavine解锁\n{0}级 {1}\n总灵力：{2}", building.level, title, PlatformSeams.City.CoinsSuffix);
        Card = new ShareCard(Background: i, Header: i, Box: i, Title: 1, Bottom: 1, Light: true, ImageLevel: Math.Max(1, building.level), DescImg: false, DescText: text);
        StartSequence(ShareImg(DiscoverImage));
        return true;
    }

    /// <summary>Renders the card and writes it to the data folder; returns the picture (the caller releases it).</summary>
    public Texture CaptureCamera(string imgName)
    {
        CameraShown = true;
        var card = Card;
        var renderer = Graphics.Renderer;
        Texture picture;
        try { picture = renderer.RenderToTexture(ShareCardPainter.Width, ShareCardPainter.Height, r => ShareCardPainter.Paint(r, card), "share card"); }
        finally { CameraShown = false; }
        string path = Path.Combine(PlatformSeams.DataFolder, imgName);
        if (!ImageEncoding.Encoder.WriteJpg(picture, path)) Log.Warning("Share card not written: " + imgName);
        return picture;
    }

    public IEnumerator<Wait?> ShareImg(string imgName)
    {
        isProcessing = true;
        try
        {
            var picture = CaptureCamera(imgName);
            Graphics.Renderer.Release(picture);
            Share.NativeShareImg(imgName);
        }
        catch (Exception ex)
        {
            // A failed capture must not leave sharing refused for good.
            Log.Exception(ex, "Share card");
            isProcessing = false;
            yield break;
        }
        while (!isFocus) yield return null;
        isProcessing = false;
    }
}
