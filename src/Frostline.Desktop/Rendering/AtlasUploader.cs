using Frostline.Engine.Assets;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Uploads each atlas page once as a bilinear texture, kept in the page's native handle.</summary>
public sealed class AtlasUploader
{
    private readonly List<Texture2D> uploaded = new();
    private int pagesSeen;

    /// <summary>Uploads pages added since the last call; cheap when there are none.</summary>
    public void UploadNew(AssetLibrary library)
    {
        var pages = library.Pages;
        if (pagesSeen >= pages.Count) return;
        // Pages bleed side by side on all cores; only the upload itself needs the window's thread.
        var bled = new byte[]?[pages.Count - pagesSeen];
        int first = pagesSeen;
        Parallel.For(0, bled.Length, i =>
        {
            var pg = pages[first + i];
            if (pg.NativeHandle != null || pg.Rgba.Length == 0) return;
            // In place: the painted pixels are released after the upload anyway.
            BleedInPlace(pg.Rgba, pg.Width, pg.Height);
            bled[i] = pg.Rgba;
        });
        for (; pagesSeen < pages.Count; pagesSeen++)
        {
            var page = pages[pagesSeen];
            int k = pagesSeen - first;
            if (page.NativeHandle != null || bled[k] == null) continue;
            Upload(page, bled[k]!);
            // The GPU holds the picture now; the painted copy would only take memory, and goes at
            // once rather than at some later collection, before the next page's texture is made.
            page.ReleasePixels();
            bled[k] = null;
            NativeHeap.CompactAll();
        }
    }

    private unsafe void Upload(AtlasPage page, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            uploaded.Add(tex);
            page.NativeHandle = tex;
        }
    }

    public void UnloadAll()
    {
        foreach (var t in uploaded) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of an opaque neighbour. Bilinear filtering blends
    /// in the colour of invisible pixels, and black ones would draw a dark fringe round every sprite.
    /// </summary>
    public static byte[] BleedEdges(byte[] rgba, int width, int height)
    {
        var copy = (byte[])rgba.Clone();
        BleedInPlace(copy, width, height);
        return copy;
    }

    /// <summary>
    /// <see cref="BleedEdges"/> into the array itself. Each pass reads the pixels as they were before
    /// it; a pixel looks only one row up and down, so keeping the old copy of the row above and of the
    /// current row is enough, instead of a copy of the whole page (16 MB each, at the loading peak).
    /// </summary>
    public static void BleedInPlace(byte[] px, int width, int height)
    {
        int row = width * 4;
        var above = new byte[row];
        var here = new byte[row];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int y = 0; y < height; y++)
            {
                (above, here) = (here, above);
                Buffer.BlockCopy(px, y * row, here, 0, row);
                for (int x = 0; x < width; x++)
                {
                    int i = x * 4;
                    if (Coloured(here, i)) continue;
                    // Left, right, up, down: the first coloured neighbour as it was before this pass.
                    byte[] from;
                    int at;
                    if (x > 0 && Coloured(here, i - 4)) (from, at) = (here, i - 4);
                    else if (x < width - 1 && Coloured(here, i + 4)) (from, at) = (here, i + 4);
                    else if (y > 0 && Coloured(above, i)) (from, at) = (above, i);
                    // The row below is not written yet this pass: it still holds its old pixels.
                    else if (y < height - 1 && Coloured(px, (y + 1) * row + i)) (from, at) = (px, (y + 1) * row + i);
                    else continue;
                    int o = y * row + i;
                    px[o] = from[at];
                    px[o + 1] = from[at + 1];
                    px[o + 2] = from[at + 2];
                }
            }
        }
    }

    private static bool Coloured(byte[] px, int i) => px[i + 3] != 0 || (px[i] | px[i + 1] | px[i + 2]) != 0;
}
