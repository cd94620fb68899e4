/*
 * Checks the menus that open on a board cell, from the press through offer, purchase, upgrade and
 * sale to the priorities panel. Every test opens a level first, since Menu and the other static
 * ins fields refer to it. Presses go straight to PressBoard and buttons are called as methods, so
 * their results can be read at once; frames are stepped only for timed or per-frame work. An
 * iParcelX of -1 means that no menu is open, and charges are read from the balance in iCoinTarget.
 */
using System.Numerics;
using Frostline.Engine.Ui;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.scenes;
using Frostline.Game.turrets;
using Frostline.Game.Tests.level;
using static Frostline.Game.input.HoverMenuMngr;

namespace Frostline.Game.Tests.input;

/// <summary>The hover menus on Level_002: (5,5) and (6,5) are free cells, (3,5) is a path cell.</summary>
public class HoverMenuTests
{
    /// <summary>
    /// Looked up on each use and not stored, so it follows the level that the running test has
    /// opened.
    /// </summary>
    private static HoverMenuMngr Menu => HoverMenuMngr.ins!;

    private static Vector2 CellWorld(int x, int y) => BoardGeometry.CellPointToWorld(x, y);

    /// <summary>
    /// Presses the centre of a cell, for example (-2.5, 0.5) for (5,5). It skips the pointer and
    /// the bar, so the press takes effect without a frame.
    /// </summary>
    private static void PressCell(int x, int y)
    {
        var p = CellWorld(x, y);
        InputScenes.Input.PressBoard(p.X, p.Y);
    }

    [Fact]
    public void A_press_on_a_free_cell_offers_the_turrets_and_cancelling_the_offer_charges_nothing()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        int coins = level.iCoinTarget;
        PressCell(5, 5);
        Assert.Equal(HoverMenuTypes.New, Menu.hoverMenuType);
        Assert.True(Menu.goHoverMenuNew!.ActiveSelf);
        Assert.Equal("10", Menu.listTxNewPrice[0]!.Text);
        Assert.False(Menu.listBtnNew[6]!.Interactable);
        // The click only makes an offer: the turret appears on the cell and the confirm panel
        // opens, but the balance and the parcel stay as they were until the offer is confirmed.
        Assert.True(Menu.BuyNewTurretClick(Turret.TurretTypes.Gun));
        // Kept in a local so that the turret can still be examined once the offer has been closed.
        var offered = Menu.OfferedTurret!;
        Assert.True(offered.Obj.ActiveSelf);
        Assert.True(Menu.goHoverMenuNewConfirm!.ActiveSelf);
        Assert.True(TurretPreInfMngr.ins!.Obj.ActiveSelf);
        Assert.False(level.goMenuGame!.ActiveSelf);
        Menu.BtnHvNewConfCloseClick();
        Assert.False(offered.Obj.ActiveSelf);
        Assert.Equal(coins, level.iCoinTarget);
        Assert.Equal(ParcelMngr.ParcelStates.Empty, ParcelMngr.ins!.GetParcel(5, 5)!.state);
        Assert.True(level.goMenuGame.ActiveSelf);
    }

    [Fact]
    public void Confirming_charges_the_price_once_and_the_turret_takes_the_cell()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        int coins = level.iCoinTarget;
        PressCell(5, 5);
        // Plasma costs 40. This click offers it, and the confirm click below takes the coins and
        // fills the cell.
        Menu.BtnHvNewPlasmaClick();
        Assert.True(Menu.BtnHvNewConfConfirmClick());
        Assert.Equal(coins - 40, level.iCoinTarget);
        var parcel = ParcelMngr.ins!.GetParcel(5, 5)!;
        Assert.Equal(ParcelMngr.ParcelStates.Turret, parcel.state);
        Assert.Equal(Turret.TurretTypes.Plasma, parcel.turret!.turretType);
        Assert.Contains(parcel.turret, level.listTurretInGame);
        Assert.Equal(-1, Menu.iParcelX);
    }

    [Fact]
    public void The_update_menu_prices_the_upgrade_greys_it_at_the_top_level_and_selling_refunds()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        // BuyNewTurret buys in one call, without the offer and confirm steps.
        Menu.BuyNewTurret(Turret.TurretTypes.Gun, 5, 5);
        PressCell(5, 5);
        Assert.Equal(HoverMenuTypes.Update, Menu.hoverMenuType);
        Assert.Equal("9", Menu.txUpdUpgrade!.Text);
        // The sale value is shown with a minus sign, as a negative price: "-5" means that selling
        // pays 5 coins.
        Assert.Equal("-5", Menu.txUpdDestroy!.Text);
        Assert.StartsWith("Kills 0", Menu.txUpdStats!.Text);
        var gun = ParcelMngr.ins!.GetParcel(5, 5)!.turret!;
        gun.iKills = 2;
        // The damage is cut to a whole number, not rounded, so 57.6 shows as 57. The open menu
        // picks up the new figures when the next frame runs.
        gun.fDamageDealt = 57.6f;
        host.Step(LevelScenes.Step);
        Assert.Equal("Kills 2   Damage 57", Menu.txUpdStats.Text);
        Assert.True(Menu.BtnHvUpdUpgradeClick());
        // The cell is pressed again after each upgrade so that the menu is open with figures for
        // the new level.
        PressCell(5, 5);
        Assert.True(Menu.BtnHvUpdUpgradeClick());
        PressCell(5, 5);
        // Two upgrades bring the Gun to its top level. There is no next price, so the label is
        // empty, and the button's image and skin both drop to half opacity.
        Assert.Equal("", Menu.txUpdUpgrade.Text);
        Assert.False(Menu.btnUpdUpgrade!.Interactable);
        Assert.Equal((0.5f, 0.5f), (Menu.imgUpdUpgrade!.Color.A, Menu.imgUpdUpgradeSkin!.Color.A));
        // Read after both upgrades are paid for, so the refused third upgrade and the refund of 14
        // are measured from here.
        int coins = level.iCoinTarget;
        Assert.False(Menu.BtnHvUpdUpgradeClick());
        Assert.Equal(coins, level.iCoinTarget);
        Assert.Equal("-14", Menu.txUpdDestroy.Text);
        Assert.True(Menu.BtnHvUpdDestroyClick());
        Assert.Equal(coins + 14, level.iCoinTarget);
        Assert.Equal(ParcelMngr.ParcelStates.Empty, ParcelMngr.ins!.GetParcel(5, 5)!.state);
        // The cell is free as soon as the sale is made; the level's turret list is checked only
        // after a further frame.
        host.Step(LevelScenes.Step);
        Assert.Empty(level.listTurretInGame);
    }

    [Fact]
    public void Rapid_purchases_while_the_coins_count_down_never_go_below_zero()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        level.SetCoin(100);
        // The display still shows 100 while the balance falls: every buy is checked on the balance.
        int bought = 0;
        for (int x = 4; x < 12; x++)
            if (Menu.BuyNewTurret(Turret.TurretTypes.Plasma, x, 5)) bought++;
        // 100 - 40 - 40 = 20, and 20 does not cover a third Plasma at 40. The loop keeps trying
        // further cells, so refusals are counted as well.
        Assert.Equal(2, bought);
        Assert.Equal(20, level.iCoinTarget);
        Assert.True(Menu.iRefused > 0);
        Assert.True(level.iCoinTarget >= 0);
    }

    [Fact]
    public void A_poor_upgrade_is_refused_with_a_line_in_the_log_and_no_charge()
    {
        // Passed in as a service so that the test can read back the lines the game writes.
        var log = new Frostline.Engine.Services.MemoryLog();
        LevelScenes.OpenQuiet(services: new Frostline.Engine.Services.GameServices { Random = new Frostline.Engine.Services.SeededRandom(7), Log = log });
        var level = LevelScenes.Level;
        Assert.True(Menu.BuyNewTurret(Turret.TurretTypes.Gun, 5, 5));
        // Set after the purchase, which itself costs 10. With 5 coins the upgrade at 9 is out of
        // reach.
        level.SetCoin(5);
        PressCell(5, 5);
        // An upgrade that is too dear still shows its price; only a turret at its top level shows
        // an empty label.
        Assert.Equal("9", Menu.txUpdUpgrade!.Text);
        Assert.False(Menu.btnUpdUpgrade!.Interactable);
        // Called although the button is disabled, to show that the method checks the balance
        // itself and does not rely on the button.
        Assert.False(Menu.BtnHvUpdUpgradeClick());
        Assert.Equal(5, level.iCoinTarget);
        Assert.Contains(log.Lines, l => l.Contains("upgrade Gun refused"));
    }

    [Fact]
    public void The_priorities_panel_marks_the_choice_and_slides_out_0_3_s_after_any_choice()
    {
        var host = LevelScenes.OpenQuiet();
        var t = TurretPlacer.Place(Turret.TurretTypes.Gun, 5, 5)!;
        PressCell(5, 5);
        Menu.BtnHvUpdSettingsClick();
        Assert.True(Menu.IsSettingsShown);
        Assert.True(Menu.listGoImgRadioRedShootPriority[0].ActiveSelf);
        Assert.False(Menu.listGoImgRadioRedShootPriority[4].ActiveSelf);
        // A press in the two rightmost columns is the panel's own.
        PressCell(15, 5);
        PressCell(14, 5);
        // Long enough for the panel to begin sliding out if either press had counted as one
        // outside it.
        host.StepFrames(30);
        Assert.True(Menu.IsSettingsShown);
        // Cleared just before the choice, with no frame in between, so a true value afterwards
        // must come from the choice.
        t.bOrderedListDirty = false;
        Menu.BtnTurSetFirstContact();
        Assert.Equal(Turret.ShootPriority.FirstContact, t.shootPriority);
        Assert.True(t.bOrderedListDirty);
        // The delay must end between the 12th and the 22nd frame after the choice: the panel still
        // counts as shown at the first check and no longer at the second.
        host.StepFrames(12);
        Assert.True(Menu.IsSettingsShown);
        host.StepFrames(10);
        Assert.False(Menu.IsSettingsShown);
        // IsSettingsShown turns false when the panel starts to leave; its object is switched off
        // only after the slide, hence the extra frames.
        host.StepFrames(30);
        Assert.False(Menu.animHoverSettings!.Obj.ActiveSelf);
    }

    [Fact]
    public void The_priority_panel_stands_between_the_bars()
    {
        var host = LevelScenes.OpenQuiet();
        var holder = LevelScenes.Find(host, "Canvas/HoverSettings");
        var panel = holder.FindChild("Panel")!;
        // Adds the holder's and the panel's local heights to get the panel's centre on the canvas,
        // then takes half its height to reach both edges. Canvas y grows upwards from the bottom.
        float y = holder.LocalPosition.Y + panel.LocalPosition.Y, half = panel.GetComponent<UiImage>()!.Size.Y * 0.5f;
        Assert.True(y - half >= BottomBarBuilder.fBarHeight, "over the bottom bar");
        Assert.True(y + half <= BoardGeometry.fCanvasHeight - LevelHudBuilder.fTopBarHeight, "under the top bar");
    }

    /// <summary>
    /// The New menu stays open for a press two columns and two rows away but closes at three
    /// columns. The Update menu stays open at one and closes at two.
    /// </summary>
    [Theory]
    // menu, at (5,3); press -> still open
    [InlineData(HoverMenuTypes.New, 7, 1, true)]
    [InlineData(HoverMenuTypes.New, 8, 3, false)]
    [InlineData(HoverMenuTypes.Update, 6, 4, true)]
    [InlineData(HoverMenuTypes.Update, 7, 3, false)]
    public void A_board_press_within_the_menus_reach_keeps_it_open_and_outside_only_closes_it(HoverMenuTypes type, int x, int y, bool open)
    {
        LevelScenes.OpenQuiet();
        var t = type == HoverMenuTypes.Update ? TurretPlacer.Place(Turret.TurretTypes.Gun, 5, 5) : null;
        Menu.ShowMenu(type, Vector3.Zero, t, 5, 3);
        PressCell(x, y);
        // After an outside press the value must be -1, not the pressed column: that press only
        // closes the menu and does not open another.
        Assert.Equal(open ? 5 : -1, Menu.iParcelX);
        Assert.False(Menu.goHoverMenuNew!.ActiveSelf && !open);
    }

    [Fact]
    public void An_empty_turret_pool_charges_nothing_and_marks_no_cell()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        // Takes away the pool that Gun turrets come from. Both the direct purchase and the offer
        // must then fail before anything is charged or the cell is marked.
        level.listPoolerTurret[0] = null;
        int coins = level.iCoinTarget;
        Assert.False(Menu.BuyNewTurret(Turret.TurretTypes.Gun, 5, 5));
        PressCell(5, 5);
        Assert.False(Menu.BuyNewTurretClick(Turret.TurretTypes.Gun));
        Assert.Equal(coins, level.iCoinTarget);
        Assert.Equal(ParcelMngr.ParcelStates.Empty, ParcelMngr.ins!.GetParcel(5, 5)!.state);
    }

    [Fact]
    public void Marking_an_enemy_makes_every_turret_choose_its_targets_again()
    {
        LevelScenes.OpenQuiet();
        var turrets = new[] { TurretPlacer.Place(Turret.TurretTypes.Gun, 5, 5)!, TurretPlacer.Place(Turret.TurretTypes.Tesla, 6, 5)! };
        // Cleared first, so that a set flag can be put down to the marking below.
        foreach (var t in turrets) t.bOrderedListDirty = false;
        MainTarget.ins!.SelectTarget(InputScenes.Spawn(Vector2.Zero));
        Assert.All(turrets, t => Assert.True(t.bOrderedListDirty));
    }
}
