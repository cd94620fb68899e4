/*
 * Draws a hovercraft for one facing and frame by stacking parts from the ground up on an Ink pen.
 * Paint turns the pen first, then lays skirt, hull, cabin and fans in that order, because later
 * parts cover earlier ones. The nose lies toward -y, the fans toward +y. The two colours must be
 * set beforehand: an unset SKColor has alpha 0.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>A hovercraft on its black air skirt, pushed by two ducted fans at the stern.</summary>
public sealed class HoverPainter : UnitPainter
{
    public SKColor colHull, colTrim;
    public float fLen = 72f, fWid = 48f;

    public HoverPainter() { kind = Kinds.Hover; iFrames = 3; }

    /// <summary>Low in the picture: the craft rides high on its cushion.</summary>
    public override float OriginY => 0.57f;

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        ink.fAngle = Angle(dir);
        float l = fLen, w = fWid;
        // The skirt breathes a little as the cushion pulses.
        float puff = iFrame == 1 ? 1.2f : 0f;
        // Lifts are chained: the skirt rises from 2 to 7, the hull from 7 to 12 (top), the cabin
        // to 17. Changing one height means moving the parts above it.
        ink.Block(Shapes.Round(0f, 0f, w + 6f + puff, l + 6f + puff, 16f), new SKColor(48, 50, 58), 5f, 2f);
        ink.Block(Shapes.Chamfer(0f, 0f, w, l, 12f, 6f), colHull, 5f, 7f);
        float top = 12f;
        ink.Detail(Shapes.Chamfer(0f, -l * 0.05f, w * 0.14f, l * 0.8f, 2f, 2f), colTrim, top);
        ink.Block(Shapes.Chamfer(0f, -l * 0.16f, w * 0.62f, l * 0.34f, 7f, 3f), Palette.Light(colHull, 0.35f), 5f, top);
        ink.Fill(Shapes.Poly(-w * 0.26f, -l * 0.3f, w * 0.26f, -l * 0.3f, w * 0.22f, -l * 0.22f, -w * 0.22f, -l * 0.22f), Palette.Glass, top + 5f);
        ink.Oval(-w * 0.3f, -l * 0.44f, 2.4f, 2.4f, new SKColor(255, 240, 180), top, false);
        ink.Oval(w * 0.3f, -l * 0.44f, 2.4f, 2.4f, new SKColor(255, 240, 180), top, false);
        for (int s = -1; s <= 1; s += 2)
        {
            float fx = s * w * 0.24f, fy = l * 0.33f;
            ink.Ring(fx, fy, 10f, 3.2f, Palette.Shade(colHull, 0.7f), top + 6f);
            ink.Oval(fx, fy, 8.5f, 8.5f, Palette.Blur, top + 6f, false);
            // Three frames of 40 degrees make 120, one blade spacing, so the loop closes without a
            // jump; s turns the fans opposite ways.
            float a = (s * 120f / iFrames * iFrame + 20f) * MathF.PI / 180f;
            for (int b = 0; b < 3; b++)
            {
                float ab = a + b * 2.0944f;
                ink.Stroke(fx, fy, fx + MathF.Cos(ab) * 8f, fy + MathF.Sin(ab) * 8f, 2.6f, new SKColor(50, 54, 62), top + 6f);
            }
            ink.Oval(fx, fy, 2.4f, 2.4f, colTrim, top + 6f);
            ink.Limb(fx, fy + 11.5f, fx, fy + 14f, 2.6f, colTrim, top + 2f);
        }
    }
}
