using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The app wall's message dialog: one text, an OK control; a later message replaces the text.</summary>
public sealed class AppWallDialog : Behaviour
{
    public Text? Content;
    /// <summary>The panel that pops in when the dialog shows.</summary>
    public SceneObject? Panel;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(string text)
    {
        if (Content is not null) Content.Content = text;
        SceneObject.SetActive(true);
        SceneObject.SetAsLastSibling();
        if (Panel is not null)
        {
            Panel.Rect.Scale = new Vector2(0.7f);
            Panel.Rect.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(Panel.Rect);
        }
    }

    public void PressOK() => Hide();

    public void Hide() => SceneObject.SetActive(false);
}
