/*
 * Lays out the in-game bottom bar and wires its items to the objects that use them. Build walks
 * one running x from left to right, makes a HoverItem for each slot through Item, and adds cost
 * labels and cool-down bars where they belong. The target pictures go to MainTarget, the ability
 * labels and bars to InputMngr, and the bar itself to Level. Position in the item list also
 * selects the key hint, so list order, screen order and listKeyHint have to change together.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>
/// The bottom bar: seven turrets, the three main-target buttons, then the slowing gas, the acid gas
/// and the bomb with their costs and cool-down bars. Its top edge is world y = -3 and its items'
/// centres stand at least 1.1 units apart, so a press can only ever hit one of them.
/// </summary>
public static class BottomBarBuilder
{
    public const float fBarHeight = 256f;
    /// <summary>
    /// Steps and gaps are given in board units and turned into canvas pixels, so the items keep
    /// their spacing in world terms.
    /// </summary>
    public const float fItemStep = 1.12f * BoardGeometry.fPixelsPerUnit;
    public const float fGroupGap = 1.45f * BoardGeometry.fPixelsPerUnit;
    public const float fSlotSize = 136f;
    public const float fSlotY = 18f;

    /// <summary>The key that picks each item, shown in its corner.</summary>
    public static readonly string[] listKeyHint = { "1", "2", "3", "4", "5", "6", "7", "Z", "", "X", "W", "E", "Q" };

    public static List<HoverItem> Build(SceneObject canvas, Level level, InputMngr input, MainTarget target)
    {
        var bar = UiFactory.Panel(canvas, "MenuBottom", new Vector2(BoardGeometry.vCanvasCentre.X, fBarHeight * 0.5f),
            new Vector2(BoardGeometry.fCanvasWidth, fBarHeight), "ui/bar/bottom");
        // The bar's own presses are the input manager's; its background catches nothing.
        bar.GetComponent<UiImage>()!.RaycastTarget = false;
        level.goMenuBottom = bar;

        var items = new List<HoverItem>();
        // Thirteen items have twelve spaces: ten plain steps and two group gaps. In units that is
        // 11.2 + 2.9 = 14.1, so the first centre is at -7.05 and the last at 7.05, which centres
        // the row.
        float x = -(10 * fItemStep + 2 * fGroupGap) * 0.5f;
        for (int t = 0; t < TurUpgMngr.iTurretCount; t++, x += fItemStep)
        {
            // The loop number is cast straight to the turret type, so the enum's order is the
            // order on the bar.
            var type = (Turret.TurretTypes)t;
            var item = Item(bar, "Turret_" + type, x, "ui/turret/" + type, HoverItem.HoverItemTypes.Turret, items.Count);
            item.turretType = type;
            item.txCost = CostLabel(item, "ui/icon/coin", UiFactory.TextGold);
            items.Add(item);
        }
        // The loop has already stepped past the last turret, so that step is taken back and the
        // wider gap put in: from 0.79 units to 1.12, which is 1.45 beyond the last turret at
        // -0.33.
        x += fGroupGap - fItemStep;
        var prev = Item(bar, "TargetPrev", x, "ui/target/prev", HoverItem.HoverItemTypes.TargetPrev, items.Count);
        // x moves on inside the argument, before Item runs. The index needs + 1 because prev is
        // not in the list yet; here it is 8, whose hint is empty.
        var set = Item(bar, "TargetSet", x += fItemStep, "ui/target/set", HoverItem.HoverItemTypes.TargetSet, items.Count + 1);
        var next = Item(bar, "TargetNext", x += fItemStep, "ui/target/next", HoverItem.HoverItemTypes.TargetNext, items.Count + 2);
        items.Add(prev);
        items.Add(set);
        items.Add(next);
        target.srBtnTargetPrev = prev.spriteRendererButton;
        target.srBtnTargetSet = set.spriteRendererButton;
        target.srBtnTargetNext = next.spriteRendererButton;

        x += fGroupGap;
        var slow = Ability(bar, x, HoverItem.HoverItemTypes.GasSlow, items.Count);
        var acid = Ability(bar, x += fItemStep, HoverItem.HoverItemTypes.GasAcid, items.Count + 1);
        var bomb = Ability(bar, x += fItemStep, HoverItem.HoverItemTypes.Bomb, items.Count + 2);
        items.Add(slow);
        items.Add(acid);
        items.Add(bomb);
        input.srTxGasSlow = CostLabel(slow, "ui/icon/exp", UiFactory.TextLight);
        input.srTxGasAcid = CostLabel(acid, "ui/icon/exp", UiFactory.TextLight);
        input.srTxBomb = CostLabel(bomb, "ui/icon/exp", UiFactory.TextLight);
        input.srGasSlowTime = CoolDownBar(slow);
        input.srGasAcidTime = CoolDownBar(acid);
        input.srBombTime = CoolDownBar(bomb);
        // The input manager and the caller share this one list, so a later change to it is seen by
        // both.
        input.listHoverItems = items;
        return items;
    }

    private static HoverItem Ability(SceneObject bar, float x, HoverItem.HoverItemTypes type, int index) =>
        Item(bar, type.ToString(), x, AbilityArt.PictureOf(type), type, index);

    private static HoverItem Item(SceneObject bar, string name, float x, string picture, HoverItem.HoverItemTypes type, int index)
    {
        var slotImg = UiFactory.Image(bar, "Item_" + name, new Vector2(x, fSlotY), new Vector2(fSlotSize, fSlotSize), "ui/slot");
        slotImg.PreserveAspect = false;
        var pic = UiFactory.Image(slotImg.Obj, "Picture", new Vector2(0f, 4f), new Vector2(108f, 108f), picture);
        // Throws if the index runs past the hints, so a new item needs an entry there, even an
        // empty one.
        string hint = listKeyHint[index];
        if (hint.Length > 0)
            UiFactory.Text(slotImg.Obj, "Key", new Vector2(-46f, 46f), new Vector2(36f, 36f), hint, 26f, TextAlign.Center, UiFactory.TextLight);
        return new HoverItem { type = type, spriteRendererButton = pic, imgSlot = slotImg };
    }

    private static UiText CostLabel(HoverItem item, string icon, Color4 color)
    {
        var slot = item.imgSlot!.Obj;
        // The slot reaches 68 pixels below its centre, so at -96 the icon and the cost stand
        // underneath it.
        UiFactory.Image(slot, "CostIcon", new Vector2(-40f, -96f), new Vector2(38f, 38f), icon);
        return UiFactory.Text(slot, "Cost", new Vector2(14f, -96f), new Vector2(90f, 44f), "", 34f, TextAlign.Center, color);
    }

    private static UiImage CoolDownBar(HoverItem item)
    {
        var slot = item.imgSlot!.Obj;
        // With the pivot at the left end, the bar starts at -56 and, being 112 wide, ends at 56:
        // 12 pixels inside the slot on either side.
        var bar = UiFactory.Image(slot, "CoolDown", new Vector2(-fSlotSize * 0.5f + 12f, -fSlotSize * 0.5f + 14f),
            new Vector2(fSlotSize - 24f, 14f), "ui/cooldown");
        bar.PreserveAspect = false;
        // Grows from its left end as the cool-down runs out.
        bar.Pivot = new Vector2(0f, 0.5f);
        // Hidden from the start, so an ability that has not been used shows no bar.
        bar.Obj.SetActive(false);
        return bar;
    }
}
