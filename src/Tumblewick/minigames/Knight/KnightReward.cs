/*
 * Shows one reward on a reel card and animates its emphasis. SetData fills icon, name and level
 * badge, while ScaleUp and ScaleDown tween the inner content between 1 and 1.1 and leave the
 * card's own node alone.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Minigames.Knight;

/// <summary>One card of the reward reel.</summary>
public sealed class KnightReward : Behaviour
{
    public SceneObject content = null!;
    public Image image = null!;
    public Text text = null!;
    public SceneObject level = null!;
    public Text levelLabel = null!;
    /// <summary>The strip position the card shows.</summary>
    public int index;

    protected override void Start()
    {
        // Outside the Chinese version the name is drawn at 80 percent, which shrinks its whole
        // box.
        if (!LanguageManger.isChineseVersion) text.Rect.Scale = new Vector2(0.8f, 0.8f);
    }

    public void SetData(KnightRewardData data)
    {
        image.SpritePath = data.icon;
        text.Content = data.rewardName;
        // Switched both ways, so a card given a reward of level 0 also loses an earlier badge.
        level.SetActive(data.level > 0);
        if (data.level > 0) levelLabel.Content = data.level.ToString(CultureInfo.InvariantCulture);
    }

    public void ScaleUp(float duration) => content.Rect.TweenScale(new Vector2(1.1f, 1.1f), duration);

    public void ScaleDown(float duration) => content.Rect.TweenScale(Vector2.One, duration);
}
