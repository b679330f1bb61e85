using Tumblewick.Campaign.Client;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>A picture chosen by the campaign-version switch: <see cref="B"/> with version 3, else <see cref="A"/>.</summary>
public sealed class PromotionABImageHelper : Behaviour
{
    public string A = "", B = "", C = "";

    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Image>() is not { } image) return;
        bool v3 = CampaignEnvironment.HasPromotionV3 is { } has && has();
        image.SpritePath = v3 ? B : A;
    }
}
