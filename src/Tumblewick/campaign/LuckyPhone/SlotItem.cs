using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation.Download;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// One prize cell of the lucky-phone ring: the prize's name and picture, the prize id the sweep compares with
/// the server's, and the light of the sweep. At most one cell of the whole game is lit.
/// </summary>
public sealed class SlotItem : Behaviour
{
    public static readonly Color LitColour = Color.FromFloats(1f, 0.922f, 0.016f, 1f);
    public static readonly Color UnlitColour = Color.FromFloats(1f, 1f, 1f, 1f);

    /// <summary>The cell lit last, shared by every ring of the game.</summary>
    public static SlotItem? currentSelectedItem;

    static SlotItem() => StaticState.RegisterReset(() => currentSelectedItem = null);

    public Image? bgImg;
    public Image? rewardItem;
    public Text? rewardText;
    DownloadHelper? downloadHelper;

    /// <summary>The reward id of the prize shown.</summary>
    public string promotionId { get; set; } = "";

    /// <summary>This cell is the one lit.</summary>
    public bool IsLit => currentSelectedItem == this && bgImg is { } bg && bg.Color == LitColour;

    /// <summary>The cell's picture loader; one is added to the cell's object when it has none.</summary>
    public DownloadHelper DHelper
    {
        get => downloadHelper ??= SceneObject.GetComponent<DownloadHelper>() ?? SceneObject.AddComponent<DownloadHelper>();
        set => downloadHelper = value;
    }

    protected override void OnEnable() => SetSelected(false);

    protected override void OnDestroy()
    {
        if (currentSelectedItem == this) currentSelectedItem = null;
    }

    public void SetSelected(bool select)
    {
        if (!select)
        {
            if (bgImg is not null) bgImg.Color = UnlitColour;
            return;
        }
        if (currentSelectedItem is { IsDestroyed: false, bgImg: { } previous }) previous.Color = UnlitColour;
        if (bgImg is not null) bgImg.Color = LitColour;
        currentSelectedItem = this;
    }

    /// <summary>A prize of the campaign list, with the local picture of its id.</summary>
    public void SetPromotionItem(AwardsControl item)
    {
        promotionId = item.name ?? "";
        if (rewardText is not null) rewardText.Content = item.name_zh ?? "";
        if (rewardItem is not null) rewardItem.SpritePath = PromotionHelper.Instance?.GetSprite(promotionId) ?? PrizeArt.Thanks;
    }

    /// <summary>A prize of the campaign context, its picture downloaded from its address (the old one stays on failure).</summary>
    public void SetPromotionItem(Awards_control item)
    {
        promotionId = item.name ?? "";
        if (rewardText is not null) rewardText.Content = item.name_zh ?? "";
        DHelper.DownloadIcon(item.image, setIcon, null);
    }

    public void setIcon(Sprite sprite)
    {
        if (rewardItem is not null) rewardItem.Sprite = sprite;
    }
}
