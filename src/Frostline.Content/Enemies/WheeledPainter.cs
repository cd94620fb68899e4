/*
 * Paints a wheeled vehicle from above, with its nose toward negative y and its centre at the
 * design origin. Paint turns the ink to the travel direction, lays down the wheels, then hands
 * over to one body routine, whose shapes cover the wheels' inner parts. Body shapes are fractions
 * of fLen and fWid, so resizing carries them along, while small parts such as lamps keep a fixed
 * size. Painting only reads the fields, so they must be set before the atlas starts its threads.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Wheeled ground vehicles seen from above: the SUV, the armoured car and the buggies.</summary>
public sealed class WheeledPainter : UnitPainter
{
    public enum Bodies { Suv = 0, Armoured = 1, Buggy = 2 }

    public enum Extras { None = 0, Gun = 1, Rockets = 2 }

    public Bodies body = Bodies.Suv;
    /// <summary>
    /// Read by the buggy body alone; the other bodies ignore it.
    /// </summary>
    public Extras extra = Extras.None;
    public float fLen = 66f, fWid = 40f;
    /// <summary>
    /// An unset SKColor has zero alpha, so both need a value for the parts using them to show.
    /// </summary>
    public SKColor colBody, colTrim;
    public int iAxles = 2;
    public float fWheelW = 9f, fWheelL = 16f;

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        ink.fAngle = Angle(dir);
        PaintWheels(ink, iFrame);
        switch (body)
        {
            case Bodies.Suv: PaintSuv(ink); break;
            case Bodies.Armoured: PaintArmoured(ink); break;
            // Any other body value also ends up here and is painted as a buggy.
            default: PaintBuggy(ink); break;
        }
    }

    private void PaintWheels(Ink ink, int iFrame)
    {
        // With the default sizes a buggy's wheel centres lie at 22.7, its inner edges at 18.2,
        // clear of the tub's 16. The other bodies get 18.65, so a wheel spans 14.15 to 23.15 and
        // 3.15 units show beyond the flank at 20.
        float wx = body == Bodies.Buggy ? fWid * 0.5f + fWheelW * 0.3f : fWid * 0.5f - fWheelW * 0.15f;
        float span = fLen * (body == Bodies.Buggy ? 0.64f : 0.62f);
        for (int a = 0; a < iAxles; a++)
        {
            // A lone axle sits at the centre, which also avoids dividing by zero. Two axles at the
            // default SUV length land at -20.46 and 20.46, and a third would fall at 0.
            float wy = iAxles == 1 ? 0f : -span * 0.5f + span * a / (iAxles - 1);
            for (int s = -1; s <= 1; s += 2)
            {
                ink.Block(Shapes.Round(s * wx, wy, fWheelW, fWheelL, 3.5f), Palette.Tyre, 5f);
                // Tread bars alternate between frames, which reads as rolling.
                float off = (iFrame % 2) * 2.5f;
                // The shift is half the 5-unit spacing: a 16-long wheel has bars at -6.5, -1.5,
                // 3.5 on even frames and -4, 1, 6 on odd ones. An even frame count keeps them
                // alternating when the cycle wraps.
                for (float y = -fWheelL * 0.5f + 1.5f + off; y < fWheelL * 0.5f - 1f; y += 5f)
                    ink.Stroke(s * wx - fWheelW * 0.35f, wy + y, s * wx + fWheelW * 0.35f, wy + y, 1.5f, new SKColor(90, 94, 104), 5f);
            }
        }
    }

    private void PaintSuv(Ink ink)
    {
        // Height of the body and the base for what sits on it: the roof adds 3, so its rack bars
        // are drawn at h + 3.
        const float h = 12f;
        float l = fLen, w = fWid;
        ink.Block(Shapes.Chamfer(0f, 0f, w, l, 8f, 5f), colBody, h);
        // Bonnet, windscreen, roof with its rack, rear window.
        ink.Detail(Shapes.Chamfer(0f, -l * 0.36f, w * 0.8f, l * 0.2f, 5f, 0f), Palette.Light(colBody, 0.15f), h);
        ink.Fill(Shapes.Poly(-w * 0.42f, -l * 0.2f, w * 0.42f, -l * 0.2f, w * 0.36f, -l * 0.08f, -w * 0.36f, -l * 0.08f), Palette.Glass, h);
        ink.Block(Shapes.Round(0f, l * 0.12f, w * 0.74f, l * 0.38f, 4f), Palette.Light(colBody, 0.1f), 3f, h);
        for (int i = -1; i <= 1; i++)
            ink.Stroke(-w * 0.3f, l * 0.12f + i * 6f, w * 0.3f, l * 0.12f + i * 6f, 1.8f, colTrim, h + 3f);
        ink.Fill(Shapes.Round(0f, l * 0.4f, w * 0.64f, l * 0.08f, 2f), Palette.Glass, h);
        ink.Oval(-w * 0.34f, -l * 0.47f, 3f, 2f, new SKColor(255, 244, 190), h, false);
        ink.Oval(w * 0.34f, -l * 0.47f, 3f, 2f, new SKColor(255, 244, 190), h, false);
        ink.Box(0f, -l * 0.5f + 1f, w * 0.7f, 3f, 1f, colTrim, h * 0.4f);
    }

    private void PaintArmoured(Ink ink)
    {
        const float h = 11f;
        float l = fLen, w = fWid;
        // A wedge nose and sloped flanks, painted in two-tone camouflage.
        ink.Block(Shapes.Mirrored(w * 0.22f, -l * 0.5f, w * 0.5f, -l * 0.3f, w * 0.5f, l * 0.42f, w * 0.4f, l * 0.5f), colBody, h);
        // The camouflage patches reach at most 0.38 w sideways, inside the flanks at 0.5 w.
        ink.Detail(Shapes.Ellipse(-w * 0.18f, -l * 0.05f, w * 0.2f, l * 0.12f), colTrim, h);
        ink.Detail(Shapes.Ellipse(w * 0.2f, l * 0.26f, w * 0.18f, l * 0.1f), colTrim, h);
        ink.Detail(Shapes.Ellipse(w * 0.22f, -l * 0.3f, w * 0.12f, l * 0.07f), colTrim, h);
        ink.Fill(Shapes.Poly(-w * 0.3f, -l * 0.36f, w * 0.3f, -l * 0.36f, w * 0.26f, -l * 0.3f, -w * 0.26f, -l * 0.3f), Palette.Glass, h);
        ink.Box(-w * 0.2f, l * 0.36f, w * 0.22f, l * 0.1f, 2f, Palette.Shade(colBody, 0.8f), h);
        ink.Box(w * 0.2f, l * 0.36f, w * 0.22f, l * 0.1f, 2f, Palette.Shade(colBody, 0.8f), h);
        // Roof gun on a small ring.
        ink.Limb(0f, l * 0.02f, 0f, -l * 0.42f, 3.4f, Palette.Gunmetal, h + 6f);
        // Painted after the barrel to hide its root. Starting at 22.5 degrees turns a flat side of
        // the octagon, not a corner, toward the nose.
        ink.Block(Shapes.Polygon(0f, l * 0.06f, 8, w * 0.26f, 22.5f), Palette.Shade(colBody, 0.9f), 5f, h);
        ink.Oval(0f, l * 0.08f, w * 0.1f, w * 0.1f, Palette.Gunmetal, h + 5f);
    }

    private void PaintBuggy(Ink ink)
    {
        const float h = 6f;
        float l = fLen, w = fWid;
        // Narrow tub, engine at the back, driver under a roll cage.
        ink.Block(Shapes.Mirrored(w * 0.22f, -l * 0.5f, w * 0.4f, -l * 0.22f, w * 0.36f, l * 0.3f, w * 0.3f, l * 0.46f), colBody, h);
        // Two points and their mirror images make a four-cornered stripe, widening from 0.12 w at
        // the nose to 0.2 w at the back.
        ink.Detail(Shapes.Mirrored(w * 0.06f, -l * 0.5f, w * 0.1f, l * 0.4f), colTrim, h);
        ink.Block(Shapes.Round(0f, l * 0.36f, w * 0.5f, l * 0.18f, 3f), Palette.Gunmetal, 3f, h);
        for (int i = -1; i <= 1; i++) ink.Stroke(-w * 0.18f, l * 0.36f + i * 3.5f, w * 0.18f, l * 0.36f + i * 3.5f, 1.4f, Palette.Metal, h + 3f);
        ink.Oval(0f, -l * 0.02f, w * 0.2f, w * 0.2f, colTrim, h + 2f);
        ink.Oval(0f, -l * 0.06f, w * 0.14f, w * 0.09f, Palette.Glass, h + 3f, false);
        var cage = new SKColor(60, 62, 70);
        // The four bars come after the driver and higher up, so they cross over him.
        ink.Limb(-w * 0.32f, -l * 0.16f, w * 0.32f, -l * 0.16f, 2.4f, cage, h + 8f);
        ink.Limb(-w * 0.32f, l * 0.16f, w * 0.32f, l * 0.16f, 2.4f, cage, h + 8f);
        ink.Limb(-w * 0.32f, -l * 0.16f, -w * 0.32f, l * 0.16f, 2.4f, cage, h + 8f);
        ink.Limb(w * 0.32f, -l * 0.16f, w * 0.32f, l * 0.16f, 2.4f, cage, h + 8f);
        if (extra == Extras.Gun)
        {
            // The mount sits just above the cage bars at h + 8, and the barrel starts inside its
            // circle so no gap shows.
            ink.Oval(0f, l * 0.22f, w * 0.13f, w * 0.13f, Palette.Light(colTrim, 0.2f), h + 9f);
            ink.Limb(0f, l * 0.16f, 0f, -l * 0.34f, 3f, Palette.Gunmetal, h + 11f);
        }
        else if (extra == Extras.Rockets)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                ink.Block(Shapes.Round(s * w * 0.5f, l * 0.0f, w * 0.2f, l * 0.34f, 2f), Palette.Gunmetal, 4f, h);
                for (int k = 0; k < 3; k++)
                    ink.Oval(s * w * 0.5f, -l * 0.12f + k * l * 0.09f, 2f, 2f, new SKColor(230, 70, 50), h + 4f, false);
            }
            ink.Block(Shapes.Round(0f, l * 0.5f, w * 0.9f, 5f, 1.5f), colTrim, 3f, h + 4f);
        }
        ink.Oval(-w * 0.26f, -l * 0.46f, 2.4f, 2f, new SKColor(255, 244, 190), h, false);
        ink.Oval(w * 0.26f, -l * 0.46f, 2.4f, 2f, new SKColor(255, 244, 190), h, false);
    }
}
