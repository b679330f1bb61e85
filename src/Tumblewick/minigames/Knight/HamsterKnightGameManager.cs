using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Events;
using Tumblewick.Game;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's process-wide state: the kills of the current game, the kills that win, the stored game level,
/// the distance the hit test measures and the end-of-game full-screen video.
/// </summary>
public sealed class HamsterKnightGameManager : TSingleton<HamsterKnightGameManager>
{
    public const string HAMSTER_KNIGHT_GAME_LEVEL = "HAMSTER_KNIGHT_GAME_LEVEL";

    /// <summary>Kills that win a game.</summary>
    public const int SuccessCount = 50;

    /// <summary>The level from which a finished game shows the full-screen video.</summary>
    public const int EndAdLevel = 4;

    HamsterKnightGameManager() { }

    /// <summary>Monsters killed in the current game; reset when the play screen opens, kept across a revive.</summary>
    public int hitCount;

    /// <summary>The stored game level (1 on a fresh install), raised by one for every won game.</summary>
    public int level
    {
        get => Preferences.GetInt(HAMSTER_KNIGHT_GAME_LEVEL, 1);
        set => Preferences.SetInt(HAMSTER_KNIGHT_GAME_LEVEL, value);
    }

    /// <summary>
    /// The distance of two objects along a lane's axis, in world units: x for the left and right lanes, y for the up
    /// and down lanes; −1 for any other direction.
    /// </summary>
    public static float GetDistance(SceneObject a, SceneObject b, Direction direction)
    {
        var pa = KnightWorld.Position(a);
        var pb = KnightWorld.Position(b);
        return direction switch
        {
            Direction.Left or Direction.Right => MathF.Abs(pa.X - pb.X),
            Direction.Up or Direction.Down => MathF.Abs(pa.Y - pb.Y),
            _ => -1f,
        };
    }

    /// <summary>From level 4 on, shows the end-of-game full-screen video (when one is cached), without callbacks.</summary>
    public static void ShowGameEndFullScreenAd()
    {
        if (Instance.level < EndAdLevel) return;
        RewardedVideo.ShowFullScreen(BrisalFullScreenVideoData.Ad_Name_Hamster_Knight_Game_End);
    }
}
