/*
 * Draws the heads, weapons and shields that HumanoidPainter hangs on its figures. The methods keep
 * no state: they read the look and size from the painter passed in and draw straight onto its pen,
 * in the pen's current turn and mirroring. Heads scale with the radius R, weapons and shields with
 * fHeight. Overlap comes purely from call order, both inside a method and in the painter, which
 * decides whether an item lands before or behind the body. Smaller y is higher up.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Heads, weapons and shields of the walking figures, in front, back and side views.</summary>
public static class HumanoidGear
{
    private static readonly SKColor Wood = new(120, 78, 44);
    private static readonly SKColor Steel = new(196, 206, 218);
    private static readonly SKColor Ivory = new(236, 226, 196);
    private static readonly SKColor Eye = new(255, 214, 60);
    private static readonly SKColor Dark = new(30, 24, 26);

    /// <summary>
    /// (x, y) is the centre of the head and R its radius. One method serves front and back views
    /// because the outline is shared; bBack swaps the face for hair, crest or plume.
    /// </summary>
    public static void HeadFront(Ink ink, HumanoidPainter p, float x, float y, float R, bool bBack)
    {
        switch (p.head)
        {
            case HumanoidPainter.Heads.Knight:
                // From the front the plume goes down before the helmet, which hides its root: it
                // reaches 1.65 R above the centre and the helmet R, so 0.65 R shows. From behind
                // it is drawn last and hangs over the helmet.
                if (!bBack) ink.Oval(x, y - R * 1.05f, R * 0.34f, R * 0.6f, p.colTrim);
                ink.Fill(Shapes.Round(x, y, R * 1.8f, R * 2f, R * 0.75f), Steel);
                if (!bBack)
                {
                    ink.Box(x, y - R * 0.05f, R * 1.35f, R * 0.26f, R * 0.1f, Dark, 0f, false);
                    ink.Stroke(x, y + R * 0.25f, x, y + R * 0.75f, R * 0.14f, Palette.Shade(Steel, 0.6f));
                }
                else
                {
                    ink.Stroke(x, y - R * 0.9f, x, y + R * 0.8f, R * 0.2f, Palette.Shade(Steel, 0.75f));
                    ink.Oval(x, y - R * 0.6f, R * 0.34f, R * 0.95f, p.colTrim);
                }
                break;
            case HumanoidPainter.Heads.Minotaur:
                // Horns and ears come before the skull so that it covers their roots. The two horn
                // pieces share the point (1.45 R, -0.75 R), where their round ends form the bend;
                // move both together.
                for (int s = -1; s <= 1; s += 2)
                {
                    ink.Limb(x + s * R * 0.6f, y - R * 0.45f, x + s * R * 1.45f, y - R * 0.75f, R * 0.42f, Ivory);
                    ink.Limb(x + s * R * 1.45f, y - R * 0.75f, x + s * R * 1.65f, y - R * 1.45f, R * 0.28f, Ivory);
                    ink.Oval(x + s * R * 1.05f, y - R * 0.05f, R * 0.38f, R * 0.22f, p.colSkin);
                }
                ink.Oval(x, y, R * 0.95f, R * 1.02f, p.colSkin);
                if (!bBack)
                {
                    ink.Oval(x, y + R * 0.5f, R * 0.62f, R * 0.44f, Palette.Light(p.colSkin, 0.35f));
                    ink.Oval(x - R * 0.22f, y + R * 0.55f, R * 0.1f, R * 0.1f, Dark, 0f, false);
                    ink.Oval(x + R * 0.22f, y + R * 0.55f, R * 0.1f, R * 0.1f, Dark, 0f, false);
                    ink.Oval(x - R * 0.42f, y - R * 0.2f, R * 0.14f, R * 0.14f, new SKColor(255, 70, 40), 0f, false);
                    ink.Oval(x + R * 0.42f, y - R * 0.2f, R * 0.14f, R * 0.14f, new SKColor(255, 70, 40), 0f, false);
                    // Drawn after the muzzle, whose lower edge is at 0.94 R, so the ring hangs
                    // across that edge.
                    ink.Ring(x, y + R * 0.9f, R * 0.2f, R * 0.1f, new SKColor(230, 190, 70));
                }
                else ink.Stroke(x, y - R * 0.8f, x, y + R * 0.7f, R * 0.4f, Palette.Shade(p.colSkin, 0.7f));
                break;
            // Goblin, and also the fallback for a value without a case of its own. The ears go
            // first so the skull overlaps their inner ends.
            default:
                for (int s = -1; s <= 1; s += 2)
                    ink.Fill(Shapes.Poly(x + s * R * 0.65f, y - R * 0.35f, x + s * R * 2f, y - R * 0.8f, x + s * R * 0.75f, y + R * 0.35f), p.colSkin);
                ink.Oval(x, y, R, R * 0.92f, p.colSkin);
                if (!bBack)
                {
                    for (int s = -1; s <= 1; s += 2)
                    {
                        ink.Oval(x + s * R * 0.38f, y - R * 0.08f, R * 0.24f, R * 0.2f, Eye, 0f, false);
                        // The pupils sit at 0.36 R and the eyes at 0.38 R, so both look slightly
                        // inward. The pupil must follow its eye or it would be painted over.
                        ink.Oval(x + s * R * 0.36f, y - R * 0.06f, R * 0.09f, R * 0.12f, Dark, 0f, false);
                    }
                    ink.Stroke(x - R * 0.35f, y + R * 0.45f, x + R * 0.35f, y + R * 0.45f, R * 0.12f, Dark);
                    ink.Detail(Shapes.Poly(x + R * 0.12f, y + R * 0.45f, x + R * 0.28f, y + R * 0.45f, x + R * 0.2f, y + R * 0.68f), Ivory);
                }
                else ink.Oval(x, y - R * 0.2f, R * 0.7f, R * 0.55f, p.colTrim);
                break;
        }
    }

    /// <summary>The head seen from the right: the face looks toward +x.</summary>
    public static void HeadSide(Ink ink, HumanoidPainter p, float x, float y, float R)
    {
        // There is no facing parameter: for a figure walking left the pen mirrors this same
        // drawing.
        switch (p.head)
        {
            case HumanoidPainter.Heads.Knight:
                // The plume sweeps back to -1.4 R while the helmet, drawn over it, ends at -0.875
                // R, leaving the tail visible behind.
                ink.Fill(Shapes.Poly(x - R * 0.2f, y - R * 1.05f, x + R * 0.2f, y - R * 1.2f, x - R * 1.4f, y + R * 0.2f, x - R * 0.9f, y - R * 0.2f), p.colTrim);
                ink.Fill(Shapes.Round(x, y, R * 1.75f, R * 2f, R * 0.75f), Steel);
                ink.Box(x + R * 0.5f, y - R * 0.05f, R * 0.85f, R * 0.26f, R * 0.1f, Dark, 0f, false);
                break;
            case HumanoidPainter.Heads.Minotaur:
                // The far horn is darker and drawn before the skull, the near one after the face,
                // which gives the head its depth.
                ink.Limb(x - R * 0.1f, y - R * 0.55f, x - R * 0.5f, y - R * 1.2f, R * 0.34f, Palette.Shade(Ivory, 0.8f));
                ink.Oval(x, y, R * 0.92f, R * 1f, p.colSkin);
                ink.Oval(x + R * 0.85f, y + R * 0.32f, R * 0.6f, R * 0.45f, Palette.Light(p.colSkin, 0.35f));
                ink.Oval(x + R * 1.2f, y + R * 0.3f, R * 0.1f, R * 0.1f, Dark, 0f, false);
                ink.Oval(x + R * 0.4f, y - R * 0.25f, R * 0.15f, R * 0.15f, new SKColor(255, 70, 40), 0f, false);
                ink.Oval(x - R * 0.55f, y - R * 0.1f, R * 0.38f, R * 0.2f, p.colSkin);
                ink.Limb(x + R * 0.25f, y - R * 0.55f, x + R * 1.0f, y - R * 0.95f, R * 0.4f, Ivory);
                ink.Limb(x + R * 1.0f, y - R * 0.95f, x + R * 1.05f, y - R * 1.6f, R * 0.26f, Ivory);
                break;
            default:
                ink.Fill(Shapes.Poly(x - R * 0.3f, y - R * 0.25f, x - R * 2f, y - R * 0.75f, x - R * 0.45f, y + R * 0.35f), p.colSkin);
                ink.Oval(x, y, R, R * 0.92f, p.colSkin);
                // Unlike the ear, the nose is drawn after the skull, so its outline stays visible
                // where it overlaps the cheek.
                ink.Fill(Shapes.Poly(x + R * 0.85f, y - R * 0.1f, x + R * 1.5f, y + R * 0.2f, x + R * 0.8f, y + R * 0.38f), p.colSkin);
                ink.Oval(x + R * 0.45f, y - R * 0.15f, R * 0.22f, R * 0.2f, Eye, 0f, false);
                ink.Oval(x + R * 0.52f, y - R * 0.13f, R * 0.09f, R * 0.12f, Dark, 0f, false);
                ink.Stroke(x + R * 0.35f, y + R * 0.52f, x + R * 0.8f, y + R * 0.48f, R * 0.1f, Dark);
                break;
        }
    }

    /// <summary>The weapon in a hand at (hx, hy), pointing along (dx, dy).</summary>
    public static void Weapon(Ink ink, HumanoidPainter p, float hx, float hy, float dx, float dy)
    {
        // (dx, dy) should have a length close to 1, as it is not normalised here: reach is a share
        // of H times that length. At H = 66 a sword tip ends 0.38 * 66 = 25 units from the hand.
        float H = p.fHeight;
        switch (p.weapon)
        {
            case HumanoidPainter.Weapons.Sword:
            {
                // The direction turned a quarter: pointing up, (0, -1), gives (1, 0). Offsets
                // along it run across the weapon whichever way it points.
                float nx = -dy, ny = dx;
                ink.Limb(hx + dx * 0.05f * H, hy + dy * 0.05f * H, hx + dx * 0.38f * H, hy + dy * 0.38f * H, 0.05f * H, Steel);
                ink.Stroke(hx + dx * 0.08f * H, hy + dy * 0.08f * H, hx + dx * 0.34f * H, hy + dy * 0.34f * H, 0.012f * H, new SKColor(250, 252, 255));
                // The guard spans 0.08 H to either side and is drawn after the blade to cover its
                // root.
                ink.Limb(hx + dx * 0.04f * H - nx * 0.08f * H, hy + dy * 0.04f * H - ny * 0.08f * H,
                    hx + dx * 0.04f * H + nx * 0.08f * H, hy + dy * 0.04f * H + ny * 0.08f * H, 0.035f * H, new SKColor(220, 180, 70));
                ink.Oval(hx - dx * 0.04f * H, hy - dy * 0.04f * H, 0.03f * H, 0.03f * H, new SKColor(220, 180, 70));
                break;
            }
            case HumanoidPainter.Weapons.Axe:
            {
                float nx = -dy, ny = dx;
                ink.Limb(hx - dx * 0.1f * H, hy - dy * 0.1f * H, hx + dx * 0.4f * H, hy + dy * 0.4f * H, 0.045f * H, Wood);
                // Centre of the axe head. The shaft runs on to 0.4 H, so a stub of 0.08 H sticks
                // out beyond it.
                float cx = hx + dx * 0.32f * H, cy = hy + dy * 0.32f * H;
                for (int s = -1; s <= 1; s += 2)
                {
                    // The sign in u and v puts one blade on either side of the shaft. At H = 66 a
                    // blade starts 2 units out and 3.3 to either side along the shaft, then flares
                    // to 8.6 near the edge; the factor 0.9 pulls the corners in from 12.5 to 11.3,
                    // which rounds the cutting edge.
                    float u = 0.03f * H * s, v = 0.19f * H * s;
                    ink.Fill(Shapes.Poly(
                        cx + nx * u + dx * 0.05f * H, cy + ny * u + dy * 0.05f * H,
                        cx + nx * v * 0.9f + dx * 0.13f * H, cy + ny * v * 0.9f + dy * 0.13f * H,
                        cx + nx * v, cy + ny * v,
                        cx + nx * v * 0.9f - dx * 0.13f * H, cy + ny * v * 0.9f - dy * 0.13f * H,
                        cx + nx * u - dx * 0.05f * H, cy + ny * u - dy * 0.05f * H), new SKColor(170, 178, 190));
                }
                // The boss has radius 0.035 H and so closes the gap of 0.03 H that the blades
                // leave on either side of the centre.
                ink.Oval(cx, cy, 0.035f * H, 0.035f * H, Palette.Gunmetal);
                break;
            }
            // Club, and the fallback. The knob covers 0.18 H to 0.32 H along the direction, so it
            // overlaps the end of the handle at 0.2 H.
            default:
                ink.Limb(hx - dx * 0.03f * H, hy - dy * 0.03f * H, hx + dx * 0.2f * H, hy + dy * 0.2f * H, 0.05f * H, Wood);
                ink.Oval(hx + dx * 0.25f * H, hy + dy * 0.25f * H, 0.07f * H, 0.07f * H, Palette.Shade(Wood, 0.85f));
                // The shift of -0.02 H is added in x and y and not along the direction, so the
                // glint keeps to the knob's upper left before the pen turns or mirrors it.
                ink.Oval(hx + dx * 0.27f * H - 0.02f * H, hy + dy * 0.27f * H - 0.02f * H, 0.018f * H, 0.018f * H, Ivory, 0f, false);
                break;
        }
    }

    public static void Shield(Ink ink, HumanoidPainter p, float x, float y, bool bBack)
    {
        // Half sizes: at fHeight 66 they are 7.9 and 11.2. The kite runs from 0.8 h above (x, y)
        // to h below it, about 20 units tall.
        float w = 0.12f * p.fHeight, h = 0.17f * p.fHeight;
        var kite = Shapes.Poly(x - w, y - h * 0.8f, x + w, y - h * 0.8f, x + w * 0.9f, y + h * 0.1f, x, y + h, x - w * 0.9f, y + h * 0.1f);
        // Fill disposes the path, so kite may be handed over just once: either here or on the
        // painted side, and not used afterwards.
        if (bBack) { ink.Fill(kite, Wood); return; }
        ink.Fill(kite, p.colTrim);
        ink.Stroke(x, y - h * 0.7f, x, y + h * 0.75f, w * 0.3f, new SKColor(240, 214, 100));
        ink.Stroke(x - w * 0.75f, y - h * 0.3f, x + w * 0.75f, y - h * 0.3f, w * 0.3f, new SKColor(240, 214, 100));
    }

    public static void ShieldSide(Ink ink, HumanoidPainter p, float x, float y)
    {
        // The same 0.17 as in Shield keeps the shield equally tall when the figure turns; edge-on
        // it is only 0.35 h wide.
        float h = 0.17f * p.fHeight;
        ink.Fill(Shapes.Poly(x - h * 0.15f, y - h * 0.8f, x + h * 0.2f, y - h * 0.8f, x + h * 0.18f, y + h * 0.1f, x, y + h), p.colTrim);
    }
}
