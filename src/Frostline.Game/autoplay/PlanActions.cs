/*
 * Carries out plan actions by pressing the board and clicking menu buttons, and answers null when
 * the move went through or a short reason when it did not. Run picks the route by verb: turret
 * work goes through PressCell, which has to bring up the right hover menu before any button is
 * clicked, while bomb, gas and directional marks go through Tap. Refusals met inside a hover menu
 * leave through Close, so the menu does not stay open. The class keeps no state of its own; it
 * works on the current hover menu, board and input.
 */
using Frostline.Game.input;
using Frostline.Game.level;
using static Frostline.Game.input.HoverItem;

namespace Frostline.Game.autoplay;

/// <summary>Carries out one plan action the way a player's presses would; the reason when the game refuses it.</summary>
public static class PlanActions
{
    public static string? Run(PlanAction a, InputMngr input, Level level)
    {
        switch (a.verb)
        {
            case PlanAction.Verbs.Build:
            case PlanAction.Verbs.Offer: return Build(a, input);
            case PlanAction.Verbs.Upgrade:
            case PlanAction.Verbs.Sell:
            case PlanAction.Verbs.Priority: return OnTurret(a, input);
            case PlanAction.Verbs.Bomb: return Tap(input, HoverItemTypes.Bomb);
            case PlanAction.Verbs.Gas: return Tap(input, a.iArg == 0 ? HoverItemTypes.GasSlow : HoverItemTypes.GasAcid);
            case PlanAction.Verbs.Mark:
                return Tap(input, a.iArg < 0 ? HoverItemTypes.TargetPrev : a.iArg > 0 ? HoverItemTypes.TargetNext : HoverItemTypes.TargetSet);
            case PlanAction.Verbs.MarkAt:
                // Tested before the menus are cleared, so a mark refused for want of an enemy
                // leaves an open menu as it was.
                if (input.EnemyAt(a.fX, a.fY) == null) return "no enemy there";
                ClearMenus();
                input.PressBoard(a.fX, a.fY);
                return null;
            default:
                // Only Speed gets this far: 2 plays fast, any other number plays at normal speed,
                // and neither is ever refused.
                if (a.iArg == 2) level.BtnPlayForwardClick();
                else level.BtnPlayClick();
                return null;
        }
    }

    private static string? Build(PlanAction a, InputMngr input)
    {
        var menu = HoverMenuMngr.ins;
        if (menu == null) return "no hover menu";
        // The menu type is read after the press because the press is what opens the menu.
        if (!PressCell(input, a.iCol, a.iRow) || menu.hoverMenuType != HoverMenuMngr.HoverMenuTypes.New)
            return Close(menu, "cell " + a.iCol + "," + a.iRow + " is not a free cell");
        int t = (int)a.turretType;
        // A button that is null passes this test and leaves the decision to the purchase itself.
        if (menu.listBtnNew[t] is { Interactable: false }) return Close(menu, "not enough coins");
        if (!menu.BuyNewTurretClick(a.turretType)) return Close(menu, "the game refused the turret");
        // An offer shares each step up to the confirmation, so it can be refused for the same
        // reasons as a build.
        if (a.verb == PlanAction.Verbs.Offer)
        {
            // Offered and turned down, as a player who changed their mind.
            menu.BtnHvNewConfCloseClick();
            return null;
        }
        return menu.BtnHvNewConfConfirmClick() ? null : Close(menu, "the purchase was refused");
    }

    private static string? OnTurret(PlanAction a, InputMngr input)
    {
        var menu = HoverMenuMngr.ins;
        if (menu == null) return "no hover menu";
        if (!PressCell(input, a.iCol, a.iRow) || menu.hoverMenuType != HoverMenuMngr.HoverMenuTypes.Update)
            return Close(menu, "no turret on " + a.iCol + "," + a.iRow);
        switch (a.verb)
        {
            case PlanAction.Verbs.Upgrade:
                if (menu.btnUpdUpgrade is { Interactable: false }) return Close(menu, "cannot upgrade (top level or not enough coins)");
                return menu.BtnHvUpdUpgradeClick() ? null : Close(menu, "the upgrade was refused");
            case PlanAction.Verbs.Sell:
                return menu.BtnHvUpdDestroyClick() ? null : Close(menu, "the sale was refused");
            // Priority is the one verb left here. It reports success without a check, and the menu
            // stays up until the next action clears it.
            default:
                menu.BtnHvUpdSettingsClick();
                menu.SetTurSetShootPriority(a.priority);
                return null;
        }
    }

    private static string? Tap(InputMngr input, HoverItemTypes type)
    {
        ClearMenus();
        // A button that is not found gets the same answer as a disabled one.
        if (input.FindItem(type) is not { bBtnEnabled: true }) return "the button is greyed";
        return input.TapItem(type) ? null : "the game refused it (cooling down or nothing to hit)";
    }

    /// <summary>A press in the middle of a cell, with no menu in the way.</summary>
    private static bool PressCell(InputMngr input, int col, int row)
    {
        var board = ParcelMngr.ins;
        if (board == null || board.GetParcel(col, row) == null) return false;
        ClearMenus();
        var p = BoardGeometry.CellPointToWorld(col, row, board.iCols, board.iRows);
        input.PressBoard(p.X, p.Y);
        // The press counts only if the menu now names this very cell; a press that opened nothing,
        // or opened another cell, is a failure.
        return HoverMenuMngr.ins is { iParcelX: >= 0 } m && m.iParcelX == col && m.iParcelY == row;
    }

    // A player would close an open menu (and wait for the priorities to slide away) before the next press.
    private static void ClearMenus() => HoverMenuMngr.ins?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);

    private static string Close(HoverMenuMngr menu, string why)
    {
        menu.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
        return why;
    }
}
