using SkiaSharp;

namespace Frostline.Content.Atlas;

/// <summary>Paints one sprite into a canvas of w × h pixels (origin top-left, y down, as Skia draws).</summary>
public delegate void SpritePaint(SKCanvas canvas, float w, float h);
