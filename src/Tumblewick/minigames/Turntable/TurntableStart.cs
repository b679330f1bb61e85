using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Minigames.Turntable;

/// <summary>Puts the lucky wheel into the program: its window, and its entry on every home screen built from now on.</summary>
public static class TurntableStart
{
    /// <summary>Where the wheel button sits, from the home screen's bottom centre: between the countdown box and the trash can.</summary>
    public static readonly Vector2 EntryAt = new(134, 228);

    /// <summary>Opens the free-spin page of the running home screen (the command line's "--open turntable").</summary>
    public static void OpenAtStart() => TurntableManager.instance?.ShowFreeTribble();

    public static void Wire() => HomeScreen.Created += screen => Attach(screen);

    /// <summary>
    /// The wheel window, the home page's wheel button (the three-spin page) and beside it the free-spin badge
    /// (the free-spin page).
    /// </summary>
    public static TurntableView Attach(HomeScreen screen)
    {
        var view = TurntableView.Create();
        var root = screen.SceneObject;
        var entry = Ui.Node(root, "TurntableEntry", 110, 140);
        entry.Rect.Place(new Vector2(0.5f, 0f), EntryAt, new Vector2(110, 140));
        var below = root.Find("ExtraSlotPanel");
        if (below is not null) entry.SetSiblingIndex(below.SiblingIndex);
        var icon = Ui.Button(entry, "TurntableButton", null, () => view.Manager.Show(), 92, 92, TurntableArt.Icon);
        icon.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        icon.SceneObject.Rect.AnchoredPosition = new Vector2(0, 16);
        var free = Ui.Button(entry, "FreeSpinButton", Texts.Get("turntable_free_entry"), () => view.Manager.ShowFreeTribble(), 100, 40,
            GameArt.Button("green"), fontSize: 22);
        free.SceneObject.Rect.AnchoredPosition = new Vector2(0, -52);
        return view;
    }
}
