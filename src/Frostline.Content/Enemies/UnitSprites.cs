using System.Numerics;
using Frostline.Content.Atlas;
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>
/// Turns a painter into the sprites the game asks for: lit bodies, their shadows, bodies left
/// lying and the preview icon. Shadows are the painter's own silhouette, flattened onto the ground.
/// </summary>
public static class UnitSprites
{
    public const int IconSize = 128;
    public const byte GroundShadowAlpha = 100;

    /// <summary>
    /// Where an aircraft's shadow falls on the ground, in world units from the aircraft. The game
    /// draws the shadow at the unit's own position, so the offset lives in the shadow's pivot.
    /// </summary>
    public static readonly Vector2 AirShadowOffset = new(0.35f, -0.75f);

    /// <summary>The shadow sprite's pivot: the centre, or for aircraft the centre moved by the offset.</summary>
    public static Vector2 ShadowPivot(UnitPainter painter)
    {
        if (painter.kind == UnitPainter.Kinds.Walker) return new Vector2(painter.iSize * 0.5f / ShadowWidth(painter), 0.5f);
        if (painter.kind != UnitPainter.Kinds.Air) return new Vector2(0.5f, 0.5f);
        float size = painter.iSize / 128f;
        return new Vector2(0.5f - AirShadowOffset.X / size, 0.5f - AirShadowOffset.Y / size);
    }

    public static SpritePaint Body(UnitPainter painter, UnitPainter.Dirs dir, int iFrame) => (c, w, h) =>
    {
        using var ink = new Ink(c, w * 0.5f, h * painter.OriginY, w / 100f, false);
        painter.Paint(ink, dir, iFrame);
    };

    /// <summary>Drawn with its unit's origin where the body has it, whatever the shadow's own width.</summary>
    public static SpritePaint Shadow(UnitPainter painter, UnitPainter.Dirs dir, int iFrame) => (c, w, h) =>
    {
        void Draw(Ink ink) => painter.Paint(ink, dir, iFrame);
        if (painter.kind == UnitPainter.Kinds.Air)
        {
            PaintShadow(c, painter, painter.iSize * 0.5f, h * painter.OriginY, painter.iSize / 100f, Draw);
            return;
        }
        // PERF: alone on its canvas a ground shadow needs no layer: paint it solid, then fade it all.
        Flatten(c, painter, painter.iSize * 0.5f, h * painter.OriginY, painter.iSize / 100f);
        using (var ink = new Ink(c, painter.iSize * 0.5f, h * painter.OriginY, painter.iSize / 100f, true)) Draw(ink);
        c.ResetMatrix();
        using var fade = new SKPaint { Color = new SKColor(0, 0, 0, GroundShadowAlpha), BlendMode = SKBlendMode.DstIn };
        c.DrawRect(0, 0, w, h, fade);
    };

    /// <summary>A walker's shadow stretches off to the right, so its sprite is wider than the body.</summary>
    public static int ShadowWidth(UnitPainter painter) =>
        painter.kind == UnitPainter.Kinds.Walker ? painter.iSize * 5 / 4 : painter.iSize;

    public static SpritePaint Death(UnitPainter painter, UnitPainter.Dirs dir) => (c, w, h) =>
    {
        using (var shadow = new Ink(c, w * 0.5f + 2f, h * 0.5f + 3f, w / 100f, true))
        {
            // A body on the ground casts only a thin, soft rim.
            using var layer = ShadowLayer(0.3f, 2f);
            c.SaveLayer(layer);
            painter.PaintDeath(shadow, dir);
            c.Restore();
        }
        using var ink = new Ink(c, w * 0.5f, h * 0.5f, w / 100f, false);
        painter.PaintDeath(ink, dir);
        ink.Shade(w, h);
    };

    /// <summary>The unit facing down over its shadow, drawn as large as the picture allows.</summary>
    public static SpritePaint Icon(UnitPainter painter) => (c, w, h) =>
    {
        // Recorded first so the drawing's own bounds decide the fit, whatever the unit's shape.
        using var recorder = new SKPictureRecorder();
        var rc = recorder.BeginRecording(new SKRect(-200f, -200f, 200f, 200f), true);
        void Draw(Ink ink) => painter.Paint(ink, UnitPainter.Dirs.Bottom, 0);
        if (painter.kind == UnitPainter.Kinds.Air)
            // A plane in the picture floats above its shadow, which falls down and to the right.
            PaintShadow(rc, painter, 14f, 26f, 1f, Draw);
        else
            PaintShadow(rc, painter, 0f, 0f, 1f, Draw);
        using (var body = new Ink(rc, 0f, 0f, 1f, false)) Draw(body);
        using var picture = recorder.EndRecording();
        var b = picture.CullRect;
        float fit = MathF.Min((w - 6f) / MathF.Max(1f, b.Width), (h - 6f) / MathF.Max(1f, b.Height));
        c.Translate(w * 0.5f, h * 0.5f);
        c.Scale(fit);
        c.Translate(-b.MidX, -b.MidY);
        c.DrawPicture(picture);
        c.ResetMatrix();
        using var light = new Ink(c, 0f, 0f, 1f, false);
        light.Shade(w, h);
    };

    private static void PaintShadow(SKCanvas c, UnitPainter painter, float cx, float cy, float scale, Action<Ink> draw)
    {
        bool bAir = painter.kind == UnitPainter.Kinds.Air;
        using var layer = ShadowLayer(bAir ? 0.24f : GroundShadowAlpha / 255f, bAir ? 2.5f : 1.2f * scale);
        c.SaveLayer(layer);
        Flatten(c, painter, cx, cy, scale);
        using (var ink = new Ink(c, cx, cy, scale, true)) draw(ink);
        c.Restore();
    }

    /// <summary>Lays the silhouette drawn next onto the ground, turning about the unit's origin.</summary>
    private static void Flatten(SKCanvas c, UnitPainter painter, float cx, float cy, float scale)
    {
        c.Translate(cx, cy);
        switch (painter.kind)
        {
            case UnitPainter.Kinds.Air:
                // Smaller than the plane: the game drops it well below and apart from the body.
                c.Scale(0.62f);
                break;
            case UnitPainter.Kinds.Hover:
                // Well below the floating body, so it plainly hovers.
                c.Translate(4f * scale, 10f * scale);
                c.Scale(0.88f);
                break;
            case UnitPainter.Kinds.Walker:
                // Cast from the feet down and to the right, flattened onto the snow.
                c.Translate(1f * scale, 1f * scale);
                var m = new SKMatrix(1f, -0.32f, 0f, 0f, -0.28f, 0f, 0f, 0f, 1f);
                c.Concat(in m);
                break;
            default:
                c.Translate(3f * scale, 4.5f * scale);
                break;
        }
        c.Translate(-cx, -cy);
    }

    private static SKPaint ShadowLayer(float fAlpha, float fBlur)
    {
        // The paint holds its own reference to the filter, so ours can go at once.
        using var blur = SKImageFilter.CreateBlur(fBlur, fBlur);
        return new SKPaint { Color = new SKColor(255, 255, 255, (byte)(fAlpha * 255f)), ImageFilter = blur };
    }
}
