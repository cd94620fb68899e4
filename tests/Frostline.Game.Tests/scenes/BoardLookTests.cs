/*
 * Checks how a level looks once its scene is built: ground, road and pond tiles, entries and
 * camps, the camp flash, health bars and the see-through next wave panel. Most tests open a level
 * through LevelScenes and reach its objects through the host or static instances. The tile and
 * landmark tests also load the same level file on their own, so the scene is compared with the
 * data it came from. Tests that need a live enemy get a frozen one from FirstEnemy and then place
 * it by hand.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.scenes;
using Frostline.Game.Tests.level;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.scenes;

public class BoardLookTests
{
    /// <summary>
    /// Each side is one bit, so a tile's mask is the sum of the sides on which the road goes on.
    /// </summary>
    private const int Up = LevelBoardBuilder.RoadUp, Right = LevelBoardBuilder.RoadRight, Down = LevelBoardBuilder.RoadDown, Left = LevelBoardBuilder.RoadLeft;

    // Level_001's road: in at the left on line 2, down column 5, along line 5, up column 11, out at the right on line 3.
    [Theory]
    [InlineData(0, 2, Left | Right)]
    [InlineData(5, 2, Left | Down)]
    [InlineData(5, 4, Up | Down)]
    [InlineData(5, 5, Up | Right)]
    [InlineData(11, 3, Right | Down)]
    [InlineData(15, 3, Left | Right)]
    public void A_road_joins_the_neighbours_it_continues_on_and_runs_off_the_board_only_where_a_path_enters_or_leaves(int col, int line, int mask)
    {
        var data = LevelFileLoader.Load(ShippedLevels.Files, 0).data!;
        int row = LevelData.iRows - 1 - line;
        Assert.Equal(mask, LevelBoardBuilder.Mask(data, col, row, LevelBoardBuilder.RoadExits(data)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(33)]
    [InlineData(47)]
    public void Every_cell_stands_on_snow_and_roads_and_ponds_are_drawn_by_their_masks(int levelIndex)
    {
        LevelScenes.Open(levelIndex);
        var data = LevelFileLoader.Load(ShippedLevels.Files, levelIndex).data!;
        var exits = LevelBoardBuilder.RoadExits(data);
        var board = ParcelMngr.ins!;
        for (int y = 0; y < LevelData.iRows; y++)
            for (int x = 0; x < LevelData.iCols; x++)
            {
                var cell = board.listParcelRow[y].listParcel[x].Obj;
                // Checked before the tile type is looked at, because roads and ponds lie over the
                // snow and do not replace it.
                Assert.StartsWith("tile/empty/", cell.FindChild("Ground")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
                char ch = data.CellAt(x, y);
                // Null stands for a cell that is neither road nor ice and so must have no pond
                // layer.
                string? expected = ch == LevelData.cPath ? "tile/road/" : ch == LevelData.cIce ? "tile/pond/" : null;
                var lay = cell.FindChild(ch == LevelData.cPath ? "Path" : "Pond");
                if (expected == null)
                {
                    Assert.Null(lay);
                    continue;
                }
                // The sprite's name ends in the mask number, so a wrong join shows up as a
                // different name. Ponds use the same mask function as roads.
                Assert.Equal(expected + LevelBoardBuilder.Mask(data, x, y, exits), lay!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(28)]
    [InlineData(49)]
    public void Every_road_begins_at_a_gate_or_cave_and_ends_in_a_camp_that_roads_sharing_an_end_share(int levelIndex)
    {
        var host = LevelScenes.Open(levelIndex);
        var data = LevelFileLoader.Load(ShippedLevels.Files, levelIndex).data!;
        var ground = data.listPath.Where(p => p.wayType == Way.WayTypes.WayGround).ToList();
        // The last point of each path. Distinct folds roads that meet at the same end into one, so
        // they are expected to share a camp.
        var ends = ground.Select(p => p.listPoint[^1]).Distinct().ToList();
        // A start that is also some road's end gets no entry mark, because a camp already stands
        // there.
        var starts = ground.Select(p => p.listPoint[0]).Distinct().Where(s => !ends.Contains(s)).ToList();
        var marks = host.Scene!.Find("Landmarks")!.Children;
        Assert.Equal(ends.Count, marks.Count(m => m.Name == "Camp"));
        Assert.Equal(starts.Count, marks.Count(m => m.Name == "Entry"));
        var ways = host.Scene.FindComponents<Way>().ToList();
        // A ground way must have a camp and an air way must not.
        Assert.All(ways, w => Assert.Equal(w.wayType == Way.WayTypes.WayGround, w.camp != null));
        // Each camp sits at its road's end, on the same edge and line.
        foreach (var w in ways.Where(w => w.camp != null))
        {
            var end = w.GetPoint(w.PointCount - 1);
            var camp = w.camp!.Obj.Position;
            // Equal signs put the camp on the same side of the board as the road's end, without
            // fixing how far out it stands.
            Assert.Equal(MathF.Sign(end.X), MathF.Sign(camp.X));
            Assert.Equal(end.Y - LevelLandmarkBuilder.fBaseDrop, camp.Y, 3);
        }
    }

    [Fact]
    public void A_life_lost_flashes_the_camp_at_the_end_of_that_road_only()
    {
        var host = LevelScenes.Open(2, us => us.iLevel = 2);
        var level = LevelScenes.Level;
        level.BtnPlayForwardClick();
        var camps = host.Scene!.FindComponents<Camp>().ToList();
        Assert.True(camps.Count >= 1);
        // Runs until the first life is lost, with a limit of 20000 steps of 0.05 seconds (1000
        // seconds of play) so that the test cannot hang.
        for (int i = 0; i < 20000 && level.iLifeRem == level.iLife; i++) host.Step(0.05f);
        Assert.True(level.iLifeRem < level.iLife, "an undefended road should lose a life");
        var flashed = camps.Where(c => c.iLivesLost > 0).ToList();
        // More than one life may go in the same step, so the camps' counts are summed and compared
        // with the level's loss.
        Assert.Equal(level.iLife - level.iLifeRem, camps.Sum(c => c.iLivesLost));
        Assert.NotEmpty(flashed);
        Assert.All(flashed, c => Assert.True(c.srGlow!.Enabled && c.srGlow.Color.A > 0.3f));
        Assert.All(camps.Except(flashed), c => Assert.False(c.srGlow!.Enabled));
        // The flash fades out again.
        host.Step(Camp.fFlashSec * 0.5f);
        host.Step(Camp.fFlashSec);
        // Play goes on during these steps, so a camp may be hit again and rightly glow. Only a
        // glow with no flash time left counts as a failure.
        Assert.All(camps, c => Assert.False(c.srGlow!.Enabled && c.fFlashRem <= 0f));
    }

    [Theory]
    [InlineData(3.5f, 0f)]      // on the top playable line the bar drops below the top bar
    [InlineData(1.5f, 0.62f)]   // lower down it keeps its height
    [InlineData(4.6f, 0.62f)]   // a unit still under the top bar keeps it hidden with it
    public void A_health_bar_never_hides_under_the_top_bar(float y, float minHeight)
    {
        var host = LevelScenes.Open(5, us => us.iLevel = 5);
        var enemy = FirstEnemy(host);
        enemy.Obj.Position = new Vector3(0f, y, enemy.Obj.Position.Z);
        enemy.UpdateHealthBar();
        var bar = enemy.srHealthBarRed!;
        // Half the sprite's height above the bar's position gives its top edge.
        float top = bar.Obj.Position.Y + bar.Sprite!.WorldSize.Y * 0.5f;
        // At a height of 4.6 the unit itself is above the board's top, so this limit does not
        // apply and the bar keeps its usual height.
        if (y < LevelEnemyFurniture.fBoardTopY) Assert.True(top <= LevelEnemyFurniture.fBoardTopY, "bar top " + top);
        // The bar may be lowered towards the unit but not below minHeight, nor raised above its
        // normal height; 0.001 allows for rounding.
        Assert.True(bar.Obj.LocalPosition.Y >= minHeight - 0.001f);
        Assert.True(bar.Obj.LocalPosition.Y <= enemy.fHealthBarHeight + 0.001f);
    }

    [Fact]
    public void The_next_wave_panel_turns_see_through_while_an_enemy_is_under_it()
    {
        var host = LevelScenes.Open(1, us => us.iLevel = 1);
        var panel = MenuNextWave.ins!;
        var fade = panel.Obj.GetComponent<NextWaveFade>()!;
        var enemy = FirstEnemy(host);
        // Hold the panel where it shows and put the enemy under the middle of its box.
        panel.Obj.SetActive(true);
        panel.Obj.Position = new Vector3(Engine.Core.GameHost.ScreenWidth * 0.5f, Engine.Core.GameHost.ScreenHeight * 0.5f, 0f);
        var (x, y, w, h) = fade.imgBox!.Rect;
        // The box is measured in pixels from a corner of the screen, while the world has its
        // origin at the centre. Half the screen is taken off before dividing by pixels per unit,
        // so a box centred on the screen gives (0, 0).
        var mid = new Vector2(x + w * 0.5f - Engine.Core.GameHost.ScreenWidth * 0.5f, y + h * 0.5f - Engine.Core.GameHost.ScreenHeight * 0.5f) / ScrMngr.ins!.fUnitsToPixels;
        enemy.Obj.Position = new Vector3(mid, 0f);
        Assert.True(fade.AnyEnemyUnder());
        // The fade takes several steps, so the alpha is read only after 30 of them, when it has
        // settled.
        for (int i = 0; i < 30; i++) host.Step(LevelScenes.Step);
        Assert.Equal(NextWaveFade.fAlphaUnder, fade.fAlpha, 3);
        Assert.True(fade.imgBox.Color.A < 0.5f);
        // Far enough from the centre to be clear of the box, so the panel must become solid again.
        enemy.Obj.Position = new Vector3(6f, -2f, 0f);
        for (int i = 0; i < 30; i++) host.Step(LevelScenes.Step);
        Assert.Equal(1f, fade.fAlpha, 3);
    }

    /// <summary>
    /// Needs a level already opened, as it reads LevelScenes.Level. It steps until the first enemy
    /// appears and fails after 4000 steps without one.
    /// </summary>
    private static Enemy FirstEnemy(GameHost host)
    {
        var level = LevelScenes.Level;
        for (int i = 0; i < 4000 && level.listEnemyInGame.Count == 0; i++) host.Step(LevelScenes.Step);
        Assert.NotEmpty(level.listEnemyInGame);
        var enemy = level.listEnemyInGame[0];
        // Freeze it where the test puts it.
        enemy.way = null;
        return enemy;
    }
}
