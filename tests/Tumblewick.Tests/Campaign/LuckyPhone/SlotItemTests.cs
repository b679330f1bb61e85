/*
 * Checks how a prize cell is lit and how it shows its prize. All cells share one static record,
 * SlotItem.currentSelectedItem, so lighting a cell unlights the previous one even in another ring.
 * The tests build cells through Cell under a HeadlessHost of their own.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign.LuckyPhone;

public class SlotItemTests
{
    static SlotItem Cell(SceneObject ring, int i) => SlotItemView.Build(ring, i, default);

    [Fact]
    public void One_cell_of_the_game_is_lit_across_rings_and_a_shown_ring_starts_unlit()
    {
        using var host = new HeadlessHost();
        var ringA = SceneObject.Create("RingA");
        var ringB = SceneObject.Create("RingB");
        var a = Cell(ringA, 0);
        var b = Cell(ringB, 0);
        a.SetSelected(true);
        b.SetSelected(true);
        Assert.Equal((SlotItem.UnlitColour, SlotItem.LitColour), (a.bgImg!.Color, b.bgImg!.Color));
        Assert.Same(b, SlotItem.currentSelectedItem);

        b.SetSelected(false);
        // Unlighting leaves the record in place, so it names the cell lit last, which need not be
        // lit now.
        Assert.Same(b, SlotItem.currentSelectedItem);
        a.SetSelected(true);
        Assert.Equal(SlotItem.UnlitColour, b.bgImg.Color);

        // The first cell is lit at this point. Hiding and showing its ring must unlight it without
        // a SetSelected call.
        ringA.SetActive(false);
        ringA.SetActive(true);
        Assert.Equal(SlotItem.UnlitColour, a.bgImg.Color);
    }

    [Fact]
    public void The_lit_record_is_cleared_when_its_cell_goes_and_by_the_static_reset()
    {
        using var host = new HeadlessHost();
        var a = Cell(SceneObject.Create("Ring"), 0);
        a.SetSelected(true);
        a.SceneObject.Destroy();
        // The record is read only after a step, which lets the destruction take effect.
        host.Step();
        Assert.Null(SlotItem.currentSelectedItem);

        // A new cell fills the record again, so the null below can only come from the static
        // reset.
        Cell(SceneObject.Create("Ring2"), 1).SetSelected(true);
        Assert.NotNull(SlotItem.currentSelectedItem);
        StaticState.ResetAll();
        Assert.Null(SlotItem.currentSelectedItem);
    }

    [Fact]
    public void A_cell_keeps_the_prize_id_and_name_and_shows_the_local_picture_of_its_kind()
    {
        using var host = new HeadlessHost();
        SceneObject.Create("PromotionHelper").AddComponent<Tumblewick.Campaign.Client.PromotionHelper>();
        var cell = Cell(SceneObject.Create("Ring"), 0);
        cell.SetPromotionItem(new AwardsControl { name = "nothing", name_zh = "谢谢参与" });
        Assert.Equal(("nothing", "谢谢参与", "Sprites/Promotion/thanks"), (cell.promotionId, cell.rewardText!.Content, cell.rewardItem!.SpritePath));
        // The same cell is filled a second time, so the new picture has to replace the old one.
        cell.SetPromotionItem(new AwardsControl { name = "IPHONE_piece_two", name_zh = "碎片" });
        Assert.Equal("Sprites/Promotion/iPhonePiece", cell.rewardItem.SpritePath);
    }
}
