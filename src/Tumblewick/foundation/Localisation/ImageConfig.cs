using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Localisation;

/// <summary>Gives its object's image the Chinese or the English picture when it starts.</summary>
public sealed class ImageConfig : Behaviour
{
    public Sprite? CNImage;
    public Sprite? ENImage;

    protected override void Start()
    {
        if (CNImage is null || ENImage is null) Log.Error("图片替换不能为空", SceneObject.Path);
        if (SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = LanguageManger.isChineseVersion ? CNImage : ENImage;
    }
}
