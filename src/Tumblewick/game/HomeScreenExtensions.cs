using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game;

/// <summary>Screens that other features add to the home screen when it is built.</summary>
public static class HomeScreenExtensions
{
    static readonly List<Action<View.HomeScreen>> extensions = new();

    static HomeScreenExtensions() => StaticState.RegisterReset(extensions.Clear);

    public static void Add(Action<View.HomeScreen> extend)
    {
        if (!extensions.Contains(extend)) extensions.Add(extend);
    }

    public static void Apply(View.HomeScreen screen)
    {
        foreach (var e in extensions) e(screen);
    }
}
