/*
 * Builds the help pages as a stack of panels on one holder, one for each entry in the screens
 * table and all at the same centre. Build makes each panel with its title, page number, body and
 * buttons, then leaves it inactive. The body is a picture with text, or the key table from
 * KeyTable when the entry has no picture. Each panel's MenuAnim goes into help.listMenuAnim in
 * table order, so its position there matches the index that the buttons pass to HelpMngr.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>The help screens: building and upgrading, enemies and paths, abilities and the main target, mouse and keys.</summary>
public static class HelpScreensBuilder
{
    /// <summary>
    /// Table order is page order. A null picture selects the key table, and the text of that entry
    /// is then not shown.
    /// </summary>
    private static readonly (string title, string? picture, string text)[] screens =
    {
        ("Build and upgrade", "help/build",
            "Click a free snowy cell, or drag a turret from the bar below onto one, to build it.\n\nClick a turret to upgrade it, change what it aims at, or sell it.\n\nTurrets cost coins; kills earn more."),
        ("Enemies and paths", "help/enemies",
            "Enemies march along the dark paths from one edge of the board to the other. Planes fly their own way overhead.\n\nEvery enemy that gets through costs a life. Lose them all and the level is lost."),
        ("Abilities and main target", "help/abilities",
            "Bomb, slowing gas and acid gas hit every enemy on the board. They cost experience and need time to recharge.\n\nMark an enemy as the main target: every turret in range fires at it first."),
        ("Mouse and keys", null, ""),
    };

    /// <summary>The level's keys, as the help's last screen lists them.</summary>
    public static readonly (string key, string what)[] listKeys =
    {
        ("Esc", "close the menu, pause, resume"),
        ("Space", "pause and resume"),
        ("F", "fast forward on and off"),
        ("1 - 7", "place a turret under the mouse"),
        ("Right click", "close a menu, cancel placing"),
        ("Q", "bomb"),
        ("W", "slowing gas"),
        ("E", "acid gas"),
        ("Z / X", "previous / next main target"),
        ("Enter", "buy the turret on offer"),
    };

    /// <summary>
    /// Expects help.listMenuAnim to be empty on entry: the animations are appended, so anything
    /// already there would shift them away from the indexes used by the buttons.
    /// </summary>
    public static void Build(SceneObject holder, HelpMngr help)
    {
        // Help screens slide to the screen centre, so they hang from a holder at the canvas origin.
        var center = BoardGeometry.vCanvasCentre;
        for (int i = 0; i < screens.Length; i++)
        {
            var (title, picture, text) = screens[i];
            var p = UiFactory.Panel(holder, "HelpScr_" + i, center, new Vector2(1560f, 820f), LevelPanelsBuilder.MenuSkin);
            UiFactory.Text(p, "Title", new Vector2(0f, 330f), new Vector2(1300f, 110f), title, 72f, TextAlign.Center, UiFactory.TextLight);
            // Pages count from one for the player, so index 0 of four screens reads "1 / 4".
            UiFactory.Text(p, "Page", new Vector2(-640f, 330f), new Vector2(200f, 80f), (i + 1) + " / " + screens.Length, 40f, TextAlign.Center, UiFactory.TextLight);
            if (picture == null) KeyTable(p);
            else
            {
                // The frame covers x from -710 to -10 and the text beside it from 20 to 740, so
                // both fit in the panel's half width of 780 without touching.
                var frame = UiFactory.Panel(p, "PictureFrame", new Vector2(-360f, 10f), new Vector2(700f, 460f), "ui/panel");
                UiFactory.Image(frame, "Picture", Vector2.Zero, new Vector2(640f, 400f), picture);
                UiFactory.Text(p, "Text", new Vector2(380f, 10f), new Vector2(720f, 520f), text, 40f, TextAlign.Left, UiFactory.TextLight);
            }

            // The click handlers run long after the loop. A lambda shares the single loop
            // variable, which ends at screens.Length, so each panel needs its own copy.
            int iScr = i;
            UiFactory.Button(p, "BtnClose", new Vector2(700f, 330f), new Vector2(110f, 110f), () => help.CloseScr(iScr), skin: "ui/button/red", icon: "ui/icon/close");
            // The first screen has nothing before it and gets no Back button. The handler passes
            // the index of the screen to go to, so the third screen (index 2) passes 1.
            if (i > 0)
                UiFactory.Button(p, "BtnBack", new Vector2(-420f, -320f), new Vector2(360f, 120f), () => help.PrevScrClick(iScr - 1), "Back", "ui/button/blue", "ui/icon/back");
            // The last screen closes the help instead of calling ShowScr with an index past the
            // table. Either button ends up in forward, because the Nav call below needs one on
            // each screen.
            var forward = i < screens.Length - 1
                ? UiFactory.Button(p, "BtnNext", new Vector2(420f, -320f), new Vector2(360f, 120f), () => help.ShowScr(iScr + 1), "Next", "ui/button/green", "ui/icon/next")
                : UiFactory.Button(p, "BtnDone", new Vector2(420f, -320f), new Vector2(360f, 120f), () => help.CloseScr(iScr), "Play", "ui/button/green", "ui/icon/play");
            var anim = p.AddComponent<MenuAnim>();
            help.listMenuAnim.Add(anim);
            menu.MenuLayout.Nav(p, anim, forward, () => help.CloseScr(iScr));
            p.SetActive(false);
        }
    }

    /// <summary>Two columns of key caps, each with what the key does beside it.</summary>
    private static void KeyTable(SceneObject p)
    {
        for (int i = 0; i < listKeys.Length; i++)
        {
            var (key, what) = listKeys[i];
            // The first five keys fill the left column and the rest the right, 104 apart
            // downwards. Entry 7 gets x = 40 and y = 200 - 208 = -8. Ten entries fill the grid; an
            // eleventh would land on top of entry 5.
            float x = i < 5 ? -700f : 40f, y = 200f - 104f * (i % 5);
            var cap = UiFactory.Panel(p, "Key_" + i, new Vector2(x + 120f, y), new Vector2(240f, 84f), "ui/panel/light");
            // Dark letters on the light cap read best plain: an outline runs them together.
            UiFactory.Text(cap, "Key", Vector2.Zero, new Vector2(216f, 70f), key, 34f, TextAlign.Center, UiFactory.TextDark).Outline = false;
            // x is the column's left edge: the cap takes 240 from there, and this 400 wide text
            // starts at x + 250, leaving a gap of 10.
            UiFactory.Text(p, "What_" + i, new Vector2(x + 250f + 200f, y), new Vector2(400f, 80f), what, 36f, TextAlign.Left, UiFactory.TextLight);
        }
    }
}
