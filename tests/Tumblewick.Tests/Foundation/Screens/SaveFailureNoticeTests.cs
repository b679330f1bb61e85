using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Tests.Foundation.Screens;

public class SaveFailureNoticeTests
{
    [Theory]
    [InlineData(false, "Progress cannot be saved", "The game's data folder cannot be written")]
    [InlineData(true, "进度无法保存", "游戏的数据文件夹无法写入")]
    public void A_save_that_fails_is_told_once_a_run_and_saving_resumes_by_itself(bool chinese, string title, string content)
    {
        var dir = Directory.CreateTempSubdirectory("save-notice").FullName;
        var folder = Path.Combine(dir, "data");
        using var host = new HeadlessHost(preferencesFile: Path.Combine(folder, "preferences.json"));
        LanguageManger.ForcedChinese = chinese;
        RecordingSeams.Install();
        var scene = FoundationScene.Load();
        host.Run(0.5f);
        // The data folder becomes a folder that cannot be written: the preferences store cannot replace its file.
        Directory.CreateDirectory(folder);
        MakeUnwritable(folder);
        try
        {
            Tumblewick.Engine.Storage.Preferences.SetInt("COINS_TEST", 1);
            host.Run(2.5f);
            Assert.True(scene.Notice.IsOpen);
            Assert.Equal(title, scene.Notice.titleText!.GetComponent<Text>()!.PlainText);
            Assert.StartsWith(content, scene.Notice.contentText!.GetComponent<Text>()!.PlainText);
            host.PressBack();

            // Still failing: the notice does not come back every second.
            Tumblewick.Engine.Storage.Preferences.SetInt("COINS_TEST", 2);
            host.Run(5f);
            Assert.False(scene.Notice.IsOpen);
            var notice = scene.LifeCycle.SceneObject.GetComponent<SaveFailureNotice>()!;
            Assert.Equal(1, notice.Shown);

            MakeWritable(folder);
            host.Run(2f);
            Assert.Equal(Tumblewick.Engine.Storage.SaveProblem.None, host.Prefs.Problem);
            Assert.Equal(2, new Tumblewick.Engine.Storage.PreferencesStore(Path.Combine(folder, "preferences.json")).GetInt("COINS_TEST"));
        }
        finally { MakeWritable(folder); }
    }

    // Root may write anywhere a mode allows nothing, so the folder is taken away instead: a file holds its place.
    static void MakeUnwritable(string folder)
    {
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");
    }

    static void MakeWritable(string folder)
    {
        if (File.Exists(folder)) File.Delete(folder);
    }
}
