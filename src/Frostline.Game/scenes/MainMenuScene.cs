using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes.menu;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>
/// Builds the main menu: the winter backdrop with snow falling in front of it, and the menu's
/// full-screen panels (welcome, save slots, level select, game type, upgrades, loading) on a
/// canvas above the snow.
/// </summary>
public static class MainMenuScene
{
    private const int iSnowFlakes = 110;

    public static void Build(Scene scene, GameOptions options)
    {
        PersistentManagers.Ensure(scene, options);
        // The prices come before the profile: level select's debug fill asks them.
        scene.CreateObject("TurUpgMngr").AddComponent<TurUpgMngr>();
        var us = ProfileObject.Create(scene, options);

        // The backdrop is the far board layer rather than UI, so the snow can fall in front of it.
        Backdrop(scene);
        SnowField.Build(scene, iSnowFlakes);

        scene.CreateObject("MenuKeys").AddComponent<MenuKeys>();
        var mngr = scene.CreateObject("MainMenuMngr").AddComponent<MainMenuMngr>();
        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        mngr.menuAnimWelcome = WelcomePanelBuilder.Build(canvas, mngr, us);
        mngr.menuAnimSlot = SlotPanelBuilder.Build(canvas, mngr);
        mngr.menuAnimLevel = LevelSelectBuilder.Build(canvas, mngr, options);
        mngr.menuAnimGameType = GameTypePanelBuilder.Build(canvas, mngr);
        mngr.menuAnimGameUpgrade = UpgradePanelBuilder.BuildMenuPanel(canvas, mngr);
        mngr.menuAnimGameLoading = LoadingPanelBuilder.Build(canvas, mngr);
        // Over every screen, so it opens where the player is.
        var panelOptions = OptionsPanelBuilder.Build(canvas, bOfferSlotReset: true, onGuide: () => MenuEnemyGuide.ins?.Show());
        EnemyGuideBuilder.Build(canvas);
        panelOptions.onSlotReset = mngr.SlotWasReset;
    }

    private static void Backdrop(Scene scene)
    {
        var o = scene.CreateObject("Backdrop");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Host.Services.Assets.GetSprite("ui/backdrop");
        var world = sr.Sprite.WorldSize;
        // Stretch to the camera's whole view: 10 units tall at the 1.6 aspect.
        float h = 2f * scene.Camera.OrthoSize, w = h * BoardGeometry.fNativeAspect;
        o.LocalScale = new Vector3(world.X > 0f ? w / world.X : 1f, world.Y > 0f ? h / world.Y : 1f, 1f);
        o.LocalPosition = new Vector3(0f, 0f, 50f);
    }
}
