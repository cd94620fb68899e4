/*
 * Draws a two-legged figure in code, from proportions of its height. Paint turns the frame number
 * into two values, swing and bob, sets up the pen and passes them to Front or Side; PaintDeath
 * reuses Front as a sprawled back view turned by the pen. Both views call HumanoidGear for head,
 * weapon and shield at the moment that gives the right overlap, so the order of the drawing calls
 * is part of the picture. The fields describe the look and are not changed while painting; colours
 * must be set first, as an unset SKColor has alpha 0.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>
/// A walking figure in the slight 3/4 view: front and back views for moving down and up, a side
/// view for left and right (mirrored), legs and arms swinging against each other over the frames.
/// The origin is at the feet.
/// </summary>
public sealed class HumanoidPainter : UnitPainter
{
    public enum Heads { Goblin = 0, Knight = 1, Minotaur = 2 }

    public enum Weapons { Club = 0, Sword = 1, Axe = 2 }

    public Heads head = Heads.Goblin;
    public Weapons weapon = Weapons.Club;
    public SKColor colSkin, colTorso, colArms, colLegs, colBoots, colTrim;
    /// <summary>
    /// fHeight scales the whole figure, fBulk just the widths of torso and limbs, fHeadScale just
    /// the head.
    /// </summary>
    public float fHeight = 66f, fBulk = 1f, fHeadScale = 1f;
    public bool bShield, bCape, bTabard;

    public HumanoidPainter() { kind = Kinds.Walker; iFrames = 4; }

    /// <summary>Low in the picture: a foot steps only a little below the origin, the figure needs the height.</summary>
    public override float OriginY => 0.84f;

    /// <summary>
    /// 7.9 units with the default sizes. The head centre sits 0.8 R above the shoulders, so the
    /// skull overlaps the torso and there is no neck to draw.
    /// </summary>
    public float HeadR => 0.12f * fHeight * fHeadScale;

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        // With four frames swing runs 1, 0, -1, 0 and the body rises in frames 1 and 3, by 2.3
        // units at height 66.
        float t = 2f * MathF.PI * iFrame / iFrames;
        float swing = MathF.Cos(t);
        // The body rises a little as the legs pass each other.
        float bob = -MathF.Abs(MathF.Sin(t)) * 0.035f * fHeight;
        ink.bMirror = dir == Dirs.Left;
        // At default size a hand has a radius of 3.8 units, below the pen's default limit of 4,
        // and would be missing from the shadow.
        ink.fShadowDetail = 0f;
        if (dir == Dirs.Left || dir == Dirs.Right) Side(ink, swing, bob);
        else Front(ink, dir == Dirs.Top, swing, bob, 0f, false);
    }

    /// <summary>Fallen on its face toward where it was heading, arms flung out.</summary>
    public override void PaintDeath(Ink ink, Dirs dir)
    {
        ink.fAngle = Angle(dir);
        ink.fShadowDetail = 0f;
        // Moving the feet 0.42 H down puts the origin near the middle of the body, so the fallen
        // figure turns about its waist and not its feet.
        Front(ink, true, 0f, 0f, fHeight * 0.42f, true);
    }

    /// <summary>
    /// oy is the ground line and swing runs from -1 to 1. The conditions on the three Weapon calls
    /// exclude one another, so a picture gets exactly one weapon: under the body from behind or
    /// when fallen, over it from the front.
    /// </summary>
    private void Front(Ink ink, bool bBack, float swing, float bob, float oy, bool bSprawl)
    {
        float H = fHeight, legL = 0.34f * H, torsoH = 0.31f * H;
        float hipY = oy - legL + bob, shY = hipY - torsoH;
        float wS = 0.36f * H * fBulk, wH = 0.27f * H * fBulk;
        float legW = 0.13f * H * fBulk, armW = 0.1f * H * fBulk;
        float R = HeadR, headY = shY - R * 0.8f;
        // The weapon hand is the figure's right: screen left from the front, screen right from behind.
        float sw = bBack ? 1f : -1f;

        if (bCape && !bBack)
            ink.Fill(Shapes.Mirrored(wS * 0.42f, shY, wS * 0.62f, hipY + legL * 0.55f), Palette.Shade(colTrim, 0.7f));
        // Must match the hand position worked out in the arm loop below, or the weapon drifts out
        // of the fist.
        float hwx = sw * (wS * 0.55f + 0.01f * H), hwy = shY + 0.29f * H - sw * swing * 0.06f * H;
        if (bBack && !bSprawl) HumanoidGear.Weapon(ink, this, hwx, hwy, sw * 0.25f, -0.97f);
        if (bSprawl) HumanoidGear.Weapon(ink, this, sw * 0.36f * H, hipY + 0.05f * H, -sw * 0.15f, -0.99f);

        for (int i = 0; i < 2; i++)
        {
            float sx = i == 0 ? -1f : 1f;
            // Opposite signs for the two legs: at swing 1 and height 66 one foot is 5 units lower
            // and the other 5 higher.
            float fw = bSprawl ? 0f : swing * sx;
            float hx = sx * wH * 0.3f, fx = sx * (wH * 0.34f + (bSprawl ? 0.07f * H : 0f));
            // The leading foot comes down nearer the viewer, the trailing one lifts and looks smaller.
            float fy = oy + fw * 0.075f * H;
            float lw = legW * (1f - 0.1f * MathF.Max(0f, -fw));
            ink.Limb(hx, hipY + lw * 0.3f, fx, fy - lw * 0.35f, lw, colLegs);
            ink.Oval(fx, fy - lw * 0.15f, lw * 0.62f, lw * 0.42f, colBoots);
        }

        ink.Fill(Shapes.Mirrored(wS * 0.5f, shY, wS * 0.53f, shY + torsoH * 0.35f, wH * 0.52f, hipY + 0.03f * H), colTorso);
        if (bTabard)
            ink.Detail(Shapes.Mirrored(wS * 0.2f, shY + 0.02f * H, wH * 0.24f, hipY + 0.06f * H), colTrim);
        if (head == Heads.Minotaur && !bBack)
            ink.Detail(Shapes.Ellipse(0f, shY + torsoH * 0.35f, wS * 0.3f, torsoH * 0.28f), Palette.Light(colSkin, 0.18f));
        ink.Box(0f, hipY - 0.01f * H, wH * 1.02f, 0.055f * H, 1f, colBoots);
        ink.Box(0f, hipY - 0.01f * H, 0.05f * H, 0.05f * H, 0.5f, new SKColor(220, 190, 90), 0f, false);
        // Seen from behind the cape covers torso and belt, so it waits until they are drawn; from
        // the front it had to come first.
        if (bCape && bBack)
            ink.Fill(Shapes.Mirrored(wS * 0.4f, shY, wS * 0.58f, hipY + legL * (bSprawl ? 0.4f : 0.55f)), colTrim);

        for (int i = 0; i < 2; i++)
        {
            float sx = i == 0 ? -1f : 1f;
            // The minus sign makes an arm swing against the leg on its own side.
            float fw = -swing * sx;
            float ax = sx * wS * 0.46f, ay = shY + armW * 0.5f;
            float hx = bSprawl ? sx * (wS * 0.45f + 0.26f * H) : sx * (wS * 0.55f + 0.01f * H);
            float hy = bSprawl ? shY - 0.08f * H : shY + 0.29f * H + fw * 0.06f * H;
            ink.Limb(ax, ay, hx, hy, armW, colArms);
            ink.Oval(hx, hy, armW * 0.58f, armW * 0.58f, bShield ? Palette.Metal : colSkin);
            // The shield goes to the hand without the weapon. Comparing floats exactly is fine
            // here, as both are set to 1 or -1.
            if (bShield && sx == -sw && !bSprawl) HumanoidGear.Shield(ink, this, hx, hy - 0.05f * H, bBack);
        }

        HumanoidGear.HeadFront(ink, this, 0f, headY, R, bBack);
        if (!bBack && !bSprawl) HumanoidGear.Weapon(ink, this, hwx, hwy, sw * 0.25f, -0.97f);
    }

    private void Side(Ink ink, float swing, float bob)
    {
        float H = fHeight, legL = 0.34f * H, torsoH = 0.31f * H, armL = 0.28f * H;
        float hipY = -legL + bob, shY = hipY - torsoH;
        float wS = 0.36f * H * fBulk, legW = 0.13f * H * fBulk, armW = 0.1f * H * fBulk;
        float R = HeadR, headY = shY - R * 0.8f;
        // Radians: at full swing about 26 degrees for the legs and 32 for the arms.
        float aLeg = 0.45f * swing, aArm = 0.55f * swing;
        var far = 0.78f;

        if (bCape)
            ink.Fill(Shapes.Poly(-0.02f * H, shY, -0.1f * H, shY, -0.2f * H - swing * 0.02f * H, hipY + legL * 0.5f, -0.06f * H, hipY + legL * 0.4f),
                Palette.Shade(colTrim, 0.85f));
        // Far arm and far leg first, a shade darker, swinging the other way.
        float fax = 0.02f * H, fay = shY + armW * 0.5f;
        ink.Limb(fax, fay, fax + MathF.Sin(aArm) * armL, fay + MathF.Cos(aArm) * armL, armW, Palette.Shade(colArms, far));
        Leg(ink, -aLeg, hipY, legL, legW, far);
        Leg(ink, aLeg, hipY, legL, legW, 1f);

        ink.Fill(Shapes.Round(0.01f * H, (shY + hipY) * 0.5f + 0.02f * H, wS * 0.62f, torsoH + 0.06f * H, 0.06f * H), colTorso);
        if (bTabard)
            ink.Detail(Shapes.Round(0.05f * H, (shY + hipY) * 0.5f + 0.04f * H, wS * 0.22f, torsoH, 0.02f * H), colTrim);
        ink.Box(0.01f * H, hipY, wS * 0.64f, 0.055f * H, 1f, colBoots);
        if (bShield) HumanoidGear.ShieldSide(ink, this, wS * 0.4f, shY + 0.18f * H);
        HumanoidGear.HeadSide(ink, this, 0.02f * H, headY, R);

        float nax = 0.01f * H, nay = shY + armW * 0.5f;
        // Minus here and plus for the far arm: the near arm goes back while the near leg, at
        // +aLeg, goes forward. It is drawn after torso and head so it passes in front of them.
        float hx = nax - MathF.Sin(aArm) * armL, hy = nay + MathF.Cos(aArm) * armL;
        ink.Limb(nax, nay, hx, hy, armW, colArms);
        ink.Oval(hx, hy, armW * 0.58f, armW * 0.58f, bShield ? Palette.Metal : colSkin);
        HumanoidGear.Weapon(ink, this, hx, hy, 0.72f, -0.69f);
    }

    private void Leg(Ink ink, float a, float hipY, float legL, float legW, float fShade)
    {
        // The angle is measured from straight down, positive toward +x. At height 66 a full stride
        // lifts the foot 2.2 units, and bob lifts it 2.3 when the legs pass, so the feet stay
        // nearly level.
        float fx = MathF.Sin(a) * legL, fy = hipY + MathF.Cos(a) * legL;
        ink.Limb(0f, hipY + legW * 0.3f, fx, fy - legW * 0.3f, legW, Palette.Shade(colLegs, fShade));
        ink.Oval(fx + legW * 0.25f, fy - legW * 0.2f, legW * 0.7f, legW * 0.38f, Palette.Shade(colBoots, fShade));
    }
}
