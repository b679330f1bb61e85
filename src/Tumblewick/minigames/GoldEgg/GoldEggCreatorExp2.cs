using Tumblewick.Engine.Storage;
using Tumblewick.Game;
using Tumblewick.Game.Cities;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// Twenty eggs per city ("GoldEggTimes" + the city's name); waits for a slot, no tutorial, no egg on the board and
/// a video; 45 s apart while more than 10 are left, 60 s after. A new day gives both cities their 20 again.
/// The variant keeps its egg icon, shown in Shanghai.
/// </summary>
public sealed class GoldEggCreatorExp2 : GoldEggCreator
{
    public const int EggsPerCity = 20;

    static string KeyOf(string city) => GOLD_EGG_TIMES + city;

    public override int GEggTimes
    {
        get => Preferences.GetInt(KeyOf(CityManager.Instance.currentCityName), EggsPerCity);
        set => Preferences.SetInt(KeyOf(CityManager.Instance.currentCityName), value);
    }

    public override void StartCreator()
    {
        if (!Preferences.HasKey(GOLD_EGG_DAY))
        {
            setNewDay();
            GEggTimes = EggsPerCity;
        }
        StartSequence(GoldEggClock());
    }

    protected override (string Name, Gate Met)[] Gates => [FreeSlot, NoTutorial, NoEggOnBoard, VideoCached];

    protected override void OnNewDay()
    {
        foreach (var city in CityManager.AllCities) Preferences.SetInt(KeyOf(city), EggsPerCity);
    }

    protected override float Pause => GEggTimes > 10 ? 45f : 60f;

    public override void OnCityChange(object? sender, EventArgs? e) => Manager?.ApplyIconVisibility();
}
