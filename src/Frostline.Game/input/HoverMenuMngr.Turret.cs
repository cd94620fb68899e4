/*
 * Handles the presses on a built turret's menu: upgrading it, selling it, and choosing which
 * enemies it shoots first. Upgrade and sale act on turretUpd, which ShowMenu sets, then close the
 * menu and report the cell to actionSink. The settings press hands that turret over to
 * turretSettings, which outlives the closed menu, so a priority press can still reach it. That
 * press applies the priority at once and leaves a routine to slide the panel out.
 */
using System.Collections;
using Frostline.Engine.Core;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>The Update menu's upgrade and sale, and the shooting priorities panel it opens.</summary>
public sealed partial class HoverMenuMngr
{
    /// <summary>
    /// The price is that of the next level: a level 0 turret pays for level 1, and one at level 2
    /// is refused before any price is read.
    /// </summary>
    public bool BtnHvUpdUpgradeClick()
    {
        var t = turretUpd;
        if (t == null) return false;
        if (t.iLevel >= iTopLevel) return Refused("HoverMenuMngr : upgrade refused, " + t.turretType + " is at its top level");
        int price = BuyPrice(t.turretType, t.iLevel + 1);
        if (!CanPay(price, "upgrade " + t.turretType)) return false;
        // HideMenu resets the cell to -1, so it is copied first for the sink.
        int x = iParcelX, y = iParcelY;
        Level.ins!.AddCoin(-price);
        t.UpgradeLevel();
        t.HideRadius();
        turretUpd = null;
        HideMenu(HoverMenuTypes.All);
        actionSink?.OnUpgrade(x, y);
        return true;
    }

    public bool BtnHvUpdDestroyClick()
    {
        var t = turretUpd;
        if (t == null) return false;
        int x = iParcelX, y = iParcelY;
        // The price depends on the turret's type and level, so it is read before the turret is
        // removed.
        Level.ins?.AddCoin(DestroyPrice(t));
        t.HideRadius();
        RemoveTurret(t);
        ParcelMngr.ins?.GetParcel(x, y)?.SetEmpty();
        turretUpd = null;
        HideMenu(HoverMenuTypes.All);
        actionSink?.OnSell(x, y);
        return true;
    }

    public void BtnHvUpdSettingsClick()
    {
        // Taken before HideMenu, which clears turretUpd and bSettingsOpen; the flag is therefore
        // raised only afterwards.
        turretSettings = turretUpd;
        int x = iParcelX, y = iParcelY;
        HideMenu(HoverMenuTypes.All);
        if (turretSettings == null) return;
        iSettingsX = x;
        iSettingsY = y;
        ShowRadio(turretSettings.shootPriority);
        bSettingsOpen = true;
        animHoverSettings?.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null);
        TurretPreInfMngr.ins?.ShowMenu(turretSettings.turretType);
    }

    public void BtnTurSetFirstContact() => SetTurSetShootPriority(Turret.ShootPriority.FirstContact);
    public void BtnTurSetLastContact() => SetTurSetShootPriority(Turret.ShootPriority.LastContact);
    public void BtnTurSetFastest() => SetTurSetShootPriority(Turret.ShootPriority.Fastest);
    public void BtnTurSetSlowest() => SetTurSetShootPriority(Turret.ShootPriority.Slowest);
    public void BtnTurSetStrongest() => SetTurSetShootPriority(Turret.ShootPriority.Strongest);
    public void BtnTurSetWeakest() => SetTurSetShootPriority(Turret.ShootPriority.Weakest);

    /// <summary>The turret whose priorities are on show, and its cell.</summary>
    public Turret? SettingsTurret => IsSettingsShown ? turretSettings : null;

    /// <summary>
    /// Kept apart from iParcelX and iParcelY, which are already -1 while the panel is open.
    /// </summary>
    private int iSettingsX = -1, iSettingsY = -1;

    public void SetTurSetShootPriority(Turret.ShootPriority priority)
    {
        StartHideSettings();
        var t = turretSettings;
        if (t == null) return;
        t.shootPriority = priority;
        t.bOrderedListDirty = true;
        ShowRadio(priority);
        actionSink?.OnPriority(iSettingsX, iSettingsY, priority);
    }

    /// <summary>The settings panel slides out shortly; a second request while one waits changes nothing.</summary>
    public void StartHideSettings()
    {
        if (hideSettings is { IsDone: false } || !IsSettingsShown) return;
        hideSettings = StartRoutine(WaitAndHideSettings());
    }

    private IEnumerator WaitAndHideSettings()
    {
        yield return Wait.Seconds(fSettingsHideWait);
        // Hidden meanwhile (the level left play): nothing left to slide.
        if (IsSettingsShown)
        {
            bSettingsOpen = false;
            animHoverSettings!.StartAnim(MenuAnim.MenuAnimTypes.CenterToRight, null);
        }
        // Runs even when the panel was hidden during the wait.
        TurretPreInfMngr.ins?.HideMenu();
    }

    /// <summary>
    /// List order must follow the enum's numeric values, since entry i lights for value i.
    /// </summary>
    private void ShowRadio(Turret.ShootPriority priority)
    {
        for (int i = 0; i < listGoImgRadioRedShootPriority.Count; i++)
            listGoImgRadioRedShootPriority[i].SetActive(i == (int)priority);
    }

    /// <summary>
    /// Also stores the figures Update compares against. Damage is cut to whole numbers, so going
    /// from 12.2 to 12.9 rebuilds no text, but reaching 13 does.
    /// </summary>
    private string StatsText(Turret t)
    {
        iStatsKills = t.iKills;
        iStatsDamage = (long)t.fDamageDealt;
        return "Kills " + t.iKills + "   Damage " + iStatsDamage;
    }
}
