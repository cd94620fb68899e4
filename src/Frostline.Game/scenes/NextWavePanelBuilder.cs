using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.progression;
using Frostline.Game.waves;

namespace Frostline.Game.scenes;

/// <summary>Lays out the next-wave panel: a column of rows at the left edge, below the top bar.</summary>
public static class NextWavePanelBuilder
{
    public const int iRowCount = 4;
    public const float fRowHeight = 116f;
    public const float fBoxWidth = 400f;

    public static MenuNextWave Build(Scene scene, SceneObject canvas)
    {
        var assets = scene.Host.Services.Assets;
        // MenuAnim slides the root's pivot between the screen centre and past the left edge;
        // the box hangs off the root so that "centre" puts it at the left side of the board.
        var root = UiFactory.Group(canvas, "MenuNextWave",
            new Vector2(GameHost.ScreenWidth * -0.6f, GameHost.ScreenHeight * 0.5f));
        var anim = root.AddComponent<MenuAnim>();
        var menu = root.AddComponent<MenuNextWave>();
        menu.menuAnim = anim;

        float fBoxHeight = iRowCount * fRowHeight + 36f;
        var boxPos = new Vector2(24f + fBoxWidth * 0.5f - GameHost.ScreenWidth * 0.5f, 200f);
        var box = UiFactory.Panel(root, "Box", boxPos, new Vector2(fBoxWidth, fBoxHeight), "ui/panel/dark",
            new Color4(1f, 1f, 1f, 0.92f));
        box.GetComponent<UiImage>()!.RaycastTarget = false;

        float fTop = fBoxHeight * 0.5f - 18f - fRowHeight * 0.5f;
        for (int i = 0; i < iRowCount; i++)
        {
            var row = UiFactory.Group(box, "Row" + i, new Vector2(0f, fTop - i * fRowHeight));
            var item = row.AddComponent<NextWaveItem>();
            item.goBase = row;
            item.imgEnemy = UiFactory.Image(row, "Enemy", new Vector2(-fBoxWidth * 0.5f + 70f, 0f), new Vector2(100f, 100f),
                "enemy/" + EnemyInfo.EnemyTypes.SUV + "/icon");
            item.txCount = UiFactory.Text(row, "Count", new Vector2(60f, 22f), new Vector2(240f, 46f), "", 38f, TextAlign.Left);
            item.txHp = UiFactory.Text(row, "Hp", new Vector2(60f, -24f), new Vector2(240f, 46f), "", 38f, TextAlign.Left,
                UiFactory.TextGold);
            menu.listNextWaveItem.Add(item);
        }

        for (int i = 0; i < EnemyInfo.iEnemyTypeCount; i++)
            menu.listSpriteEnemy.Add(assets.GetSprite("enemy/" + (EnemyInfo.EnemyTypes)i + "/icon"));
        return menu;
    }
}
