/*
 * Drives turret placement through the pointer and keyboard of a headless game, then checks where
 * the ghost stands, what is charged and which panels show. Every test opens a level first, because
 * the static ins fields and the helpers built on them refer to the level now open. Pointer tests
 * turn world points into screen points with the scene's camera, set the input on the host and then
 * step frames for the level to act on it. Purchases are checked on iCoinTarget, the balance
 * itself, so no test has to wait for the displayed coins to catch up.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Input;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.turrets;
using Frostline.Game.Tests.level;
using static Frostline.Game.input.HoverItem;

namespace Frostline.Game.Tests.input;

/// <summary>Dragging from the bar, the ghost, number-key placement and quick clicks, on Level_002.</summary>
public class DragPlacementTests
{
    /// <summary>
    /// Steps a frame after the press so that the item is picked up before the pointer moves. Three
    /// frames then carry the ghost along, and the release repeats the last point so that the drop
    /// happens where the ghost already stands.
    /// </summary>
    private static void Drag(GameHost host, Vector2 fromWorld, Vector2 toWorld)
    {
        host.Pointer.Press(InputScenes.ScreenOf(host, fromWorld.X, fromWorld.Y));
        host.Step(LevelScenes.Step);
        host.Pointer.MoveTo(InputScenes.ScreenOf(host, toWorld.X, toWorld.Y));
        host.StepFrames(3);
        host.Pointer.Release(InputScenes.ScreenOf(host, toWorld.X, toWorld.Y));
        host.Step(LevelScenes.Step);
    }

    /// <summary>
    /// Gives a point on a bar item: x comes from the item's place in the bar, while -4 is a fixed
    /// height that lies on the bar. Leave t at None for an item that is not a turret.
    /// </summary>
    private static Vector2 BarItem(HoverItemTypes type, Turret.TurretTypes t = Turret.TurretTypes.None)
    {
        var item = InputScenes.Input.FindItem(type, t)!;
        return new Vector2(InputScenes.Input.ItemWorldX(item), -4f);
    }

    [Fact]
    public void On_a_16_by_10_board_a_finger_at_0_3_minus_0_2_puts_the_ghost_on_column_7_row_5()
    {
        LevelScenes.OpenQuiet();
        var ghost = InputScenes.Input.hoverTurret!;
        ghost.StartGame(Turret.TurretTypes.Gun);
        // The ghost point lies half a cell left of the finger and one cell up: (0.3 - 0.5, -0.2 +
        // 1) = (-0.2, 0.8). That falls in column 7, row 5, whose centre is (-0.5, 0.5).
        ghost.UpdatePos(0.3f, -0.2f, false);
        Assert.Equal(new Vector2(-0.5f, 0.5f), new Vector2(ghost.Obj.Position.X, ghost.Obj.Position.Y));
        Assert.Equal((7, 5), (ghost.iCol, ghost.iRow));
        // The row strip follows the ghost only in height and the column strip only sideways, so
        // one coordinate of each is checked.
        Assert.Equal(0.5f, ghost.srRow!.Obj.Position.Y);
        Assert.Equal(-0.5f, ghost.srCol!.Obj.Position.X);
    }

    [Theory]
    // ghost cell -> bought: a free cell, a path cell, off the board
    [InlineData(5, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(17, 5, false)]
    public void Releasing_the_drag_buys_at_once_over_a_free_cell_and_nothing_elsewhere(int col, int row, bool bought)
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        int coins = level.iCoinTarget;
        // The ghost stands a cell above the finger, half a cell to the left.
        var finger = new Vector2(col - 8 + 1f, row - 5 - 1f + 0.5f);
        // For cell (5,5) the finger is released at (-2, -0.5), which puts the ghost on (-2.5,
        // 0.5), the centre of that cell.
        Drag(host, BarItem(HoverItemTypes.Turret, Turret.TurretTypes.Slow), finger);
        // A Slow turret costs 25; a drop on the path or off the board must leave the balance
        // untouched.
        Assert.Equal(bought ? coins - 25 : coins, level.iCoinTarget);
        if (bought) Assert.Equal(ParcelMngr.ParcelStates.Turret, ParcelMngr.ins!.GetParcel(col, row)!.state);
        // The drag has to end in full whether or not it bought anything: ghost hidden, nothing
        // held, top bar shown again.
        Assert.False(InputScenes.Input.hoverTurret!.Obj.ActiveSelf);
        Assert.Null(InputScenes.Input.HeldItem);
        Assert.True(level.goMenuGame!.ActiveSelf);
    }

    [Fact]
    public void While_dragging_the_ghost_is_green_over_a_free_cell_red_over_a_turret_and_the_info_panel_replaces_the_top_bar()
    {
        var host = LevelScenes.OpenQuiet();
        TurretPlacer.Place(Turret.TurretTypes.Gun, 6, 5);
        var ghost = InputScenes.Input.hoverTurret!;
        host.Pointer.Press(InputScenes.ScreenOf(host, BarItem(HoverItemTypes.Turret, Turret.TurretTypes.Gun).X, -4f));
        host.Step(LevelScenes.Step);
        Assert.True(TurretPreInfMngr.ins!.Obj.ActiveSelf);
        Assert.False(LevelScenes.Level.goMenuGame!.ActiveSelf);
        Assert.Equal("Humanoid:Effective, Air:Effective\n Tank:Little Effect, Others:Effective", TurretPreInfMngr.ins.txInf!.Text);
        // Finger x -2 puts the ghost at -2.5, in free column 5. The next move, to x -1, puts it at
        // -1.5, in column 6, where the Gun already stands.
        host.Pointer.MoveTo(InputScenes.ScreenOf(host, -2.5f + 0.5f, -0.5f - 1f + 0.5f));
        host.Step(LevelScenes.Step);
        Assert.Equal(ghost.spriteGreenRadius, ghost.srTurRadius!.Sprite);
        host.Pointer.MoveTo(InputScenes.ScreenOf(host, -1.5f + 0.5f, -0.5f - 1f + 0.5f));
        host.Step(LevelScenes.Step);
        Assert.Equal(ghost.spriteRedBg, ghost.srRow!.Sprite);
        Assert.Equal(ghost.spriteRedRadius, ghost.srTurRadius.Sprite);
    }

    [Fact]
    public void A_greyed_turret_item_starts_no_drag_and_releasing_a_held_button_buys_nothing()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        int coins = level.iCoinTarget;
        // Both drags end where a real turret drag would put its ghost on the board, so an unwanted
        // purchase would show in the balance and in the turret list.
        Drag(host, BarItem(HoverItemTypes.Turret, Turret.TurretTypes.Tesla), new Vector2(-2f, -1f));
        Drag(host, BarItem(HoverItemTypes.TargetSet), new Vector2(-2f, -1f));
        Assert.Equal(coins, level.iCoinTarget);
        Assert.Empty(level.listTurretInGame);
    }

    [Fact]
    public void A_quick_click_between_two_frames_on_a_free_cell_opens_the_new_menu()
    {
        var host = LevelScenes.OpenQuiet();
        var p = InputScenes.ScreenOf(host, -2.5f, 0.5f);
        // No frame runs between press and release, so the click is lost if the input code looks
        // only at whether the pointer is down when a frame begins.
        host.Pointer.Press(p);
        host.Pointer.Release(p);
        host.StepFrames(2);
        Assert.Equal((5, 5), (HoverMenuMngr.ins!.iParcelX, HoverMenuMngr.ins.iParcelY));
        Assert.Equal(HoverMenuMngr.HoverMenuTypes.New, HoverMenuMngr.ins.hoverMenuType);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.9f)]
    public void A_number_key_puts_the_ghost_on_the_cell_under_the_mouse_and_a_click_places_it_there(float fInCell)
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        int coins = level.iCoinTarget;
        // Cell (5,5) covers x from -3 to -2 and y from 0 to 1, so the two rows test (-2.9, 0.1)
        // and (-2.1, 0.9), near opposite corners. Unlike a drag, key placement uses the cell right
        // under the pointer, with no offset.
        var at = InputScenes.ScreenOf(host, -3f + fInCell, 0f + fInCell);
        host.Pointer.MoveTo(at);
        host.Keys.Press(Key.D3);
        host.StepFrames(2);
        Assert.True(InputScenes.Input.IsKeyPlacing);
        Assert.Equal((5, 5), (InputScenes.Input.hoverTurret!.iCol, InputScenes.Input.hoverTurret.iRow));
        host.Pointer.Press(at);
        host.Pointer.Release(at);
        host.StepFrames(2);
        Assert.Equal(coins - 40, level.iCoinTarget);
        Assert.Equal(Turret.TurretTypes.Plasma, ParcelMngr.ins!.GetParcel(5, 5)!.turret!.turretType);
        // The placing click must not also count as a press on the board, which would open a menu
        // on the cell just filled.
        Assert.Equal(-1, HoverMenuMngr.ins!.iParcelX);
    }

    [Fact]
    public void Escape_or_a_right_click_cancels_key_placement_and_escape_closes_an_open_menu_before_pausing()
    {
        var host = LevelScenes.OpenQuiet();
        var input = InputScenes.Input;
        host.Keys.Press(Key.D1);
        host.Step(LevelScenes.Step);
        Assert.True(input.IsKeyPlacing);
        host.Pointer.ReportSecondary();
        host.Step(LevelScenes.Step);
        Assert.False(input.IsKeyPlacing);
        Assert.False(input.hoverTurret!.Obj.ActiveSelf);
        // Opens the menu on cell (5,5) directly, with no pointer and no frame, now that key
        // placement is over.
        input.PressBoard(-2.5f, 0.5f);
        Assert.Equal(5, HoverMenuMngr.ins!.iParcelX);
        host.Keys.Press(Key.Escape);
        host.Step(LevelScenes.Step);
        Assert.Equal(-1, HoverMenuMngr.ins.iParcelX);
        // One Escape does one thing: it closes the menu, and the level stays in play instead of
        // going on to the pause menu.
        Assert.Equal(Level.LevelStates.Game, LevelScenes.Level.levelState);
    }

    [Fact]
    public void Hiding_the_info_panel_outside_play_leaves_the_top_bar_hidden()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        TurretPreInfMngr.ins!.ShowMenu(Turret.TurretTypes.Rocket);
        Assert.Equal("Effective on all vehicles", TurretPreInfMngr.ins.txInf!.Text);
        // The state changes while the info panel is still up, so HideMenu runs outside play. It
        // must then leave the top bar alone; the return to Game is what shows it again.
        level.ChangeLevelState(Level.LevelStates.PauseMenu);
        TurretPreInfMngr.ins.HideMenu();
        Assert.False(level.goMenuGame!.ActiveSelf);
        level.ChangeLevelState(Level.LevelStates.Game);
        Assert.True(level.goMenuGame.ActiveSelf);
    }
}
