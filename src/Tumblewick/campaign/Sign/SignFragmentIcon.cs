using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.Sign;

/// <summary>The picture of a calendar day's prize: one draw chance or two.</summary>
public sealed class SignFragmentIcon : Behaviour
{
    /// <summary>Sprite 1 for one draw chance, sprite 2 for two.</summary>
    public string[] FragmentSprites = [];

    public void SetDrawChance(int number)
    {
        if (number < 1 || number > FragmentSprites.Length) return;
        if (SceneObject.GetComponent<Image>() is { } image) image.SpritePath = FragmentSprites[number - 1];
    }
}
