using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>The machine gun: a round olive mount with twin barrels on top; armour plates, then muzzle brakes and an ammo drum, as it grows.</summary>
public sealed class GunHead : HeadPainter
{
    private static readonly SKColor Olive = new(128, 142, 70);

    public override float MuzzleLift(int iLevel) => 9f;

    public override float MuzzleReach(int iLevel) => BodyR(iLevel) * 0.4f + BarrelLen(iLevel);

    private static float BodyR(int l) => 12f + 1.5f * l;

    private static float BarrelLen(int l) => 17f + 2.5f * l;

    public override void Paint(Ink ink, int l)
    {
        float r = BodyR(l), len = BarrelLen(l), tip = -(r * 0.4f + len);
        var body = Palette.Light(Olive, 0.06f * l);
        var barrel = Steel(l);
        float gap = 4.8f + 0.4f * l, w = 4.6f + 0.7f * l;
        if (l >= 2) ink.Block(Shapes.Ellipse(0f, r * 0.95f, 8f, 6f), Palette.Shade(body, 0.8f), 5f);
        if (l >= 1)
            for (int s = -1; s <= 1; s += 2)
                ink.Block(Shapes.Chamfer(s * (r * 0.9f), 1f, 6f, r * 1.4f, 2f, 2f), Palette.Shade(body, 0.85f), 5f);
        ink.Block(Shapes.Ellipse(0f, 0f, r, r), body, 6f);
        ink.Oval(0f, 3f, r * 0.45f, r * 0.45f, Palette.Shade(body, 0.65f), 6f);
        // The barrels ride on top of the mount, so they show whichever way it faces.
        for (int s = -1; s <= 1; s += 2)
        {
            ink.Limb(s * gap, r * 0.2f, s * gap, tip, w, barrel, 9f);
            ink.Stroke(s * gap - w * 0.25f, 0f, s * gap - w * 0.25f, tip + 2f, w * 0.3f, Palette.Light(barrel, 0.5f), 9f);
            if (l >= 2) ink.Box(s * gap, tip + 2.5f, w * 1.6f, 4.5f, 1.2f, Dark, 9f);
        }
        ink.Box(0f, r * 0.15f, 2f * gap + w, 5f, 1.5f, Palette.Shade(body, 0.75f), 9f);
        if (l >= 2)
            for (int s = -1; s <= 1; s += 2) ink.Oval(s * r * 0.6f, r * 0.5f, 1.6f, 1.6f, Gold, 6f, false);
    }
}
