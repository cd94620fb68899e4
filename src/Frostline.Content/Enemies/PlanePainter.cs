/*
 * Draws one of four aircraft, chosen by body, with the nose toward -y. Paint turns the pen to the
 * facing and hands over to the method for that type, which layers its parts from the bottom up:
 * tail and wings, then fuselage, then glass and markings. Roundel and Propeller are shared by the
 * types that have them. The parts lie at lift 0, so overlap depends on drawing order alone. The
 * three colours must be set before painting, since an unset SKColor is fully transparent.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Aircraft seen from above: a monoplane, a biplane, a twin-engined bomber and a jet.</summary>
public sealed class PlanePainter : UnitPainter
{
    public enum Bodies { Mono = 0, Biplane = 1, Bomber = 2, Jet = 3 }

    public Bodies body = Bodies.Mono;
    public SKColor colBody, colWing, colTrim;

    /// <summary>
    /// Three frames are also built into the step in Propeller and the flicker in PaintJet; change
    /// them together.
    /// </summary>
    public PlanePainter() { kind = Kinds.Air; iFrames = 3; }

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        ink.fAngle = Angle(dir);
        switch (body)
        {
            case Bodies.Biplane: PaintBiplane(ink, iFrame); break;
            case Bodies.Bomber: PaintBomber(ink, iFrame); break;
            case Bodies.Jet: PaintJet(ink, iFrame); break;
            // Also catches values outside the enum, which are drawn as a monoplane.
            default: PaintMono(ink, iFrame); break;
        }
    }

    private void PaintMono(Ink ink, int iFrame)
    {
        ink.Fill(Shapes.Mirrored(3f, 22f, 17f, 27f, 17f, 33f, 3f, 33f), colWing);
        // The wing roots begin 6 units from the centre line and the fuselage is up to 7 wide on
        // either side, so drawing it afterwards hides the joint.
        ink.Fill(Shapes.Mirrored(6f, -12f, 40f, -8f, 43f, -3f, 40f, 4f, 6f, 6f), colWing);
        ink.Detail(Shapes.Twin(30f, -8.6f, 36f, -7.6f, 36f, 4.6f, 30f, 5f), colTrim);
        ink.Fill(Shapes.Mirrored(4f, -34f, 7f, -24f, 7f, 8f, 4f, 28f, 1.5f, 36f), colBody);
        ink.Stroke(0f, -20f, 0f, 34f, 2.4f, colTrim);
        // Drawn over the trim stripe, which then seems to run beneath the canopy.
        ink.Oval(0f, -6f, 4.5f, 8f, Palette.Glass);
        ink.Oval(-1.4f, -9f, 1.5f, 3f, Palette.GlassLit, 0f, false);
        Roundel(ink, -24f, -2f, 4.5f);
        Roundel(ink, 24f, -2f, 4.5f);
        Propeller(ink, 0f, -37f, 13f, iFrame, 2);
    }

    private void PaintBiplane(Ink ink, int iFrame)
    {
        ink.Fill(Shapes.Mirrored(3f, 22f, 16f, 26f, 16f, 32f, 3f, 32f), colWing);
        // Lower wing peeks out behind the upper one; struts join them.
        ink.Fill(Shapes.Round(0f, 3f, 76f, 12f, 5f), Palette.Shade(colWing, 0.82f));
        ink.Fill(Shapes.Mirrored(3.5f, -32f, 6.5f, -22f, 6.5f, 10f, 3.5f, 26f, 1.5f, 34f), colBody);
        // The upper wing comes after the fuselage because it passes above it. It covers y -19 to
        // -5 and the lower wing -3 to 9, leaving a gap of 2 units.
        ink.Fill(Shapes.Round(0f, -12f, 84f, 14f, 6f), colWing);
        ink.Detail(Shapes.Round(-30f, -12f, 5f, 13f, 1f), colTrim);
        ink.Detail(Shapes.Round(30f, -12f, 5f, 13f, 1f), colTrim);
        // The struts run from y -6 to -3 and so bridge the gap between the wings.
        ink.Limb(-22f, -6f, -22f, -3f, 2f, Palette.Shade(colBody, 0.7f));
        ink.Limb(22f, -6f, 22f, -3f, 2f, Palette.Shade(colBody, 0.7f));
        ink.Oval(0f, 2f, 4f, 6f, new SKColor(70, 50, 40));
        ink.Oval(0f, 1f, 2.6f, 2.6f, new SKColor(200, 140, 90), 0f, false);
        Propeller(ink, 0f, -35f, 13f, iFrame, 2);
    }

    private void PaintBomber(Ink ink, int iFrame)
    {
        ink.Fill(Shapes.Mirrored(3f, 30f, 20f, 34f, 20f, 41f, 3f, 41f), colWing);
        ink.Fill(Shapes.Mirrored(6f, -10f, 47f, -4f, 48f, 2f, 44f, 6f, 6f, 8f), colWing);
        ink.Detail(Shapes.Twin(38f, -5.3f, 44f, -4.4f, 44f, 5.6f, 38f, 6.4f), colTrim);
        for (int s = -1; s <= 1; s += 2)
        {
            ink.Fill(Shapes.Round(s * 20f, -6f, 8f, 24f, 4f), Palette.Shade(colBody, 0.85f));
            ink.Oval(s * 20f, -13f, 2.6f, 2.6f, Palette.Gunmetal, 0f, false);
            // The right propeller runs one frame ahead, so the two do not turn in step. Passing 3
            // in the last frame is harmless, as it gives the same blade pattern as 0.
            Propeller(ink, s * 20f, -19f, 11f, iFrame + (s > 0 ? 1 : 0), 3);
        }
        ink.Fill(Shapes.Mirrored(5f, -36f, 8f, -26f, 8f, 14f, 4.5f, 36f, 2f, 43f), colBody);
        ink.Oval(0f, -33f, 5f, 5f, Palette.Glass);
        ink.Oval(0f, -18f, 4f, 5f, Palette.Glass);
        ink.Stroke(0f, -8f, 0f, 30f, 2f, Palette.Shade(colBody, 0.75f));
        Roundel(ink, -32f, 1f, 4.5f);
        Roundel(ink, 32f, 1f, 4.5f);
    }

    private void PaintJet(Ink ink, int iFrame)
    {
        // Afterburner flames flicker from frame to frame.
        float flame = 9f + (iFrame % 3) * 3f;
        for (int s = -1; s <= 1; s += 2)
        {
            // Drawn before the fuselage, which ends at y 38 and hides the root; the tip reaches
            // from y 46 to 52.5. The flame is longer than the shadow limit, so it also appears in
            // the shadow.
            ink.Oval(s * 5f, 36f + flame * 0.5f, 3.8f, flame * 0.6f, new SKColor(255, 150, 60, 210), 0f, false);
            ink.Oval(s * 5f, 35f + flame * 0.3f, 2.2f, flame * 0.35f, new SKColor(255, 240, 190), 0f, false);
        }
        ink.Fill(Shapes.Mirrored(6f, -20f, 46f, 18f, 46f, 24f, 8f, 22f), colWing);
        ink.Fill(Shapes.Mirrored(6f, 20f, 22f, 34f, 22f, 38f, 6f, 36f), colWing);
        ink.Detail(Shapes.Mirrored(34f, 12f, 44f, 19f, 44f, 22f, 34f, 21f), colTrim);
        ink.Fill(Shapes.Mirrored(3f, -40f, 7f, -26f, 10f, 10f, 9f, 36f, 3f, 38f), colBody);
        ink.Detail(Shapes.Mirrored(2f, -30f, 4f, -22f, 4f, 28f, 2f, 30f), colTrim);
        ink.Oval(0f, -20f, 3.8f, 8f, new SKColor(120, 160, 60));
        ink.Oval(-1.2f, -23f, 1.2f, 3f, new SKColor(210, 240, 150), 0f, false);
        ink.Limb(-9f, 22f, -11f, 32f, 2.4f, Palette.Shade(colBody, 0.7f));
        ink.Limb(9f, 22f, 11f, 32f, 2.4f, Palette.Shade(colBody, 0.7f));
        for (int s = -1; s <= 1; s += 2)
        {
            // Stores under the wings are drawn on top so they can be seen; the red tip sits at the
            // forward end.
            ink.Limb(s * 24f, 12f, s * 24f, 2f, 3f, Palette.Gunmetal);
            ink.Oval(s * 24f, 1f, 1.6f, 1.6f, new SKColor(230, 70, 50), 0f, false);
        }
    }

    private void Roundel(Ink ink, float x, float y, float r)
    {
        // The order matters: the white centre, 2 units in radius for a roundel of 4.5, would
        // vanish under the coloured disc.
        ink.Oval(x, y, r, r, colTrim, 0f, false);
        ink.Oval(x, y, r * 0.45f, r * 0.45f, new SKColor(245, 245, 245), 0f, false);
    }

    private static void Propeller(Ink ink, float x, float y, float r, int iFrame, int iBlades)
    {
        ink.Oval(x, y, r, r * 0.35f, Palette.Blur, 0f, false);
        // From above the blades sweep across the nose: their visible length changes with the turn.
        float a = iFrame * (180f / iBlades) / 3f * 2f * MathF.PI / 180f;
        for (int b = 0; b < iBlades; b++)
        {
            float ab = a + b * 2f * MathF.PI / iBlades;
            // The factor 0.3 flattens the circle. With two blades of 13 units, frame 0 shows them
            // at full length, while frame 1 puts a tip just 6.5 across and 3.4 along the aircraft.
            float dx = MathF.Cos(ab) * r, dy = MathF.Sin(ab) * r * 0.3f;
            ink.Limb(x, y, x + dx, y + dy, 2.6f, new SKColor(60, 50, 44), 0f, false);
        }
        // The hub goes last to cover the point where the blades meet.
        ink.Oval(x, y, 2.6f, 2.6f, new SKColor(220, 220, 226));
    }
}
