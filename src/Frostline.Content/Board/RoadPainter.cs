using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>
/// Road and frozen-pond cells that join their neighbours: the shape is a rounded centre with an
/// arm toward every side the neighbour continues on, so corners round off, ends close and
/// crossings meet. A packed-snow verge lines the inside and a snowbank the outside. The sprites are
/// transparent outside the shape and lie on the ordinary snow cell.
/// </summary>
public static class RoadPainter
{
    public enum Styles { Road, Pond }

    /// <summary>Neighbour bits of a mask: up, right, down, left (as the screen shows them).</summary>
    public const int Up = 1, Right = 2, Down = 4, Left = 8;
    public const int MaskCount = 16;
    /// <summary>Side of the patch that fills the middle of four joined cells.</summary>
    public const int JointSize = 64;

    private const float Size = 128f;
    private const float Inset = 13f;
    // Arms reach well past the cell so their far outlines, and the banks drawn along them, fall outside.
    private const float Reach = 48f;

    public static void Paint(SKCanvas c, Styles style, int mask)
    {
        using var shape = Shape(mask);
        c.Save();
        // The arms reach past the cell; only the cell itself is painted.
        c.ClipRect(new SKRect(0, 0, Size, Size));
        c.Save();
        c.ClipPath(shape, SKClipOperation.Difference, antialias: true);
        Bank(c, shape, style);
        c.Restore();

        c.Save();
        c.ClipPath(shape, antialias: true);
        Surface(c, style, 0f, 0f);
        Verge(c, shape, style);
        c.Restore();
        c.Restore();
    }

    /// <summary>Fills the inner corner where four cells of a wide road or pond meet.</summary>
    public static void Joint(SKCanvas c, Styles style)
    {
        float h = JointSize * 0.5f;
        c.SaveLayer();
        // The texture keeps to the board's grid: the patch's middle is a cell corner.
        for (int dy = 0; dy < 2; dy++)
            for (int dx = 0; dx < 2; dx++)
                Surface(c, style, h - Size + dx * Size, h - Size + dy * Size);
        // Fades out toward its rim so it melts into the cells around it.
        using (var fade = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstIn, Shader = SKShader.CreateRadialGradient(new SKPoint(h, h), h,
            new[] { Rgb(0xFFFFFF), Rgb(0xFFFFFF), Rgb(0xFFFFFF, 0) }, new[] { 0f, 0.72f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, JointSize, JointSize, fade);
        c.Restore();
    }

    public static SKPath Shape(int mask)
    {
        var shape = new SKPath();
        shape.AddRoundRect(new SKRect(Inset, Inset, Size - Inset, Size - Inset), 34, 34);
        if ((mask & Up) != 0) shape = Join(shape, new SKRect(Inset, -Reach, Size - Inset, Size * 0.5f));
        if ((mask & Down) != 0) shape = Join(shape, new SKRect(Inset, Size * 0.5f, Size - Inset, Size + Reach));
        if ((mask & Left) != 0) shape = Join(shape, new SKRect(-Reach, Inset, Size * 0.5f, Size - Inset));
        if ((mask & Right) != 0) shape = Join(shape, new SKRect(Size * 0.5f, Inset, Size + Reach, Size - Inset));
        return shape;
    }

    private static SKPath Join(SKPath shape, SKRect arm)
    {
        using var rect = new SKPath();
        rect.AddRect(arm);
        var joined = shape.Op(rect, SKPathOp.Union) ?? new SKPath(shape);
        shape.Dispose();
        return joined;
    }

    private static void Surface(SKCanvas c, Styles style, float x, float y)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (style == Styles.Road)
        {
            c.DrawImage(TilePainter.Image(TilePainter.Kinds.Path, 0), SKRect.Create(x, y, Size, Size), sampling, null);
            return;
        }
        c.DrawImage(TilePainter.Image(TilePainter.Kinds.Frozen, 1), SKRect.Create(x, y, Size, Size), sampling, null);
        // Clear ice: a cold wash and long glossy streaks, lit from the top left.
        using (var wash = Fill(Rgb(0x8FC8EC, 90)))
            c.DrawRect(x, y, Size, Size, wash);
        using var gloss = Stroke(Rgb(0xFFFFFF, 70), 5f);
        c.DrawLine(x + 18, y + 92, x + 70, y + 40, gloss);
        c.DrawLine(x + 58, y + 118, x + 112, y + 64, gloss);
    }

    /// <summary>A soft darker rim just inside the shape: packed snow at a road's side, deep ice at a pond's.</summary>
    private static void Verge(SKCanvas c, SKPath shape, Styles style)
    {
        using var rim = Stroke(style == Styles.Road ? Rgb(0xDCE4EE, 150) : Rgb(0x3F7FB0, 150), 12f);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
        c.DrawPath(shape, rim);
        using var rut = Stroke(style == Styles.Road ? Rgb(0x4A3F3C, 110) : Rgb(0xFFFFFF, 120), 3f);
        rut.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.Save();
        c.Translate(0, 1.5f);
        using var inner = new SKPath();
        // A thin line a little further in reads as the wheel rut or the frozen edge.
        using (var stroker = Stroke(SKColors.White, 14f))
            stroker.GetFillPath(shape, inner);
        c.DrawPath(inner, rut);
        c.Restore();
    }

    /// <summary>The snowbank outside the shape: a blue shade below a bright crest.</summary>
    private static void Bank(SKCanvas c, SKPath shape, Styles style)
    {
        using var shade = Stroke(Rgb(0x7E9BBE, style == Styles.Road ? (byte)120 : (byte)90), 13f);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.Save();
        c.Translate(2f, 4f);
        c.DrawPath(shape, shade);
        c.Restore();
        using var crest = Stroke(Rgb(0xFFFFFF, style == Styles.Road ? (byte)235 : (byte)210), 10f);
        crest.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawPath(shape, crest);
    }
}
