/*
 * Runs the confirmation before a rebuild and keeps the panel's state and texts, which RebuildView
 * copies to the screen. The button or its hint bubble leads to Open; confirming rebuilds the city,
 * while closing counts as declining and asks RebuildBubble for its hint on the other city.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Cities;

/// <summary>The confirmation dialog behind the rebuild button: restarts the current city and reports it.</summary>
public sealed class RebuildDialog : Behaviour
{
    public bool panelShown;
    public string Title = "", Tip = "";

    /// <summary>The city's Chinese name as the dialog and the hints show it.</summary>
    public static string ChineseCityName(string city) => city == "Shanghai" ? "上海" : "广州";

    /// <summary>
    /// The receiver is found by object name and the method by its name, so the targets take no
    /// arguments; nameof lets the compiler notice a rename.
    /// </summary>
    static void SendToRebuild(string message) => SceneManager.Active.SendMessage(RebuildBubble.ObjectName, message);

    public void OnBtnClick()
    {
        StatisticManager.Record("Orvanel_Homepage_Rebuild_Button_Click");
        Open();
    }

    public void OnBubbleClick()
    {
        // Lets the hint record its click; Open then sends BubbleDisable as well, which finds the
        // bubble already hidden.
        SendToRebuild(nameof(RebuildBubble.OnBubbleClick));
        Open();
    }

    public void OnConfirmClick()
    {
        try
        {
            // City hints are withdrawn before the rebuild starts, so they are gone even if it
            // throws.
            SendToRebuild(nameof(RebuildBubble.DisableCityRebuildBubble));
            CityManager.Instance.Rebuild();
            StatisticManager.Record("Orvanel_Homepage_Recreatepage_Recreate_Click");
            // Reports the name in lower case whatever the device's language: "Shanghai" becomes
            // "shanghai".
            GetResetReward(CityManager.Instance.currentCityName.ToLowerInvariant());
        }
        catch (Exception ex)
        {
            Log.Error("Rebuild failed: " + ex.Message);
        }
        // Stands after the catch, so the dialog closes even when the rebuild failed and was merely
        // logged.
        Close();
    }

    public void OnCloseClick()
    {
        SendToRebuild(nameof(RebuildBubble.ShowCityRebuildBubble));
        StatisticManager.Record("Orvanel_Homepage_Recreatepage_Back_Click");
        Close();
    }

    public void Open()
    {
        panelShown = true;
        SendToRebuild(nameof(RebuildBubble.BubbleDisable));
        string name = ChineseCityName(CityManager.Instance.currentCityName);
        // Both texts are made at opening for the city current then; Shanghai gives "重置上海" as the
        // title.
        Title = TextFormat.Format("重置{0}", name);
        Tip = TextFormat.Format("确认重置{0}吗?", name);
        StatisticManager.Record("Orvanel_Homepage_Recreatepage_Show");
    }

    public void Close() => panelShown = false;

    /// <summary>Reports the rebuild; a failure is logged and never undoes it.</summary>
    public static void GetResetReward(string city)
    {
        try { GameSeams.ReportRebuild(city); }
        catch (Exception ex) { Log.Error("Error: " + ex.Message); }
    }
}
