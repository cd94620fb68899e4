using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// The tesla coil: a copper-wound mast carrying a charged ball that never turns; bolts leave from
/// the ball's rim. Level 1 adds corona rings, level 2 a larger ball on a crown of prongs.
/// </summary>
public sealed class TeslaTower : HeadPainter
{
    private static readonly SKColor Copper = new(206, 128, 62);
    private static readonly SKColor Charge = new(150, 226, 255);

    public override bool Turns => false;

    public override float OriginY => 0.64f;

    public override float MuzzleLift(int iLevel) => MastHeight(iLevel) + 0.2f * BallR(iLevel);

    public override float MuzzleReach(int iLevel) => BallR(iLevel);

    private static float MastHeight(int l) => 22f + 4f * l;

    private static float BallR(int l) => 7f + 1.5f * l;

    public override void Paint(Ink ink, int l)
    {
        float mast = MastHeight(l), r = BallR(l);
        ink.Block(Shapes.Polygon(0f, 0f, 8, 13f + l, 22.5f), Palette.Shade(Copper, 0.7f), 5f);
        ink.Block(Shapes.Ellipse(0f, 0f, 5f, 3.6f), Copper, mast - 5f, 5f);
        // Windings along the mast, drawn as bands up the view.
        int turns = 4 + 2 * l;
        for (int i = 0; i < turns; i++)
            ink.Box(0f, 0f, 12f, 2.4f, 1.2f, Palette.Light(Copper, 0.25f), 6f + (mast - 8f) * i / turns, false);
        if (l >= 1)
            for (int i = 0; i < l; i++)
                ink.Ring(0f, 0f, 9f + 3f * i, 1.8f, new SKColor(214, 222, 232), mast - 6f - 6f * i);
        if (l >= 2)
            for (int i = 0; i < 4; i++)
            {
                float a = (45f + 90f * i) * MathF.PI / 180f;
                ink.Limb(0f, 0f, MathF.Cos(a) * (r + 4f), MathF.Sin(a) * (r + 3f) * 0.7f, 2.2f, new SKColor(200, 206, 216), mast - 2f);
            }
        ink.Oval(0f, 0f, r, r, new SKColor(70, 150, 220), mast + r * 0.2f);
        ink.Oval(-r * 0.15f, -r * 0.15f, r * 0.72f, r * 0.72f, Charge, mast + r * 0.2f, false);
        ink.Oval(-r * 0.35f, -r * 0.35f, r * 0.28f, r * 0.28f, new SKColor(245, 252, 255), mast + r * 0.2f, false);
    }
}
