/*
 * Checks what a level scene holds right after it is built and has run its first frame: start
 * values, labels, the parcel grid, the ways, sprite depths and the managers. The scenes come from
 * shipped level files through LevelScenes, so the expected numbers follow the contents of those
 * files and change with them. Managers are reached through static ins fields, which must be read
 * after the scene is opened.
 */
using System.Numerics;
using Frostline.Engine.Rendering;
using Frostline.Game.level;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.level;

public class LevelSceneTests
{
    [Fact]
    public void The_first_level_opens_paused_behind_the_first_help_screen_with_its_file_values_in_place()
    {
        var host = LevelScenes.Open(0);
        var level = LevelScenes.Level;
        Assert.Equal(Level.LevelStates.Game, level.levelState);
        Assert.True(level.bPaused);
        Assert.Equal(0, HelpMngr.ins!.iCurScr);
        Assert.True(HelpMngr.ins.listMenuAnim[0].Obj.ActiveSelf);
        // The coins, lives and coin budget below are the values of the first level's file. Editing
        // that file means updating them here.
        Assert.Equal(260, level.iCoin);
        Assert.Equal("260", level.txCoin!.Text);
        Assert.Equal(20, level.iLifeRem);
        Assert.Equal("20", level.txLife!.Text);
        Assert.Equal("0+0", level.txExp!.Text);
        Assert.True(level.goMenuGame!.ActiveSelf);
        Assert.True(level.goMenuBottom!.ActiveSelf);
        Assert.False(level.goMenuBg!.ActiveSelf);
        // The wave manager gets its own copy of the file's figures: the coin budget to hand out
        // and the lives at the start.
        Assert.Equal(1400, WaveMngr.ins!.iCoinToDistribute);
        Assert.Equal(20, WaveMngr.ins.iLevelStartLife);
    }

    [Fact]
    public void The_board_is_sixteen_by_ten_with_parcel_states_from_the_file_and_paths_in_file_order()
    {
        LevelScenes.OpenQuiet();
        var board = ParcelMngr.ins!;
        Assert.Equal(16, board.iCols);
        Assert.Equal(10, board.iRows);
        // Level_002's file line 6 (board row 3) starts "####": the path enters from the left there.
        Assert.Equal(ParcelMngr.ParcelStates.Way, board.GetParcel(0, 3)!.state);
        Assert.Equal(ParcelMngr.ParcelStates.Disable, board.GetParcel(0, 0)!.state);
        Assert.Equal(ParcelMngr.ParcelStates.Empty, board.GetParcel(1, 5)!.state);
        var corner = board.GetParcel(0, 0)!.Obj.Position;
        // Parcel (0, 0) is the bottom left cell, and its position is the cell centre: x = 0.5 - 8
        // and y = 0.5 - 5.
        Assert.Equal(new Vector2(-7.5f, -4.5f), new Vector2(corner.X, corner.Y));
        // Depth follows from the position: 0.1 * -4.5 - 0.0001 * -7.5 = -0.44925.
        Assert.Equal(-0.44925f, corner.Z, 5);

        var ways = WaveMngr.ins!.listWay;
        Assert.Single(ways);
        var first = ways[0].listPoints![0].Position;
        // The way starts one column left of the board, at the height of row 3: 3 + 0.5 - 5 = -1.5.
        Assert.Equal(new Vector2(-8.5f, -1.5f), new Vector2(first.X, first.Y));
    }

    [Fact]
    public void Tiles_lie_behind_anything_standing_on_the_board_and_decorations_keep_the_depth_rule()
    {
        LevelScenes.OpenQuiet();
        // A larger z lies farther back. The seeds are extremes that the first match replaces; if
        // no Deco is found they stay, and the range checks fail.
        float nearestTile = float.MaxValue, farthestDeco = float.MinValue, nearestDeco = float.MaxValue;
        foreach (var sr in ParcelMngr.ins!.Obj.Scene.FindComponents<SpriteRenderer>())
        {
            if (sr.Obj.Name is "Ground" or "Path") nearestTile = MathF.Min(nearestTile, sr.Obj.Position.Z);
            if (sr.Obj.Name == "Deco")
            {
                farthestDeco = MathF.Max(farthestDeco, sr.Obj.Position.Z);
                nearestDeco = MathF.Min(nearestDeco, sr.Obj.Position.Z);
            }
        }
        // Anything on the board gets z = 0.1 y - 0.0001 x, within about ±0.6 even just off the board.
        Assert.True(nearestTile > 1f);
        Assert.InRange(farthestDeco, -0.6f, 0.6f);
        Assert.InRange(nearestDeco, -0.6f, 0.6f);
    }
}

public class LevelManagerSeamTests
{
    [Fact]
    public void A_level_scene_owns_its_input_hover_info_and_upgrade_managers()
    {
        LevelScenes.OpenQuiet();
        var scene = Level.ins!.Scene;
        // The ins fields are static, so comparing scenes shows that each manager belongs to this
        // level and was not left by a scene built earlier.
        Assert.Same(scene, Frostline.Game.input.InputMngr.ins!.Scene);
        Assert.Same(scene, Frostline.Game.input.HoverMenuMngr.ins!.Scene);
        Assert.Same(scene, Frostline.Game.input.TurretPreInfMngr.ins!.Scene);
        Assert.Same(Level.ins.goMenuUpgrade, Frostline.Game.progression.MenuUpgMngr.ins!.Obj.Parent);
    }
}
