/*
 * Composes the program once per language and checks that the matching lucky phone panel sits at
 * the path built from the canvas name and the panel's object name. The edition is applied before
 * the seams are filled and the scene is loaded. The panel found by path must be the same object as
 * the running one and the one GDPR returns, and opening it through the campaign seam must show it.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Sdk.Fake;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class LuckyPhoneCompositionTests
{
    [Theory]
    [InlineData("zh", SlotMachineUINew.ObjectName)]
    [InlineData("en", SlotMachineUINew.ObjectNameEng)]
    public void The_program_puts_the_running_editions_panel_where_the_start_up_waiter_looks(string lang, string name)
    {
        using var host = new HeadlessHost();
        // The forced language is static, so it is cleared even when an assertion fails; otherwise
        // the next test would inherit this edition.
        try
        {
            Ondrel.Connect(new FakeSdk());
            var options = DesktopOptions.Parse(["--lang", lang, "--data", Directory.CreateTempSubdirectory("compose").FullName], out _)!;
            DesktopComposition.ApplyEdition(options);
            DesktopComposition.FillSeams(options, () => { });
            DesktopComposition.LoadFirstScene(options);
            host.StepFrames(3);

            var panel = SceneManager.Active.Find(LuckyPhoneStart.CanvasName + "/" + name)!.GetComponent<SlotMachineUINew>()!;
            Assert.Same(panel, SlotMachineUINew.Running);
            Assert.True(panel.Acts);
            Assert.Same(panel, SceneManager.Active.FindFirst<GDPR>(includeInactive: true)!.GetSlotMachineUI());
            Assert.NotNull(PromotionHelper.Instance);
            Assert.NotNull(panel.alertDialog);
            Assert.NotNull(panel.rewardUI);
            // The phone entry and the gold egg open it through the campaign's seam.
            Assert.Same(RunningLuckyPhonePanel.Instance, Tumblewick.Campaign.CampaignSeams.LuckyPhone);
            // With reachability forced to false, the result does not depend on the test machine's
            // network.
            Tumblewick.Engine.Net.InternetReachability.Override = false;
            Tumblewick.Campaign.CampaignSeams.LuckyPhone.OpenPanel();
            Assert.True(panel.IsShown);
        }
        finally { LanguageManger.ForcedChinese = null; }
    }
}
