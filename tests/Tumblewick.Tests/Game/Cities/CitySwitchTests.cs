/*
 * Checks the tap that changes the city: the welcome picture fades in, the city changes behind it
 * about a second after the tap, and the picture fades out. Tests step through that sequence in
 * large steps and look at the state on both sides of the change. The recorded "City::" events show
 * whether a switch really took place.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game.Cities;

public class CitySwitchTests
{
    static CityChangeUI Switcher(CitiesWorld w)
    {
        var ui = w.Host.Spawn<CityChangeUI>();
        // The spawned component needs a frame to start before it can take taps.
        w.Step();
        return ui;
    }

    [Fact]
    public void A_tap_on_the_other_city_switches_after_the_welcome_with_the_seconds_it_was_away()
    {
        using var w = new CitiesWorld();
        Preferences.SetString("LAST_STOP_TIME" + "Guangzhou", DateCodec.FormatDateTime(w.Now.AddSeconds(-100)));
        var ui = Switcher(w);
        ui.OnBtnClicked("Guangzhou");
        w.Step(0.5f);
        Assert.Equal("Shanghai", w.Cities.currentCityName);
        Assert.True(ui.welcomeAlpha > 0.9f);
        Assert.Equal("Sprites/GameScreen/welcome_Guangzhou", ui.welcomeSprite);
        Assert.True(ui.shanghaiButtonEnabled);          // the city left looks unselected at once
        w.Step(0.61f);
        Assert.Equal("Guangzhou", w.Cities.currentCityName);
        // The stop time lay 100 s back and the welcome took about 1.1 s more, cut to 101 whole
        // seconds.
        Assert.Equal(["City::CityChange 101"], w.Events.Where(e => e.StartsWith("City::")));
        Assert.True(ui.guangzhouSelected);
        Assert.False(ui.guangzhouButtonEnabled);
        Assert.True(ui.shanghaiButtonEnabled);
        w.Step(0.5f);
        Assert.Equal(0f, ui.welcomeAlpha);
        Assert.Contains(w.Sdk.CallsOf("record"), c => c.Path == "Orvanel_Guangzhou_Welcome_Show");
    }

    [Fact]
    public void A_second_tap_within_the_welcome_cancels_the_first_switch()
    {
        using var w = new CitiesWorld();
        var ui = Switcher(w);
        ui.OnBtnClicked("Guangzhou");
        w.Step(0.5f);
        ui.OnBtnClicked("Shanghai");
        // This wait is longer than the first tap needed to switch, so a switch that had not been
        // cancelled would show. Choosing the city already shown raises no event.
        w.Step(1.2f);
        w.Step(0.5f);
        Assert.Equal("Shanghai", w.Cities.currentCityName);
        Assert.DoesNotContain(w.Events, e => e.StartsWith("City::"));
        Assert.True(ui.shanghaiSelected);
        Assert.False(ui.shanghaiButtonEnabled);
    }

    [Fact]
    public void The_invitation_bubble_only_works_from_shanghai()
    {
        using var w = new CitiesWorld();
        w.Cities.currentCityName = "Guangzhou";
        var ui = Switcher(w);
        ui.OnBubbleClicked();
        w.Step(1.2f);
        Assert.Equal("Guangzhou", w.Cities.currentCityName);
        ui.ShowCityChangeBubble();
        w.Step();
        Assert.False(ui.guangzhouBubbleShown);
        // The request counts as shown although the bubble stays hidden in Guangzhou.
        Assert.True(ui.HasBubbleShowed());
    }
}
