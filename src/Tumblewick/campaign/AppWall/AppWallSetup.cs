using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Board;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Puts the app wall into every home screen: its canvas, its manager and the entry icon "AppWallIcon".</summary>
public static class AppWallSetup
{
    public const string IconName = "AppWallIcon";

    /// <summary>
    /// Attaches the app wall to each home screen built from now on, and registers the reward listeners: the coin
    /// manager pays gold, the city manager pays hamster levels.
    /// </summary>
    public static void Wire()
    {
        HomeScreen.Created += screen => Attach(screen.SceneObject);
        AppWallManger.AddRewardListener((type, count) => CurrencyManager._instance?.OnReward((int)type, count));
        AppWallManger.AddRewardListener((type, count) => CityManager.Instance.OnReward((int)type, count));
    }

    public static AppWallManger Attach(SceneObject home)
    {
        AppWallCanvasView.Build();
        var manager = AppWallManger.Instance;
        var icon = Ui.Button(home, IconName, null, () => AppWallManger.Instance.ShowAppWall(), 96, 96, GameArt.Button("yellow"));
        icon.SceneObject.Rect.Place(new Vector2(1f, 0f), new Vector2(-64, 66), new Vector2(96, 96));
        var picture = Ui.Image(icon.SceneObject, "Icon", GameArt.Icon("gift"), 66, 66);
        picture.Rect.AnchoredPosition = new Vector2(0, 4);
        picture.RaycastTarget = false;
        var caption = Ui.Text(icon.SceneObject, "Caption", AppWallTexts.Get("appwall_icon"), 22, 130, 30, Color.White, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0, -60);
        caption.OutlineColor = new Color(60, 30, 40, 200);
        caption.Wrap = false;
        return manager;
    }
}
