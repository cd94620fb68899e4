/*
 * Builds the slot screen and hands its changing pieces to MainMenuMngr, which receives the clicks.
 * The loop fills the manager's button, star, empty-mark and text lists at indexes 0 to 2, and
 * navigation is set up afterwards because it needs the first button.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The three save slots, each with its name, a star when it holds progress, and its furthest level.</summary>
public static class SlotPanelBuilder
{
    public static MenuAnim Build(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelSlot");
        UiFactory.Panel(panel, "Plate", new Vector2(0f, -10f), new Vector2(1580f, 940f), "ui/panel/dark");
        UiFactory.Text(panel, "Heading", new Vector2(0f, 350f), new Vector2(1300f, 120f), "Choose a save slot", 80f);

        for (int i = 0; i < 3; i++)
        {
            // A for loop shares one i among its lambdas, so without this copy a click on any slot
            // would pass 3.
            int iSlot = i;
            var btn = mngr.listBtnSlot[i] = UiFactory.Button(panel, "BtnSlot" + i, new Vector2(-490f + 490f * i, 10f), new Vector2(430f, 430f),
                () => mngr.BtnSlotClick(iSlot), skin: "ui/button/blue");
            UiFactory.Text(btn.Obj, "SlotName", new Vector2(0f, 110f), new Vector2(380f, 100f), "Slot " + (i + 1), 68f);
            // The star and the mark for an empty slot share one position and both start active, so
            // the manager has to hide the one that does not apply.
            mngr.listGoSlotStar[i] = UiFactory.Image(btn.Obj, "Icon", new Vector2(0f, -10f), new Vector2(110f, 110f), "ui/icon/star").Obj;
            mngr.listGoSlotEmpty[i] = UiFactory.Image(btn.Obj, "New", new Vector2(0f, -10f), new Vector2(100f, 100f), "ui/icon/play", new Color4(1f, 1f, 1f, 0.45f)).Obj;
            mngr.listTxSlotContent[i] = UiFactory.Text(btn.Obj, "SlotContent", new Vector2(0f, -125f), new Vector2(390f, 90f),
                "<Emty>", 54f, color: UiFactory.TextGold);
        }

        UiFactory.Button(panel, "BtnSlotBack", new Vector2(0f, -350f), new Vector2(380f, 130f), mngr.BtnSlotBackClick,
            label: "Back", skin: "ui/button/red", icon: "ui/icon/back", fontSize: 60f);
        mngr.navSlot = MenuLayout.Nav(panel, anim, mngr.listBtnSlot[0], mngr.BtnSlotBackClick);
        return anim;
    }
}
