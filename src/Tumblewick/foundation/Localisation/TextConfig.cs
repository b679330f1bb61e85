/*
 * Looks up KeyStr once at start and writes the result to the Text on the same object, or logs an
 * error and leaves that text untouched when the component or the translation is missing.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Localisation;

/// <summary>Puts the translated text of <see cref="KeyStr"/> onto its object's text when it starts.</summary>
public sealed class TextConfig : Behaviour
{
    public string KeyStr = "";
    public bool ToUp;
    public string CN = "";
    public string EN = "";

    protected override void Start()
    {
        var text = SceneObject.GetComponent<Text>();
        string value = LanguageManger.Instance.GetString(KeyStr);
        if (text is null || string.IsNullOrEmpty(value))
        {
            Log.Error("文本初始化错误", SceneObject.Path);
            return;
        }
        // Upper-casing applies to the English edition only; the Chinese text is shown as stored
        // even with ToUp set.
        if (!LanguageManger.isChineseVersion && ToUp) value = value.ToUpperInvariant();
        text.Content = value;
    }
}
