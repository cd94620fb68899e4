using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// Draws one turret type's head (the part above the base) in design units, one pixel each, nose
/// up: the pen turns it to each facing. Painters are immutable, so the atlas may paint on many
/// threads; the muzzle numbers they give are the ones the picture was drawn with.
/// </summary>
public abstract class HeadPainter
{
    /// <summary>Whether the head turns (24 facings) or keeps one picture per level.</summary>
    public virtual bool Turns => true;

    /// <summary>Square sprite side in pixels; a board cell is 100.</summary>
    public virtual int Size => Turns ? 96 : 100;

    /// <summary>Where the head's turning point sits, as a fraction of the sprite from its top.</summary>
    public virtual float OriginY => 0.5f;

    public abstract void Paint(Ink ink, int iLevel);

    /// <summary>How high the muzzles sit above the turning point, in design units (the view lifts them up the screen).</summary>
    public abstract float MuzzleLift(int iLevel);

    /// <summary>How far from the turning point a shot leaves, along the facing.</summary>
    public abstract float MuzzleReach(int iLevel);

    /// <summary>Metal a little lighter at every level, so a stronger turret also shines more.</summary>
    protected static SKColor Steel(int iLevel) => Palette.Light(new SKColor(74, 80, 92), 0.1f * iLevel);

    protected static readonly SKColor Gold = new(240, 196, 72);
    protected static readonly SKColor Dark = new(34, 38, 48);
}
