/*
 * Builds the loading screen and gives the MainMenuMngr its level text, which starts empty and has
 * to be filled in before the screen can name a level.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The loading screen: which level is coming, over a dimmed backdrop.</summary>
public static class LoadingPanelBuilder
{
    public static MenuAnim Build(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelLoading");
        // Catches the pointer, so clicks don't reach what lies behind while loading.
        var dim = UiFactory.Image(panel, "Dim", Vector2.Zero, MenuLayout.vScreen, "ui/dim", new Color4(0.04f, 0.08f, 0.16f, 0.62f), raycast: true);
        dim.PreserveAspect = false;
        mngr.txLoadingLevel = UiFactory.Text(panel, "LevelName", new Vector2(0f, 170f), new Vector2(1600f, 130f), "", 84f, color: UiFactory.TextGold);
        UiFactory.Text(panel, "Loading", new Vector2(0f, 0f), new Vector2(1200f, 220f), "Loading…", 120f);
        return anim;
    }
}
