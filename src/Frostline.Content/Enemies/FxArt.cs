/*
 * Registers the shared board effects with the atlas, giving each a key, a pixel size and a method
 * that paints it. EnemyArt.Register calls Register once, after the enemies. The painters keep no
 * state and work from the width and height they are given, except that explosion frames are passed
 * on to ExplosionArt. The two health bar pictures are made to lie on top of each other, so their
 * insets must agree.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Board effects that go with the enemies: explosion, health bar, path arrows, round shadow.</summary>
public static class FxArt
{
    /// <summary>
    /// The order carries meaning: the index is the number of quarter turns, so "top" at 1 gets -90
    /// degrees and the tip at (22, 0) lands at (0, -22).
    /// </summary>
    private static readonly string[] listArrow = { "right", "top", "left", "bottom" };

    public static void Register(AtlasBuilder atlas)
    {
        for (int i = 0; i < ExplosionArt.FrameCount; i++)
        {
            // A for loop has one shared i, so a lambda holding it and run after the loop would see
            // 10; the copy fixes the frame number.
            int f = i;
            atlas.Add("fx/explosion/" + i, ExplosionArt.Size, ExplosionArt.Size, (c, w, h) => ExplosionArt.Paint(c, w, h, f));
        }
        atlas.Add("fx/healthbar/back", 64, 10, PaintBarBack);
        // Pivot at the middle of the left edge: scaling the width about it keeps the left end in
        // place.
        atlas.Add("fx/healthbar/fill", 64, 10, PaintBarFill, new Vector2(0f, 0.5f));
        for (int i = 0; i < listArrow.Length; i++)
        {
            // Turned counter-clockwise from pointing right, in quarter turns (canvas y points down).
            float deg = -90f * i;
            atlas.Add("fx/arrow/" + listArrow[i], 64, 64, (c, w, h) => PaintArrow(c, w, h, deg));
        }
        atlas.Add("fx/shadow/round", 96, 48, PaintRoundShadow);
    }

    private static void PaintBarBack(SKCanvas c, float w, float h)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(20, 22, 30, 235) };
        c.DrawRoundRect(0.5f, 0.5f, w - 1f, h - 1f, 3f, 3f, p);
        // The red base covers the same rectangle as PaintBarFill, 60 by 6 in a 64 by 10 sprite, so
        // a full bar hides it.
        p.Color = new SKColor(120, 30, 36);
        c.DrawRoundRect(2f, 2f, w - 4f, h - 4f, 2f, 2f, p);
    }

    private static void PaintBarFill(SKCanvas c, float w, float h)
    {
        // Inset so the back's dark rim stays visible around a full bar.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, h - 2),
            new[] { new SKColor(170, 255, 140), new SKColor(70, 200, 70), new SKColor(40, 150, 50) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRoundRect(2f, 2f, w - 4f, h - 4f, 2f, 2f, p);
    }

    private static void PaintArrow(SKCanvas c, float w, float h, float deg)
    {
        // With the origin at the cell's centre, the turn keeps the arrow inside. The tip at 22
        // leaves 10 units of the half cell for the glow.
        c.Translate(w * 0.5f, h * 0.5f);
        c.RotateDegrees(deg);
        float s = w / 64f;
        using var path = new SKPath();
        path.MoveTo(-14 * s, -20 * s);
        path.LineTo(4 * s, -20 * s);
        path.LineTo(22 * s, 0);
        path.LineTo(4 * s, 20 * s);
        path.LineTo(-14 * s, 20 * s);
        // The notch makes the back edges parallel to the front ones, 18 units behind, which gives
        // an even chevron.
        path.LineTo(4 * s, 0);
        path.Close();
        using var glowFilter = SKImageFilter.CreateBlur(3.5f * s, 3.5f * s);
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(140, 220, 255, 150), ImageFilter = glowFilter })
            c.DrawPath(path, glow);
        // The gradient lies in the turned coordinates, so the light end is at the tip in all four
        // directions.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(-14 * s, 0), new SKPoint(22 * s, 0),
            new[] { new SKColor(120, 210, 255), new SKColor(235, 250, 255) }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, fill);
        using var line = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f * s, StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(24, 70, 110),
        };
        c.DrawPath(path, line);
    }

    private static void PaintRoundShadow(SKCanvas c, float w, float h)
    {
        // Squashes the circle and its gradient together: at 96 by 48 the factor is 0.5, and a
        // circle of radius 48 becomes an ellipse that just fills the sprite.
        c.Scale(1f, h / w);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, w * 0.5f), w * 0.5f,
            new[] { new SKColor(10, 16, 30, 120), new SKColor(10, 16, 30, 80), new SKColor(10, 16, 30, 0) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(w * 0.5f, w * 0.5f, w * 0.5f, p);
    }
}
