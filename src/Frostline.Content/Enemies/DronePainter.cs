/*
 * Paints a drone from four crossed arms, four rotors and one of three bodies, all around a local
 * origin at the drone's centre. Paint sets the ink's angle from the direction first, so the
 * coordinates after it are written once for all directions; guns and glass lie at negative y, the
 * nose end. The frame number reaches only Rotor, so arms and body are the same in each frame.
 * EnemyArt asks for every direction and frame in turn.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>A quad-rotor drone hovering just above the path, seen from above.</summary>
public sealed class DronePainter : UnitPainter
{
    public enum Bodies { Pod = 0, Hex = 1, Gunship = 2 }

    /// <summary>How high the drone floats; its shadow stays on the ground.</summary>
    public const float fHoverLift = 9f;

    public Bodies body = Bodies.Pod;
    public SKColor colBody, colAccent;
    /// <summary>
    /// fArm is an offset along each axis, so neighbouring rotor centres are 2 * fArm apart: 52 by
    /// default against discs 30 wide. Keep fRotorR below fArm or the discs overlap.
    /// </summary>
    public float fArm = 26f, fRotorR = 15f, fBodyR = 14f;
    public bool bGuards;

    /// <summary>
    /// EnemyArt registers iFrames pictures per direction, and lying bodies only for the Walker
    /// kind, so a drone gets none.
    /// </summary>
    public DronePainter() { kind = Kinds.Hover; iFrames = 3; }

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        ink.fAngle = Angle(dir);
        float lift = fHoverLift;
        var arm = Palette.Shade(colBody, 0.6f);
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? -1f : 1f, sy = i < 2 ? -1f : 1f;
            ink.Limb(0f, 0f, sx * fArm, sy * fArm, 6f, arm, lift);
        }
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? -1f : 1f, sy = i < 2 ? -1f : 1f;
            Rotor(ink, sx * fArm, sy * fArm, lift + 2f, iFrame, i);
        }
        switch (body)
        {
            case Bodies.Hex:
                // The 5 given to Block returns as lift + 5 in the details on top of it; the
                // gunship uses 6 in both places. Change them together.
                ink.Block(Shapes.Polygon(0f, 0f, 6, fBodyR * 1.15f, 0f), colBody, 5f, lift);
                ink.Detail(Shapes.Polygon(0f, 0f, 6, fBodyR * 0.62f, 0f), colAccent, lift + 5f);
                ink.Oval(0f, 0f, fBodyR * 0.3f, fBodyR * 0.3f, new SKColor(255, 250, 220), lift + 5f);
                break;
            case Bodies.Gunship:
                ink.Block(Shapes.Chamfer(0f, 2f, fBodyR * 1.7f, fBodyR * 2.4f, 6f, 4f), colBody, 6f, lift);
                ink.Limb(-4f, -fBodyR * 0.8f, -4f, -fBodyR * 2.2f, 3f, Palette.Gunmetal, lift + 4f);
                ink.Limb(4f, -fBodyR * 0.8f, 4f, -fBodyR * 2.2f, 3f, Palette.Gunmetal, lift + 4f);
                ink.Detail(Shapes.Chamfer(0f, 4f, fBodyR * 0.9f, fBodyR * 1.2f, 3f, 2f), colAccent, lift + 6f);
                ink.Oval(0f, -fBodyR * 0.6f, 3.2f, 3.2f, new SKColor(255, 80, 60), lift + 6f);
                break;
            default:
                ink.Block(Shapes.Ellipse(0f, 0f, fBodyR, fBodyR * 1.2f), colBody, 5f, lift);
                ink.Detail(Shapes.Ellipse(0f, 3f, fBodyR * 0.5f, fBodyR * 0.55f), colAccent, lift + 5f);
                ink.Oval(0f, -fBodyR * 0.78f, 3.6f, 3.6f, Palette.Glass, lift + 5f);
                ink.Oval(-1f, -fBodyR * 0.84f, 1.3f, 1.3f, Palette.GlassLit, lift + 5f, false);
                break;
        }
    }

    private void Rotor(Ink ink, float x, float y, float lift, int iFrame, int iRotor)
    {
        // Neighbouring rotors spin opposite ways, as on a real quad.
        float turn = (iRotor == 0 || iRotor == 3 ? 1f : -1f) * 180f / iFrames * iFrame + iRotor * 30f;
        // A blade looks the same after half a turn, so the frames divide 180 degrees, not 360, and
        // the loop closes without a jump. With three frames, rotor 0 stands at 0, 60 and 120
        // degrees, and rotor 1 at 30, -30 and -90.
        float a = turn * MathF.PI / 180f;
        float dx = MathF.Cos(a) * fRotorR, dy = MathF.Sin(a) * fRotorR;
        ink.Oval(x, y, fRotorR, fRotorR, Palette.Blur, lift, false);
        if (bGuards) ink.Ring(x, y, fRotorR + 1.5f, 2.6f, colAccent, lift);
        ink.Limb(x - dx, y - dy, x + dx, y + dy, 3f, new SKColor(40, 44, 52), lift);
        ink.Oval(x, y, 3.4f, 3.4f, colAccent, lift + 1f);
    }
}
