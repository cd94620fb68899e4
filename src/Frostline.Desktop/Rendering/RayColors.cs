using Frostline.Engine.Core;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Colour conversions for drawing.</summary>
public static class RayColors
{
    /// <summary>The frame around the letterboxed picture.</summary>
    public static readonly Color Frame = new(10, 13, 20, 255);

    /// <summary>What shows where the scene draws nothing.</summary>
    public static readonly Color Backdrop = new(22, 30, 44, 255);

    public static Color From(Color4 c, float rgbFactor = 1f) => new(
        ToByte(c.R * rgbFactor), ToByte(c.G * rgbFactor), ToByte(c.B * rgbFactor), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
