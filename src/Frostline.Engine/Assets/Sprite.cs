using System.Numerics;

namespace Frostline.Engine.Assets;

/// <summary>
/// A rectangle of an atlas page. The pivot is a fraction of the size from the bottom-left corner;
/// on the board a sprite is <see cref="PixelsPerUnit"/> pixels per world unit (128: one cell).
/// Borders mark the edges kept unstretched when a UI image draws it sliced.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels of a sprite per world unit unless it says otherwise: 128 pixels make one board cell.</summary>
    public const float DefaultPixelsPerUnit = 128f;

    public required string Name { get; init; }
    public required AtlasPage Page { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;
    public int BorderLeft { get; init; }
    public int BorderRight { get; init; }
    public int BorderTop { get; init; }
    public int BorderBottom { get; init; }

    /// <summary>Size in world units when drawn on the board at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public bool IsSliced => BorderLeft + BorderRight + BorderTop + BorderBottom > 0;

    public override string ToString() => Name;
}
