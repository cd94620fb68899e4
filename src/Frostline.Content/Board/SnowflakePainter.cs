/*
 * Draws one snowflake into a square of width w, centred on (m, m), with variant choosing the look.
 * Variants 0 and 5 are soft dots and return early; the others get a haze and six arms, plus the
 * side branches or centre plate their number adds. Arm and branch lengths scale with w, so one
 * shape serves several sizes.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>Falling snow: soft flakes and a few six-armed crystals, with a faint blue edge so they show on snow.</summary>
public static class SnowflakePainter
{
    public static readonly int[] Sizes = { 16, 24, 32, 40, 48, 28 };

    public static void Flake(SKCanvas c, float w, int variant)
    {
        float m = w * 0.5f;
        if (variant == 0 || variant == 5)
        {
            SoftEllipse(c, m, m, m, m, Rgb(0x9DB8D8, 90));
            SoftEllipse(c, m, m, m * 0.75f, m * 0.75f, Rgb(0xFFFFFF, 255));
            return;
        }
        SoftEllipse(c, m, m, m, m, Rgb(0xFFFFFF, 70));
        float arm = m * 0.86f;
        // The floors keep lines visible on small flakes: at w = 16 the edge would be 1.44 wide and
        // becomes 2.2, while at 48 it is 4.32.
        using var edge = Stroke(Rgb(0x7E9CC0, 110), Math.Max(2.2f, w * 0.09f));
        using var white = Stroke(Rgb(0xFFFFFF), Math.Max(1.2f, w * 0.055f));
        // Every blue edge goes down before any white line; finishing arm by arm would lay blue
        // over white where the arms meet.
        for (int pass = 0; pass < 2; pass++)
        {
            var p = pass == 0 ? edge : white;
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f + MathF.PI / 2f;
                float ca = MathF.Cos(a), sa = MathF.Sin(a);
                c.DrawLine(m, m, m + ca * arm, m + sa * arm, p);
                if (variant >= 2)
                {
                    // Side branches two thirds out; the dendrite also gets a pair near the middle.
                    for (int k = variant == 3 ? 1 : 2; k <= 2; k++)
                    {
                        // With k = 2 the pair sits at 0.8 of the arm, with k = 1 at 0.55.
                        float d = arm * (0.3f + 0.25f * k), b = arm * (variant == 4 ? 0.22f : 0.3f);
                        float bx = m + ca * d, by = m + sa * d;
                        for (int s = -1; s <= 1; s += 2)
                        {
                            float ba = a + s * 0.8f;
                            c.DrawLine(bx, by, bx + MathF.Cos(ba) * b, by + MathF.Sin(ba) * b, p);
                        }
                    }
                }
            }
        }
        if (variant == 4)
        {
            using var plate = Star(m, m, m * 0.38f, m * 0.33f, 6, 0f);
            using var fill = Fill(Rgb(0xFFFFFF, 235));
            c.DrawPath(plate, fill);
            using var rim = Stroke(Rgb(0x7E9CC0, 140), 1.2f);
            c.DrawPath(plate, rim);
        }
    }
}
