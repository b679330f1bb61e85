using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Game.Goals;

/// <summary>
/// The goal screens on the home screen: the discovery popup, daily tasks (or the quest panel), achievements, the
/// postcard popup and collection screen, the new-task-mode tips, and the first-run tutorial above everything.
/// </summary>
public sealed class GoalScreens : Behaviour
{
    public DiscoverUI Discover { get; private set; } = null!;
    public TaskUI Tasks { get; private set; } = null!;
    public QuestUI Quest { get; private set; } = null!;
    public AchievementUI Achievements { get; private set; } = null!;
    public CollectionGetUI PostcardPopup { get; private set; } = null!;
    public CollectionUI Collection { get; private set; } = null!;
    public QuestTipUI Tips { get; private set; } = null!;
    public TutorialManager Tutorial { get; private set; } = null!;

    /// <summary>The last goal screens built (the desktop program opens one at start through it).</summary>
    public static GoalScreens? Current { get; private set; }

    static GoalScreens() => StaticState.RegisterReset(() => Current = null);

    HomeScreen home = null!;
    SceneObject? collectionDot;

    /// <summary>Builds the goal screens into every board home screen built from now on.</summary>
    public static void Install()
    {
        HomeScreen.Created -= Attach;
        HomeScreen.Created += Attach;
    }

    public static void Attach(HomeScreen home)
    {
        var root = home.SceneObject;
        var g = SceneObject.Create("GoalScreens", root).AddComponent<GoalScreens>();
        g.SceneObject.Rect.Stretch();
        g.home = home;
        g.Build(g.SceneObject);
        Current = g;
    }

    void Build(SceneObject root)
    {
        var side = Ui.Node(root, "GoalSide", 720, 1440);
        side.Rect.Stretch();
        Layers.Place(side, UiLayer.Hud);
        var postcards = Ui.Button(side, "collectionButton", null, () => Collection.Open(), 92, 92, GameArt.Button("pink"));
        postcards.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(-142, 150), new Vector2(92, 92));
        PopupKit.Icon(postcards.SceneObject, "Sprites/Collections/card_101", 70).Rect.AnchoredPosition = new Vector2(0, 4);
        var caption = Ui.Text(postcards.SceneObject, "Caption", Texts.Get("ui_cards"), 22, 120, 30, Color.White, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0, -56);
        caption.OutlineColor = new Color(60, 30, 40, 200);
        caption.Wrap = false;
        collectionDot = PopupKit.Icon(postcards.SceneObject, GameArt.Icon("red_dot"), 30).SceneObject;
        collectionDot.Rect.AnchoredPosition = new Vector2(36, 36);
        collectionDot.SetActive(false);
        Tips = QuestTipUI.Build(side);
        Tips.SceneObject.Rect.Place(new Vector2(1f, 0f), new Vector2(-80, 420), new Vector2(140, 320));

        Discover = DiscoverUI.Build(root);
        PostcardPopup = CollectionGetUI.Build(root);
        Quest = QuestUI.Build(root);
        Tasks = TaskUI.Build(root);
        Achievements = AchievementUI.Build(root);
        Collection = CollectionUI.Build(root);
        if (home.Buttons.TryGetValue("tasks", out var tasks)) tasks.OnClick.AddListener(Tasks.OnOpenBtnClick);
        if (home.Buttons.TryGetValue("achievements", out var achi)) achi.OnClick.AddListener(Achievements.OnOpenBtnClick);
        Tutorial = TutorialView.Build(home, Achievements);
        BuildCoinBurst();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void LateUpdate() => collectionDot?.SetActive(CollectionManager.Instance.HasNewPostCard());

    /// <summary>
    /// The coin burst of a paying goal: coins scatter from the middle of the screen and fly to the coin counter, above
    /// the windows, each one bumping the counter as it lands.
    /// </summary>
    void BuildCoinBurst()
    {
        var burst = Ui.Node(SceneObject, "CoinBurst", 10, 10);
        Layers.Place(burst, UiLayer.Toasts);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.SpritePath = GameArt.Icon("coin");
        emitter.RaycastTarget = false;
        var coins = burst.AddComponent<CoinParticle>();
        coins.coinImg = home.SceneObject.FindDeep("CoinIcon");
        coins.coinParticleSystem = emitter;
    }

    /// <summary>Opens a goal screen by name ("tasks", "achievements", "collection", "discover", "postcard", "quest"); false for another name.</summary>
    public bool Open(string name)
    {
        switch (name)
        {
            case "tasks": Tasks.OnOpenBtnClick(); return true;
            case "achievements": Achievements.OnOpenBtnClick(); return true;
            case "collection": Collection.Open(); return true;
            case "quest": Quest.OnOpen(); return true;
            case "postcard": PostcardPopup.OnCollectionGet(null, null); return true;
            case "discover":
                var city = CityManager.Instance.currentCity;
                var row = Foundation.Data.StaticDataManager.Instance.getDict<Foundation.Data.BuildingSData>()?.Values
                    .FirstOrDefault(b => b.group == CityManager.Instance.currentCityName && b.level == Math.Max(2, city.discoverRebuild));
                if (row is not null) Discover.Open(row);
                return row is not null;
            default: return false;
        }
    }
}
