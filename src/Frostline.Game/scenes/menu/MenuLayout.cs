using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>What every main-menu screen shares: a full-screen sliding holder, its plate, heading and corner buttons.</summary>
public static class MenuLayout
{
    public static readonly Vector2 vScreen = new(GameHost.ScreenWidth, GameHost.ScreenHeight);
    public static readonly Vector2 vCentre = vScreen * 0.5f;

    /// <summary>A panel over whatever screen is open: a full-screen dim that catches the pointer, and a dark box on it.</summary>
    public static (SceneObject layer, MenuAnim anim, SceneObject box) Overlay(SceneObject canvas, string name, Vector2 vBox)
    {
        var (layer, anim) = Screen(canvas, name);
        var dim = UiFactory.Image(layer, "Dim", Vector2.Zero, vScreen, "ui/dim", new Color4(0.02f, 0.05f, 0.1f, 0.6f), raycast: true);
        dim.PreserveAspect = false;
        var box = UiFactory.Panel(layer, "Box", vOverlayPos, vBox, "ui/panel/dark");
        return (layer, anim, box);
    }

    /// <summary>Keyboard handling for a panel: Enter presses <paramref name="btnDefault"/>, Esc runs <paramref name="actBack"/>.</summary>
    public static MenuNav Nav(SceneObject panel, MenuAnim? anim, UiButton? btnDefault, Action? actBack, int iLayer = 0)
    {
        var nav = panel.AddComponent<MenuNav>();
        nav.menuAnim = anim;
        nav.btnDefault = btnDefault;
        nav.actBack = actBack;
        nav.iLayer = iLayer;
        return nav;
    }

    /// <summary>
    /// The big plate most screens sit on, and the heights of its heading and bottom rows. It sits a
    /// little low, so the banner across the top of the screen never covers it.
    /// </summary>
    public static readonly Vector2 vPlate = new(1880f, 1040f);
    public static readonly Vector2 vPlatePos = new(0f, -65f);
    public const float fHeadingY = 445f;
    public const float fBottomY = -430f;

    /// <summary>Where overlay boxes sit: below the banner, like the plate.</summary>
    public static readonly Vector2 vOverlayPos = new(0f, -50f);

    /// <summary>A full-screen holder that slides as one; a direct child of the canvas root.</summary>
    public static (SceneObject panel, MenuAnim anim) Screen(SceneObject canvas, string name)
    {
        var panel = UiFactory.Group(canvas, name, vCentre);
        return (panel, panel.AddComponent<MenuAnim>());
    }

    public static SceneObject Plate(SceneObject panel, string heading, out UiText txHeading)
    {
        var plate = UiFactory.Panel(panel, "Plate", vPlatePos, vPlate, "ui/panel/dark");
        txHeading = UiFactory.Text(plate, "Heading", new Vector2(0f, fHeadingY), new Vector2(1100f, 110f), heading, 72f);
        return plate;
    }

    /// <summary>The back button in the plate's top-left corner.</summary>
    public static UiButton Back(SceneObject plate, Action onClick) =>
        UiFactory.Button(plate, "BtnBack", new Vector2(-730f, fHeadingY), new Vector2(300f, 112f), onClick,
            label: "Back", skin: "ui/button/red", icon: "ui/icon/back", fontSize: 52f);

    /// <summary>A round arrow button (previous or next).</summary>
    public static UiButton Arrow(SceneObject parent, string name, Vector2 pos, bool bNext, Action onClick, float side = 120f) =>
        UiFactory.Button(parent, name, pos, new Vector2(side, side), onClick, skin: "ui/button/blue", icon: bNext ? "ui/icon/next" : "ui/icon/back");
}
