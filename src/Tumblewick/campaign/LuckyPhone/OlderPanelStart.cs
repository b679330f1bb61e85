using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The older lucky-phone panel, which nothing in the game opens; the command line's "--open older-panel" builds and opens it.</summary>
public static class OlderPanelStart
{
    /// <summary>Builds the older panel on the lucky-phone canvas, sharing the running panel's dialogs, and opens it.</summary>
    public static SlotMachineUI? OpenAtStart()
    {
        if (SlotMachineUINew.Running is not { } running || SceneManager.Active.Find(LuckyPhoneStart.CanvasName) is not { } canvas)
        {
            Log.Warning("No lucky-phone canvas for the older panel.");
            return null;
        }
        var older = SlotMachineUIView.Build(canvas, running.alertDialog, running.rewardUI);
        older.OpenPanel("command line");
        return older;
    }
}
