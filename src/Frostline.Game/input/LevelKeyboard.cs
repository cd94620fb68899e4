using Frostline.Engine.Input;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// The level's keys: Escape closes the open menu, else opens the pause menu, else resumes; Space
/// pauses and resumes; F toggles fast forward; 1-7 pick a turret to place under the mouse; Q the
/// bomb, W the slowing gas, E the acid gas; Z and X the previous and next main target; Enter buys the
/// turret on offer. A right click
/// closes any hover menu and cancels a placement.
/// </summary>
public sealed class LevelKeyboard
{
    /// <summary>Run by the input manager at the top of its frame, so keys act where clicks and plans do.</summary>
    public void Run(InputMngr input, Level level, HoverMenuMngr? menu, HelpMngr? help)
    {
        var keys = input.Host.Keys;

        // While a menu panel is open its own keys answer Escape (options over the pause menu close first).
        if (MenuKeys.ins?.Top() == null && keys.Consume(Key.Escape)) Escape(level, input, menu, help);
        if (level.levelState != Level.LevelStates.Game) return;
        bool helpOpen = help is { iCurScr: >= 0 };

        if (input.Host.Pointer.SecondaryDown)
        {
            input.CancelPlacement();
            menu?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
        }
        if (keys.Consume(Key.Space)) level.BtnPauseClick();
        if (keys.Consume(Key.F))
        {
            if (level.iSpeed >= 2 && !level.bPaused) level.BtnPlayClick();
            else level.BtnPlayForwardClick();
        }
        if (helpOpen) return;
        // Enter takes the turret on offer, as the confirm button does.
        if (menu is { OfferedTurret: not null } && keys.Consume(Key.Enter)) menu.BtnHvNewConfConfirmClick();
        for (int t = 0; t < 7; t++)
            if (keys.Consume(Key.D1 + t)) input.StartKeyPlacement((Turret.TurretTypes)t);
        if (keys.Consume(Key.Q)) input.TapItem(HoverItem.HoverItemTypes.Bomb);
        if (keys.Consume(Key.W)) input.TapItem(HoverItem.HoverItemTypes.GasSlow);
        if (keys.Consume(Key.E)) input.TapItem(HoverItem.HoverItemTypes.GasAcid);
        if (keys.Consume(Key.Z)) input.TapItem(HoverItem.HoverItemTypes.TargetPrev);
        if (keys.Consume(Key.X)) input.TapItem(HoverItem.HoverItemTypes.TargetNext);
    }

    private static void Escape(Level level, InputMngr input, HoverMenuMngr? menu, HelpMngr? help)
    {
        if (level.levelState == Level.LevelStates.PauseMenu)
        {
            level.BtnPausedPlayClick();
            return;
        }
        if (level.levelState == Level.LevelStates.WarningUpgrade)
        {
            level.BtnWarningUpgradeCloseClick();
            return;
        }
        if (level.levelState != Level.LevelStates.Game) return;
        if (input.IsKeyPlacing)
        {
            input.CancelPlacement();
            return;
        }
        if (menu != null && (menu.iParcelX >= 0 || menu.IsSettingsShown))
        {
            menu.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
            return;
        }
        if (help is { iCurScr: >= 0 })
        {
            help.CloseScr(help.iCurScr);
            return;
        }
        level.BtnMenuClick();
    }
}
