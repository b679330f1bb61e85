using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The campaign entry's picture: [0] for the default and gold-egg variant G19, [1] for G22.</summary>
public sealed class PromotionIcon : Behaviour
{
    public string[] iconSprites = ["", ""];
    Image? image;

    Image? Picture => image ??= SceneObject.GetComponent<Image>();

    protected override void Start()
    {
        if (Picture is { } i && iconSprites.Length > 0) i.SpritePath = iconSprites[0];
    }

    /// <summary>Shows the picture of the gold-egg variant (0 = G19, 1 = G22).</summary>
    public void SetAndroidIcon(int type)
    {
        if (Picture is not { } i || iconSprites.Length < 2) return;
        i.SpritePath = type != 0 ? iconSprites[1] : iconSprites[0];
    }
}
