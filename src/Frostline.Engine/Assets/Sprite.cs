using System.Numerics;

namespace Frostline.Engine.Assets;

/// <summary>
/// A picture on an atlas page. Its frame (Width × Height) is the size it was asked for; the pivot
/// is a fraction of the frame from the bottom-left corner; on the board a sprite is
/// <see cref="PixelsPerUnit"/> pixels per world unit (128: one cell). The page may hold only the
/// cut: the part of the frame that is not empty, at X, Y, whose place inside the frame is
/// CutLeft, CutTop (from the top-left). Borders mark the edges kept unstretched when a UI image
/// draws it sliced.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels of a sprite per world unit unless it says otherwise: 128 pixels make one board cell.</summary>
    public const float DefaultPixelsPerUnit = 128f;

    private AtlasPage page = null!;
    private int x, y, cutLeft, cutTop;
    private int? cutWidth, cutHeight;

    public required string Name { get; init; }
    public required AtlasPage Page { get => page; init => page = value; }

    /// <summary>Where the cut's top-left pixel lies on the page.</summary>
    public int X { get => x; init => x = value; }
    public int Y { get => y; init => y = value; }
    public int Width { get; init; }
    public int Height { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;
    public int BorderLeft { get; init; }
    public int BorderRight { get; init; }
    public int BorderTop { get; init; }
    public int BorderBottom { get; init; }

    /// <summary>The cut inside the frame, pixels from its left and top; the whole frame unless set.</summary>
    public int CutLeft { get => cutLeft; init => cutLeft = value; }
    public int CutTop { get => cutTop; init => cutTop = value; }
    public int CutWidth { get => cutWidth ?? Width; init => cutWidth = value; }
    public int CutHeight { get => cutHeight ?? Height; init => cutHeight = value; }

    /// <summary>Size in world units when drawn on the board at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public bool IsSliced => BorderLeft + BorderRight + BorderTop + BorderBottom > 0;

    /// <summary>
    /// Puts a sprite that was looked up before its pixels were painted onto its page, with the cut it
    /// turned out to have. The atlas does this once, before any page is drawn.
    /// </summary>
    public void Place(AtlasPage onPage, int pageX, int pageY, int left, int top, int width, int height)
    {
        page = onPage;
        x = pageX;
        y = pageY;
        cutLeft = left;
        cutTop = top;
        cutWidth = width;
        cutHeight = height;
    }

    public override string ToString() => Name;
}
