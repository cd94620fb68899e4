using System.Collections.Concurrent;
using System.Numerics;
using Frostline.Engine.Assets;
using SkiaSharp;

namespace Frostline.Content.Atlas;

/// <summary>
/// Collects sprite requests, paints them in parallel, packs them onto 2048-pixel pages and hands
/// pages and sprites to the asset library. An unsliced sprite keeps its frame (the size asked for)
/// but only its cut, what is not empty, goes on the page: empty margins cost texture memory.
/// </summary>
public sealed class AtlasBuilder
{
    public const int PageSize = 2048;
    private const int Pad = 2;

    // Where a sprite's page is not known yet: nothing is drawn from it.
    private static readonly AtlasPage Unplaced = new(-1, 0, 0, Array.Empty<byte>());

    private readonly List<Request> requests = new();
    private readonly List<(string Name, Vector2 Point)> points = new();

    public int Count => requests.Count;

    /// <summary>
    /// Asks for a sprite. The pivot is a fraction from the bottom-left (centre by default); pixels per
    /// unit 128 makes a 128-pixel sprite one board cell wide; borders make a UI image nine-slice.
    /// </summary>
    /// <remarks>A sprite <paramref name="whole"/> (and every sliced one) is painted straight into its
    /// place and never cut: for pictures that fill their frame, which cutting would only copy. The
    /// others keep a ring of empty pixels round their cut, so they draw as their whole frame would;
    /// with <paramref name="trim"/> the cut is tight and its rim drawn as a hard edge (the padding
    /// repeats it), as the turret art always has been.</remarks>
    public void Add(string name, int width, int height, SpritePaint paint, Vector2? pivot = null,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, int border = 0, bool trim = false, bool whole = false)
    {
        if (width <= 0 || height <= 0 || width > PageSize - 2 * Pad || height > PageSize - 2 * Pad)
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite {name} is {width}x{height}");
        bool cut = border == 0 && !whole;
        requests.Add(new Request(name, width, height, paint, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, cut, trim ? 0 : 1));
    }

    /// <summary>Hands a measured point (a muzzle, a pivot) to the game with the sprites, in world units.</summary>
    public void AddPoint(string name, Vector2 point) => points.Add((name, point));

    /// <summary>
    /// Paints and packs everything asked for so far into the library. laidOut runs as soon as every
    /// sprite (with its frame and pivot) and point is in the library, before any painting: what
    /// only looks sprites up can go ahead then; pages, places and pixels are there when Build
    /// returns.
    /// </summary>
    public void Build(AssetLibrary library, Action? laidOut = null)
    {
        var all = requests.ToArray();
        requests.Clear();
        var sprites = new Sprite[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var r = all[i];
            sprites[i] = new Sprite
            {
                Name = r.Name,
                Page = Unplaced,
                Width = r.Width,
                Height = r.Height,
                Pivot = r.Pivot,
                PixelsPerUnit = r.PixelsPerUnit,
                BorderLeft = r.Border,
                BorderRight = r.Border,
                BorderTop = r.Border,
                BorderBottom = r.Border,
            };
            library.AddSprite(sprites[i]);
        }
        foreach (var (name, point) in points) library.AddPoint(name, point);
        points.Clear();
        laidOut?.Invoke();

        var layout = new AtlasLayout(all.Length, PageSize, Pad);
        // The whole pictures go on first; the rest as they are cut.
        var whole = ByCost(all, cut: false);
        foreach (int i in whole) layout.Put(i, 0, 0, all[i].Width, all[i].Height);
        var cutter = new CutQueue(all, ByCost(all, cut: true), layout);
        // Handed out strictly one at a time, in the order they are placed: a worker given growing
        // chunks took a run of costly pictures at the end.
        var work = cutter.Order.Concat(whole).ToArray();
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), () => (byte[]?)null, (i, _, scratch) =>
        {
            var r = all[i];
            if (!r.Cut)
            {
                var (page, x, y) = layout.At(i);
                Paint(r, page, (y * PageSize + x) * 4, PageSize * 4);
                layout.PadEdges(page, x, y, r.Width, r.Height);
                return scratch;
            }
            var px = cutter.Scratch(scratch, i);
            Paint(r, px, 0, r.Width * 4);
            return cutter.Done(i, px);
        }, _ => { });

        var pages = layout.Pages(library);
        for (int i = 0; i < all.Length; i++)
        {
            var (p, x, y, left, top, w, h) = layout.Placed[i];
            sprites[i].Place(pages[p], x, y, left, top, w, h);
        }
    }

    /// <summary>Biggest pictures first, handed out one at a time, so no thread is left with a large one at the end.</summary>
    private static int[] ByCost(Request[] all, bool cut) => Enumerable.Range(0, all.Length)
        .Where(i => all[i].Cut == cut).OrderByDescending(i => all[i].Width * all[i].Height).ToArray();

    /// <summary>Paints the sprite into the buffer at the byte offset, rows rowBytes apart, in straight alpha.</summary>
    private static unsafe void Paint(Request r, byte[] dst, int offset, int rowBytes)
    {
        var info = new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = dst)
        {
            using var bmp = new SKBitmap();
            bmp.InstallPixels(info, (IntPtr)(p + offset), rowBytes);
            using var canvas = new SKCanvas(bmp);
            canvas.Clear(SKColors.Transparent);
            r.Paint(canvas, r.Width, r.Height);
        }
        // The renderer blends straight alpha, so undo Skia's premultiplication.
        for (int y = 0; y < r.Height; y++)
        {
            int end = offset + y * rowBytes + r.Width * 4;
            for (int k = offset + y * rowBytes; k < end; k += 4)
            {
                int a = dst[k + 3];
                if (a == 0 || a == 255) continue;
                dst[k] = (byte)Math.Min(255, dst[k] * 255 / a);
                dst[k + 1] = (byte)Math.Min(255, dst[k + 1] * 255 / a);
                dst[k + 2] = (byte)Math.Min(255, dst[k + 2] * 255 / a);
            }
        }
    }

    /// <summary>
    /// The smallest box round what is not transparent in the painted pixels (rows width apart),
    /// widened by ring empty pixels where the frame has them; 1 × 1 for an empty picture.
    /// </summary>
    internal static Box Bounds(byte[] px, int width, int height, int ring)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int yy = 0; yy < height; yy++)
            for (int xx = 0; xx < width; xx++)
            {
                if (px[(yy * width + xx) * 4 + 3] == 0) continue;
                if (xx < x0) x0 = xx;
                if (xx > x1) x1 = xx;
                if (yy < y0) y0 = yy;
                if (yy > y1) y1 = yy;
            }
        if (x1 < 0) return new Box(0, 0, 1, 1);
        x0 = Math.Max(0, x0 - ring);
        y0 = Math.Max(0, y0 - ring);
        x1 = Math.Min(width - 1, x1 + ring);
        y1 = Math.Min(height - 1, y1 + ring);
        return new Box(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    internal sealed record Request(string Name, int Width, int Height, SpritePaint Paint, Vector2 Pivot, float PixelsPerUnit, int Border, bool Cut, int Ring);

    internal readonly record struct Box(int Left, int Top, int Width, int Height);
}
