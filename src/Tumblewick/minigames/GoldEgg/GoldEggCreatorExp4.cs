using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// Twenty eggs a day for a city below the fifteenth discovery, ten from it on (with the egg icon then); discovering
/// the fifteenth level takes ten off at once. Waits for a slot, no tutorial, the network, the manager and a video.
/// </summary>
public sealed class GoldEggCreatorExp4 : GoldEggCreator
{
    static int Discover => CityManager.Instance.currentCity.discover;

    public override int GEggTimes
    {
        get => Preferences.GetInt(GOLD_EGG_TIMES, 20);
        set => Preferences.SetInt(GOLD_EGG_TIMES, value);
    }

    protected override void Start()
    {
        base.Start();
        EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.Instance.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);
    }

    public override void StartCreator()
    {
        if (!Preferences.HasKey(GOLD_EGG_DAY))
        {
            setNewDay();
            SetDayCount();
        }
        if (GEggTimes <= 10) Manager?.ShowEggIcon();
        StartSequence(GoldEggClock());
    }

    void SetDayCount()
    {
        if (Discover < 15) GEggTimes = 20;
        else
        {
            GEggTimes = 10;
            Manager?.ShowEggIcon();
        }
    }

    protected override (string Name, Gate Met)[] Gates => [FreeSlot, NoTutorial, Network, ManagerReady, VideoCached];

    protected override void OnNewDay()
    {
        SetDayCount();
        Manager?.GEggIcon?.ResetProgress();
        Manager?.HideEggIcon();
    }

    bool showAfterPause;

    protected override float Pause
    {
        get
        {
            showAfterPause = GEggTimes <= 10;
            if (!showAfterPause) return 45f;
            return Discover >= 15 ? 45f : 60f;
        }
    }

    protected override void AfterPause()
    {
        if (showAfterPause) Manager?.ShowEggIcon();
    }

    public override void OnCityChange(object? sender, EventArgs? e) => Manager?.SetIconWanted(GEggTimes <= 10);

    void OnDiscover(object? sender, EventArgs? e)
    {
        if (Discover != 15) return;
        Manager?.ShowEggIcon();
        GEggTimes -= 10;
    }
}
