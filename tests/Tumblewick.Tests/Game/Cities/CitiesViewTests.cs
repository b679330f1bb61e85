/*
 * Drives the cities part of the home screen through real clicks on scene objects, to show that
 * buttons, windows and managers are wired together. CitiesView.Install has to run before
 * HomeScreen.Create, as the created screen is expected to carry the CitiesView component. A few
 * frames then let the screen start before anything is clicked.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Cities;

public class CitiesViewTests
{
    [Fact]
    public void The_home_screen_buttons_open_the_shop_and_switch_the_city_through_the_ui()
    {
        using var host = new HeadlessHost();
        CitiesView.Install();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        var cities = screen.SceneObject.GetComponent<CitiesView>()!;

        host.Click(screen.Buttons["shop"].SceneObject);
        // A step follows a click so that the window has a frame to react before its state is read.
        host.Step();
        Assert.True(cities.ShopWindow.Shop.shown);
        Assert.NotEmpty(cities.ShopWindow.Shop.monoShopItems!);
        host.Click(screen.SceneObject.Find("ShopWindow/Panel/CloseButton")!);
        host.Step();
        Assert.False(cities.ShopWindow.Shop.shown);

        host.Click(screen.SceneObject.FindDeep("GuangzhouButton")!);
        // The switch waits for the welcome picture, so the run must outlast it; 1.3 s does.
        host.Run(1.3f);
        Assert.Equal("Guangzhou", CityManager.Instance.currentCityName);
        Assert.False(screen.SceneObject.FindDeep("GuangzhouButton")!.GetComponent<Button>()!.Interactable);

        // No BuffManager is spawned in this test, so the call also relies on the installed screen
        // having brought one.
        BuffManager.Instance!.AddFasterBoxTime(90);
        cities.FasterBoxPanel.Show(false);
        host.Step();
        Assert.True(cities.FasterBoxPanel.SceneObject.ActiveInHierarchy);
        // One frame after a grant of 90 s, the whole seconds left are 89.
        Assert.Equal("00:01:29", cities.FasterBoxPanel.RemainTimeText);
        host.Click(cities.FasterBoxPanel.SceneObject.FindDeep("OkButton")!);
        host.Step();
        Assert.False(cities.FasterBoxPanel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void During_the_first_run_tutorial_buying_the_level_1_house_closes_the_shop()
    {
        using var host = new HeadlessHost();
        // The tutorial flag and its hooks are set before the screen is created, so that the shop
        // starts in tutorial mode.
        Tumblewick.Engine.Storage.Preferences.SetInt("ShouldMergeTutorial", 1);
        GameSeams.Tutorial = new GoalHooks();
        CitiesView.Install();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        var shop = screen.SceneObject.GetComponent<CitiesView>()!.ShopWindow.Shop;
        shop.Show();
        host.StepFrames(2);
        // Scrolling is off during the tutorial, which keeps the level-1 house, the first item,
        // within reach.
        Assert.False(shop.scrollEnabled);
        var first = shop.monoShopItems![0];
        Assert.Equal(1, first.Level);
        host.Click(first.SceneObject.Find("BuyButton")!);
        host.Step();
        Assert.Equal(1, first.shopItem.buyTimes);
        Assert.False(shop.shown);
    }
}
