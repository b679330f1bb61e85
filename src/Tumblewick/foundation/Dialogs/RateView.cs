/*
 * Assembles the rating dialog and returns the Rate component that drives it. Build keeps the root
 * inactive while it creates the box, stars, review field and buttons and stores them in the
 * component's fields. It then activates the root, lets Rate.Reset apply the stars layout and hides
 * the box. The component exists before the controls, so its methods can be passed to them directly
 * as handlers.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>Builds the rating dialog: five stars, then a review field for low ratings.</summary>
public static class RateView
{
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Popups);

    public static Rate Build()
    {
        var canvas = Ui.Canvas("RateCanvas", SortingOrder);
        var root = canvas.SceneObject;
        // Keeps Rate.Awake from running when the component is added; it would find the star fields
        // empty and build an empty starList.
        root.SetActive(false);
        var rate = root.AddComponent<Rate>();

        var box = Ui.Node(root, "Box", 640f, 400f);
        // The mask is the box's first child, so it hides with the dialog and draws behind the panel.
        var mask = Ui.Panel(box, "Mask", ScreenStyle.Mask, 4000f, 4000f);
        mask.Rect.Center(0f, 0f, 4000f, 4000f);
        var face = Ui.Panel(box, "Face", ScreenStyle.PanelWhite, 640f, 400f, 44f);
        // The face follows the box when a low rating makes it taller for the review field.
        face.Rect.Stretch();
        var close = ScreenStyle.IconButton(box, "CloseBtn", "close", rate.OnClickCloseButton, 84f);
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(84f, 84f));
        var prompt = Ui.Text(box, "StarText", Texts.Get("ui_enjoying_the_game_rate_us"), 34f, 560f, 70f, ScreenStyle.Ink, bold: true);
        prompt.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(560f, 70f), new Vector2(0.5f, 0.5f));

        var area = Ui.Node(box, "StarArea", 473f, 163f);
        area.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(473f, 163f), new Vector2(0.5f, 0.5f));
        var stars = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            // A copy for the handler to capture. The loop variable is shared by all five handlers,
            // so i + 1 read at click time would give 6 for any star.
            int n = i + 1;
            var t = Ui.Toggle(area, "Star" + n, true, _ => rate.TaskOnClick(n), 84f, 84f);
            // Spreads the stars evenly around the centre: x = -190, -95, 0, 95, 190.
            t.SceneObject.Rect.AnchoredPosition = new Vector2(-190f + i * 95f, 0f);
            // The toggle's own image is the empty star; its graphic, set up next, is the filled
            // star stretched over it.
            if (t.SceneObject.GetComponent<Image>() is { } img) { img.Color = Color.White; img.SpritePath = Art.GameArt.Icon("star_empty"); }
            if (t.Graphic?.GetComponent<Image>() is { } mark)
            {
                mark.Color = Color.White;
                mark.SpritePath = Art.GameArt.Icon("star");
                mark.Rect.Stretch();
            }
            stars[i] = t.SceneObject;
        }
        var review = Ui.InputField(box, "Review", Texts.Get("ui_tell_us_what_to_improve"), 540f, 200f);
        review.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(540f, 200f), new Vector2(0.5f, 0.5f));
        var submit = ScreenStyle.Button(box, "RateBtn", Texts.Get("promotion_submit"), "green", rate.OnClickRateButton, 260f, 90f);
        submit.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(260f, 90f), new Vector2(0.5f, 0.5f));

        rate.dialog = box;
        // The box brings its own mask, so the layer's dimming is turned off.
        Layers.Place(box, UiLayer.Popups, rate.OnClickCloseButton).Dims = false;
        rate.starArea = area;
        (rate.starOne, rate.starTwo, rate.starThree, rate.starFour, rate.starFive) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        rate.starText = prompt.SceneObject;
        rate.review = review.SceneObject;
        // The input field serves twice: Rate shows and hides it as review and reads its text as
        // reviewText.
        rate.reviewText = review.SceneObject;
        rate.rateButton = submit.SceneObject;
        // Awake can run now that the fields are set. This has to precede Reset, which goes through
        // starList to switch the stars on.
        root.SetActive(true);
        rate.Reset();
        // Hides the box but leaves the root active, so Open can start its sequences and just has
        // to show the box.
        rate.dialog.SetActive(false);
        return rate;
    }
}
