using System.Collections.Concurrent;
using System.Numerics;
using Frostline.Engine.Assets;
using SkiaSharp;

namespace Frostline.Content.Atlas;

/// <summary>
/// Collects sprite requests, packs them onto 2048-pixel pages with shelf packing, paints them in
/// parallel into their places and hands pages and sprites to the asset library.
/// </summary>
public sealed class AtlasBuilder
{
    public const int PageSize = 2048;
    private const int Pad = 2;
    private readonly List<Request> requests = new();
    private readonly List<(string Name, Vector2 Point)> points = new();

    public int Count => requests.Count;

    /// <summary>
    /// Asks for a sprite. The pivot is a fraction from the bottom-left (centre by default); pixels per
    /// unit 128 makes a 128-pixel sprite one board cell wide; borders make a UI image nine-slice.
    /// </summary>
    /// <remarks>With <paramref name="trim"/> the empty margins are cut off after painting and the pivot
    /// moved with them, so the picture lands where it would have; only for sprites whose size nobody reads.</remarks>
    public void Add(string name, int width, int height, SpritePaint paint, Vector2? pivot = null,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, int border = 0, bool trim = false)
    {
        if (width <= 0 || height <= 0 || width > PageSize - 2 * Pad || height > PageSize - 2 * Pad)
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite {name} is {width}x{height}");
        requests.Add(new Request(name, width, height, paint, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, trim));
    }

    /// <summary>Hands a measured point (a muzzle, a pivot) to the game with the sprites, in world units.</summary>
    public void AddPoint(string name, Vector2 point) => points.Add((name, point));

    /// <summary>
    /// Paints and packs everything asked for so far into the library. laidOut runs as soon as every
    /// page, sprite and point is in the library, before the pages are painted: what only looks
    /// sprites up can go ahead then; the pixels are finished when Build returns.
    /// </summary>
    public void Build(AssetLibrary library, Action? laidOut = null)
    {
        // Only the trimmed sprites are painted apart, since their size is known only afterwards; the
        // rest are painted straight into their place on the page once it is laid out, so no second
        // copy of the art is ever held.
        var pixels = new byte[requests.Count][];
        var painted = requests.ToArray();
        // Each worker paints into one scratch of its own and keeps only the cut: a new buffer per
        // picture was 13 MB of garbage (the 366 turret facings) at the loading peak.
        int scratch = painted.Where(r => r.Trim).Select(r => r.Width * r.Height * 4).DefaultIfEmpty(0).Max();
        Parallel.ForEach(Partitioner.Create(ByCost(painted, trimmed: true), loadBalance: true), () => new byte[scratch], (i, _, bytes) =>
        {
            Paint(painted[i], bytes, 0, painted[i].Width * 4);
            (pixels[i], painted[i]) = Trimmed(bytes, painted[i]);
            return bytes;
        }, _ => { });
        requests.Clear();
        requests.AddRange(painted);

        // Tallest first packs shelves tightly; the sort is stable on name so runs are repeatable.
        var order = Enumerable.Range(0, requests.Count)
            .OrderByDescending(i => requests[i].Height).ThenBy(i => requests[i].Name, StringComparer.Ordinal).ToArray();
        // Place first, then make each page only as tall as what lies on it: the last page is
        // rarely full, and every row of it costs memory twice (here and as a texture).
        var heights = new List<int>();
        var placed = new (int Page, int X, int Y)[requests.Count];
        int page = -1, x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var r = requests[i];
            int w = r.Width + 2 * Pad, h = r.Height + 2 * Pad;
            if (page < 0 || x + w > PageSize) { x = 0; y += shelf; shelf = 0; }
            if (page < 0 || y + h > PageSize)
            {
                heights.Add(0);
                page = heights.Count - 1;
                x = 0; y = 0; shelf = 0;
            }
            placed[i] = (page, x + Pad, y + Pad);
            heights[page] = Math.Max(heights[page], y + h);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var pages = new List<byte[]>(heights.Count);
        foreach (int h in heights) pages.Add(new byte[PageSize * h * 4]);

        int baseId = library.Pages.Count;
        var atlasPages = new AtlasPage[pages.Count];
        for (int p = 0; p < pages.Count; p++)
        {
            atlasPages[p] = new AtlasPage(baseId + p, PageSize, heights[p], pages[p]);
            library.AddPage(atlasPages[p]);
        }
        for (int i = 0; i < requests.Count; i++)
        {
            var r = requests[i];
            library.AddSprite(new Sprite
            {
                Name = r.Name,
                Page = atlasPages[placed[i].Page],
                X = placed[i].X,
                Y = placed[i].Y,
                Width = r.Width,
                Height = r.Height,
                Pivot = r.Pivot,
                PixelsPerUnit = r.PixelsPerUnit,
                BorderLeft = r.Border,
                BorderRight = r.Border,
                BorderTop = r.Border,
                BorderBottom = r.Border,
            });
        }
        foreach (var (name, point) in points) library.AddPoint(name, point);
        points.Clear();
        laidOut?.Invoke();

        Parallel.ForEach(Partitioner.Create(ByCost(painted, trimmed: false).Concat(ByCost(painted, trimmed: true)).ToArray(), loadBalance: true), i =>
        {
            var (pg, px, py) = placed[i];
            var r = requests[i];
            if (r.Trim)
                for (int yy = 0; yy < r.Height; yy++)
                    Buffer.BlockCopy(pixels[i], yy * r.Width * 4, pages[pg], ((py + yy) * PageSize + px) * 4, r.Width * 4);
            else Paint(r, pages[pg], (py * PageSize + px) * 4, PageSize * 4);
            PadEdges(r, pages[pg], px, py);
        });
        requests.Clear();
    }

    /// <summary>Biggest pictures first, handed out one at a time, so no thread is left with a large one at the end.</summary>
    private static int[] ByCost(Request[] all, bool trimmed) => Enumerable.Range(0, all.Length)
        .Where(i => all[i].Trim == trimmed).OrderByDescending(i => all[i].Width * all[i].Height).ToArray();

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
    /// Repeats the edge pixels into the padding: filtered drawing at the rim then samples the
    /// sprite's own colour, so tiled ground shows no hairline seams when scaled.
    /// </summary>
    private static void PadEdges(Request r, byte[] page, int px, int py)
    {
        int row = r.Width * 4;
        for (int k = 1; k <= Pad; k++)
        {
            Buffer.BlockCopy(page, (py * PageSize + px) * 4, page, ((py - k) * PageSize + px) * 4, row);
            Buffer.BlockCopy(page, ((py + r.Height - 1) * PageSize + px) * 4, page, ((py + r.Height - 1 + k) * PageSize + px) * 4, row);
        }
        for (int yy = -Pad; yy < r.Height + Pad; yy++)
        {
            int line = (py + yy) * PageSize;
            for (int k = 1; k <= Pad; k++)
            {
                Buffer.BlockCopy(page, (line + px) * 4, page, (line + px - k) * 4, 4);
                Buffer.BlockCopy(page, (line + px + r.Width - 1) * 4, page, (line + px + r.Width - 1 + k) * 4, 4);
            }
        }
    }

    /// <summary>
    /// A copy of the painted pixels (rows r.Width apart) cut to what is not transparent, with the
    /// pivot kept on the same spot of the picture.
    /// </summary>
    private static (byte[], Request) Trimmed(byte[] px, Request r)
    {
        int x0 = r.Width, y0 = r.Height, x1 = -1, y1 = -1;
        for (int yy = 0; yy < r.Height; yy++)
            for (int xx = 0; xx < r.Width; xx++)
            {
                if (px[(yy * r.Width + xx) * 4 + 3] == 0) continue;
                if (xx < x0) x0 = xx;
                if (xx > x1) x1 = xx;
                if (yy < y0) y0 = yy;
                if (yy > y1) y1 = yy;
            }
        if (x1 < 0) { x0 = y0 = 0; x1 = y1 = 0; }
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        if (w == r.Width && h == r.Height) return (px.AsSpan(0, w * h * 4).ToArray(), r);
        var cut = new byte[w * h * 4];
        for (int yy = 0; yy < h; yy++) Buffer.BlockCopy(px, ((y0 + yy) * r.Width + x0) * 4, cut, yy * w * 4, w * 4);
        // The pivot counts from the bottom-left; the pixels from the top-left.
        float pivotX = (r.Pivot.X * r.Width - x0) / w;
        float pivotY = 1f - ((1f - r.Pivot.Y) * r.Height - y0) / h;
        return (cut, r with { Width = w, Height = h, Pivot = new Vector2(pivotX, pivotY) });
    }

    private sealed record Request(string Name, int Width, int Height, SpritePaint Paint, Vector2 Pivot, float PixelsPerUnit, int Border, bool Trim);
}
