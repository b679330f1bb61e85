/*
 * Exercises the real-name form through simulated clicks and typing, with a fake anti-addiction SDK
 * giving the verdict. The constructor installs that SDK and a log sink, builds the form, and shows
 * it, so each test begins with the form open. Fill enters the two fields, ConfirmButton submits
 * them, and the outcome is read from the toast, the stored FinishKey, the usage records and the
 * log lines.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Compliance;

public sealed class RealNameFormTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeAntiAddictionSdk sdk = new();
    readonly AntiAddictionManager form;
    readonly List<string> logLines = new();
    readonly IDisposable sink;

    public RealNameFormTests()
    {
        PlatformSeams.AntiAddiction = sdk;
        // Attached before the form is built, so messages from its construction are captured too
        // when the log is searched for personal data.
        sink = Log.AddSink(e => logLines.Add(e.Message));
        form = RealNameFormView.Build(Ui.Canvas("DialogCanvas", 10).SceneObject);
        host.Step();
        form.ShowAuth();
        host.Step();
    }

    public void Dispose()
    {
        sink.Dispose();
        host.Dispose();
    }

    static FakeSdk Usage => (FakeSdk)Ondrel.getNativeCore();
    /// <summary>
    /// Gives null while the toast's text object is inactive, so a hidden toast is not mistaken for
    /// one that still holds an old message.
    /// </summary>
    string? Toast => form.toast!.Text!.ActiveSelf ? form.toast.Context!.Content : null;

    /// <summary>
    /// Clicking a field gives it the focus, and the typed text goes to the focused field, so each
    /// click must come right before its text.
    /// </summary>
    void Fill(string name, string id)
    {
        host.Click("NameInput");
        host.TypeText(name);
        host.Click("IdInput");
        host.TypeText(id);
    }

    /// <summary>
    /// The name is checked first: with both fields empty only the name message appears, and the ID
    /// message needs a name to be present. Fields holding just spaces count as empty.
    /// </summary>
    [Theory]
    [InlineData("", "", "请输入真实姓名")]
    [InlineData("", "110101200001011234", "请输入真实姓名")]
    [InlineData("王小明", "", "请输入身份证号")]
    [InlineData("  ", "  ", "请输入真实姓名")]
    public void Empty_fields_are_answered_with_a_toast_and_nothing_is_sent(string name, string id, string toast)
    {
        Fill(name, id);
        host.Click("ConfirmButton");

        Assert.Equal(toast, Toast);
        Assert.Equal(0, sdk.Calls.Count("authenticateUser"));
        Assert.True(form.IsShowing);
    }

    [Fact]
    public void A_successful_check_closes_the_form_and_is_stored_without_keeping_the_personal_data()
    {
        Fill("王小明", "110101200001011234");
        host.Click("ConfirmButton");

        Assert.False(form.IsShowing);
        Assert.Equal("实名认证成功", Toast);
        Assert.Equal(1, Preferences.GetInt(AntiAddictionManager.FinishKey));
        // The ID field must be emptied on success, so the number does not stay in the closed form.
        Assert.Equal("", form.idInput!.Text);
        var result = Usage.CallsOf("record").Single(c => c.Path == "Real_Name_Auth_Result");
        // Lower-cased before comparing, so the test accepts both "True" and "true" as the recorded
        // form of the flag.
        Assert.Equal("true", result.Attr("result")?.ToLowerInvariant());
        Assert.DoesNotContain(logLines, l => l.Contains("王小明") || l.Contains("110101200001011234"));
        Assert.DoesNotContain(Usage.Calls, c => c.ToString().Contains("110101200001011234"));
    }

    [Fact]
    public void A_failed_check_keeps_the_form_open()
    {
        sdk.AuthResult = false;
        Fill("王小明", "123");
        host.Click("ConfirmButton");

        Assert.True(form.IsShowing);
        Assert.Equal("实名认证失败", Toast);
        // GetInt gives 0 for a key that was never written, so this holds only if the failure
        // stored no success.
        Assert.Equal(0, Preferences.GetInt(AntiAddictionManager.FinishKey));
    }

    [Fact]
    public void A_success_after_the_form_was_closed_is_stored_without_a_toast_and_a_double_confirm_sends_once()
    {
        // Holding the answer back keeps the first check open while the button is clicked again;
        // the second click must not send another.
        sdk.HoldAnswers = true;
        Fill("王小明", "110101200001011234");
        host.Click("ConfirmButton");
        host.Click("ConfirmButton");
        Assert.Equal(1, sdk.PendingAnswers);

        form.OnCloseClicked();
        // A toast lasts one second, so this wait clears any earlier one. A toast seen after the
        // late answer could then only come from that answer.
        host.Run(1.5f);
        sdk.Answer(true);

        Assert.Null(Toast);
        Assert.Equal(1, Preferences.GetInt(AntiAddictionManager.FinishKey));
        Assert.Contains(Usage.CallsOf("record"), c => c.Path == "Real_Name_Auth_Close");
    }

    [Fact]
    public void The_toast_fades_from_half_to_full_then_to_a_tenth_in_one_second()
    {
        var toast = form.toast!;
        toast.Show("请输入真实姓名");
        Assert.InRange(toast.Alpha, 0.5f, 0.52f);      // the first step already counts one frame
        var alphas = new List<float>();
        // The limit of 200 steps ends the loop if the toast never hides; the checks below then
        // fail instead of the test hanging.
        while (toast.Text!.ActiveSelf && alphas.Count < 200)
        {
            host.Step();
            alphas.Add(toast.Alpha);
        }
        Assert.Equal(1f, alphas.Max(), 3);
        Assert.Equal(0.1f, alphas[^1], 3);
        // At 60 frames a second the limits allow 57 to 63 steps, which leaves room for the frame
        // already counted inside Show.
        Assert.InRange(alphas.Count / 60f, 0.95f, 1.05f);
        Assert.False(toast.Text!.ActiveSelf);
    }

    [Fact]
    public void The_automatic_showing_happens_once_and_never_for_an_authenticated_player()
    {
        form.OnCloseClicked();
        // The constructor opened the form with ShowAuth, yet this call still shows it, so a manual
        // opening does not use up the one automatic showing.
        form.StartAuth();
        Assert.True(form.IsShowing);
        form.OnCloseClicked();
        form.StartAuth();
        Assert.False(form.IsShowing);

        // Clearing the shown mark leaves the authenticated state as the only reason for the form
        // to stay closed.
        Preferences.DeleteKey(AntiAddictionManager.ShownKey);
        sdk.Authenticated = true;
        form.StartAuth();
        Assert.False(form.IsShowing);
    }
}
