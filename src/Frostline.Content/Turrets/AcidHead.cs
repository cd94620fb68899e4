using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>The acid sprayer: a glass tank of bubbling green acid and a long spray nozzle; a second tank at the top level.</summary>
public sealed class AcidHead : HeadPainter
{
    private static readonly SKColor Acid = new(140, 226, 50);
    private static readonly SKColor Glass = new(40, 70, 40);

    public override float MuzzleLift(int iLevel) => 7f;

    public override float MuzzleReach(int iLevel) => 23f + 2f * iLevel;

    public override void Paint(Ink ink, int l)
    {
        float reach = MuzzleReach(l);
        int tanks = l >= 2 ? 2 : 1;
        float r = l >= 1 ? 12.5f : 11f;
        for (int i = 0; i < tanks; i++)
        {
            float x = tanks == 1 ? 0f : (i == 0 ? -9.5f : 9.5f);
            float y = tanks == 1 ? 6f : 8f;
            float rr = tanks == 1 ? r : 10f;
            ink.Block(Shapes.Ellipse(x, y, rr, rr), Glass, 6f);
            ink.Oval(x, y + 1.5f, rr * 0.78f, rr * 0.62f, Palette.Light(Acid, 0.05f * l), 6f, false);
            ink.Oval(x - rr * 0.3f, y - rr * 0.1f, 1.8f, 1.8f, new SKColor(235, 255, 200), 6f, false);
            ink.Oval(x + rr * 0.25f, y + rr * 0.3f, 1.2f, 1.2f, new SKColor(235, 255, 200), 6f, false);
            ink.Ring(x, y, rr, 1.8f, Steel(l), 6f);
        }
        if (l >= 1) ink.Box(0f, -3f, 12f, 5f, 2f, Steel(l), 7f);
        // The nozzle rides over the tank, so it shows whichever way the head faces.
        ink.Limb(0f, 2f, 0f, -(reach - 3f), 5f + 0.5f * l, Steel(l), 7f);
        ink.Box(0f, -(reach - 2f), 9f + l, 4.5f, 1.5f, Dark, 7f);
        ink.Oval(0f, -reach, 2.2f, 2.2f, new SKColor(190, 255, 90), 7f, false);
    }
}
