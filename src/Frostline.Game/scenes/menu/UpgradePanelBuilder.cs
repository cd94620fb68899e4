/*
 * Lays out the upgrade screen and connects it to a MenuUpgMngr, which handles the clicks for
 * items, buying and video. BuildContent adds that component first, then the private helpers create
 * the widgets and store the changing ones in its fields. BuildMenuPanel wraps the same content in
 * a menu plate and adds Back, handled by MainMenuMngr, and Play, handled by the MenuUpgMngr. No
 * upgrade data is read here, so the texts and pictures set are only starting contents.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.input;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes.menu;

/// <summary>
/// The permanent upgrade screen. <see cref="BuildContent"/> fills a holder about 1440 × 740 with
/// the item row, the selected item's card, its details and the buy button; the main menu puts it on
/// its own plate with Back and Play, the level into its replay panel.
/// </summary>
public static class UpgradePanelBuilder
{
    /// <summary>
    /// Enum names in numeric order, used by ItemRow as the last part of the sprite path. Renaming a
    /// turret type therefore also changes the picture it asks for.
    /// </summary>
    public static readonly string[] listTurretPictures =
        Enumerable.Range(0, TurUpgMngr.iTurretCount).Select(i => ((Turret.TurretTypes)i).ToString()).ToArray();
    /// <summary>
    /// The order must match the index given to BtnGasClick: 0 is GasSlow and 1 is GasAcid.
    /// </summary>
    public static readonly string[] listGasPictures = { AbilityArt.NameOf(HoverItem.HoverItemTypes.GasSlow), AbilityArt.NameOf(HoverItem.HoverItemTypes.GasAcid) };
    public static readonly Color4 TextFresh = Color4.FromBytes(150, 240, 150);
    /// <summary>
    /// The options panel uses this colour for its reset title too, so a change shows in both
    /// places.
    /// </summary>
    public static readonly Color4 TextWarn = Color4.FromBytes(255, 150, 120);

    public static MenuAnim BuildMenuPanel(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelGameUpgrade");
        var plate = MenuLayout.Plate(panel, "Upgrades", out _);
        MenuLayout.Back(plate, mngr.BtnGameUpgradeBackClick);
        var content = UiFactory.Group(plate, "Content", Vector2.Zero);
        // Must come before the Play button, whose handler belongs to the returned component.
        var upg = BuildContent(content, new Vector2(560f, MenuLayout.fHeadingY));
        var play = UiFactory.Button(plate, "BtnPlay", new Vector2(560f, MenuLayout.fBottomY), new Vector2(440f, 130f), upg.BtnUpgPlayClick,
            label: "Play", skin: "ui/button/green", icon: "ui/icon/play", fontSize: 64f);
        MenuLayout.Nav(panel, anim, play, mngr.BtnGameUpgradeBackClick);
        return anim;
    }

    /// <summary>Builds the screen's pieces under <paramref name="content"/>; the experience chip goes to <paramref name="vExpPos"/>.</summary>
    public static MenuUpgMngr BuildContent(SceneObject content, Vector2 vExpPos)
    {
        // Added before any widget, since the helpers bind its methods as handlers and write to its
        // fields.
        var upg = content.AddComponent<MenuUpgMngr>();

        var chip = UiFactory.Panel(content, "ExpChip", vExpPos, new Vector2(300f, 96f), "ui/slot");
        UiFactory.Image(chip, "Icon", new Vector2(-100f, 0f), new Vector2(70f, 70f), "ui/icon/exp");
        upg.txUserExp = UiFactory.Text(chip, "Exp", new Vector2(30f, 0f), new Vector2(200f, 80f), "0", 52f, TextAlign.Center, UiFactory.TextGold);

        ItemRow(content, upg);
        ItemCard(content, upg);
        Details(content, upg);
        VideoButton(content, upg);
        return upg;
    }

    private static void ItemRow(SceneObject content, MenuUpgMngr upg)
    {
        var row = UiFactory.Group(content, "Items", new Vector2(0f, 290f));
        // Indexes 0 to 6 are turrets, 7 and 8 gases. Turrets run from x -640 to 260 in steps of
        // 150; the extra 40 puts the gases at 450 and 600. The 7 used here has to agree with
        // TurUpgMngr.iTurretCount, since fewer names would make the picture lookup fail.
        for (int i = 0; i < 9; i++)
        {
            // A small gap sets the two gases apart from the seven turrets.
            float x = -640f + i * 150f + (i >= 7 ? 40f : 0f);
            // The click handlers run after the loop has ended, so they need a copy of the index;
            // for the last item n is 8 and BtnGasClick gets 1.
            int n = i;
            bool bGas = i >= 7;
            var btn = UiFactory.Button(row, bGas ? "BtnGas" + (i - 7) : "BtnTurret" + i, new Vector2(x, 0f), new Vector2(136f, 136f),
                bGas ? () => upg.BtnGasClick(n - 7) : () => upg.BtnTurrectClick(n), skin: "ui/slot");
            var img = UiFactory.Image(btn.Obj, "Picture", Vector2.Zero, new Vector2(116f, 116f),
                bGas ? "ui/ability/" + listGasPictures[i - 7] : "ui/turret/" + listTurretPictures[i]);
            if (bGas) upg.listImgGas[i - 7] = img;
            else upg.listImgTurret[i] = img;
        }
        // Last in the row, so it is drawn over the item it frames.
        var frame = UiFactory.Image(row, "Selected", Vector2.Zero, new Vector2(150f, 150f), "ui/select");
        // The frame starts at x 0, where no item sits (the nearest are at -40 and 110), so it has
        // to be moved through imgSelected to mark a selection.
        frame.PreserveAspect = false;
        upg.imgSelected = frame;
    }

    private static void ItemCard(SceneObject content, MenuUpgMngr upg)
    {
        // Name, picture and level start as the Gun at level 1, whatever the player owns; the
        // references stored in upg are the way to change them.
        var card = UiFactory.Panel(content, "Card", new Vector2(-450f, -70f), new Vector2(520f, 500f), "ui/panel/dark");
        upg.txItemName = UiFactory.Text(card, "Name", new Vector2(0f, 185f), new Vector2(460f, 90f), "Gun", 62f, TextAlign.Center, UiFactory.TextGold);
        upg.imgItem = UiFactory.Image(card, "Picture", new Vector2(0f, 0f), new Vector2(260f, 260f), "ui/turret/Gun");
        upg.txLevelInfo = UiFactory.Text(card, "LevelInfo", new Vector2(-40f, -180f), new Vector2(300f, 70f), "Current Level", 42f);
        upg.txLevelCur = UiFactory.Text(card, "LevelCur", new Vector2(160f, -180f), new Vector2(140f, 80f), "1", 62f, TextAlign.Center, UiFactory.TextGold);
    }

    private static void Details(SceneObject content, MenuUpgMngr upg)
    {
        var box = UiFactory.Panel(content, "Details", new Vector2(300f, -70f), new Vector2(860f, 500f), "ui/panel/dark");
        UiFactory.Text(box, "NextCaption", new Vector2(0f, 185f), new Vector2(780f, 80f), "Next level brings", 48f);
        upg.txInfLine0 = UiFactory.Text(box, "Line0", new Vector2(0f, 100f), new Vector2(780f, 70f), "", 50f, TextAlign.Center, TextFresh);
        upg.txInfLine1 = UiFactory.Text(box, "Line1", new Vector2(0f, 35f), new Vector2(780f, 70f), "", 50f, TextAlign.Center, TextFresh);

        // Built without a label of its own, because the caption and the cost are separate texts
        // that can change independently. The button's image is kept as well, so its look can be
        // altered.
        var buy = UiFactory.Button(box, "BtnUpgrade", new Vector2(0f, -90f), new Vector2(640f, 130f), upg.BtnUpgUpgradeClick, skin: "ui/button/green");
        upg.btnUpgrade = buy;
        upg.imgUpgrade = buy.Obj.GetComponent<UiImage>();
        upg.txUpgrade = UiFactory.Text(buy.Obj, "Label", new Vector2(-110f, 0f), new Vector2(380f, 100f), "Upgrade", 56f);
        UiFactory.Image(buy.Obj, "ExpIcon", new Vector2(140f, 0f), new Vector2(64f, 64f), "ui/icon/exp");
        upg.txUpgradeCost = UiFactory.Text(buy.Obj, "Cost", new Vector2(240f, 0f), new Vector2(150f, 90f), "50", 56f, TextAlign.Center, UiFactory.TextGold);
        // A child of the box, not of the button, and empty at first; it sits just under the
        // button, whose lower edge is at -155.
        upg.txShortfall = UiFactory.Text(box, "Shortfall", new Vector2(0f, -195f), new Vector2(780f, 70f), "", 42f, TextAlign.Center, TextWarn);
    }

    /// <summary>Experience for a rewarded video; shown only while a video can be offered.</summary>
    private static void VideoButton(SceneObject content, MenuUpgMngr upg)
    {
        // Shares the card's x of -450 and starts 20 below its lower edge.
        var btn = UiFactory.Button(content, "BtnVideoAds", new Vector2(-450f, -400f), new Vector2(520f, 120f), upg.BtnShowVideoAdsClick,
            skin: "ui/button/blue");
        UiFactory.Text(btn.Obj, "Label", new Vector2(-70f, 0f), new Vector2(330f, 90f), "Watch a video", 44f);
        UiFactory.Image(btn.Obj, "ExpIcon", new Vector2(135f, 0f), new Vector2(56f, 56f), "ui/icon/exp");
        upg.txExpReward = UiFactory.Text(btn.Obj, "Reward", new Vector2(205f, 0f), new Vector2(110f, 80f), "200", 46f, TextAlign.Center, UiFactory.TextGold);
        upg.btnVideoAds = btn;
        // Starts hidden, so whatever finds a video available must activate it through btnVideoAds.
        btn.Obj.SetActive(false);
    }
}
