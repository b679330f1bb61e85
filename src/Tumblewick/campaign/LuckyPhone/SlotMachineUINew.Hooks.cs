/*
 * Connects the panel's core flow to its helpers: opening, state answers, frames and closing each
 * call a partial method here, which forwards the work.
 */
namespace Tumblewick.Campaign.LuckyPhone;

// The panel's hooks, filled by its task rows, start buttons, sign-in calendar and marquees.
public sealed partial class SlotMachineUINew
{
    partial void OnFirstRun()
    {
        LinkTaskRows();
        StartWinnersPoll();
    }

    partial void OnOpening()
    {
        OpenSignIn();
        // Runs before the opening's network test, so the rows fill offline too.
        if (Client.CampaignEnvironment.HasPromotionV3()) refreshContext(PContext);
    }

    partial void OnNewDay() => ResetRowsForNewDay();

    partial void OnRequestingTaskStatuses() => OnTaskStatusesWanted();

    partial void OnOpenedOnline()
    {
        GetParticipants();
        HideRedDot();
    }

    partial void OnTaskUpdate() => OnTaskStatusesWanted();

    partial void OnRemainCountChanged()
    {
        // A refused or failed state request returns before this hook, leaving the flag false, and
        // waitUpdate then cancels the draw.
        if (IsAutoDrawPending) stateSinceVideo = true;
        UpdateStartBtn();
    }

    partial void OnFrame() => TaskRowsPerFrame();

    partial void OnClosing() => StopMarquees();

    partial void CountTaskFragments(ref float given, ref float stillToGive) => CountRowFragments(ref given, ref stillToGive);
}
