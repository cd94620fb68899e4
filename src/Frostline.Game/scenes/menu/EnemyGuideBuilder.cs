/*
 * Builds the enemy guide overlay and hands its parts to a MenuEnemyGuide component on the
 * overlay's layer. Each grid button passes its type's index to that component's BtnEnemyClick, and
 * the card's picture and text fields are stored on the component so that it can fill them in. The
 * card's texts start empty, and the layer is inactive when Build returns.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The enemy guide: a grid of the 21 enemy types above the chosen one's card.</summary>
public static class EnemyGuideBuilder
{
    private const int iColumns = 7;

    public static MenuEnemyGuide Build(SceneObject canvas)
    {
        var (layer, anim, box) = MenuLayout.Overlay(canvas, "PanelEnemyGuide", new Vector2(1600f, 1060f));
        var g = layer.AddComponent<MenuEnemyGuide>();
        g.menuAnim = anim;
        UiFactory.Text(box, "Heading", new Vector2(0f, 450f), new Vector2(900f, 110f), "Enemy guide", 72f);
        var close = UiFactory.Button(box, "BtnClose", new Vector2(690f, 450f), new Vector2(110f, 110f), g.BtnCloseClick, skin: "ui/button/red", icon: "ui/icon/close");
        // The close button is also the default, so Enter and Esc both end in BtnCloseClick.
        MenuLayout.Nav(layer, anim, close, g.BtnCloseClick, 4);

        for (int i = 0; i < EnemyInfo.iEnemyTypeCount; i++)
        {
            // A for loop's variable is shared by its closures: without this copy every button
            // would pass the final count, not its own index.
            int n = i;
            // Index 8 is column 1, row 1, so (-360, 155). Row 2 ends at -73, just above the card's
            // top edge at -105; a row 3 would overlap the card.
            var pos = new Vector2(-540f + 180f * (i % iColumns), 310f - 155f * (i / iColumns));
            var btn = UiFactory.Button(box, "BtnEnemy" + i, pos, new Vector2(146f, 146f), () => g.BtnEnemyClick(n), skin: "ui/slot");
            g.listImgEnemy[i] = UiFactory.Image(btn.Obj, "Picture", Vector2.Zero, new Vector2(126f, 126f), "enemy/" + (EnemyInfo.EnemyTypes)i + "/icon");
        }

        var card = UiFactory.Panel(box, "Card", new Vector2(0f, -305f), new Vector2(1480f, 400f), "ui/panel/dark");
        g.imgPicture = UiFactory.Image(card, "Picture", new Vector2(-560f, 0f), new Vector2(260f, 260f), "enemy/DronA/icon");
        // The text column starts at 170 - 520 = -350, which is 80 right of the picture's edge.
        const float x = 170f, w = 1040f;
        g.txName = UiFactory.Text(card, "Name", new Vector2(x, 160f), new Vector2(w, 80f), "", 58f, TextAlign.Left, UiFactory.TextGold);
        g.txMainType = UiFactory.Text(card, "MainType", new Vector2(x, 95f), new Vector2(w, 60f), "", 40f, TextAlign.Left);
        g.txDifficulty = UiFactory.Text(card, "Difficulty", new Vector2(x, 40f), new Vector2(w, 60f), "", 40f, TextAlign.Left);
        g.txStrong = UiFactory.Text(card, "Strong", new Vector2(x, -30f), new Vector2(w, 60f), "", 40f, TextAlign.Left, UpgradePanelBuilder.TextFresh);
        g.txWeak = UiFactory.Text(card, "Weak", new Vector2(x, -90f), new Vector2(w, 60f), "", 40f, TextAlign.Left, UiFactory.TextGold);
        g.txImmune = UiFactory.Text(card, "Immune", new Vector2(x, -150f), new Vector2(w, 60f), "", 40f, TextAlign.Left, UpgradePanelBuilder.TextWarn);
        layer.SetActive(false);
        return g;
    }
}
