using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;

namespace Tumblewick.Desktop.Tests;

/// <summary>A returning player's full board, every slot open, composed as the desktop program composes the home screen.</summary>
static class BusyHome
{
    /// <param name="opened">Opened houses that produce, or packed boxes.</param>
    /// <param name="beforeScene">Runs after the seams are filled, before the first scene is built.</param>
    public static void Compose(DesktopOptions options, bool opened, Action? beforeScene = null)
    {
        foreach (var city in CityManager.AllCities) Preferences.SetInt(city + "LEVLE_AD_GRID", 20);
        Preferences.SetInt("NoTutorial", 1);
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        var cities = CityManager.Instance;
        for (int i = 0; i < City.SlotCount; i++)
            cities.SetBuilding(i, new Building { id = 10001 + i % 8, isUnpacked = opened, type = ChestType.normal });
        cities.Save(true);
        DesktopComposition.FillSeams(options, () => { });
        beforeScene?.Invoke();
        DesktopComposition.LoadFirstScene(options);
    }
}
