using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The campaign's rules text; "#space#" in the server's text marks a line break.</summary>
public sealed class PromotionRuleDialog : Behaviour
{
    public const string RuleTextPath = "Image/Image (1)/Text";

    public Text? RuleText;

    public void SetRuleText(string? text)
    {
        RuleText ??= SceneObject.Find(RuleTextPath)?.GetComponent<Text>();
        if (string.IsNullOrEmpty(text) || RuleText is null) return;
        RuleText.Content = text.Replace("#space#", "\n");
    }
}
