using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>A tracked tank seen from above: treads with running links, a hull and a raised turret.</summary>
public sealed class TankPainter : UnitPainter
{
    public enum Turrets { Round = 0, Hex = 1, Box = 2, Wedge = 3, Dome = 4 }

    public float fLen = 70f, fWid = 50f, fTread = 12f;
    public SKColor colHull, colTurret, colAccent, colTread = new(52, 54, 58);
    public Turrets turret = Turrets.Round;
    public float fTurretR = 15f, fTurretY = 4f;
    public int iBarrels = 1;
    public float fBarrelLen = 32f, fBarrelW = 5f;

    /// <summary>Space between barrel centres, in barrel widths.</summary>
    public float fBarrelGap = 1.25f;

    /// <summary>Barrel colour; unset, a lighter turret colour. Dark tanks set a steel one to show the gun.</summary>
    public SKColor colBarrel = SKColor.Empty;
    public float fOriginY = 0.55f;
    public bool bMuzzleBrake, bSkirts, bSpikes;

    /// <summary>A little low in the picture: the raised turret and gun need the room above.</summary>
    public override float OriginY => fOriginY;

    public override void Paint(Ink ink, Dirs dir, int iFrame)
    {
        ink.fAngle = Angle(dir);
        const float hTread = 5f, hHull = 8f, hTurret = 6f;
        float tx = fWid * 0.5f - fTread * 0.5f;

        // Treads, with links that run backward as the tank rolls forward.
        for (int s = -1; s <= 1; s += 2)
        {
            ink.Block(Shapes.Round(s * tx, 0f, fTread, fLen, 4f), colTread, hTread);
            float step = 6f, off = step * Phase(iFrame);
            for (float y = -fLen * 0.5f + 3f + off; y < fLen * 0.5f - 2f; y += step)
                ink.Stroke(s * tx - fTread * 0.38f, y, s * tx + fTread * 0.38f, y, 1.6f, Palette.Shade(colTread, 0.55f), hTread);
        }

        // Hull between the treads; skirts cover them on the heavy ones.
        float hullW = bSkirts ? fWid + 2f : fWid - fTread * 1.2f;
        float hullL = bSkirts ? fLen * 0.86f : fLen * 0.94f;
        ink.Block(Shapes.Chamfer(0f, 0f, hullW, hullL, 7f, 4f), colHull, hHull, bSkirts ? 2f : 0f);
        float top = hHull + (bSkirts ? 2f : 0f);
        var deck = Palette.Shade(colHull, 0.78f);
        for (int i = 0; i < 3; i++)
            ink.Stroke(-hullW * 0.25f, hullL * 0.3f + i * 3.2f, hullW * 0.25f, hullL * 0.3f + i * 3.2f, 1.4f, deck, top);
        ink.Oval(-hullW * 0.32f, -hullL * 0.45f, 2.4f, 2.4f, new SKColor(255, 236, 170), top, false);
        ink.Oval(hullW * 0.32f, -hullL * 0.45f, 2.4f, 2.4f, new SKColor(255, 236, 170), top, false);
        if (bSkirts)
        {
            ink.Stroke(-hullW * 0.5f + 4f, -hullL * 0.3f, -hullW * 0.5f + 4f, hullL * 0.35f, 2f, colAccent, top);
            ink.Stroke(hullW * 0.5f - 4f, -hullL * 0.3f, hullW * 0.5f - 4f, hullL * 0.35f, 2f, colAccent, top);
        }

        // Barrels first where they leave the turret, then the turret over their roots.
        float bl = top + hTurret;
        float gap = iBarrels > 1 ? fBarrelW * fBarrelGap : 0f;
        bool bSteel = colBarrel != SKColor.Empty;
        var barrel = bSteel ? colBarrel : Palette.Light(colTurret, 0.2f);
        float tip = fTurretY - fTurretR - fBarrelLen;
        for (int b = 0; b < iBarrels; b++)
        {
            float bx = (b - (iBarrels - 1) * 0.5f) * gap;
            ink.Limb(bx, fTurretY, bx, tip, fBarrelW, barrel, bl);
            if (bSteel)
            {
                // A lit edge and a coloured band keep a steel gun readable over a dark hull.
                ink.Stroke(bx - fBarrelW * 0.22f, fTurretY - fTurretR, bx - fBarrelW * 0.22f, tip + 2f, fBarrelW * 0.28f, Palette.Light(barrel, 0.55f), bl);
                ink.Stroke(bx, tip + 6f, bx, tip + 8.5f, fBarrelW * 0.95f, colAccent, bl);
            }
            if (bMuzzleBrake)
                ink.Box(bx, tip, fBarrelW * 1.9f, 5f, 1.5f, bSteel ? Palette.Shade(barrel, 0.8f) : Palette.Gunmetal, bl);
        }
        ink.Block(TurretPath(), colTurret, hTurret, top);
        ink.Oval(fTurretR * 0.3f, fTurretY + fTurretR * 0.25f, fTurretR * 0.28f, fTurretR * 0.28f, Palette.Shade(colTurret, 0.7f), bl);
        ink.Stroke(-fTurretR * 0.55f, fTurretY, -fTurretR * 0.55f, fTurretY + fTurretR * 0.5f, 2f, colAccent, bl);
        ink.Stroke(-fTurretR * 0.35f, fTurretY, -fTurretR * 0.35f, fTurretY + fTurretR * 0.5f, 2f, colAccent, bl);
        if (bSpikes)
            for (int s = -1; s <= 1; s += 2)
                ink.Limb(s * fTurretR * 0.75f, fTurretY + fTurretR * 0.6f, s * fTurretR * 1.05f, fTurretY + fTurretR * 1.15f, 1.6f, Palette.Metal, bl);
    }

    private SKPath TurretPath()
    {
        float r = fTurretR, y = fTurretY;
        return turret switch
        {
            Turrets.Hex => Shapes.Polygon(0f, y, 6, r * 1.08f, 0f),
            Turrets.Box => Shapes.Chamfer(0f, y, r * 1.9f, r * 1.9f, 3f, 2f),
            Turrets.Wedge => Shapes.Mirrored(r * 0.55f, y - r * 1.1f, r * 1.05f, y - r * 0.2f, r * 1.05f, y + r * 0.9f, r * 0.6f, y + r * 1.2f),
            Turrets.Dome => Shapes.Ellipse(0f, y, r * 1.05f, r * 1.2f),
            _ => Shapes.Ellipse(0f, y, r, r),
        };
    }
}
