/*
 * Checks the upgrade screen, where experience is spent on turret and gas levels. Open seeds slot 0
 * and walks the main menu as far as that screen, then returns it through the static
 * MenuUpgMngr.ins. The tests select an item, read its cost and captions, buy through the handler,
 * and compare the experience and levels in memory and in the store. The last test reaches the same
 * screen from a running level, where Play loads the level again.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.progression;

public class MenuUpgMngrTests
{
    private static (MenuFixture f, MenuUpgMngr upg) Open(Action<MemoryPreferenceStore> seed)
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt("iSlotNo", 0);
            seed(p);
        });
        // The order matters: each handler belongs to the panel the previous one brought in, and
        // Walk lets the slide settle in between. MenuUpgMngr.ins is read afterwards, when the
        // screen has been opened.
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(0), f.Mngr.ShowGameType, f.Mngr.BtnGameTypeNormalClick);
        return (f, MenuUpgMngr.ins!);
    }

    [Fact]
    public void A_new_profile_opens_on_the_gun_at_level_1_costing_50_and_says_what_is_missing()
    {
        var (_, upg) = Open(_ => { });
        Assert.Equal(Turret.TurretTypes.Gun, upg.typeSel);
        // -1 means that no gas is selected; a turret and a gas are not chosen together.
        Assert.Equal(-1, upg.iGasNo);
        // The stored level is 0 and the label adds one. With no experience, the full cost of 50 is
        // reported as missing.
        Assert.Equal("1", upg.txLevelCur!.Text);
        Assert.Equal("50", upg.txUpgradeCost!.Text);
        Assert.Equal("0", upg.txUserExp!.Text);
        Assert.Equal("Upgrade Cost", upg.txUpgrade!.Text);
        Assert.False(upg.btnUpgrade!.Interactable);
        Assert.Equal(0f, upg.imgUpgrade!.Color.A);
        Assert.Equal("Need 50 more experience", upg.txShortfall!.Text);
        Assert.Equal(("Damage +5%", "Radius +1%"), (upg.txInfLine0!.Text, upg.txInfLine1!.Text));
        Assert.Equal("Current Level", upg.txLevelInfo!.Text);
    }

    /// <summary>
    /// The rows sit on either side of the cost of 150: 149 is one short and keeps the button shut,
    /// while exactly 150 is enough.
    /// </summary>
    [Theory]
    [InlineData(149, false, "Upgrade Cost")]
    [InlineData(150, true, "Upgrade")]
    public void The_buy_button_opens_exactly_when_the_experience_covers_the_cost(int iExp, bool bOpen, string caption)
    {
        var (_, upg) = Open(p =>
        {
            p.SetInt("Slot_00_iExp", iExp);
            p.SetInt("Slot_00_iTurretLevelUpg_1", 1);
        });
        upg.BtnTurrectClick(1);
        Assert.Equal("150", upg.txUpgradeCost!.Text);
        Assert.Equal(bOpen, upg.btnUpgrade!.Interactable);
        Assert.Equal(caption, upg.txUpgrade!.Text);
        Assert.Equal(bOpen ? 1f : 0f, upg.imgUpgrade!.Color.A);
        Assert.Equal(bOpen ? "" : "Need 1 more experience", upg.txShortfall!.Text);
        Assert.Equal(("Effect Time +1%", "Damage +5%,Radius +1%"), (upg.txInfLine0!.Text, upg.txInfLine1!.Text));
    }

    [Fact]
    public void A_purchase_charges_the_cost_shown_raises_one_level_and_saves_the_profile()
    {
        var (f, upg) = Open(p =>
        {
            p.SetInt("Slot_00_iExp", 1000);
            p.SetInt("Slot_00_iTurretLevelUpg_0", 1);
        });
        // The item is selected explicitly because the screen picks its own first item when it
        // opens. At stored level 1 the cost is 150, so 1000 drops to 850, the level becomes 2 and
        // the label reads 3.
        upg.BtnTurrectClick(0);
        Assert.Equal("150", upg.txUpgradeCost!.Text);
        upg.BtnUpgUpgradeClick();
        Assert.Equal(850, f.prefs.GetInt("Slot_00_iExp", 0));
        Assert.Equal(2, f.prefs.GetInt("Slot_00_iTurretLevelUpg_0", 0));
        Assert.Equal("3", upg.txLevelCur!.Text);
        Assert.Equal("350", upg.txUpgradeCost.Text);
        Assert.Equal("850", upg.txUserExp!.Text);

        // Too little left: a press changes nothing.
        f.Us.iExp = 100;
        upg.BtnUpgUpgradeClick();
        Assert.Equal(100, f.Us.iExp);
        Assert.Equal(2, f.Us.iTurretLevelUpg[0]);
    }

    [Fact]
    public void A_gas_selection_greys_every_turret_and_buys_the_gas()
    {
        var (f, upg) = Open(p => p.SetInt("Slot_00_iExp", 80));
        upg.BtnGasClick(1);
        Assert.All(upg.listImgTurret, img => Assert.Equal(MenuUpgMngr.colorUnselected, img!.Color));
        Assert.Equal(Color4.White, upg.listImgGas[1]!.Color);
        Assert.Equal(MenuUpgMngr.colorUnselected, upg.listImgGas[0]!.Color);
        Assert.Equal("Acid gas", upg.txItemName!.Text);
        Assert.Equal(("Damage +5%", ""), (upg.txInfLine0!.Text, upg.txInfLine1!.Text));
        Assert.Equal("75", upg.txUpgradeCost!.Text);
        // The gas costs 75 of the 80 available, which leaves 5. The level goes to the gas entry of
        // the store, separate from the turret levels.
        upg.BtnUpgUpgradeClick();
        Assert.Equal(1, f.prefs.GetInt("Slot_00_iGasLevelUpg_1", 0));
        Assert.Equal(5, f.Us.iExp);
        Assert.Same(upg.listImgGas[1]!.Sprite, upg.imgItem!.Sprite);
    }

    [Fact]
    public void A_type_at_the_top_level_is_never_picked_first_and_cannot_be_bought()
    {
        // The maximum is asked for rather than written as a number, so the test follows changes to
        // the upgrade table. The huge experience rules out cost as the reason for the closed
        // button.
        int max = US.GetTurretUpgMax();
        var (_, upg) = Open(p =>
        {
            p.SetInt("Slot_00_iExp", 100000000);
            p.SetInt("Slot_00_iTurretLevelUpg_0", max);
        });
        Assert.Equal(Turret.TurretTypes.Slow, upg.typeSel);
        upg.BtnTurrectClick(0);
        Assert.False(upg.btnUpgrade!.Interactable);
        Assert.Equal("Highest level reached", upg.txShortfall!.Text);
    }

    [Fact]
    public void Play_slides_in_loading_and_loads_the_chosen_level()
    {
        var (f, upg) = Open(p => p.SetInt("Slot_00_iLevel", 4));
        upg.BtnUpgPlayClick();
        Assert.Equal(new[] { "loading" }, f.Shown());
        // The stored index 4 gives the scene name Level_005. The fixture records the request and
        // refuses it, which leaves the loading panel in view.
        Assert.Equal("Level_005", f.listAskedScenes[^1]);
    }

    [Fact]
    public void From_a_level_s_replay_the_screen_opens_on_the_cheapest_turret_buys_and_replays_the_level()
    {
        var host = Frostline.Game.Tests.level.LevelScenes.OpenQuiet(us =>
        {
            us.iExp = 200;
            // Three levels on the gun make its next one dearer, so the screen opens on Slow, the
            // cheapest turret, at 75. Buying it takes 200 down to 125.
            us.iTurretLevelUpg[0] = 3;
        });
        var level = Frostline.Game.level.Level.ins!;
        level.BtnMenuClick();
        level.BtnPausedReplayClick();
        // Back returns to the pause menu; Replay brings the screen again.
        level.BtnUpgradeBackClick();
        Assert.True(level.goMenuPaused!.ActiveSelf);
        Assert.False(level.goMenuUpgrade!.ActiveSelf);
        level.BtnPausedReplayClick();
        var upg = MenuUpgMngr.ins!;
        // The static instance must belong to the level's own scene, not to a menu left by an
        // earlier test.
        Assert.Same(host.Scene, upg.Scene);
        Assert.True(level.goMenuUpgrade!.ActiveSelf);
        Assert.Equal(Turret.TurretTypes.Slow, upg.typeSel);
        Frostline.Game.Tests.level.LevelScenes.Click(host, upg.btnUpgrade!.Obj);
        Assert.Equal(1, US.ins!.iTurretLevelUpg[1]);
        Assert.Equal(125, US.ins.iExp);

        upg.BtnUpgPlayClick();
        // Loading is checked before the step, because the next frame replaces the scene and the
        // level object with it.
        Assert.True(level.goMenuLoading!.ActiveSelf);
        host.Step(1f / 60f);
        Assert.Equal("Level_002", host.Scene!.Name);
    }
}
