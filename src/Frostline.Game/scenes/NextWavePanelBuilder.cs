using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.progression;
using Frostline.Game.waves;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>Lays out the next-wave panel: a column of rows at the left edge, below the top bar.</summary>
public static class NextWavePanelBuilder
{
    public const int iRowCount = 4;
    public const float fRowHeight = 104f;
    public const float fBoxWidth = 380f;

    public static MenuNextWave Build(Scene scene, SceneObject canvas)
    {
        var assets = scene.Host.Services.Assets;
        // MenuAnim slides the root's pivot between the screen centre and past the left edge;
        // the box hangs off the root so that "centre" puts it at the left side of the board.
        var root = UiFactory.Group(canvas, "MenuNextWave",
            new Vector2(BoardGeometry.fCanvasWidth * -0.6f, BoardGeometry.vCanvasCentre.Y));
        var anim = root.AddComponent<MenuAnim>();
        var menu = root.AddComponent<MenuNextWave>();
        menu.menuAnim = anim;

        // The box and the rows are siblings, so the box can shrink to the rows in use.
        float fLeft = 24f - BoardGeometry.vCanvasCentre.X;
        float fTop = 440f;
        var box = UiFactory.Panel(root, "Box", new Vector2(fLeft + fBoxWidth * 0.5f, fTop - 200f),
            new Vector2(fBoxWidth, iRowCount * fRowHeight + 24f), "ui/panel/dark", new Color4(1f, 1f, 1f, 0.92f));
        menu.imgBox = box.GetComponent<UiImage>();
        menu.imgBox!.RaycastTarget = false;
        root.AddComponent<NextWaveFade>().imgBox = menu.imgBox;
        menu.fBoxTop = fTop;
        menu.fRowHeight = fRowHeight;
        menu.fBoxPadding = 24f;

        var rows = UiFactory.Group(root, "Rows", new Vector2(fLeft + fBoxWidth * 0.5f, fTop - 12f - fRowHeight * 0.5f));
        for (int i = 0; i < iRowCount; i++)
        {
            var row = UiFactory.Group(rows, "Row" + i, new Vector2(0f, -i * fRowHeight));
            var item = row.AddComponent<NextWaveItem>();
            item.goBase = row;
            item.imgEnemy = UiFactory.Image(row, "Enemy", new Vector2(-fBoxWidth * 0.5f + 62f, 0f), new Vector2(92f, 92f),
                "enemy/" + EnemyInfo.EnemyTypes.SUV + "/icon");
            item.txCount = UiFactory.Text(row, "Count", new Vector2(64f, 20f), new Vector2(250f, 44f), "", 36f, TextAlign.Left);
            item.txHp = UiFactory.Text(row, "Hp", new Vector2(64f, -22f), new Vector2(250f, 44f), "", 36f, TextAlign.Left,
                UiFactory.TextGold);
            menu.listNextWaveItem.Add(item);
        }

        for (int i = 0; i < EnemyInfo.iEnemyTypeCount; i++)
            menu.listSpriteEnemy.Add(assets.GetSprite("enemy/" + (EnemyInfo.EnemyTypes)i + "/icon"));
        return menu;
    }
}
