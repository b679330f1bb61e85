using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>
/// Registers every sprite the game loads by path with a generator, and the game's sounds. Call <see cref="RegisterAll"/>
/// once at start-up (it is cheap: sprites are drawn on first use).
/// </summary>
public static class GameArt
{
    public const string Panel = "Sprites/UI/panel";
    public const string PanelCream = "Sprites/UI/panel_cream";
    public const string Bar = "Sprites/UI/bar";
    public const string BarFill = "Sprites/UI/bar_fill";
    public const string SwitchOn = "Sprites/UI/switch_on";
    public const string SwitchOff = "Sprites/UI/switch_off";
    public const string SwitchKnob = "Sprites/UI/switch_knob";
    public const string Slot = "Sprites/UI/slot";
    public const string SlotLocked = "Sprites/UI/slot_lock";
    public const string SlotGlow = "Sprites/UI/slot_glow";
    public const string Pill = "Sprites/UI/pill";

    /// <summary>"Sprites/UI/button_green" and the other colours of <see cref="PanelArt.ButtonColors"/>.</summary>
    public static string Button(string color) => "Sprites/UI/button_" + color;
    /// <summary>"Sprites/UI/header_orange" and the other colours.</summary>
    public static string Header(string color) => "Sprites/UI/header_" + color;
    /// <summary>"Sprites/Icons/coin" and the other icons of <see cref="IconArt.All"/>.</summary>
    public static string Icon(string name) => "Sprites/Icons/" + name;
    /// <summary>"Sprites/Boxes/normal", mystery, free, golden or postcard.</summary>
    public static string Box(string kind) => "Sprites/Boxes/" + kind;
    /// <summary>The creature of a level (1…20) of a city, with its house behind it.</summary>
    public static string Creature(string city, int level) => $"Sprites/Creatures/{city}_{level:00}";
    /// <summary>The creature alone, without its house.</summary>
    public static string CreatureOnly(string city, int level) => $"Sprites/Creatures/{city}_{level:00}_solo";
    /// <summary>The atlas of the creatures by the building table's icon names ("sh_01" … "gz_20").</summary>
    public const string MonstersAtlas = "Sprites/Atlas/Monsters";

    static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(Panel, PanelArt.Panel(Engine.Rendering.Color.White));
        SpriteRegistry.Register(PanelCream, PanelArt.Panel(Paint.Hex("#FFF6E8")));
        SpriteRegistry.Register(Bar, PanelArt.Bar(Paint.Hex("#E3D5C5")));
        SpriteRegistry.Register(BarFill, PanelArt.Bar(Paint.Hex("#5BCB4E")));
        SpriteRegistry.Register(SwitchOn, PanelArt.SwitchTrack(true));
        SpriteRegistry.Register(SwitchOff, PanelArt.SwitchTrack(false));
        SpriteRegistry.Register(SwitchKnob, PanelArt.SwitchKnob());
        SpriteRegistry.Register(Slot, PanelArt.Slot("free"));
        SpriteRegistry.Register(SlotLocked, PanelArt.Slot("lock"));
        SpriteRegistry.Register(SlotGlow, PanelArt.Slot("glow"));
        SpriteRegistry.Register(Pill, PanelArt.Pill());
        foreach (var (name, color) in PanelArt.ButtonColors)
        {
            SpriteRegistry.Register(Button(name), PanelArt.Button(color));
            SpriteRegistry.Register(Header(name), PanelArt.Header(color));
        }
        foreach (var (name, art) in IconArt.All()) SpriteRegistry.Register(Icon(name), art);
        foreach (var kind in BoxArt.Kinds.Keys) SpriteRegistry.Register(Box(kind), BoxArt.Box(kind));

        SpriteRegistry.RegisterPrefix("Sprites/Creatures/", name =>
        {
            var (level, gz) = CreatureArt.ParseName(name.Replace("_solo", ""));
            return CreatureArt.Creature(level, gz, withHouse: !name.EndsWith("_solo", StringComparison.Ordinal));
        });
        SpriteRegistry.RegisterPrefix(MonstersAtlas + "/", name =>
        {
            var (level, gz) = CreatureArt.ParseName(name);
            return CreatureArt.Creature(level, gz);
        });

        foreach (var city in new[] { "Shanghai", "Guangzhou" })
        {
            bool gz = city == "Guangzhou";
            SpriteRegistry.Register("Sprites/GameScreen/" + city, SceneryArt.Background(gz, false));
            SpriteRegistry.Register("Sprites/GameScreen/" + city + "Rebuild", SceneryArt.Background(gz, true));
            SpriteRegistry.Register("Sprites/GameScreen/welcome_" + city, SceneryArt.Welcome(gz));
        }
        SpriteRegistry.RegisterPrefix("Sprites/Task/", SceneryArt.GoalIcon);
        SpriteRegistry.RegisterPrefix("Sprites/Achievement/", SceneryArt.GoalIcon);
        SpriteRegistry.RegisterPrefix("Sprites/Collections/", SceneryArt.Postcard);

        GameSounds.RegisterAll();
    }
}
