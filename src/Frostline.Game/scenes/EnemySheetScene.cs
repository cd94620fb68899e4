/*
 * Draws a static overview of the enemy art with animated samples. Build covers the view with snow,
 * then places each type in a seven-column grid with a label and four direction samples, and
 * finally adds the effects row. PutUnit creates a body and a shadow and gives their frames to an
 * EnemySheetAnim; the other sprites stay as placed. Everything in the world goes through Put, and
 * z decides what covers what: snow at 5, path at 4, shadows just behind bodies at 0.
 */
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using static Frostline.Game.enemies.EnemyInfo;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>
/// A contact sheet of every enemy type for judging the art: each type walks in its four directions
/// over a patch of path on the snow, with its shadow and its name, and the board effects along the
/// bottom. Everything is drawn by sprite renderers, exactly as in a level.
/// </summary>
public static class EnemySheetScene
{
    public const int iColumns = 7;
    public const float fRowHeight = 2.8f;
    public const float fDirStep = 1.1f;
    private static readonly string[] listDir = { "bottom", "left", "right", "top" };

    public static void Build(Scene scene)
    {
        var assets = scene.Host.Services.Assets;
        var canvas = UiFactory.Canvas(scene, "SheetCanvas");
        float halfW = scene.Camera.HalfWidth, halfH = scene.Camera.OrthoSize;
        float colW = 2f * halfW / iColumns;

        Snow(scene, assets, halfW, halfH);

        for (int i = 0; i < iEnemyTypeCount; i++)
        {
            var type = (EnemyTypes)i;
            bool bAir = GetMainEnemyType(type, null) == EnemyMainTypes.Air;
            // Types fill the grid row by row. Type 9, for instance, falls in column 2 and row 1,
            // so its centre is 2.5 columns from the left edge and its top 2.8 units below the
            // view's top.
            float cx = -halfW + (i % iColumns + 0.5f) * colW;
            float top = halfH - (i / iColumns) * fRowHeight;
            // Labels are on the canvas and units in the world, so the world point is converted to
            // keep each name over its column.
            var pos = scene.Camera.WorldToScreen(new Vector2(cx, top - 0.2f));
            UiFactory.Text(canvas, "Label" + type, pos, new Vector2(colW * BoardGeometry.fPixelsPerUnit, 40f), type.ToString(), 30f);
            for (int d = 0; d < listDir.Length; d++)
            {
                // The four directions form a two by two block: bottom and left above, right and
                // top below. Offsets are 0.55 to either side, and 0.95 or 2.05 down from the row's
                // top.
                var at = new Vector2(cx + (d % 2 == 0 ? -0.5f : 0.5f) * fDirStep, top - 0.95f - (d / 2) * fDirStep);
                // Ground units are seen where they walk; aircraft fly over open snow.
                if (!bAir && assets.HasSprite("tile/path/0"))
                    Put(scene, assets, "tile/path/" + (d % 2), new Vector3(at, 4f), fDirStep);
                PutUnit(scene, assets, type, listDir[d], at);
            }
        }
        PutEffects(scene, assets, halfW, halfH);
    }

    private static void PutUnit(Scene scene, AssetLibrary assets, EnemyTypes type, string sDir, Vector2 at)
    {
        string sBase = "enemy/" + type + "/";
        // At least one frame is taken, so the lists below are never empty even when no frames are
        // counted.
        int n = Math.Max(1, assets.CountFrames(sBase + sDir + "/"));
        var first = assets.GetSprite(sBase + sDir + "/0");
        // Shrinks large units and never enlarges small ones: a longest side of 2.1 gives 0.5,
        // while one of 0.7 gives 1.5 and is held at 1. The first frame's size decides for the
        // whole walk.
        float fit = MathF.Min(1f, 1.05f / MathF.Max(first.WorldSize.X, first.WorldSize.Y));
        var body = Put(scene, assets, sBase + sDir + "/0", new Vector3(at, 0f), fit);
        // An aircraft's shadow sprite carries its own drop below and apart from the plane.
        var shadow = Put(scene, assets, sBase + "shadow/" + sDir + "/0", new Vector3(at, 0.002f), fit);
        var anim = body.Obj.AddComponent<EnemySheetAnim>();
        anim.srBody = body;
        anim.srShadow = shadow;
        for (int f = 0; f < n; f++)
        {
            // Body and shadow frames are added in pairs, so one index fits both lists.
            anim.listBody.Add(assets.GetSprite(sBase + sDir + "/" + f));
            anim.listShadow.Add(assets.GetSprite(sBase + "shadow/" + sDir + "/" + f));
        }
    }

    private static void PutEffects(Scene scene, AssetLibrary assets, float halfW, float halfH)
    {
        float y = -halfH + 0.8f;
        int n = assets.CountFrames("fx/explosion/");
        for (int i = 0; i < n; i++)
            Put(scene, assets, "fx/explosion/" + i, new Vector3(-halfW + 0.7f + i * 0.95f, y, 0f), 0.75f);
        // Room for at least eight explosion frames is kept, so the arrows start no nearer than 8.5
        // units from the left edge; more frames push them right.
        float x = -halfW + 0.9f + Math.Max(n, 8) * 0.95f;
        for (int d = 0; d < listDir.Length; d++)
            Put(scene, assets, "fx/arrow/" + listDir[d], new Vector3(x + d * 0.7f, y, 0f), 1f);
        x += 3f;
        Put(scene, assets, "fx/shadow/round", new Vector3(x, y, 0.5f), 1f);
        Put(scene, assets, "fx/healthbar/back", new Vector3(x + 1.3f, y + 0.2f, 0f), 1.5f);
        var fill = Put(scene, assets, "fx/healthbar/fill", new Vector3(x + 1.3f - 0.375f, y + 0.2f, -0.001f), 1.5f);
        // Replaces the even scale set by Put: the x scale becomes 0.9 while the height stays 1.5,
        // so the fill shows at six tenths of its length.
        fill.Obj.LocalScale = new Vector3(1.5f * 0.6f, 1.5f, 1f);
    }

    /// <summary>Plain snow over the whole picture, behind everything.</summary>
    public static void Snow(Scene scene, AssetLibrary assets, float halfW, float halfH)
    {
        // Without the snow tiles the background is simply left out.
        if (!assets.HasSprite("tile/empty/0")) return;
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 16; x++)
                Put(scene, assets, "tile/empty/" + ((x * 7 + y * 3) % 4), new Vector3(-halfW + 0.5f + x, -halfH + 0.5f + y, 5f), 1f);
    }

    /// <summary>
    /// The object takes the sprite's name. The renderer is returned so that callers can adjust it
    /// or reach its object.
    /// </summary>
    public static SpriteRenderer Put(Scene scene, AssetLibrary assets, string sprite, Vector3 pos, float scale)
    {
        var o = scene.CreateObject(sprite);
        o.LocalPosition = pos;
        o.LocalScale = new Vector3(scale, scale, 1f);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = assets.GetSprite(sprite);
        return sr;
    }
}
