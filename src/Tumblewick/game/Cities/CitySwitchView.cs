/*
 * Builds the city buttons, their hint bubbles and the welcome layer, then mirrors state onto them.
 * Create makes the view and its CityChangeUI, and Build hands the switcher's methods to the
 * buttons as click actions. From then on data flows one way: LateUpdate reads the flags of the
 * switcher and of RebuildBubble and writes them to the widgets. The view decides nothing about a
 * switch itself, so a change in behaviour belongs in those two classes and a change in looks
 * belongs here.
 */
using Tumblewick.Foundation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Cities;

/// <summary>The two city buttons (the current one selected and disabled) and the city's welcome picture.</summary>
public sealed class CitySwitchView : Behaviour
{
    public CityChangeUI Switcher { get; private set; } = null!;
    Image welcome = null!;
    Text welcomeText = null!;
    Image welcomeVeil = null!;
    SceneObject welcomeLayer = null!;
    Button shanghai = null!, guangzhou = null!;
    Image shanghaiImage = null!, guangzhouImage = null!;
    SceneObject inviteBubble = null!, shanghaiRebuildBubble = null!, guangzhouRebuildBubble = null!;
    /// <summary>
    /// Null until LateUpdate finds the object; both rebuild bubbles stay hidden until then.
    /// </summary>
    RebuildBubble? rebuild;
    bool dotsAdopted;

    /// <summary>Builds the welcome layer over <paramref name="root"/> and the pair of buttons at <paramref name="at"/> above it.</summary>
    public static CitySwitchView Create(SceneObject root, Vector2 at)
    {
        var view = SceneObject.Create("CitySwitchView", root).AddComponent<CitySwitchView>();
        // The switcher has to exist before Build runs, because Build binds its methods as click
        // actions and would fail on a null Switcher.
        view.Switcher = SceneObject.Create("CityChangeUI", root).AddComponent<CityChangeUI>();
        view.Build(root, at);
        return view;
    }

    void Build(SceneObject root, Vector2 at)
    {
        // The welcome: a soft veil over the board and the city's welcome picture, its name on the picture's ribbon.
        var veil = Ui.Panel(root, "CityWelcome", new Color(255, 250, 244, 170), 720, 1440);
        veil.Rect.Stretch();
        veil.RaycastTarget = false;
        welcomeVeil = veil;
        welcomeLayer = veil.SceneObject;
        // The Shanghai picture only fills the widget at first; LateUpdate replaces it once the
        // switcher names a welcome sprite.
        welcome = Ui.Image(welcomeLayer, "WelcomePicture", Foundation.Data.StaticDataExtensions.GetWelcomeSpritePath("Shanghai"), 660, 396);
        welcome.RaycastTarget = false;
        welcome.Rect.AnchoredPosition = new Vector2(0, 60);
        welcomeText = Label(welcome.SceneObject, "WelcomeText", "", 34, 300, 50, White, new Vector2(0, -150));
        welcomeText.OutlineColor = new Color(120, 40, 60, 140);
        welcomeLayer.SetActive(false);

        var pair = Ui.Node(root, "CityButtons", 140, 130);
        Layers.Place(pair, UiLayer.Hud);
        // Anchored to the top centre of the root. The buttons are 58 high with centres at 32 and
        // -32, so they span 3 to 61 and -61 to -3: a gap of 6 between them, and 122 of the 130
        // units used. A taller button needs new offsets as well.
        pair.Rect.Place(new Vector2(0.5f, 1f), at, new Vector2(140, 130));
        (shanghai, shanghaiImage) = CityButton(pair, "ShanghaiButton", Texts.Get("ui_shanghai"), new Vector2(0, 32), Switcher.OnShanghaiBtnClicked);
        (guangzhou, guangzhouImage) = CityButton(pair, "GuangzhouButton", Texts.Get("ui_guangzhou"), new Vector2(0, -32), Switcher.OnGuangzhouBtnClicked);
        inviteBubble = Bubble(pair, "GuangzhouBubble", Texts.Get("ui_visit_guangzhou"), new Vector2(-150, -32), Switcher.OnBubbleClicked);
        shanghaiRebuildBubble = Bubble(pair, "ShanghaiRebuildBubble", Texts.Get("ui_rebuild_shanghai"), new Vector2(-150, 32), Switcher.OnShanghaiRebuildBubbleClicked);
        guangzhouRebuildBubble = Bubble(pair, "GuangzhouRebuildBubble", Texts.Get("ui_rebuild_guangzhou"), new Vector2(-150, -32), Switcher.OnGuangzhouRebuildBubbleClicked);
    }

    static (Button, Image) CityButton(SceneObject parent, string name, string label, Vector2 at, Action onClick)
    {
        var b = Ui.Button(parent, name, label, onClick, 140, 58, GameArt.Button("pink"), fontSize: 28);
        b.SceneObject.Rect.AnchoredPosition = at;
        // Show repaints the button's own Image, so it is fetched once here. The lookup relies on
        // Ui.Button putting an Image on the same object.
        return (b, b.SceneObject.GetComponent<Image>()!);
    }

    static SceneObject Bubble(SceneObject parent, string name, string text, Vector2 at, Action onClick)
    {
        var b = Ui.Button(parent, name, null, onClick, 170, 56, color: White);
        b.SceneObject.Rect.AnchoredPosition = at;
        var t = Label(b.SceneObject, "Text", text, 24, 160, 50, new Color(230, 80, 130), Vector2.Zero);
        t.BestFit = true;
        // Starts hidden; LateUpdate switches each bubble on from its flag.
        b.SceneObject.SetActive(false);
        return b.SceneObject;
    }

    /// <summary>The red dots of the two cities, made on the single city button this pair replaces, move onto the pair.</summary>
    void AdoptRedDots()
    {
        // Set before the lookup, so the move is tried once, even when the parent has no
        // FoundationHome or a dot is missing.
        dotsAdopted = true;
        if (SceneObject.Parent?.GetComponent<Foundation.FoundationHome>() is not { } home) return;
        Adopt(home.shanghaiRedDot, shanghai.SceneObject);
        Adopt(home.guangzhouRedDot, guangzhou.SceneObject);
    }

    static void Adopt(SceneObject? dot, SceneObject button)
    {
        if (dot is null) return;
        // The parent is changed first because the position set next is meant relative to the
        // button.
        dot.SetParent(button);
        dot.Rect.AnchoredPosition = new Vector2(62, 20);
    }

    /// <summary>
    /// The city and language the present welcome text was made for, kept so that the text is
    /// formatted again only when one of them changes.
    /// </summary>
    bool welcomeGuangzhou, welcomeChinese;
    /// <summary>
    /// Looked up once here, since Show needs one of the two for each button on every LateUpdate.
    /// </summary>
    static readonly string SelectedFace = GameArt.Button("orange"), OtherFace = GameArt.Button("pink");

    protected override void LateUpdate()
    {
        if (!dotsAdopted) AdoptRedDots();
        var s = Switcher;
        Show(shanghai, shanghaiImage, s.shanghaiSelected, s.shanghaiButtonEnabled);
        Show(guangzhou, guangzhouImage, s.guangzhouSelected, s.guangzhouButtonEnabled);
        // An empty path leaves the last picture and text in place; the alphas below still decide
        // whether they are seen.
        if (s.welcomeSprite.Length > 0)
        {
            // The city is told from the end of the path: one ending in "Guangzhou" gives
            // Guangzhou, any other gives Shanghai. A renamed sprite would therefore change the
            // name on the ribbon too.
            bool gz = s.welcomeSprite.EndsWith("Guangzhou", StringComparison.Ordinal);
            if (welcome.SpritePath != s.welcomeSprite) welcome.SpritePath = s.welcomeSprite;
            bool chinese = LanguageManger.isChineseVersion;
            // Both remembered values start as false, which already equals Shanghai in a language
            // other than Chinese. Without the test for empty text, that first welcome would stay
            // blank.
            if (gz != welcomeGuangzhou || chinese != welcomeChinese || welcomeText.Content.Length == 0)
            {
                (welcomeGuangzhou, welcomeChinese) = (gz, chinese);
                welcomeText.Content = TextFormat.Format(Texts.Get("ui_welcome_to"), gz ? Texts.Get("ui_guangzhou") : Texts.Get("ui_shanghai"));
            }
        }
        welcome.Alpha = s.welcomeAlpha;
        // The veil was built with alpha 170 of 255, and setting Alpha replaces that, so the fade
        // is scaled to the same peak: a welcomeAlpha of 1 gives about 0.67 and 0.5 gives about
        // 0.33. Change both places together.
        welcomeVeil.Alpha = s.welcomeAlpha * (170f / 255f);
        welcomeText.Alpha = s.welcomeAlpha;
        // The veil catches every press while a switch is pending, so nothing on the board is lifted into it.
        welcomeLayer.SetActive(s.welcomeAlpha > 0f || s.SwitchPending);
        // The layer also stays active at zero alpha during a pending switch, since an inactive
        // veil could catch nothing. Once the switch is no longer pending, the picture may still be
        // fading while presses pass through to the board.
        welcomeVeil.RaycastTarget = s.SwitchPending;
        inviteBubble.SetActive(s.guangzhouBubbleShown);
        // The search is repeated on each LateUpdate until the object exists, so this view may be
        // created before RebuildView; after that the found component is kept.
        rebuild ??= SceneManager.Active.Find(RebuildBubble.ObjectName)?.GetComponent<RebuildBubble>();
        shanghaiRebuildBubble.SetActive(rebuild?.shanghaiRebuildBubbleShown ?? false);
        guangzhouRebuildBubble.SetActive(rebuild?.guangzhouRebuildBubbleShown ?? false);
    }

    /// <summary>The selected city glows (gold, a little larger) and takes no tap; the other is pink and tappable.</summary>
    static void Show(Button b, Image image, bool selected, bool enabled)
    {
        b.Interactable = enabled;
        image.SpritePath = selected ? SelectedFace : OtherFace;
        // The grey tint marks a button that is neither selected nor enabled. The selected one
        // keeps its full colour although it may be disabled.
        image.Color = selected || enabled ? White : new Color(200, 200, 200);
        b.SceneObject.Rect.Scale = selected ? new Vector2(1.06f, 1.06f) : Vector2.One;
    }
}
