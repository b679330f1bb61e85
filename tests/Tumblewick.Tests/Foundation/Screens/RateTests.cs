/*
 * Checks the rating dialog's two paths: a high rating goes to the store page, a low one swaps the
 * stars for a review form. Make wires the dialog by hand; the tests then open it, call the click
 * handlers directly and read the visible layout and the recorded calls and events.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Dialogs;

namespace Tumblewick.Tests.Foundation.Screens;

public class RateTests
{
    static (HeadlessHost, Rate, RecordingSeams) Make()
    {
        var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var root = SceneObject.Create("Rate");
        // The root stays inactive until the fields are set, so the component first becomes active
        // with its references in place.
        root.SetActive(false);
        var rate = root.AddComponent<Rate>();
        rate.dialog = SceneObject.Create("dialog", root);
        rate.starOne = SceneObject.Create("s1", rate.dialog);
        rate.starTwo = SceneObject.Create("s2", rate.dialog);
        rate.starThree = SceneObject.Create("s3", rate.dialog);
        rate.starFour = SceneObject.Create("s4", rate.dialog);
        rate.starFive = SceneObject.Create("s5", rate.dialog);
        rate.review = SceneObject.Create("review", rate.dialog);
        rate.starText = SceneObject.Create("starText", rate.dialog);
        rate.rateButton = SceneObject.Create("rate", rate.dialog);
        root.SetActive(true);
        host.Step();
        return (host, rate, seams);
    }

    [Fact]
    public void Five_stars_open_the_store_page_and_close_in_the_stars_layout()
    {
        var (host, rate, seams) = Make();
        using var _ = host;
        rate.Open();
        // Gives the opening time to show the stars before they are checked.
        host.Run(0.5f);
        Assert.All(rate.starList, s => Assert.True(s.ActiveSelf));
        rate.TaskOnClick(5);
        // Single also proves that a five-star tap records nothing besides the click with its
        // value.
        Assert.Equal(("Orvanel_commentpop_Click", (object?)5), seams.Events.Single());
        Assert.Contains("Open:market://details?id=com.example.tumblewick", seams.Calls);
        Assert.False(rate.dialog!.ActiveSelf);
        Assert.True(rate.starText!.ActiveSelf);
        // The dialog closes with the stars showing and the review hidden, so the next opening does
        // not begin in the review layout.
        Assert.False(rate.review!.ActiveSelf);
    }

    [Fact]
    public void A_low_rating_opens_the_review_and_a_later_high_rating_leaves_it_unsent()
    {
        var (host, rate, seams) = Make();
        using var _ = host;
        rate.Open();
        rate.TaskOnClick(3);
        Assert.True(rate.review!.ActiveSelf);
        Assert.False(rate.starText!.ActiveSelf);
        // A rating of 4 while the review is open must not submit it. Only the rate button does
        // that, as the second round with 2 stars shows; no text was entered, so the event carries
        // an empty string.
        rate.TaskOnClick(4);
        Assert.DoesNotContain(seams.Events, e => e.Name == Rate.SubmitEvent);
        rate.Open();
        rate.TaskOnClick(2);
        rate.OnClickRateButton();
        Assert.Equal((Rate.SubmitEvent, (object?)""), seams.Events.Last());
        Assert.False(rate.dialog!.ActiveSelf);
    }
}
