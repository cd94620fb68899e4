using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// The ice cannon: a frost crystal on a pale mast that fires from its tip and never turns. A ring
/// of small crystals joins it at level 1, a glowing halo and a larger cluster at level 2.
/// </summary>
public sealed class SlowTower : HeadPainter
{
    private static readonly SKColor Ice = new(150, 220, 255);
    private static readonly SKColor IceDeep = new(40, 140, 214);

    public override bool Turns => false;

    public override float OriginY => 0.66f;

    public override float MuzzleLift(int iLevel) => CrystalLift(iLevel) + CrystalHeight(iLevel) * 0.55f;

    public override float MuzzleReach(int iLevel) => 4f;

    private static float CrystalLift(int l) => 12f + 2f * l;

    private static float CrystalHeight(int l) => 18f + 3f * l;

    public override void Paint(Ink ink, int l)
    {
        ink.Block(Shapes.Ellipse(0f, 0f, 15f + l, 11f + l), new SKColor(220, 234, 246), 5f);
        ink.Ring(0f, 0f, 9f + l, 2f, IceDeep, 5f);
        ink.Block(Shapes.Round(0f, 0f, 7f, 5f, 2f), new SKColor(196, 214, 232), CrystalLift(l) - 5f, 5f);
        if (l >= 1)
            for (int i = 0; i < 3 + l; i++)
            {
                float a = (i * 360f / (3 + l) + 30f) * MathF.PI / 180f;
                float x = MathF.Cos(a) * (12f + l), y = MathF.Sin(a) * (8f + l);
                Crystal(ink, x, y, 5f, 9f + l, 5f);
            }
        float lift = CrystalLift(l);
        if (l >= 2)
        {
            ink.Ring(0f, 0f, 14f, 2.2f, new SKColor(200, 244, 255), lift + 6f);
            Crystal(ink, -7f, 2f, 5f, 14f, lift - 2f);
            Crystal(ink, 7f, 2f, 5f, 14f, lift - 2f);
        }
        Crystal(ink, 0f, 0f, 8f + l, CrystalHeight(l), lift);
    }

    /// <summary>A standing crystal: a tall diamond raised on the view, lit on its left face.</summary>
    private static void Crystal(Ink ink, float x, float y, float w, float h, float lift)
    {
        ink.Fill(Shapes.Poly(x, y - h, x + w, y - h * 0.4f, x, y, x - w, y - h * 0.4f), Ice, lift);
        ink.Detail(Shapes.Poly(x, y - h, x, y, x - w, y - h * 0.4f), new SKColor(235, 250, 255), lift);
        ink.Stroke(x, y - h + 2f, x, y - 1f, 1f, IceDeep, lift);
    }
}
