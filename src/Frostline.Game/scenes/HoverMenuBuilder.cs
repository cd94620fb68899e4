/*
 * Builds the menus used to place and manage turrets, and hands their parts to HoverMenuMngr, whose
 * methods serve as the click handlers. The New, NewConfirm and Update panels share one holder at
 * the screen centre, while the priorities panel has a holder of its own that carries its slide
 * animation. Texts for prices, stats and refund are created empty and stored on the manager to be
 * filled in later. Several tables here are matched by position with the turret and priority enums,
 * so their orders must change together.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>The hover menus: New (seven turrets and close), NewConfirm, Update and the priorities panel.</summary>
public static class HoverMenuBuilder
{
    /// <summary>
    /// Labels by position: entry i belongs to the ShootPriority of value i and to handler i in
    /// BuildSettings, so reordering one alone would put a wrong label on a button.
    /// </summary>
    public static readonly string[] listPriorityName = { "First contact", "Last contact", "Fastest", "Slowest", "Strongest", "Weakest" };

    public static void Build(SceneObject canvas, HoverMenuMngr menu)
    {
        // The menus hang from the screen centre, where the cell-to-canvas mapping puts its origin.
        var holder = UiFactory.Group(canvas, "HoverMenus", LevelPanelsBuilder.vCentre);
        BuildNew(holder, menu);
        BuildConfirm(holder, menu);
        BuildUpdate(holder, menu);
        // Takes the canvas and not the shared holder, because the priorities panel is animated and
        // switched off through its own group.
        BuildSettings(canvas, menu);
    }

    private static void BuildNew(SceneObject holder, HoverMenuMngr menu)
    {
        var p = UiFactory.Panel(holder, "HoverMenuNew", Vector2.Zero, new Vector2(700f, 404f), LevelPanelsBuilder.MenuSkin);
        // Handlers stand in the numeric order of Turret.TurretTypes. The loop below uses the same
        // t for the handler, the button name and the picture, so a swapped entry would show one
        // turret and pick another.
        Action[] handlers =
        {
            menu.BtnHvNewGunClick, menu.BtnHvNewSlowClick, menu.BtnHvNewPlasmaClick, menu.BtnHvNewFlameClick,
            menu.BtnHvNewAcidClick, menu.BtnHvNewRocketClick, menu.BtnHvNewTeslaClick,
        };
        // Eight slots in two rows of four: seven turrets, then the close button.
        for (int t = 0; t < 8; t++)
        {
            // The remainder picks the column and the whole division the row. Slot 5 is column 1,
            // row 1, which gives x = -255 + 170 = -85 and y = 92 - 184 = -92.
            var at = new Vector2(-255f + 170f * (t % 4), 92f - 184f * (t / 4));
            // The close slot must leave the loop here, since handlers has no entry 7.
            if (t == 7)
            {
                UiFactory.Button(p, "BtnClose", at, new Vector2(130f, 130f), menu.BtnHvNewCloseClick, skin: "ui/button/red", icon: "ui/icon/close");
                break;
            }
            var type = (Turret.TurretTypes)t;
            var btn = UiFactory.Button(p, "BtnNew" + type, at, new Vector2(156f, 172f), handlers[t], skin: "ui/slot");
            // Button, picture and price are stored under the turret type's number, so one index
            // reaches all three parts of a slot.
            menu.listBtnNew[t] = btn;
            // The sprite path ends in the enum member's name, so renaming a turret type also
            // changes which picture is asked for.
            menu.listImgNew[t] = UiFactory.Image(btn.Obj, "Turret", new Vector2(0f, 18f), new Vector2(118f, 118f), "ui/turret/" + type);
            UiFactory.Image(btn.Obj, "Coin", new Vector2(-44f, -60f), new Vector2(34f, 34f), "ui/icon/coin");
            menu.listTxNewPrice[t] = UiFactory.Text(btn.Obj, "Price", new Vector2(14f, -60f), new Vector2(100f, 40f), "", 32f, TextAlign.Center, UiFactory.TextGold);
        }
        menu.goHoverMenuNew = p;
    }

    private static void BuildConfirm(SceneObject holder, HoverMenuMngr menu)
    {
        var p = UiFactory.Panel(holder, "HoverMenuNewConfirm", Vector2.Zero, new Vector2(330f, 150f), LevelPanelsBuilder.MenuSkin);
        UiFactory.Button(p, "BtnConfirm", new Vector2(-76f, 0f), new Vector2(130f, 110f), () => menu.BtnHvNewConfConfirmClick(), skin: "ui/button/green", icon: "ui/hover/confirm");
        UiFactory.Button(p, "BtnCancel", new Vector2(76f, 0f), new Vector2(130f, 110f), menu.BtnHvNewConfCloseClick, skin: "ui/button/red", icon: "ui/icon/close");
        menu.goHoverMenuNewConfirm = p;
    }

    private static void BuildUpdate(SceneObject holder, HoverMenuMngr menu)
    {
        var p = UiFactory.Panel(holder, "HoverMenuUpdate", Vector2.Zero, new Vector2(560f, 290f), LevelPanelsBuilder.MenuSkin);
        menu.txUpdStats = UiFactory.Text(p, "Stats", new Vector2(0f, 98f), new Vector2(500f, 54f), "", 34f, TextAlign.Center, UiFactory.TextLight);

        var up = UiFactory.Button(p, "BtnUpgrade", new Vector2(-172f, -34f), new Vector2(160f, 170f), () => menu.BtnHvUpdUpgradeClick(), skin: "ui/button/green");
        menu.btnUpdUpgrade = up;
        // The skin is the image on the button's own object, while the icon below is a child.
        // Keeping both lets the manager change the background and the symbol separately.
        menu.imgUpdUpgradeSkin = up.Obj.GetComponent<UiImage>();
        menu.imgUpdUpgrade = UiFactory.Image(up.Obj, "Icon", new Vector2(0f, 22f), new Vector2(92f, 92f), "ui/hover/upgrade");
        menu.txUpdUpgrade = UiFactory.Text(up.Obj, "Price", new Vector2(0f, -50f), new Vector2(150f, 44f), "", 36f, TextAlign.Center, UiFactory.TextGold);

        // The three buttons are 160 wide and 172 apart, which leaves 12 between them. Icon and
        // refund hang from the button's object, so they move with it.
        var sell = UiFactory.Button(p, "BtnDestroy", new Vector2(0f, -34f), new Vector2(160f, 170f), () => menu.BtnHvUpdDestroyClick(), skin: "ui/button/red");
        UiFactory.Image(sell.Obj, "Icon", new Vector2(0f, 22f), new Vector2(92f, 92f), "ui/hover/sell");
        menu.txUpdDestroy = UiFactory.Text(sell.Obj, "Refund", new Vector2(0f, -50f), new Vector2(150f, 44f), "", 36f, TextAlign.Center, UiFactory.TextLight);

        UiFactory.Button(p, "BtnSettings", new Vector2(172f, -34f), new Vector2(160f, 170f), menu.BtnHvUpdSettingsClick, skin: "ui/button/blue", icon: "ui/hover/settings");
        menu.goHoverMenuUpdate = p;
    }

    /// <summary>The priorities slide in at the right edge; the panel's holder spans the screen for the slide.</summary>
    private static void BuildSettings(SceneObject canvas, HoverMenuMngr menu)
    {
        var holder = UiFactory.Group(canvas, "HoverSettings", LevelPanelsBuilder.vCentre);
        // The animation sits on the holder, which is also the object switched off at the end, so
        // the panel inside keeps its fixed place relative to it.
        var anim = holder.AddComponent<MenuAnim>();
        // Centred between the bars so it covers neither the ability buttons nor the info panel up top.
        float y = (BottomBarBuilder.fBarHeight + BoardGeometry.fCanvasHeight - LevelHudBuilder.fTopBarHeight) * 0.5f - LevelPanelsBuilder.vCentre.Y;
        // Positions count from the holder at the screen centre. The panel's half width is 178, so
        // a centre 186 in from the right edge leaves a margin of 8.
        var p = UiFactory.Panel(holder, "Panel", new Vector2(BoardGeometry.vCanvasCentre.X - 186f, y), new Vector2(356f, 820f), LevelPanelsBuilder.MenuSkin);
        UiFactory.Text(p, "Title", new Vector2(0f, 340f), new Vector2(320f, 70f), "Aim at", 50f, TextAlign.Center, UiFactory.TextGold);
        // Same order as listPriorityName and the values of Turret.ShootPriority; the loop reads
        // all three with one index.
        Action[] handlers =
        {
            menu.BtnTurSetFirstContact, menu.BtnTurSetLastContact, menu.BtnTurSetFastest,
            menu.BtnTurSetSlowest, menu.BtnTurSetStrongest, menu.BtnTurSetWeakest,
        };
        for (int i = 0; i < handlers.Length; i++)
        {
            // Rows step down by 106 with a height of 94, so the sixth is centred at 230 - 530 =
            // -300, still inside the panel's lower edge at -410.
            var row = UiFactory.Button(p, "Btn" + (Turret.ShootPriority)i, new Vector2(0f, 230f - 106f * i), new Vector2(320f, 94f), handlers[i], skin: "ui/button/grey");
            UiFactory.Image(row.Obj, "Radio", new Vector2(-118f, 0f), new Vector2(54f, 54f), "ui/hover/radio_off");
            var on = UiFactory.Image(row.Obj, "RadioOn", new Vector2(-118f, 0f), new Vector2(54f, 54f), "ui/hover/radio_on");
            // Only the filled mark is registered; the empty ring at the same spot is not handed
            // over. Marks are appended in priority order, so the list must start empty for index i
            // to mean priority i.
            menu.listGoImgRadioRedShootPriority.Add(on.Obj);
            UiFactory.Text(row.Obj, "Label", new Vector2(34f, 0f), new Vector2(236f, 80f), listPriorityName[i], 34f, TextAlign.Left, UiFactory.TextLight);
        }
        menu.animHoverSettings = anim;
        holder.SetActive(false);
    }
}
