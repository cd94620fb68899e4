/*
 * Draws the flame thrower's head pointing up (negative y): fuel tanks first, then the nozzle over
 * them, then a band across the joint. TurretArt places the muzzle points from MuzzleReach and
 * MuzzleLift, and Paint ends the nozzle at that same reach, so changing the reach moves picture
 * and shots together.
 */
using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>The flame thrower: orange fuel tanks behind a wide nozzle with a pilot flame; one tank more at every level.</summary>
public sealed class FlameHead : HeadPainter
{
    private static readonly SKColor Tank = new(232, 110, 44);

    public override float MuzzleLift(int iLevel) => 7f;

    public override float MuzzleReach(int iLevel) => 24f + 1.5f * iLevel;

    public override void Paint(Ink ink, int l)
    {
        var tank = Palette.Light(Tank, 0.05f * l);
        int tanks = 1 + l;
        float tw = 11f;
        for (int i = 0; i < tanks; i++)
        {
            // Centres the row on x = 0 at a pitch of 12.5: level 2 puts its three tanks at -12.5,
            // 0 and 12.5.
            float x = (i - (tanks - 1) * 0.5f) * (tw + 1.5f);
            ink.Block(Shapes.Round(x, 8f, tw, 22f, 5.5f), tank, 6f);
            ink.Stroke(x - tw * 0.5f + 1f, 6f, x + tw * 0.5f - 1f, 6f, 2f, new SKColor(70, 30, 16), 6f);
            ink.Oval(x - 2.5f, 1f, 1.6f, 3.5f, Palette.Light(tank, 0.5f), 6f, false);
        }
        float reach = MuzzleReach(l);
        ink.Limb(0f, -2f, 0f, -(reach - 6f), 7f + l, Steel(l), 7f);
        ink.Fill(Shapes.Mirrored(3.5f + l, -(reach - 8f), 7f + 1.2f * l, -reach, 0f, -reach), Palette.Shade(Steel(l), 0.8f), 7f);
        ink.Oval(0f, -reach - 1.5f, 3.2f + l * 0.4f, 2.4f, new SKColor(255, 190, 60), 7f, false);
        ink.Oval(0f, -reach - 1.5f, 1.5f, 1.2f, new SKColor(255, 248, 200), 7f, false);
        ink.Box(0f, -4f, 16f + 2f * l, 6f, 2f, Palette.Shade(tank, 0.55f), 6f);
    }
}
