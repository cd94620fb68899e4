using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Ui;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>
/// Builds the main menu: the winter backdrop with snow falling in front of it, and the menu's
/// full-screen panels (welcome, save slots, loading) on a canvas above the snow.
/// </summary>
public static class MainMenuScene
{
    private const int iSnowFlakes = 110;
    private static readonly Vector2 vScreen = new(GameHost.ScreenWidth, GameHost.ScreenHeight);
    private static readonly Vector2 vCentre = vScreen * 0.5f;

    public static void Build(Scene scene, GameOptions options)
    {
        PersistentManagers.Ensure(scene, options);
        // The prices come before the profile: level select's debug fill asks them.
        scene.CreateObject("TurUpgMngr").AddComponent<TurUpgMngr>();
        ProfileObject.Create(scene, options);

        // The backdrop is the far board layer rather than UI, so the snow can fall in front of it.
        Backdrop(scene);
        SnowField.Build(scene, iSnowFlakes);

        var mngr = scene.CreateObject("MainMenuMngr").AddComponent<MainMenuMngr>();
        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        mngr.menuAnimWelcome = WelcomePanel(canvas, mngr);
        mngr.menuAnimSlot = SlotPanel(canvas, mngr);
        mngr.menuAnimGameLoading = LoadingPanel(canvas);
    }

    private static void Backdrop(Scene scene)
    {
        var o = scene.CreateObject("Backdrop");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Host.Services.Assets.GetSprite("ui/backdrop");
        var world = sr.Sprite.WorldSize;
        // Stretch to the camera's whole view: 10 units tall at the 1.6 aspect.
        float h = 2f * scene.Camera.OrthoSize, w = h * vScreen.X / vScreen.Y;
        o.LocalScale = new Vector3(world.X > 0f ? w / world.X : 1f, world.Y > 0f ? h / world.Y : 1f, 1f);
        o.LocalPosition = new Vector3(0f, 0f, 50f);
    }

    /// <summary>A full-screen holder that slides as one; a direct child of the canvas root.</summary>
    private static (SceneObject panel, MenuAnim anim) Screen(SceneObject canvas, string name)
    {
        var panel = UiFactory.Group(canvas, name, vCentre);
        return (panel, panel.AddComponent<MenuAnim>());
    }

    private static MenuAnim WelcomePanel(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = Screen(canvas, "PanelWelcome");
        UiFactory.Image(panel, "Title", new Vector2(0f, 250f), new Vector2(1300f, 420f), "ui/title");
        UiFactory.Button(panel, "BtnWelcomePlay", new Vector2(0f, -250f), new Vector2(620f, 200f), mngr.BtnWelcomePlayClick,
            label: "Play", skin: "ui/button/green", icon: "ui/icon/play", fontSize: 96f);
        return anim;
    }

    private static MenuAnim SlotPanel(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = Screen(canvas, "PanelSlot");
        UiFactory.Panel(panel, "Plate", new Vector2(0f, -10f), new Vector2(1580f, 940f));
        UiFactory.Text(panel, "Heading", new Vector2(0f, 350f), new Vector2(1300f, 120f), "Choose a save slot", 80f);

        for (int i = 0; i < 3; i++)
        {
            int iSlot = i;
            var btn = UiFactory.Button(panel, "BtnSlot" + i, new Vector2(-490f + 490f * i, 10f), new Vector2(430f, 430f),
                () => mngr.BtnSlotClick(iSlot), skin: "ui/button/blue");
            UiFactory.Text(btn.Obj, "SlotName", new Vector2(0f, 110f), new Vector2(380f, 100f), "Slot " + (i + 1), 68f);
            UiFactory.Image(btn.Obj, "Icon", new Vector2(0f, -10f), new Vector2(110f, 110f), "ui/icon/star");
            mngr.listTxSlotContent[i] = UiFactory.Text(btn.Obj, "SlotContent", new Vector2(0f, -125f), new Vector2(390f, 90f),
                "<Emty>", 54f, color: UiFactory.TextGold);
        }

        UiFactory.Button(panel, "BtnSlotBack", new Vector2(0f, -350f), new Vector2(380f, 130f), mngr.BtnSlotBackClick,
            label: "Back", skin: "ui/button/red", icon: "ui/icon/back", fontSize: 60f);
        return anim;
    }

    private static MenuAnim LoadingPanel(SceneObject canvas)
    {
        var (panel, anim) = Screen(canvas, "PanelLoading");
        var dim = UiFactory.Image(panel, "Dim", Vector2.Zero, vScreen, "ui/dim", new Color4(0.04f, 0.08f, 0.16f, 0.62f), raycast: true);
        dim.PreserveAspect = false;
        UiFactory.Text(panel, "Loading", new Vector2(0f, 0f), new Vector2(1200f, 220f), "Loading…", 120f);
        return anim;
    }
}
