using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// Every turret picture: per type and level a base drawn once and a head, in 24 facings (15°
/// steps counter-clockwise from pointing right) for the turning types and one picture for the
/// Slow and the Tesla; with the muzzle points measured on the same numbers. Shots and effects
/// come from <see cref="ShotArt"/>.
/// </summary>
public static class TurretArt
{
    public const int Facings = 24;
    public const float PixelsPerUnit = 100f;

    /// <summary>Turning heads: how far above the sprite's middle their turning point lies, so the raised parts sit centred.</summary>
    private const float HeadDrop = 12f;

    /// <summary>Pixels per design unit of a head: a little over one, so heads stand out on their platforms.</summary>
    public const float HeadScale = 1.2f;

    public static readonly string[] Names = { "Gun", "Slow", "Plasma", "Flame", "Acid", "Rocket", "Tesla" };

    private static readonly SKColor[] Accents =
    {
        new(150, 168, 70), new(110, 200, 250), new(170, 100, 240), new(250, 130, 50),
        new(140, 220, 50), new(220, 70, 50), new(90, 200, 255),
    };

    public static HeadPainter Painter(int type) => type switch
    {
        0 => new GunHead(),
        1 => new SlowTower(),
        2 => new PlasmaHead(),
        3 => new FlameHead(),
        4 => new AcidHead(),
        5 => new RocketHead(),
        _ => new TeslaTower(),
    };

    public static void Register(AtlasBuilder atlas)
    {
        for (int t = 0; t < Names.Length; t++)
        {
            var painter = Painter(t);
            var accent = Accents[t];
            for (int l = 0; l < 3; l++)
            {
                int level = l;
                string sLevel = "turret/" + Names[t] + "/" + l + "/";
                atlas.Add(sLevel + "base", BasePainter.Size, BasePainter.Size, (c, w, h) => BasePainter.Paint(c, w, h, accent, level), null, PixelsPerUnit, trim: true);
                int n = painter.Turns ? Facings : 1;
                for (int f = 0; f < n; f++)
                {
                    float deg = f * 360f / Facings;
                    // Cut to what each facing covers: a head turned sideways leaves much of its square empty.
                    atlas.Add(sLevel + f, painter.Size, painter.Size, Head(painter, level, deg), HeadPivot(painter), PixelsPerUnit, trim: true);
                }
                var centre = MuzzleCentre(painter, l);
                atlas.AddPoint(sLevel + "centre", centre);
                for (int i = 0; i < 7; i++)
                {
                    float a = i * 15f * MathF.PI / 180f;
                    atlas.AddPoint(sLevel + "muzzle/" + i, centre + painter.MuzzleReach(l) * HeadScale / PixelsPerUnit * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                }
            }
        }
        ShotArt.Register(atlas);
    }

    /// <summary>
    /// The turret of a type and level as the board shows it, head facing up, for the bar, the menus
    /// and the placing ghost: its platform's centre sits a little below the middle of a
    /// <paramref name="w"/>-sized square so barrels that reach up stay inside.
    /// </summary>
    public static void PaintIcon(SKCanvas c, float w, int type, int iLevel)
    {
        var painter = Painter(type);
        c.Save();
        c.Scale(w / IconSpan);
        c.Translate(IconSpan * 0.5f, IconSpan * 0.6f);
        // The platform fades its shadow over its whole canvas, so it is painted apart and laid in.
        int bs = BasePainter.Size;
        using (var plate = new SKBitmap(new SKImageInfo(bs, bs, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using (var pc = new SKCanvas(plate))
            {
                pc.Clear(SKColors.Transparent);
                BasePainter.Paint(pc, bs, bs, Accents[type], iLevel);
            }
            c.DrawBitmap(plate, -bs * 0.5f, -bs * 0.5f);
        }
        float hs = painter.Size;
        c.Translate(-hs * 0.5f, -GroundY(painter));
        Head(painter, iLevel, 90f)(c, hs, hs);
        c.Restore();
    }

    /// <summary>Design pixels across an icon: the platform (about 62 wide) with room for the head above it.</summary>
    private const float IconSpan = 90f;

    /// <summary>The muzzle circle's centre relative to the turret, in world units: raised by the platform and the muzzles' own height.</summary>
    public static Vector2 MuzzleCentre(HeadPainter painter, int iLevel) =>
        new(0f, (BasePainter.fTopLift + painter.MuzzleLift(iLevel) * HeadScale) / PixelsPerUnit);

    /// <summary>Where the turret's own point (on the ground, at the cell's centre) lies in the head's picture, in pixels from the top.</summary>
    public static float GroundY(HeadPainter painter) =>
        painter.Turns ? painter.Size * 0.5f + HeadDrop : painter.Size * painter.OriginY;

    public static Vector2 HeadPivot(HeadPainter painter) => new(0.5f, 1f - GroundY(painter) / painter.Size);

    /// <summary>The head turned to a facing over its own shadow, lit from the upper left.</summary>
    public static SpritePaint Head(HeadPainter painter, int iLevel, float fFacingDeg) => (c, w, h) =>
    {
        // The pen turns clockwise on the y-down canvas from a head drawn pointing up.
        float turn = painter.Turns ? 90f - fFacingDeg : 0f;
        float oy = GroundY(painter) - BasePainter.fTopLift;
        // PERF: painted once; the shadow is that picture again, dark and a little down and right,
        // rather than a second pass through the pen (the heads are most of the start-up painting).
        using var head = new SKBitmap(new SKImageInfo((int)w, (int)h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var hc = new SKCanvas(head))
        {
            hc.Clear(SKColors.Transparent);
            using var ink = new Ink(hc, w * 0.5f, oy, HeadScale, false) { fAngle = turn };
            painter.Paint(ink, iLevel);
            ink.Shade(w, h);
        }
        using (var dark = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 80), SKBlendMode.SrcIn) })
            c.DrawBitmap(head, 2f, 3f, dark);
        c.DrawBitmap(head, 0f, 0f);
    };
}
