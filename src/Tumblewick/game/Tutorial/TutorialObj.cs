using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Game.Tutorial;

/// <summary>Marks a scene object that a tutorial step refers to by a text id.</summary>
public sealed class TutorialObj : Behaviour
{
    static readonly Dictionary<string, TutorialObj> dic = new(StringComparer.Ordinal);

    static TutorialObj() => StaticState.RegisterReset(dic.Clear);

    public string tutorialId = "";

    /// <summary>Registers this marker under <paramref name="id"/>, replacing whatever was registered there.</summary>
    public void SetId(string id)
    {
        dic.Remove(id);
        tutorialId = id;
        dic[id] = this;
    }

    public static TutorialObj? FindTutorialById(string id) =>
        dic.TryGetValue(id, out var o) && !o.IsDestroyed ? o : null;

    protected override void OnDestroy()
    {
        // A marker that was replaced leaves its successor registered.
        if (dic.TryGetValue(tutorialId, out var current) && current == this) dic.Remove(tutorialId);
    }
}
