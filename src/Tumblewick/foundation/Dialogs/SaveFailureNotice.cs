using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>
/// Tells the player, once for each run of failed saves, that progress cannot be saved and why, on the shared
/// notice dialog (waiting while another notice is open). Saving goes on being tried every second by the
/// preferences store and resumes by itself; the notice does not come back until saving has worked and failed again.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const string TitleKey = "save_failed_title";

    /// <summary>The run of failures the player was told about last.</summary>
    int toldRun;

    /// <summary>How many times the notice was opened.</summary>
    public int Shown { get; private set; }

    protected override void Update()
    {
        var store = Preferences.Store;
        if (store.Problem == SaveProblem.None || store.ProblemRuns == toldRun) return;
        if (NoticeUI.instance is not { } notice || notice.IsOpen) return;
        toldRun = store.ProblemRuns;
        Shown++;
        Log.Warning($"The player was told that progress cannot be saved ({store.Problem}).");
        Open(store.Problem);
    }

    /// <summary>Opens the notice for <paramref name="problem"/> on the shared notice dialog.</summary>
    public static void Open(SaveProblem problem)
    {
        if (NoticeUI.instance is not { } notice) return;
        var language = LanguageManger.Instance;
        notice.OpenNotice(language.GetString(ContentKey(problem)), language.GetString(TitleKey));
    }

    public static string ContentKey(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "save_failed_disk_full",
        SaveProblem.NotWritable => "save_failed_not_writable",
        SaveProblem.Unreadable => "save_failed_unreadable",
        _ => "save_failed_other",
    };
}
