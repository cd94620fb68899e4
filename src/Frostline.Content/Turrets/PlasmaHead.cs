using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>The plasma cannon: a violet hexagon with one thick barrel ending in a glowing focus ring; coils and then capacitors as it grows.</summary>
public sealed class PlasmaHead : HeadPainter
{
    private static readonly SKColor Violet = new(128, 82, 200);
    private static readonly SKColor Glow = new(255, 150, 250);

    public override float MuzzleLift(int iLevel) => 8f;

    public override float MuzzleReach(int iLevel) => BodyR(iLevel) + BarrelLen(iLevel);

    private static float BodyR(int l) => 12f + 1.2f * l;

    private static float BarrelLen(int l) => 10f + l;

    public override void Paint(Ink ink, int l)
    {
        float r = BodyR(l), len = BarrelLen(l), w = 8f + 1f * l;
        var body = Palette.Light(Violet, 0.07f * l);
        if (l >= 2)
            for (int s = -1; s <= 1; s += 2)
            {
                ink.Block(Shapes.Round(s * (r + 2f), 4f, 7f, 16f, 3f), Steel(l), 5f);
                ink.Oval(s * (r + 2f), 0f, 2f, 2f, Glow, 5f, false);
            }
        ink.Block(Shapes.Polygon(0f, 2f, 6, r, 0f), body, 6f);
        ink.Oval(0f, 3f, r * 0.42f, r * 0.42f, Glow, 6f);
        ink.Oval(-1f, 2f, r * 0.2f, r * 0.2f, new SKColor(255, 236, 252), 6f, false);
        // The barrel rides on top of the body, so it shows whichever way the head faces.
        ink.Limb(0f, -r * 0.35f, 0f, -(r + len), w, Palette.Shade(body, 0.75f), 8f);
        int coils = 1 + l;
        for (int i = 0; i < coils; i++)
        {
            float y = -r - 3f - i * (len - 6f) / Math.Max(1, coils);
            ink.Box(0f, y, w + 4f, 2.6f, 1f, new SKColor(226, 168, 255), 8f);
        }
        // A charged focus at the muzzle, the plasma's mark from any side.
        ink.Oval(0f, -(r + len), w * 0.5f, w * 0.5f, new SKColor(236, 120, 250), 8f);
        ink.Oval(0f, -(r + len), w * 0.25f, w * 0.25f, new SKColor(255, 236, 255), 8f, false);
    }
}
