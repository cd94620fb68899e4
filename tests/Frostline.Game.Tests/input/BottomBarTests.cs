/*
 * Tests the order, spacing and hit area of the items in the bottom bar. Each test opens a quiet
 * level and asks the input object where an item lies, through ItemWorldX, or which item a point
 * hits, through ItemAt. An item reaches 0.55 to either side of its centre, the number behind the
 * spacing, screen edge and press checks.
 */
using Frostline.Game.Tests.level;
using static Frostline.Game.input.HoverItem;

namespace Frostline.Game.Tests.input;

public class BottomBarTests
{
    [Fact]
    public void The_bar_holds_seven_turrets_three_target_buttons_two_gases_and_the_bomb_at_least_1_1_apart()
    {
        LevelScenes.OpenQuiet();
        var items = InputScenes.Input.listHoverItems;
        var kinds = items.Select(i => i.type).ToArray();
        Assert.Equal(Enumerable.Repeat(HoverItemTypes.Turret, 7).Concat(new[]
        {
            HoverItemTypes.TargetPrev, HoverItemTypes.TargetSet, HoverItemTypes.TargetNext,
            HoverItemTypes.GasSlow, HoverItemTypes.GasAcid, HoverItemTypes.Bomb,
        }), kinds);
        // The first seven items must follow the turret enum's values 0 to 6 in order.
        Assert.Equal(Enumerable.Range(0, 7), items.Take(7).Select(i => (int)i.turretType));
        var xs = items.Select(InputScenes.Input.ItemWorldX).ToArray();
        // Two reaches of 0.55 make 1.1, so at this spacing neighbours do not overlap and a press
        // cannot belong to two items.
        for (int i = 1; i < xs.Length; i++) Assert.True(xs[i] - xs[i - 1] >= 1.1f - 1e-4f, "items " + (i - 1) + " and " + i + " are " + (xs[i] - xs[i - 1]) + " apart");
        Assert.True(xs[0] - 0.55f > -8f && xs[^1] + 0.55f < 8f, "the bar's items leave the screen");
        Assert.Equal(-3f, InputScenes.Input.fBottomMenuTopY);
    }

    /// <summary>
    /// The sides are exclusive and the top inclusive: 0.55 from the centre misses, while y = -3,
    /// exactly the bar's top, still hits.
    /// </summary>
    [Theory]
    [InlineData(0f, -4f, true)]
    [InlineData(0.549f, -4f, true)]
    [InlineData(-0.549f, -4f, true)]
    [InlineData(0.55f, -4f, false)]
    [InlineData(-0.55f, -4f, false)]
    [InlineData(0f, -3f, true)]
    [InlineData(0f, -2.99f, false)]
    public void A_press_hits_an_item_strictly_inside_its_reach_and_at_or_below_the_bars_top(float dx, float y, bool hit)
    {
        LevelScenes.OpenQuiet();
        var set = InputScenes.Item(HoverItemTypes.TargetSet);
        float cx = InputScenes.Input.ItemWorldX(set);
        Assert.Equal(hit ? set : null, InputScenes.Input.ItemAt(cx + dx, y));
    }

    /// <summary>
    /// No enemy has been spawned, so the abilities are greyed. ItemAt then returns null even at the
    /// item's centre, so a greyed button is passed over by the hit test itself.
    /// </summary>
    [Fact]
    public void Greyed_abilities_cannot_be_pressed_and_the_target_buttons_never_grey()
    {
        LevelScenes.OpenQuiet();
        var input = InputScenes.Input;
        foreach (var t in new[] { HoverItemTypes.GasSlow, HoverItemTypes.GasAcid, HoverItemTypes.Bomb })
        {
            var item = InputScenes.Item(t);
            Assert.False(item.bBtnEnabled);
            Assert.Equal(0.5f, item.spriteRendererButton!.Color.A);
            Assert.Null(input.ItemAt(input.ItemWorldX(item), -4f));
        }
        foreach (var t in new[] { HoverItemTypes.TargetPrev, HoverItemTypes.TargetSet, HoverItemTypes.TargetNext })
            Assert.True(InputScenes.Item(t).bBtnEnabled);
    }
}
