/*
 * Builds a level's dimming sheet, pause, failure, upgrade, warning and loading panels as objects
 * under one canvas. Each method places a panel, fills it with text and buttons wired to click
 * handlers, and leaves its root or its MenuAnim in a field of the Level passed in. The methods
 * share no state, but siblings draw in the order they are created, so the caller's order decides
 * what covers what. The warning and loading panels are switched off here; the others are handed
 * over still active.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>The level's menu panels: dark background, pause menu, failure, upgrade slot, upgrade warning, loading.</summary>
public static class LevelPanelsBuilder
{
    /// <summary>
    /// Panels sit directly on the canvas and are placed from this point; their texts and buttons
    /// are children, so those offsets count from the panel's own centre, with y upwards.
    /// </summary>
    public static readonly Vector2 vCentre = BoardGeometry.vCanvasCentre;
    /// <summary>The skin of every level menu: dark frosted glass, so light text reads on it over snow.</summary>
    public const string MenuSkin = "ui/panel/dark";

    public static readonly Color4 TextWarm = Color4.FromBytes(255, 150, 120);

    /// <summary>
    /// Call this before the panels it should lie behind. It covers the whole canvas and takes
    /// raycasts, so the pointer meets the sheet before what is drawn below it.
    /// </summary>
    public static void BuildBackground(SceneObject canvas, Level level)
    {
        var bg = UiFactory.Image(canvas, "MenuBg", vCentre, BoardGeometry.vCanvasSize,
            "ui/dim", new Color4(0.02f, 0.05f, 0.1f, 0.62f), raycast: true);
        // The sheet must fill the canvas whatever the sprite's proportions; keeping the aspect
        // could leave uncovered strips.
        bg.PreserveAspect = false;
        level.goMenuBg = bg.Obj;
    }

    public static void BuildPaused(SceneObject canvas, Level level)
    {
        // A little below the centre, clear of the banner across the top.
        var p = UiFactory.Panel(canvas, "MenuPaused", vCentre - new Vector2(0f, 40f), new Vector2(760f, 960f), MenuSkin);
        UiFactory.Text(p, "Title", new Vector2(0f, 385f), new Vector2(680f, 110f), "Paused", 76f, TextAlign.Center, UiFactory.TextLight);
        // The five buttons are 120 high and 140 apart, from y 240 down to -320, which leaves gaps
        // of 20. The lowest edge is at -380, inside the panel's -480, so another button needs a
        // taller panel or new spacing.
        var resume = UiFactory.Button(p, "BtnPlay", new Vector2(0f, 240f), new Vector2(540f, 120f), level.BtnPausedPlayClick, "Resume", "ui/button/green", "ui/icon/play");
        UiFactory.Button(p, "BtnReplay", new Vector2(0f, 100f), new Vector2(540f, 120f), level.BtnPausedReplayClick, "Replay", "ui/button/blue", "ui/icon/replay");
        // The instance is looked up at the click, not now: LevelScene builds the options panel
        // after this one. With no instance the click does nothing. The guide button works the same
        // way.
        UiFactory.Button(p, "BtnOptions", new Vector2(0f, -40f), new Vector2(540f, 120f), () => MenuOptions.ins?.Show(), "Options", "ui/button/blue", "ui/menu/gear");
        UiFactory.Button(p, "BtnGuide", new Vector2(0f, -180f), new Vector2(540f, 120f), () => MenuEnemyGuide.ins?.Show(), "Enemy guide", "ui/button/blue", "ui/menu/guide");
        UiFactory.Button(p, "BtnMainMenu", new Vector2(0f, -320f), new Vector2(540f, 120f), level.BtnPausedMainMenuClick, "Main menu", "ui/button/grey", "ui/icon/home");
        // The panel has no MenuAnim, hence the null. The last argument is the same handler as the
        // Resume button's, so both routes continue the game alike.
        menu.MenuLayout.Nav(p, null, resume, level.BtnPausedPlayClick);
        level.goMenuPaused = p;
    }

    /// <summary>
    /// Offers a replay or the main menu. There is no game to resume, so Nav gets no handler as its
    /// last argument, unlike in the pause panel.
    /// </summary>
    public static void BuildFailed(SceneObject canvas, Level level)
    {
        var p = UiFactory.Panel(canvas, "MenuFailed", vCentre, new Vector2(900f, 680f), MenuSkin);
        UiFactory.Text(p, "Title", new Vector2(0f, 230f), new Vector2(820f, 120f), "Level failed", 80f, TextAlign.Center, TextWarm);
        UiFactory.Text(p, "Message", new Vector2(0f, 90f), new Vector2(800f, 130f),
            "The enemies broke through. Upgrade your turrets and try again.", 42f, TextAlign.Center, UiFactory.TextLight);
        var replay = UiFactory.Button(p, "BtnReplay", new Vector2(0f, -80f), new Vector2(540f, 128f), level.BtnFailedReplayClick, "Replay", "ui/button/green", "ui/icon/replay");
        menu.MenuLayout.Nav(p, null, replay, null);
        UiFactory.Button(p, "BtnMainMenu", new Vector2(0f, -240f), new Vector2(540f, 128f), level.BtnFailedMainMenuClick, "Main menu", "ui/button/grey", "ui/icon/home");
        level.goMenuFailed = p;
    }

    /// <summary>The panel the upgrade screen fills before a replay; its play button starts the level again.</summary>
    public static void BuildUpgradeSlot(SceneObject canvas, Level level)
    {
        // A little below the centre, clear of the banner across the top.
        var p = UiFactory.Panel(canvas, "MenuUpgrade", vCentre - new Vector2(0f, 50f), new Vector2(1560f, 1000f), MenuSkin);
        UiFactory.Text(p, "Title", new Vector2(0f, 425f), new Vector2(900f, 110f), "Upgrades", 72f, TextAlign.Center, UiFactory.TextLight);
        var content = UiFactory.Group(p, "Content", new Vector2(0f, -15f));
        // The content comes before the play button because the object it returns supplies that
        // button's click handler.
        var upg = menu.UpgradePanelBuilder.BuildContent(content, new Vector2(560f, 440f));
        var play = UiFactory.Button(p, "BtnPlay", new Vector2(520f, -400f), new Vector2(440f, 120f), upg.BtnUpgPlayClick, "Play", "ui/button/green", "ui/icon/play");
        // Back shares the title's row: it spans x -730 to -470, and the title's box starts at
        // -450. Widening either by more than 20 on the facing side makes them overlap.
        UiFactory.Button(p, "BtnBack", new Vector2(-600f, 425f), new Vector2(260f, 106f), level.BtnUpgradeBackClick, "Back", "ui/button/red", "ui/icon/back");
        // Added before the Nav call, which takes this component as an argument.
        level.menuAnimUpgrage = p.AddComponent<MenuAnim>();
        // The keys leave the panel alone while it slides away after a video.
        menu.MenuLayout.Nav(p, level.menuAnimUpgrage, play, level.BtnUpgradeBackClick);
        level.goMenuUpgrade = p;
    }

    /// <summary>
    /// A notice with a single way on: the button and Nav share one close handler, so a change to
    /// closing belongs in that Level method.
    /// </summary>
    public static void BuildWarningUpgrade(SceneObject canvas, Level level)
    {
        var p = UiFactory.Panel(canvas, "MenuWarningUpgrade", vCentre, new Vector2(1160f, 560f), MenuSkin);
        UiFactory.Text(p, "Title", new Vector2(0f, 190f), new Vector2(1060f, 110f), "Upgrade your turrets", 70f, TextAlign.Center, UiFactory.TextLight);
        UiFactory.Text(p, "Message", new Vector2(0f, 20f), new Vector2(1040f, 200f),
            "Click a turret on the board to upgrade it. Each level hits harder and reaches farther.", 44f, TextAlign.Center, UiFactory.TextLight);
        var close = UiFactory.Button(p, "BtnClose", new Vector2(0f, -180f), new Vector2(420f, 120f), level.BtnWarningUpgradeCloseClick, "Got it", "ui/button/green", "ui/icon/play");
        // Level receives just the MenuAnim for this panel, with no separate field for the object,
        // so code there reaches the panel through this component.
        level.menuAnimWarningUpgrage = p.AddComponent<MenuAnim>();
        menu.MenuLayout.Nav(p, level.menuAnimWarningUpgrage, close, level.BtnWarningUpgradeCloseClick);
        p.SetActive(false);
    }

    /// <summary>
    /// Nearly opaque at 0.94, against 0.62 for the menu background, so it hides the board rather
    /// than dimming it. It takes raycasts too, which keeps clicks off what lies beneath while it
    /// shows.
    /// </summary>
    public static void BuildLoading(SceneObject canvas, Level level)
    {
        var p = UiFactory.Image(canvas, "MenuLoading", vCentre, BoardGeometry.vCanvasSize,
            "ui/dim", new Color4(0.03f, 0.07f, 0.13f, 0.94f), raycast: true);
        p.PreserveAspect = false;
        UiFactory.Text(p.Obj, "Text", Vector2.Zero, new Vector2(900f, 140f), "Loading…", 80f);
        level.goMenuLoading = p.Obj;
        // Starts inactive, or it would cover the freshly built level. The text is its child and
        // appears and disappears with it.
        p.Obj.SetActive(false);
    }
}
