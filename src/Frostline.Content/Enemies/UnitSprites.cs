using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Engine.Assets;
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
    public const byte AirShadowAlpha = 62;

    /// <summary>
    /// Where an aircraft's shadow falls on the ground, in world units from the aircraft. The game
    /// draws the shadow at the unit's own position, so the offset lives in the shadow's pivot.
    /// </summary>
    public static readonly Vector2 AirShadowOffset = new(0.35f, -0.75f);

    // A walker's shadow strip around its feet, in design units: the feet reach a little above,
    // the flattened figure (about 0.28 of its height) falls below.
    private const float WalkerShadowAbove = 10f, WalkerShadowBelow = 32f;

    /// <summary>The shadow sprite's pivot: the centre, or for aircraft the centre moved by the offset.</summary>
    public static Vector2 ShadowPivot(UnitPainter painter)
    {
        if (painter.kind == UnitPainter.Kinds.Walker)
        {
            // The body's centre, seen from the shadow's own picture: well above its top edge.
            float h = ShadowHeight(painter);
            float centre = ShadowOrigin(painter) - (painter.OriginY - 0.5f) * painter.iSize;
            return new Vector2(painter.iSize * 0.5f / ShadowWidth(painter), 1f - centre / h);
        }
        if (painter.kind != UnitPainter.Kinds.Air) return new Vector2(0.5f, 0.5f);
        float size = painter.iSize / Sprite.DefaultPixelsPerUnit;
        return new Vector2(0.5f - AirShadowOffset.X / size, 0.5f - AirShadowOffset.Y / size);
    }

    public static SpritePaint Body(UnitPainter painter, UnitPainter.Dirs dir, int iFrame) => (c, w, h) =>
    {
        using var ink = new Ink(c, w * 0.5f, h * painter.OriginY, painter.Scale, false);
        painter.Paint(ink, dir, iFrame);
    };

    /// <summary>Drawn with its unit's origin where the body has it, whatever the shadow's own width.</summary>
    public static SpritePaint Shadow(UnitPainter painter, UnitPainter.Dirs dir, int iFrame) => (c, w, h) =>
    {
        float cx = painter.iSize * 0.5f, cy = ShadowOrigin(painter), scale = painter.Scale;
        bool bAir = painter.kind == UnitPainter.Kinds.Air;
        // An aircraft's shadow is far below it on the ground: soft-edged in a blurred layer.
        using var layer = bAir ? AirLayer() : null;
        if (layer != null) c.SaveLayer(layer);
        // PERF: alone on its canvas a shadow is painted solid, then faded all at once.
        Flatten(c, painter, cx, cy, scale);
        using (var ink = new Ink(c, cx, cy, scale, true)) painter.Paint(ink, dir, iFrame);
        if (layer != null) c.Restore();
        Fade(c, w, h, bAir ? AirShadowAlpha : GroundShadowAlpha);
    };

    /// <summary>A walker's shadow stretches off to the right, so its sprite is wider than the body.</summary>
    public static int ShadowWidth(UnitPainter painter) =>
        painter.kind == UnitPainter.Kinds.Walker ? painter.iSize * 5 / 4 : painter.iSize;

    /// <summary>A walker's shadow lies below its feet, so its sprite is only that strip of ground.</summary>
    public static int ShadowHeight(UnitPainter painter) =>
        painter.kind == UnitPainter.Kinds.Walker
            ? (int)MathF.Ceiling((WalkerShadowAbove + WalkerShadowBelow) * painter.Scale)
            : painter.iSize;

    /// <summary>How far down the shadow's picture the unit's origin lies, in pixels.</summary>
    public static float ShadowOrigin(UnitPainter painter) =>
        painter.kind == UnitPainter.Kinds.Walker ? WalkerShadowAbove * painter.Scale : painter.iSize * painter.OriginY;

    public static SpritePaint Death(UnitPainter painter, UnitPainter.Dirs dir) => (c, w, h) =>
    {
        // A body on the ground casts only a thin rim. Drawn first and faded while it is alone on
        // the canvas, so it needs no layer of its own.
        using (var shadow = new Ink(c, w * 0.5f + 2f, h * 0.5f + 3f, painter.Scale, true)) painter.PaintDeath(shadow, dir);
        Fade(c, w, h, 75);
        using var ink = new Ink(c, w * 0.5f, h * 0.5f, painter.Scale, false);
        painter.PaintDeath(ink, dir);
    };

    /// <summary>The unit facing down over its shadow, drawn as large as the picture allows.</summary>
    public static SpritePaint Icon(UnitPainter painter) => (c, w, h) =>
    {
        void Draw(Ink ink) => painter.Paint(ink, UnitPainter.Dirs.Bottom, 0);
        bool bAir = painter.kind == UnitPainter.Kinds.Air;
        // Recorded first so the drawing's own bounds decide the fit, whatever the unit's shape.
        // A plane in the picture floats above its shadow, which falls down and to the right.
        using var shadow = Record(rc =>
        {
            Flatten(rc, painter, bAir ? 14f : 0f, bAir ? 26f : 0f, 1f);
            using var ink = new Ink(rc, bAir ? 14f : 0f, bAir ? 26f : 0f, 1f, true);
            Draw(ink);
        });
        using var body = Record(rc =>
        {
            using var ink = new Ink(rc, 0f, 0f, 1f, false);
            Draw(ink);
        });
        var b = SKRect.Union(shadow.CullRect, body.CullRect);
        float fit = MathF.Min((w - 6f) / MathF.Max(1f, b.Width), (h - 6f) / MathF.Max(1f, b.Height));
        var m = SKMatrix.CreateScaleTranslation(fit, fit, w * 0.5f - b.MidX * fit, h * 0.5f - b.MidY * fit);
        c.DrawPicture(shadow, in m);
        Fade(c, w, h, bAir ? AirShadowAlpha : GroundShadowAlpha);
        c.DrawPicture(body, in m);
        using var light = new Ink(c, 0f, 0f, 1f, false);
        light.Shade(w, h);
    };

    private static SKPicture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(-200f, -200f, 200f, 200f), true));
        return recorder.EndRecording();
    }

    /// <summary>Scales the alpha of everything on the canvas so far (a shadow drawn solid).</summary>
    private static void Fade(SKCanvas c, float w, float h, byte alpha)
    {
        c.ResetMatrix();
        using var fade = new SKPaint { Color = new SKColor(0, 0, 0, alpha), BlendMode = SKBlendMode.DstIn };
        c.DrawRect(0, 0, w, h, fade);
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

    private static SKPaint AirLayer()
    {
        // The paint holds its own reference to the filter, so ours can go at once.
        using var blur = SKImageFilter.CreateBlur(2.5f, 2.5f);
        return new SKPaint { ImageFilter = blur };
    }
}
