/*
 * Builds the play screen's object tree in code and hands the finished pieces to the components
 * that run the game. Build is the way in: it makes the root, puts the UI, game core and swipe
 * components on it, then has BuildField fill the arena, BuildTopBar the kills bar and BuildOverlay
 * the start overlay. Each helper stores what it makes in fields of the core or the UI, or returns
 * it for Build to store. CreateMonster is the exception: the core receives it as a delegate, so no
 * monster exists when Build returns.
 */
using System.Numerics;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The layout of the knight game's play screen: a shade over the board, the arena with its cross of four lanes, the
/// knight in the centre cell, the monsters' lane containers, the kills bar with the level, and the start overlay.
/// </summary>
public static class KnightGameView
{
    /// <summary>The knight's cell, in canvas units.</summary>
    public static readonly Vector2 Centre = new(360f, 640f);
    /// <summary>Distances of lane markers 0, 1 and 2 from the centre: the horizontal lanes and the vertical ones.</summary>
    public static readonly float[] HorizontalMarkers = [300f, 205f, 110f];
    /// <summary>
    /// Index 0 is the marker farthest from the knight, and the distances shrink towards him in
    /// steps of 130 here and 95 sideways. BuildField also takes the length of the lane pictures
    /// from entry 0.
    /// </summary>
    public static readonly float[] VerticalMarkers = [400f, 270f, 140f];

    static readonly Color Shade = new(20, 10, 30, 170);

    /// <summary>
    /// Returns the screen fully wired but inactive, so the caller has to activate the root to show
    /// it. The root stays active until the last step, which means the components are added and
    /// wired under a root that has not yet been switched off.
    /// </summary>
    public static KnightGameUI Build(SceneObject parent)
    {
        var root = Ui.Fill(parent, "KnightGame");
        var shade = Ui.Panel(root, "Shade", Shade, 720, 1440);
        shade.Rect.Stretch();
        var ui = root.AddComponent<KnightGameUI>();
        var core = root.AddComponent<HamsterKnightGameCore>();
        root.AddComponent<GetSwipeDirection>();
        ui.root = root;
        ui.hamsterKnightGameCore = core;

        var arena = Ui.Image(root, "Arena", KnightArt.Arena, 680, 1000, sliced: true);
        arena.Rect.Position = Centre;
        // The arena is only a picture, so it takes no pointer hits; the same holds for the other
        // decorations that switch RaycastTarget off.
        arena.RaycastTarget = false;
        BuildField(arena.SceneObject, core);
        BuildTopBar(root, ui);
        ui.overlay = BuildOverlay(root);
        root.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Places a node by its canvas position, not by an offset from its parent. That is why Centre
    /// can be passed at any depth of the tree, whereas code that sets AnchoredPosition gives an
    /// offset.
    /// </summary>
    static SceneObject At(SceneObject parent, string name, Vector2 canvas, float size = 10f)
    {
        var o = Ui.Node(parent, name, size, size);
        o.Rect.Position = canvas;
        return o;
    }

    /// <summary>
    /// Fills the core's scene, slot, container, template and knight fields. The core must already
    /// be on the root, because its fields are written as the objects are made.
    /// </summary>
    static void BuildField(SceneObject arena, HamsterKnightGameCore core)
    {
        var scene = Ui.Node(arena, "GameScene", 680, 1000);
        core.gameScene = scene;
        var lanes = Ui.Node(scene, "Lanes", 680, 1000);
        // Each lane reaches past its outermost marker on both sides: 300 * 2 + 40 = 640 across and
        // 400 * 2 + 110 = 910 up, which stays inside the 680 by 1000 arena. Larger marker
        // distances need a larger arena too.
        float hLen = HorizontalMarkers[0] * 2f + 40f, vLen = VerticalMarkers[0] * 2f + 110f;
        var h = Ui.Image(lanes, "HorizontalLane", KnightArt.Lane, hLen, 120, sliced: true);
        h.Rect.Position = Centre;
        var v = Ui.Image(lanes, "VerticalLane", KnightArt.Lane, 120, vLen, sliced: true);
        v.Rect.Position = Centre;
        foreach (var img in new[] { h, v }) img.RaycastTarget = false;

        // Marker i stands distances[i] from the centre along dir, with y growing upwards:
        // LeftSlot0 is at (360 - 300, 640) = (60, 640) and UpSlot2 at (360, 640 + 140) = (360,
        // 780). The index at the end of the name is read again below, when the step dots are made.
        SceneObject[] Markers(string lane, Vector2 dir, float[] distances) =>
            distances.Select((d, i) => At(scene, $"{lane}Slot{i}", Centre + dir * d)).ToArray();
        core.leftSlots = Markers("Left", new Vector2(-1, 0), HorizontalMarkers);
        core.upSlots = Markers("Up", new Vector2(0, 1), VerticalMarkers);
        core.rightSlots = Markers("Right", new Vector2(1, 0), HorizontalMarkers);
        core.downSlots = Markers("Down", new Vector2(0, -1), VerticalMarkers);
        // The outermost marker of each lane gets no dot. It is recognised by the 0 at the end of
        // its name, so renaming the slots changes which ones are drawn; as it stands, four lanes
        // with two dots each give eight.
        foreach (var marker in core.leftSlots.Concat(core.upSlots).Concat(core.rightSlots).Concat(core.downSlots).Where(m => !m.Name.EndsWith('0')))
        {
            var dot = Ui.Panel(marker, "Step", new Color(200, 170, 120, 120), 44, 44, 22);
            dot.RaycastTarget = false;
        }
        core.centerSlot = At(scene, "CenterSlot", Centre);
        var cell = Ui.Panel(core.centerSlot, "Cell", new Color(255, 255, 255, 90), 150, 150, 75);
        cell.RaycastTarget = false;

        // The containers sit on the centre, so a horizontal lane's monsters stand at local height 0.
        core.enemyLeft = At(scene, "EnemyLeft", Centre);
        core.enemyRight = At(scene, "EnemyRight", Centre);
        core.enemyUp = At(scene, "EnemyUp", Centre);
        core.enemyDown = At(scene, "EnemyDown", Centre);
        // The method itself is handed over, not a finished monster: every call builds a new one
        // inside the container it is given.
        core.monsterTemplate = CreateMonster;
        core._Knight = BuildKnight(scene);
    }

    /// <summary>
    /// The holder stays on the centre cell and carries the figure, the burst, the light and the
    /// four slashes side by side. Moving or hiding the figure therefore leaves the effects where
    /// they are.
    /// </summary>
    static HeroKnight BuildKnight(SceneObject scene)
    {
        var holder = At(scene, "HeroKnight", Centre, 160);
        var figure = Ui.Node(holder, "Knight", 160, 160);
        var image = Ui.Image(figure, "KnightImage", KnightArt.Knight(0), 160, 160);
        image.RaycastTarget = false;
        var burst = Ui.Image(holder, "CriticalHitEffect", KnightArt.Burst, 300, 300);
        burst.RaycastTarget = false;
        var light = Ui.Image(holder, "KnightLight", KnightArt.Light(0), 360, 360);
        light.RaycastTarget = false;
        var lightAnim = light.SceneObject.AddComponent<KnightLightAnimation>();
        lightAnim.image = light;
        // One path per light frame, in playing order. At 0.08 seconds each, a flash lasts
        // LightFrames * 0.08 seconds.
        lightAnim.frames = Enumerable.Range(0, KnightArt.LightFrames).Select(KnightArt.Light).ToArray();
        lightAnim.secondsPerFrame = 0.08f;

        var effects = new HitEffect[4];
        // Offsets, turns and effects share one index, which is also cast to Direction for the
        // name. The entries run left, up, right, down, each 110 units from the knight, so a change
        // to the order of Direction must be repeated in both arrays.
        var offsets = new[] { new Vector2(-110, 0), new Vector2(0, 110), new Vector2(110, 0), new Vector2(0, -110) };
        // The slash is used unturned for the upward hit; 90 degrees turns it to the left, -90 to
        // the right and 180 downwards.
        var turns = new[] { 90f, 0f, -90f, 180f };
        for (int i = 0; i < 4; i++)
        {
            var holderOfSlash = Ui.Node(holder, "Slash" + (Direction)i, 140, 140);
            holderOfSlash.Rect.AnchoredPosition = offsets[i];
            holderOfSlash.Rect.Rotation = turns[i];
            var slash = Ui.Image(holderOfSlash, "SlashImage", KnightArt.Slash, 140, 140);
            slash.RaycastTarget = false;
            // The effect sits on the inner picture while offset and turn belong to the node around
            // it, so an effect that moves or scales its own object does not overwrite them.
            var effect = slash.SceneObject.AddComponent<HitEffect>();
            effect.image = slash;
            effects[i] = effect;
        }
        // The knight resets itself when enabled: it is wired while its object is inactive.
        holder.SetActive(false);
        var knight = holder.AddComponent<HeroKnight>();
        knight.knight = figure;
        knight.knightImage = image;
        knight.knightSprites = Enumerable.Range(0, 5).Select(KnightArt.Knight).ToArray();
        knight.hitEffects = effects;
        knight.criticalHitEffect = burst.SceneObject;
        knight.knightLightAnimation = lightAnim;
        // Burst and light are hidden before the holder is switched on again, so neither is visible
        // when the knight first appears. The light needs no outside help to return, since its Play
        // activates it.
        burst.SceneObject.SetActive(false);
        light.SceneObject.SetActive(false);
        holder.SetActive(true);
        return knight;
    }

    /// <summary>The monster template: a figure with its shadow and body, hidden until its entrance shows them.</summary>
    public static MonsterEnemy CreateMonster(SceneObject container)
    {
        var o = Ui.Node(container, "Monster", 120, 120);
        var shadow = Ui.Image(o, "Shadow", KnightArt.Shadow, 90, 26);
        shadow.Rect.AnchoredPosition = new Vector2(0, -50);
        shadow.RaycastTarget = false;
        var body = Ui.Image(o, "Body", KnightArt.Monster(0), 120, 120);
        body.RaycastTarget = false;
        var spawn = Ui.Node(o, "SpawnParticle", 10, 10).AddComponent<ParticleEmitter>();
        spawn.SpritePath = GameArt.Icon("star");
        spawn.BurstCount = 6;
        spawn.ParticleSize = 26;
        spawn.Spread = 60;
        var hit = Ui.Node(o, "AttackedParticle", 10, 10).AddComponent<ParticleEmitter>();
        hit.SpritePath = GameArt.Icon("star");
        hit.BurstCount = 8;
        hit.ParticleSize = 30;
        hit.Spread = 90;
        // Only the two pictures are switched off. The monster's own object stays active, and so do
        // the two emitters beneath it.
        shadow.SceneObject.SetActive(false);
        body.SceneObject.SetActive(false);
        var monster = o.AddComponent<MonsterEnemy>();
        monster.monster = o;
        monster.monsterImage = body;
        monster.monsterShadowImage = shadow;
        monster.EnemySprites = Enumerable.Range(0, 4).Select(KnightArt.Monster).ToArray();
        monster.spawnParticle = spawn;
        monster.attackedParticle = hit;
        return monster;
    }

    static void BuildTopBar(SceneObject root, KnightGameUI ui)
    {
        var bar = Ui.Image(root, "TopBar", GameArt.Panel, 620, 130, sliced: true);
        // The bar is 130 high, so its lower edge is at 1225 - 65 = 1160, which leaves 20 units
        // above the arena's top edge at 640 + 500 = 1140.
        bar.Rect.Position = new Vector2(360, 1225);
        ui.level = Ui.Text(bar.SceneObject, "Level", "", 36, 500, 46, new Color(92, 60, 48), bold: true);
        ui.level.Rect.AnchoredPosition = new Vector2(30, 28);
        // The bar is laid out at its own scale: the fill runs to 238 units when full.
        var track = Ui.Image(bar.SceneObject, "Progress", GameArt.Bar, 246, 22, sliced: true);
        track.Rect.AnchoredPosition = new Vector2(30, -24);
        // The scale applies to the children as well: the 246 by 22 track appears as 430.5 by 38.5,
        // and a full fill of 238 as 416.5. Widths set on the fill must stay in the unscaled units.
        track.Rect.Scale = new Vector2(1.75f, 1.75f);
        var fill = Ui.Image(track.SceneObject, "Fill", GameArt.BarFill, 0, 16, sliced: true);
        // Anchor and pivot are both at the left edge, so a growing width extends the fill to the
        // right only. It starts 4 units in and has width 0; the same gap at the far end gives the
        // full width, 246 - 2 * 4 = 238.
        fill.Rect.Place(new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(0, 16), new Vector2(0f, 0.5f));
        fill.RaycastTarget = false;
        ui.progress = fill.Rect;
        var sparkle = Ui.Node(track.SceneObject, "ProgressParticle", 10, 10).AddComponent<ParticleEmitter>();
        sparkle.SpritePath = GameArt.Icon("star");
        ui.progressParticle = sparkle;
        var sword = Ui.Image(bar.SceneObject, "Icon", KnightArt.Knight(3), 84, 84);
        // The icon covers -297 to -213 of the bar, which is why the level text and the track are
        // shifted 30 units to the right.
        sword.Rect.AnchoredPosition = new Vector2(-255, 0);
        sword.RaycastTarget = false;
    }

    static KnightOverlay BuildOverlay(SceneObject root)
    {
        var o = Ui.Fill(root, "Overlay");
        // Same size and centre as the arena, so the dimming covers the arena and leaves the top
        // bar clear.
        var dim = Ui.Panel(o, "Dim", new Color(20, 10, 30, 110), 680, 1000, 50);
        dim.Rect.Position = Centre;
        var tutorial = Ui.Node(o, "Tutorial", 560, 300);
        tutorial.Rect.Position = Centre + new Vector2(0, -260);
        var bubble = Ui.Image(tutorial, "Bubble", GameArt.Panel, 560, 150, sliced: true);
        bubble.Rect.AnchoredPosition = new Vector2(0, 80);
        var text = Ui.Text(bubble.SceneObject, "Text", KnightTexts.Get("knight_swipe_to_start"), 36, 500, 60, new Color(92, 60, 48), bold: true);
        text.Rect.AnchoredPosition = new Vector2(0, 24);
        var hint = Ui.Text(bubble.SceneObject, "Hint", KnightTexts.Get("knight_tutorial_attack"), 26, 520, 40, new Color(150, 120, 100));
        hint.Rect.AnchoredPosition = new Vector2(0, -30);
        var arrow = Ui.Image(tutorial, "Arrow", GameArt.Icon("arrow_right"), 90, 90);
        arrow.Rect.AnchoredPosition = new Vector2(150, -40);
        arrow.RaycastTarget = false;
        // The hand gets no position here, because KnightOverlay.StartPlay sets its starting point
        // each time the overlay opens.
        var hand = Ui.Image(tutorial, "Hand", KnightArt.Hand, 100, 100);
        hand.RaycastTarget = false;
        var overlay = o.AddComponent<KnightOverlay>();
        overlay.tutorial = tutorial;
        overlay.tutorialHand = hand.Rect;
        o.SetActive(false);
        return overlay;
    }
}
