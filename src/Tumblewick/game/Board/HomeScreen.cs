/*
 * Builds the main screen in code, then refreshes it each frame from the state of the board's
 * parts. Create registers the art, adds the component, runs Build and only then raises Created.
 * Build makes Parts first, because the later steps wire buttons to those parts and move three of
 * them into the bottom bar. From then on taps call methods on the parts, and LateUpdate copies
 * their flags, texts and fills into the views. Coin flights run beside this: a HouseView event
 * adds one to a fixed array, which LateUpdate steps.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Game.Board;

/// <summary>
/// The game's main screen: the city behind the board, the top bar (coins, income per second, level and XP),
/// the buttons that other screens fill, the 25-slot board, the countdown box, the trash can, auto-merge
/// with its bubble, the extra-slot and auto-merge dialogs, the sale popup and the idle finger.
/// </summary>
public sealed class HomeScreen : Behaviour
{
    public const string SceneName = "Home";

    /// <summary>Centre of the board area above the canvas centre, in canvas units.</summary>
    public const float BoardCenterY = 0f;

    /// <summary>Where slot <paramref name="index"/> sits on the canvas (y upwards) for a board zoom and grid position.</summary>
    public static Vector2 SlotCanvasPoint(int index, float scale, Vector2 gridPosition)
    {
        // The column grows to the right and the row downwards, both counted from the middle slot.
        // With scale 1 and a zero grid position, index 12 lands on (360, 720), index 0 on (88,
        // 992) and index 7 on (360, 856). The 2s are the middle of five columns and rows, so they
        // must change together with BoardBuilder.Columns.
        var local = new Vector2((index % BoardBuilder.Columns - 2) * BoardBuilder.CellPitch, (2 - index / BoardBuilder.Columns) * BoardBuilder.CellPitch);
        return new Vector2(360f, 720f + BoardCenterY) + gridPosition + local * scale;
    }

    /// <summary>
    /// Set by Build straight after the component is added. LateUpdate and the build steps read it
    /// without a null check, so a HomeScreen has to come from Create, not from a bare AddComponent.
    /// </summary>
    public BoardBuilder.Parts Parts { get; private set; } = null!;

    /// <summary>The buttons later screens fill: shop, quick shop, tasks, achievements, city switch, settings.</summary>
    public readonly Dictionary<string, Button> Buttons = new(StringComparer.Ordinal);

    Text xpText = null!, coinsText = null!, incomeText = null!, levelText = null!, timerText = null!, fullText = null!, earningsText = null!;
    Image levelFill = null!, timerFill = null!, background = null!;
    CurrencyText coinLabel = null!;
    /// <summary>
    /// What the XP text last showed, so that LateUpdate makes a new string only when a number
    /// changes; -1 stands for nothing shown yet.
    /// </summary>
    long shownXp = -1, shownAllXp = -1;
    BigInteger shownCoins = -1;
    SceneObject spawnBox = null!, earnings = null!, bubble = null!, finger = null!, extraDialog = null!, autoDialog = null!, coinIcon = null!;
    Image trash = null!;
    /// <summary>
    /// The level bar's displayed fill, which trails the real one; a negative value makes the first
    /// frame take the real fill without easing.
    /// </summary>
    float shownFill = -1f;

    static readonly Color Ink = new(92, 60, 48);
    /// <summary>
    /// Where the coin counter changes form: below 10^12 it copies the characters of coinLabel, and
    /// from exactly 10^12 on it uses the short form, rewritten only when the amount differs from
    /// shownCoins.
    /// </summary>
    static readonly System.Numerics.BigInteger Trillion = System.Numerics.BigInteger.Pow(10, 12);
    static readonly Color White = Color.White;

    /// <summary>Loads the home scene: a canvas with the board and its views.</summary>
    public static HomeScreen LoadScene()
    {
        // The screen is assigned inside the load callback, so the non-null return holds only as
        // long as Load runs that callback before it returns.
        HomeScreen? screen = null;
        SceneManager.Load(SceneName, _ => screen = Create());
        return screen!;
    }

    /// <summary>Raised for every home screen built, once its board and buttons exist (features attach here).</summary>
    public static event Action<HomeScreen>? Created;

    /// <summary>
    /// Created is static and outlives a screen, so a state reset has to drop its subscribers, or
    /// old ones would be called for the next screen.
    /// </summary>
    static HomeScreen() => Engine.Hosting.StaticState.RegisterReset(() => Created = null);

    /// <summary>Builds the screen in the active scene.</summary>
    public static HomeScreen Create()
    {
        GameArt.RegisterAll();
        BoardArt.Register();
        var canvas = Ui.Canvas("HomeCanvas");
        var screen = canvas.SceneObject.AddComponent<HomeScreen>();
        screen.Build(canvas.SceneObject);
        Created?.Invoke(screen);
        return screen;
    }

    /// <summary>
    /// Builds the board screen as the first scene's home screen: the foundation's home behaviour sits on its canvas,
    /// with the settings button and the red dots of the shop, achievements, tasks and city buttons.
    /// </summary>
    public static Foundation.FoundationHome BuildForFoundation()
    {
        // Create has already raised Created when it returns, so a "promotion" button that a
        // subscriber put into Buttons is there for the lookup at the end of this method.
        var screen = Create();
        var home = screen.SceneObject.AddComponent<Foundation.FoundationHome>();
        home.settingsButton = screen.Buttons["settings"].SceneObject;
        home.buffArea = screen.SceneObject.FindDeep("BuffBar");
        screen.Buttons["settings"].OnClick.AddListener(home.OpenSettings);
        home.shopRedDot = RedDot(screen.Buttons["shop"].SceneObject);
        home.achiRedDot = RedDot(screen.Buttons["achievements"].SceneObject);
        home.taskRedDot = RedDot(screen.Buttons["tasks"].SceneObject);
        // The city button carries two dots in the same place, one per city, so that each can be
        // switched on its own.
        home.shanghaiRedDot = RedDot(screen.Buttons["city"].SceneObject);
        home.guangzhouRedDot = RedDot(screen.Buttons["city"].SceneObject);
        // The campaign's phone entry, when one was added; the start-up code hides it for one channel.
        if (screen.Buttons.TryGetValue("promotion", out var phone)) home.promotionPhone = phone.SceneObject;
        return home;
    }

    static SceneObject RedDot(SceneObject button)
    {
        // The dot ignores pointer rays so that a tap on it still reaches the button. Its centre at
        // (38, 38) lies just inside the upper right corner of a 96-unit button, whose corner is at
        // (48, 48). It starts hidden and is returned for the caller to switch.
        var dot = Ui.Image(button, "RedDot", GameArt.Icon("red_dot"), 30, 30);
        dot.RaycastTarget = false;
        dot.Rect.AnchoredPosition = new Vector2(38, 38);
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }


    void Build(SceneObject root)
    {
        background = Ui.Image(root, "CityBackground", "Sprites/GameScreen/Shanghai", 720, 1440);
        background.SceneObject.AddComponent<CoverWindow>();
        background.RaycastTarget = false;
        // What rarely changes (the city, the plate, the empty tiles) is drawn once into a picture of the window and
        // copied each frame; a change to any of it (a city switch, a slot's look, the window's size) draws it again.
        var backdrop = background.SceneObject.AddComponent<CachedLayer>();
        backdrop.Opaque = true;

        var boardArea = Ui.Node(root, "BoardArea", 720, 860);
        boardArea.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BoardCenterY), new Vector2(720, 860));
        var plate = Ui.Panel(boardArea, "Plate", new Color(255, 255, 255, 80), 704, 740, 40);
        plate.RaycastTarget = false;
        backdrop.Adopt(plate.SceneObject);

        // HouseView.Create becomes the board's house factory, so that pieces come with their look;
        // BoardBuilder itself makes only the working parts.
        Parts = BoardBuilder.Build(boardArea, HouseView.Create);
        // The area between the buttons and the bottom bar holds five and a third rows at scale 1.
        Parts.Level.rowsCapacity = 5.35f;
        foreach (var slot in Parts.Board.itemSlots)
        {
            // Attach has to come before the two adopts, which take the slot's background and its
            // "Offer" child as present and would fail on a missing one.
            SlotView.Attach(slot);
            backdrop.Adopt(slot.SlotBackground!);
            backdrop.Adopt(slot.SceneObject.Find("Offer")!);
        }
        // The handler reads spritePath when the event fires, so the picture follows each later
        // change; until the first one it stays the Shanghai sprite set above.
        Parts.Background.Changed += () => background.SpritePath = Parts.Background.spritePath;
        Parts.Spawner.Spawned += DropIn;
        Parts.Trash.Sold += ShowEarnings;

        // The top bar has to exist before the CoinFlight subscription at the end, because FlyCoin
        // aims at coinIcon and puts new coins under flyLayer.
        BuildTopBar(root);
        BuildButtons(root);
        BuildBottom(root);
        BuildDialogs(root);
        flyLayer = Ui.Fill(root, "CoinFlights");
        Layers.Place(flyLayer, UiLayer.Hud);
        HouseView.CoinFlight += FlyCoin;
    }

    SceneObject flyLayer = null!;
    readonly Stack<Image> idleCoins = new();
    int flying;

    /// <summary>
    /// CoinFlight is a static event: without this, a destroyed screen would stay referenced and go
    /// on receiving flights.
    /// </summary>
    protected override void OnDestroy() => HouseView.CoinFlight -= FlyCoin;

    /// <summary>A small coin flies from a producing house to the counter (at most a dozen in the air).</summary>
    void FlyCoin(Vector2 from)
    {
        // A flight beyond the limit is dropped, not queued. Nothing is lost but the picture, since
        // a flight never touches the coin balance.
        if (flying >= MaxFlights) return;
        // A new image is made only when the pool is empty, so there are never more coin images
        // than MaxFlights, counting those in the air and those at rest.
        var coin = idleCoins.Count > 0 ? idleCoins.Pop() : Ui.Image(flyLayer, "FlyingCoin", GameArt.Icon("coin"), 40, 40);
        coin.RaycastTarget = false;
        var o = coin.SceneObject;
        o.SetActive(true);
        var to = coinIcon.Rect.Position;
        // The middle control point is the midpoint of the path pushed 120 units left and 60 up,
        // which bends the flight. From (300, 400) to (60, 1300) the midpoint is (180, 850) and the
        // control point (60, 910).
        flights[flying++] = new Flight(coin, from, (from + to) / 2f + new Vector2(-120f, 60f), to, 0f);
        // Posed at once, because a coin from the pool still has the position and the 0.7 scale of
        // its last landing.
        ShowFlight(flights[flying - 1], 0f);
    }

    // The coins in the air, stepped each frame along their curve (no tween, no closure: a flight at every production).
    const int MaxFlights = 12;
    const float FlightSeconds = 0.7f;
    readonly record struct Flight(Image Coin, Vector2 From, Vector2 Mid, Vector2 To, float Elapsed);
    /// <summary>
    /// The first "flying" entries are the live flights, without gaps; the entries behind them are
    /// default. FlyCoin appends at the end and StepFlights closes the gap when one lands.
    /// </summary>
    readonly Flight[] flights = new Flight[MaxFlights];
    ScalePunch? counterPunch;

    static void ShowFlight(in Flight f, float v)
    {
        // A quadratic Bézier curve: v = 0 gives From, v = 1 gives To, and v = 0.5 mixes a quarter
        // of From, half of Mid and a quarter of To. The coin shrinks on the way from full size to
        // 0.7.
        float u = 1f - v;
        var r = f.Coin.Rect;
        r.Position = u * u * f.From + 2f * u * v * f.Mid + v * v * f.To;
        r.Scale = new Vector2(1f - 0.3f * v, 1f - 0.3f * v);
    }

    void StepFlights(float dt)
    {
        // The bounce is stepped before the flights, so one started by a landing in this frame
        // first advances in the next.
        counterPunch?.Step(dt);
        for (int i = 0; i < flying; i++)
        {
            var f = flights[i] with { Elapsed = flights[i].Elapsed + dt };
            // Capped at 1, so a long frame lands the coin exactly on its target instead of past
            // it.
            float t = MathF.Min(1f, f.Elapsed / FlightSeconds);
            // InQuad squares the time, so a coin starts slowly and speeds up: after 0.35 of its
            // 0.7 seconds t is 0.5, but the coin is only at v = 0.25 on its curve.
            ShowFlight(f, Easing.Evaluate(Ease.InQuad, t));
            if (t < 1f) { flights[i] = f; continue; }
            // Landed: the coin goes back to the pool and the counter's coin bounces.
            f.Coin.SceneObject.SetActive(false);
            idleCoins.Push(f.Coin);
            // The last live flight moves into the freed place, and i steps back so that it is
            // advanced in this frame too. With three in the air and the first landing, entry 2
            // moves to 0 and flying becomes 2. Clearing the old last entry drops its image
            // reference and also covers the case where the landed flight was itself the last.
            flights[i] = flights[--flying];
            flights[flying] = default;
            i--;
            // Coins can land faster than a bounce lasts. Whatever still scales the icon is ended
            // and the scale set back to one, so that each bounce starts from full size and they
            // don't add up.
            Tween.Kill(coinIcon.Rect, complete: true);
            counterPunch ??= new ScalePunch(coinIcon.Rect);
            counterPunch.Stop();
            coinIcon.Rect.Scale = Vector2.One;
            counterPunch.Start(0.15f, 0.2f);
        }
    }

    void BuildTopBar(SceneObject root)
    {
        var bar = Ui.Node(root, "TopBar", 720, 170);
        Layers.Place(bar, UiLayer.Hud);
        bar.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(720, 170));

        var coins = Ui.Panel(bar, "CoinPill", new Color(60, 40, 70, 150), 310, 74, 37);
        coins.Rect.AnchoredPosition = new Vector2(-165, 28);
        coinIcon = Ui.Image(coins.SceneObject, "CoinIcon", GameArt.Icon("coin"), 80, 80).SceneObject;
        coinIcon.Rect.AnchoredPosition = new Vector2(-130, 2);
        coinsText = Ui.Text(coins.SceneObject, "CoinsText", "0", 42, 230, 70, White, TextAnchor.MiddleCenter, bold: true);
        coinsText.Rect.AnchoredPosition = new Vector2(26, 0);
        coinsText.OutlineColor = new Color(60, 30, 10, 160);
        coinsText.BestFit = true;
        coinsText.Wrap = false;
        // This component supplies the counter's characters; LateUpdate copies them into coinsText,
        // so writing to the text elsewhere lasts only until the next frame.
        coinLabel = coinsText.SceneObject.AddComponent<CurrencyText>();

        var income = Ui.Panel(bar, "IncomePill", new Color(255, 255, 255, 200), 210, 44, 22);
        income.Rect.AnchoredPosition = new Vector2(-165, -38);
        incomeText = Ui.Text(income.SceneObject, "IncomeText", "0/s", 28, 200, 44, new Color(230, 120, 30), bold: true);

        var levelPill = Ui.Panel(bar, "LevelPill", new Color(60, 40, 70, 150), 250, 74, 37);
        levelPill.Rect.AnchoredPosition = new Vector2(135, 28);
        var star = Ui.Panel(levelPill.SceneObject, "LevelStar", new Color(255, 196, 60), 84, 84, 42);
        star.Rect.AnchoredPosition = new Vector2(-100, 0);
        levelText = Ui.Text(star.SceneObject, "LevelText", "壹", 34, 80, 80, White, bold: true);
        levelText.OutlineColor = new Color(160, 90, 20);
        levelText.BestFit = true;
        levelText.Wrap = false;
        var track = Ui.Panel(levelPill.SceneObject, "XpTrack", new Color(40, 24, 50, 160), 150, 26, 13);
        track.Rect.AnchoredPosition = new Vector2(30, -6);
        levelFill = Ui.Panel(track.SceneObject, "XpFill", new Color(120, 220, 110), 150, 26, 13);
        levelFill.Type = ImageType.Filled;
        levelFill.FillMethod = FillMethod.Horizontal;
        levelFill.RaycastTarget = false;
        xpText = Ui.Text(levelPill.SceneObject, "XpText", "0/14", 20, 150, 24, new Color(255, 255, 255, 220), bold: true);
        xpText.Rect.AnchoredPosition = new Vector2(30, 20);
        xpText.Wrap = false;

        // Built without a click action; BuildForFoundation adds the one that opens the settings.
        var settings = Ui.Button(bar, "SettingsButton", null, null, 68, 68, GameArt.Button("purple"));
        settings.SceneObject.Rect.AnchoredPosition = new Vector2(314, 28);
        Icon(settings.SceneObject, GameArt.Icon("settings"), 50);
        Buttons["settings"] = settings;
    }

    void BuildButtons(SceneObject root)
    {
        var row = Ui.Node(root, "SideButtons", 720, 110);
        Layers.Place(row, UiLayer.Hud);
        row.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -232), new Vector2(720, 110));
        (string key, string label, string color, string icon)[] buttons =
        [
            ("shop", Texts.Get("ui_shop"), "orange", GameArt.Icon("shop")),
            ("quickshop", Texts.Get("ui_quick_buy"), "green", GameArt.Icon("house")),
            ("tasks", Texts.Get("homepage_task_btn"), "blue", GameArt.Icon("task")),
            ("achievements", Texts.Get("homepage_achi_btn"), "purple", GameArt.Icon("trophy")),
            ("city", Texts.Get("ui_cities"), "pink", BoardArt.Icon("city")),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (key, label, color, icon) = buttons[i];
            // The empty action means that a tap does nothing until other code finds the button by
            // its key in Buttons and adds a listener. The keys are therefore a contract:
            // BuildForFoundation looks up "shop", "tasks", "achievements" and "city" and throws if
            // one is missing.
            var b = Ui.Button(row, key + "Button", null, () => { }, 96, 96, GameArt.Button(color));
            // Centres run from -280 to 280 in steps of 140, which fills the row with five buttons;
            // a sixth would be centred at 420, outside the 720-unit width.
            b.SceneObject.Rect.AnchoredPosition = new Vector2(-280 + i * 140, 12);
            Icon(b.SceneObject, icon, 66).Rect.AnchoredPosition = new Vector2(0, 4);
            var caption = Ui.Text(b.SceneObject, "Caption", label, 22, 130, 30, White, bold: true);
            caption.Rect.AnchoredPosition = new Vector2(0, -60);
            caption.OutlineColor = new Color(60, 30, 40, 200);
            caption.Wrap = false;
            Buttons[key] = b;
        }
    }

    static Image Icon(SceneObject parent, string path, float size)
    {
        var i = Ui.Image(parent, "Icon", path, size, size);
        i.PreserveAspect = true;
        i.RaycastTarget = false;
        return i;
    }

    void BuildBottom(SceneObject root)
    {
        var bottom = Ui.Node(root, "BottomBar", 720, 220);
        bottom.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 125), new Vector2(720, 220));

        // auto-merge on the left
        var auto = Parts.AutoMerge.SceneObject;
        // BoardBuilder created this object under the board's root. It is moved, not copied, so the
        // AutoMerge behaviour stays on it, and it is placed after the move because its position
        // counts from the new parent.
        auto.SetParent(bottom);
        auto.Rect.Center(-250, 0, 130, 130);
        var autoButton = Ui.Button(auto, "AutoMergeButton", null, Parts.AutoMerge.OnButtonClick, 124, 124, GameArt.Button("blue"));
        Icon(autoButton.SceneObject, BoardArt.Icon("automerge"), 70).Rect.AnchoredPosition = new Vector2(0, 14);
        var autoCaption = Ui.Text(autoButton.SceneObject, "Caption", Texts.Get("homepage_automerge_btn"), 22, 140, 30, White, bold: true);
        autoCaption.Rect.AnchoredPosition = new Vector2(0, -38);
        autoCaption.OutlineColor = new Color(30, 80, 140);
        bubble = Ui.Button(auto, "AutoMergeBubble", null, Parts.AutoMerge.OnBubbleClick, 170, 64, color: White).SceneObject;
        bubble.Rect.AnchoredPosition = new Vector2(30, 96);
        Ui.Text(bubble, "Text", Texts.Get("homepage_automerge_btn") + "!", 24, 160, 60, new Color(40, 120, 200), bold: true);
        bubble.SetActive(false);

        // the countdown box in the middle
        spawnBox = Parts.Spawner.SceneObject;
        spawnBox.SetParent(bottom);
        spawnBox.Rect.Center(0, 6, 190, 190);
        var ring = Ui.Panel(spawnBox, "Ring", new Color(255, 255, 255, 160), 180, 180, 90);
        ring.RaycastTarget = false;
        // The 150-unit disc added next covers the middle of this 180-unit one, so the radial fill
        // shows only as a ring 15 units wide around the box.
        timerFill = Ui.Panel(spawnBox, "Fill", new Color(255, 196, 60), 180, 180, 90);
        timerFill.Type = ImageType.Filled;
        timerFill.FillMethod = FillMethod.Radial360;
        timerFill.RaycastTarget = false;
        Ui.Panel(spawnBox, "Inner", new Color(255, 246, 236), 150, 150, 75).RaycastTarget = false;
        // LateUpdate finds this button by the name "SpawnBox" to pulse its scale, so the name has
        // to change in both places.
        var chest = Ui.Button(spawnBox, "SpawnBox", null, Parts.Spawner.OnClickChest, 140, 140, GameArt.Box("normal"));
        chest.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        var timerPill = Ui.Panel(spawnBox, "TimerPill", new Color(90, 60, 80, 220), 92, 40, 20);
        timerPill.Rect.AnchoredPosition = new Vector2(0, -86);
        timerPill.RaycastTarget = false;
        timerText = Ui.Text(timerPill.SceneObject, "TimerText", "10", 28, 92, 40, White, bold: true);
        // Sits at the same place as the timer pill; the spawner's countDownShown and fullTextShown
        // decide separately which of them is visible.
        fullText = Ui.Text(spawnBox, "FullText", Texts.Get("ui_full"), 30, 150, 44, new Color(230, 70, 70), bold: true);
        fullText.Rect.AnchoredPosition = new Vector2(0, -86);
        fullText.OutlineColor = White;
        fullText.OutlineWidth = 3f;
        fullText.SceneObject.SetActive(false);

        // the trash can on the right
        var trashObject = Parts.Trash.SceneObject;
        trashObject.SetParent(bottom);
        trashObject.Rect.Center(250, 0, 130, 140);
        // This picture keeps its default pointer setting, unlike the decorations around it,
        // because BuildingTrash on the same object takes the drops.
        trash = trashObject.AddComponent<Image>();
        trash.SpritePath = GameArt.Icon("trash");
        trash.PreserveAspect = true;
        earnings = Ui.Panel(trashObject, "Earnings", new Color(255, 255, 255, 230), 170, 54, 27).SceneObject;
        earnings.Rect.AnchoredPosition = new Vector2(-10, 110);
        earnings.GetComponent<Image>()!.RaycastTarget = false;
        earningsText = Ui.Text(earnings, "EarningsText", "", 30, 170, 54, new Color(230, 140, 20), bold: true);
        earnings.SetActive(false);

        finger = Ui.Image(bottom, "Finger", BoardArt.Finger, 80, 100).SceneObject;
        finger.GetComponent<Image>()!.RaycastTarget = false;
        finger.Rect.AnchoredPosition = new Vector2(50, -40);
        finger.SetActive(false);
    }

    void BuildDialogs(SceneObject root)
    {
        extraDialog = Dialog(root, "ExtraSlotPanel", Texts.Get("adupgradeslot_dialog_title"),
            Texts.Get("ui_watch_a_video_to_open_one_more_slot"), Texts.Get("adupgradeslot_dialog_btn"),
            Parts.ExtraSlotDialog.OnADClick, Parts.ExtraSlotDialog.OnCloseClick);
        autoDialog = Dialog(root, "AutoMergePanel", Texts.Get("automerge_dialog_title"),
            string.Format(Texts.Get("automerge_dialog_content"), Texts.Get("ui_3_minutes")), Texts.Get("automerge_dialog_conform_btn"),
            Parts.AutoMerge.OnConfirmBtnClicked, Parts.AutoMerge.OnCloseBtnClicked);
    }

    static SceneObject Dialog(SceneObject root, string name, string title, string body, string action, Action onAction, Action onClose)
    {
        var shade = Ui.Panel(root, name, new Color(20, 10, 30, 150), 720, 1440);
        // Stretching makes the shade cover its parent at any window size; the 720 by 1440 above is
        // only a starting size.
        shade.Rect.Stretch();
        var o = shade.SceneObject;
        // The layer gets the same close action as the red button, so both ways out leave the
        // dialog's state alike. Its own dimming is off because the shade already darkens the
        // screen.
        Layers.Place(o, UiLayer.Popups, onClose).Dims = false;
        var panel = Ui.Image(o, "Panel", GameArt.Panel, 560, 420, sliced: true);
        Ui.Image(panel.SceneObject, "Header", GameArt.Header("orange"), 560, 90, sliced: true).Rect.AnchoredPosition = new Vector2(0, 165);
        Ui.Text(panel.SceneObject, "Title", title, 38, 500, 80, White, bold: true).Rect.AnchoredPosition = new Vector2(0, 165);
        var art = Ui.Image(panel.SceneObject, "Video", GameArt.Icon("video"), 96, 96);
        art.Rect.AnchoredPosition = new Vector2(0, 62);
        art.RaycastTarget = false;
        var text = Ui.Text(panel.SceneObject, "Body", body, 30, 480, 90, Ink);
        text.Rect.AnchoredPosition = new Vector2(0, -34);
        var go = Ui.Button(panel.SceneObject, "ActionButton", action, onAction, 320, 96, GameArt.Button("green"));
        go.SceneObject.Rect.AnchoredPosition = new Vector2(0, -140);
        var close = Ui.Button(panel.SceneObject, "CloseButton", null, onClose, 70, 70, GameArt.Button("red"));
        Icon(close.SceneObject, GameArt.Icon("close"), 48);
        close.SceneObject.Rect.AnchoredPosition = new Vector2(250, 180);
        // Dialogs start hidden, and LateUpdate sets their visibility each frame from dialogShown
        // and panelShown. To open or close one, change that flag; a direct SetActive is
        // overwritten in the next frame.
        o.SetActive(false);
        return o;
    }

    void DropIn(MergeHouse house)
    {
        var r = house.SceneObject.Rect;
        r.Scale = new Vector2(0.2f, 0.2f);
        // OutBack overshoots full size a little before settling. The house's object is the target,
        // so DragHandler.SettleBoard can complete this tween and BoardMotion.Kill can stop it
        // along with the piece's others.
        r.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(house.SceneObject);
    }

    void ShowEarnings()
    {
        earningsText.Content = "+" + Parts.Trash.earningsText;
        // Ends the rise of an earlier sale, which would otherwise pull at the same position. The
        // new rise takes 0.5 seconds and so finishes before BuildingTrash hides the popup after
        // 0.6.
        Tween.Kill(earnings.Rect);
        earnings.Rect.AnchoredPosition = new Vector2(-10, 90);
        earnings.Rect.TweenAnchorPos(new Vector2(-10, 130), 0.5f).SetEase(Ease.OutCubic);
    }

    protected override void Start()
    {
        // Covers only the city shown at the start; a switch to another city needs its own
        // WarmUpCityPictures call.
        WarmUpCityPictures(CityManager.Instance.currentCityName);
    }

    /// <summary>Has every creature and box picture of <paramref name="city"/> made over the next frames, before play needs them.</summary>
    public static void WarmUpCityPictures(string city)
    {
        var paths = new List<string>();
        for (int level = 1; level <= City.LevelCount; level++) paths.Add(BoardArt.Creature(city, level));
        foreach (var kind in BoxArt.Kinds.Keys) paths.Add(GameArt.Box(kind));
        SpriteWarmUp.Enqueue(paths);
    }

    /// <summary>
    /// State flows one way here, from the parts to the views, so a view must not be used to keep
    /// state.
    /// </summary>
    protected override void LateUpdate()
    {
        StepFlights(Engine.Timing.Time.DeltaTime);
        // Grouped digits while they fit the pill; the short form with a unit beyond a trillion.
        var coins = Parts.Currency.coins;
        // The labels' characters go to the texts as they are: a rolling count makes no string.
        if (coins < Trillion) coinsText.SetChars(coinLabel.Chars.IsEmpty ? "0" : coinLabel.Chars);
        else if (coins != shownCoins || coinsText.Chars.IsEmpty) { shownCoins = coins; ShowShort(coinsText, coins); }
        ShowIncome(incomeText, Parts.Income.Chars);
        var lp = Parts.Level;
        levelText.Content = lp.levelText;
        float fill = Math.Clamp(lp.fill, 0f, 1f);
        // A lower fill, as after a level-up, is taken at once so that the bar doesn't run
        // backwards; a higher one is approached by 8 times the frame time of the gap. At 60 frames
        // a second that is about 0.133, so from 0.5 towards 0.8 the bar gains 0.04. The cap at 1
        // keeps frames longer than 0.125 seconds from overshooting.
        if (shownFill < 0f || fill < shownFill) shownFill = fill;
        else shownFill += (fill - shownFill) * MathF.Min(1f, Engine.Timing.Time.DeltaTime * 8f);
        levelFill.FillAmount = shownFill;
        if (lp.currentXP != shownXp || lp.allXP != shownAllXp || xpText.Content.Length == 0)
        {
            (shownXp, shownAllXp) = (lp.currentXP, lp.allXP);
            // XP beyond the level's need is shown as the need: 20 of 14 reads "14/14".
            xpText.Content = $"{Math.Min(lp.currentXP, lp.allXP)}/{lp.allXP}";
        }

        var sp = Parts.Spawner;
        timerText.Content = sp.timerText;
        // The parent is the pill behind the digits, so both vanish together.
        timerText.SceneObject.Parent!.SetActive(sp.countDownShown);
        fullText.SceneObject.SetActive(sp.fullTextShown);
        timerFill.FillAmount = sp.chestFill;
        spawnBox.Find("SpawnBox")!.Rect.Scale = new Vector2(sp.chestScale, sp.chestScale);

        earnings.SetActive(Parts.Trash.earningsShown);
        bubble.SetActive(Parts.AutoMerge.bubbleShown);
        autoDialog.SetActive(Parts.AutoMerge.dialogShown);
        extraDialog.SetActive(Parts.ExtraSlotDialog.panelShown);

        var afk = Parts.IdleHint;
        finger.SetActive(afk.overlayFingerShown);
        if (afk.overlayFingerShown) finger.Rect.Scale = new Vector2(afk.fingerScale, afk.fingerScale);
    }

    /// <summary>The short form of an amount with its unit ("1.23T").</summary>
    static void ShowShort(Text text, BigInteger coins)
    {
        // The stack buffer avoids a string for each change; if the amount doesn't fit, GetSuffix
        // makes one instead.
        Span<char> chars = stackalloc char[CurrencyManager.MaxSuffixLength];
        if (CurrencyManager.TryFormatSuffix(coins, chars, out int n)) text.SetChars(chars[..n]);
        else text.Content = CurrencyManager.GetSuffix(coins);
    }

    /// <summary>"+" and the income label's characters, written again only when they change.</summary>
    static void ShowIncome(Text text, ReadOnlySpan<char> income)
    {
        var shown = text.Chars;
        // Compares past the leading plus, so an unchanged income leaves the text alone. The "0/s"
        // from BuildTopBar has no plus and is therefore always replaced on the first call.
        if (shown.Length == income.Length + 1 && shown[0] == '+' && shown[1..].SequenceEqual(income)) return;
        Span<char> chars = stackalloc char[IncreaseText.MaxLength + 1];
        // The buffer has one place more than MaxLength for the plus, so an income of exactly
        // MaxLength characters still fits; a longer one goes through a string.
        if (income.Length >= chars.Length) { text.Content = string.Concat("+", income); return; }
        chars[0] = '+';
        income.CopyTo(chars[1..]);
        text.SetChars(chars[..(income.Length + 1)]);
    }
}
