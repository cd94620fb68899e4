using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Engine.Assets;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Gives fully transparent pixels the colour of an opaque neighbour. Bilinear filtering blends in
/// the colour of invisible pixels, and black ones would draw a dark fringe round every sprite.
/// Two passes; in each, an empty pixel (all four bytes zero) takes the colour, not the alpha, of
/// its first non-empty neighbour left, right, up or down, as that neighbour was before the pass.
/// </summary>
public static class EdgeBleed
{
    private const int Passes = 2;

    // Rows per work item: small enough to spread four pages over every core, large enough that
    // the two saved rows at each band's rims cost nothing.
    private const int BandRows = 64;

    private const uint Rgb = 0x00FF_FFFFu;

    /// <summary>Bleeds every page not bled yet, all bands of all pages side by side on every core.</summary>
    public static void Pages(IReadOnlyList<AtlasPage> pages)
    {
        var todo = pages.Where(p => !p.EdgesBled && p.Rgba.Length > 0).ToArray();
        if (todo.Length == 0) return;
        var bands = new List<Band>();
        foreach (var page in todo)
            for (int y = 0; y < page.Height; y += BandRows)
                bands.Add(new Band(page, y, Math.Min(page.Height, y + BandRows)));
        for (int pass = 0; pass < Passes; pass++)
        {
            // The rows just outside each band as they are before the pass, since the neighbouring
            // band may change them while this one still reads them.
            foreach (var band in bands) band.SaveRims();
            Parallel.ForEach(bands, band => band.Pass());
        }
        foreach (var page in todo) page.EdgesBled = true;
    }

    /// <summary>Bleeds one whole picture in place, on the calling thread.</summary>
    public static void InPlace(byte[] rgba, int width, int height)
    {
        var band = new Band(rgba, width, height, 0, height);
        for (int pass = 0; pass < Passes; pass++)
        {
            band.SaveRims();
            band.Pass();
        }
    }

    /// <summary>Rows [top, bottom) of one picture, with its own copies of the rows above and below.</summary>
    private sealed class Band
    {
        private readonly byte[] rgba;
        private readonly int width, height, top, bottom;
        private readonly uint[] above, below, here, none;

        public Band(AtlasPage page, int top, int bottom) : this(page.Rgba, page.Width, page.Height, top, bottom) { }

        public Band(byte[] rgba, int width, int height, int top, int bottom)
        {
            this.rgba = rgba;
            this.width = width;
            this.height = height;
            this.top = top;
            this.bottom = bottom;
            above = new uint[width];
            below = new uint[width];
            here = new uint[width];
            none = new uint[width];
        }

        private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, width * height * 4));

        public void SaveRims()
        {
            var px = Pixels;
            if (top > 0) px.Slice((top - 1) * width, width).CopyTo(above);
            if (bottom < height) px.Slice(bottom * width, width).CopyTo(below);
        }

        // Runs once per start-up over 16 MB a page: compiled fully optimised straight away
        // rather than starting as unoptimised code.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Pass()
        {
            var px = Pixels;
            // The old copies of this row and the one above; the band's rim row starts as the one above.
            uint[] up = above, now = here;
            int lanes = Vector<uint>.Count;
            for (int y = top; y < bottom; y++)
            {
                var row = px.Slice(y * width, width);
                row.CopyTo(now);
                // Below: the next row is not written yet this pass, except at the band's rim. Off
                // the picture both neighbours read as empty.
                ReadOnlySpan<uint> upRow = y > 0 ? up : none;
                ReadOnlySpan<uint> downRow = y + 1 >= height ? none : y + 1 < bottom ? px.Slice((y + 1) * width, width) : below;
                int x = 0;
                while (x < width)
                {
                    int end = Math.Min(width, x + lanes);
                    if (x > 0 && x + lanes < width)
                    {
                        var self = new Vector<uint>(now.AsSpan(x));
                        // All coloured: they keep their colour.
                        if (!Vector.EqualsAny(self, Vector<uint>.Zero))
                        {
                            x = end;
                            continue;
                        }
                        // Empty pixels with empty neighbours stay empty: most of a page is either
                        // picture or well away from one.
                        var near = new Vector<uint>(now.AsSpan(x - 1)) | new Vector<uint>(now.AsSpan(x + 1)) |
                                   new Vector<uint>(upRow[x..]) | new Vector<uint>(downRow[x..]);
                        if (near == Vector<uint>.Zero)
                        {
                            x = end;
                            continue;
                        }
                    }
                    for (; x < end; x++)
                    {
                        if (now[x] != 0) continue;
                        uint from = x > 0 ? now[x - 1] : 0u;
                        if (from == 0 && x < width - 1) from = now[x + 1];
                        if (from == 0) from = upRow[x];
                        if (from == 0) from = downRow[x];
                        row[x] = from & Rgb;
                    }
                }
                // This row's old copy is the next one's row above; the other buffer is free again.
                (up, now) = (now, up);
            }
        }
    }
}
