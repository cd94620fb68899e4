using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// The rocket launcher: a launch rail with rockets lying ready, red warheads forward; two rockets,
/// then three on a wider rail, then two pods side by side a quarter of a cell either side, which
/// the top level fires in turn.
/// </summary>
public sealed class RocketHead : HeadPainter
{
    /// <summary>How far either pod of the top level sits from the middle, in design units: a quarter cell on screen.</summary>
    public const float fPodOffset = 25f / TurretArt.HeadScale;

    private static readonly SKColor Khaki = new(104, 118, 78);

    public override float MuzzleLift(int iLevel) => 8f;

    public override float MuzzleReach(int iLevel) => 20f + iLevel;

    public override void Paint(Ink ink, int l)
    {
        var body = Palette.Light(Khaki, 0.06f * l);
        if (l >= 2)
        {
            ink.Block(Shapes.Round(0f, 6f, 2f * fPodOffset, 7f, 3f), Steel(l), 4f);
            for (int s = -1; s <= 1; s += 2) Pod(ink, s * fPodOffset, 2, 14f, body, l);
            ink.Block(Shapes.Ellipse(0f, 6f, 8f, 8f), Palette.Shade(body, 0.85f), 6f);
            ink.Oval(0f, 6f, 2.6f, 2.6f, Gold, 6f);
            return;
        }
        Pod(ink, 0f, 2 + l, 18f + 5f * l, body, l);
    }

    /// <summary>A rail at x carrying rockets that point up (forward), their noses reaching the muzzle line.</summary>
    private void Pod(Ink ink, float x, int rockets, float w, SKColor body, int l)
    {
        float front = -MuzzleReach(l), back = 14f;
        ink.Block(Shapes.Chamfer(x, (front + back) * 0.5f + 3f, w, back - front - 4f, 2f, 3f), body, 6f);
        float step = w / rockets;
        for (int i = 0; i < rockets; i++)
        {
            float rx = x - w * 0.5f + step * (i + 0.5f);
            ink.Limb(rx, back - 4f, rx, front + 5f, 4.6f, new SKColor(226, 230, 236), 8f);
            ink.Fill(Shapes.Poly(rx - 2.3f, front + 5f, rx + 2.3f, front + 5f, rx, front), new SKColor(214, 52, 40), 8f);
            ink.Stroke(rx - 1.3f, back - 6f, rx - 1.3f, front + 6f, 1f, new SKColor(255, 255, 255), 8f);
        }
        ink.Stroke(x - w * 0.5f + 1f, back - 2f, x + w * 0.5f - 1f, back - 2f, 2f, new SKColor(242, 194, 48), 6f);
    }
}
