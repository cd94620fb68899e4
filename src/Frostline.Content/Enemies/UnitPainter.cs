namespace Frostline.Content.Enemies;

/// <summary>
/// Draws one enemy type in design units (100 across the sprite unless the painter widens its span). Painters are immutable: the atlas
/// paints on many threads at once, so everything a picture needs comes in through its arguments.
/// </summary>
public abstract class UnitPainter
{
    public enum Dirs { Bottom = 0, Left = 1, Right = 2, Top = 3 }

    public enum Kinds { Ground = 0, Hover = 1, Walker = 2, Air = 3 }

    /// <summary>Square sprite side in pixels.</summary>
    public int iSize = 100;
    public int iFrames = 2;
    public Kinds kind = Kinds.Ground;

    /// <summary>Design units across the sprite: above 100 the unit keeps its size in a roomier picture.</summary>
    public float fSpan = 100f;

    /// <summary>Where the design origin sits, as a fraction of the sprite from its top.</summary>
    public virtual float OriginY => 0.5f;

    /// <summary>Pixels per design unit.</summary>
    public float Scale => iSize / fSpan;

    public abstract void Paint(Ink ink, Dirs dir, int iFrame);

    /// <summary>The body left lying after death; only walkers have one.</summary>
    public virtual void PaintDeath(Ink ink, Dirs dir) { }

    /// <summary>Turn for a painter drawn nose-up: the screen direction it moves in.</summary>
    public static float Angle(Dirs dir) => dir switch
    {
        Dirs.Right => 90f,
        Dirs.Bottom => 180f,
        Dirs.Left => 270f,
        _ => 0f,
    };

    /// <summary>How far into its cycle a frame is, 0..1.</summary>
    public float Phase(int iFrame) => (float)iFrame / iFrames;
}
