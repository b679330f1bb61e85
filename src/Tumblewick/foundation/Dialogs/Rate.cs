/*
 * Drives the rating dialog from the first tap to the store page or a sent review. Open reveals the
 * stars with staggered sequences, and a tap reaches StarClicked through TaskOnClick. A rating of
 * four or more opens the store page, closes the dialog and resets its layout at once; a lower one
 * switches to the larger review layout, which waits for the rate or close button. Awake builds
 * starList from the star fields, so these must be set before it runs.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>
/// The five-star rating dialog: four or five stars lead to the store page; one to three open a review field
/// whose text is sent as a usage event instead.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string ClickEvent = "Orvanel_commentpop_Click";
    public const string SubmitEvent = "Orvanel_commentpop_Submit_Click";
    public const string BackEvent = "Orvanel_commentpop_Back_Click";

    public SceneObject? dialog;
    public SceneObject? starArea;
    public SceneObject? starOne, starTwo, starThree, starFour, starFive;
    public List<SceneObject> starList = new();
    public SceneObject? starText;
    public SceneObject? review;
    public SceneObject? reviewText;
    public SceneObject? rateButton;
    public int star;

    protected override void Awake()
    {
        // Unset stars are left out. The order from one to five matters, because an index in this
        // list stands for a rating one higher.
        starList = new[] { starOne, starTwo, starThree, starFour, starFive }.OfType<SceneObject>().ToList();
    }

    protected override void Start()
    {
        foreach (var s in starList) s.SetActive(false);
    }

    /// <summary>Shows the dialog in its stars layout, the stars appearing one after another.</summary>
    public void Open()
    {
        dialog?.SetActive(true);
        for (int i = 0; i < starList.Count; i++) StartSequence(StarShowAnimation(i));
    }

    public void TaskOnClick(int chosen)
    {
        // Fills the stars up to the chosen one: 3 turns on indexes 0 to 2 and turns off 3 and 4.
        for (int i = 0; i < starList.Count; i++) UiControls.SetToggle(starList[i], i < chosen);
        StarClicked(chosen);
    }

    public void StarClicked(int chosen)
    {
        star = chosen;
        FoundationSeams.Usage.Record(ClickEvent, chosen);
        if (chosen >= 4)
        {
            JumpToReview();
            Close();
            Reset();
            return;
        }
        // Makes room for the review field: the dialog grows from 400 to 754 and the star row
        // shrinks from 163 to 110. Reset sets the smaller layout again.
        UiControls.SetSize(dialog, 640f, 754f);
        UiControls.SetSize(starArea, 473f, 110f);
        review?.SetActive(true);
        rateButton?.SetActive(true);
        starText?.SetActive(false);
    }

    public void OnClickRateButton()
    {
        if (star <= 3) FoundationSeams.Usage.Record(SubmitEvent, UiControls.GetText(reviewText));
        Close();
    }

    public void OnClickCloseButton()
    {
        Close();
        FoundationSeams.Usage.Record(BackEvent);
    }

    public void Close()
    {
        dialog?.SetActive(false);
        // The stars are hidden as well, so that the next Open can reveal them one by one.
        foreach (var s in starList) s.SetActive(false);
    }

    public void Reset()
    {
        UiControls.SetSize(dialog, 640f, 400f);
        UiControls.SetSize(starArea, 473f, 163f);
        starText?.SetActive(true);
        foreach (var s in starList) UiControls.SetToggle(s, true);
        review?.SetActive(false);
        rateButton?.SetActive(false);
    }

    public void JumpToReview() => FoundationSeams.Store.OpenURL("market://details?id=" + FoundationSeams.Store.GetPackage());

    public void JumpToMail() =>
        FoundationSeams.Store.OpenURL("mailto:" + "目标邮箱" + "?subject=" + "邮件预设主题" + "&body=" + "邮件预设内容");

    public IEnumerator<Wait?> StarShowAnimation(int index)
    {
        // Star 0 appears after 0.1 s and star 4 after 0.1 + 4 * 0.0625 = 0.35 s.
        yield return Wait.Seconds(0.1f + 0.0625f * index);
        if (index >= 0 && index < starList.Count) starList[index].SetActive(true);
    }
}
