using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Colour arithmetic the painters share, so every part darkens and lights the same way.</summary>
public static class Palette
{
    public static readonly SKColor Tyre = new(40, 42, 48);
    public static readonly SKColor Glass = new(52, 78, 104);
    public static readonly SKColor GlassLit = new(150, 200, 230);
    public static readonly SKColor Metal = new(150, 158, 168);
    public static readonly SKColor Gunmetal = new(70, 76, 86);
    public static readonly SKColor Blur = new(230, 236, 245, 70);

    /// <summary>The colour times f (below 1 darker), alpha kept.</summary>
    public static SKColor Shade(SKColor c, float f) => new(
        (byte)Math.Clamp(c.Red * f, 0f, 255f), (byte)Math.Clamp(c.Green * f, 0f, 255f),
        (byte)Math.Clamp(c.Blue * f, 0f, 255f), c.Alpha);

    /// <summary>The colour moved toward white by t (0..1), alpha kept.</summary>
    public static SKColor Light(SKColor c, float t) => new(
        (byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t),
        (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
