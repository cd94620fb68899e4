using Frostline.Engine.Assets;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Uploads each atlas page once as a bilinear texture, kept in the page's native handle.</summary>
public sealed class AtlasUploader
{
    private readonly List<Texture2D> uploaded = new();
    private int pagesSeen;

    /// <summary>Uploads pages added since the last call; cheap when there are none.</summary>
    public unsafe void UploadNew(AssetLibrary library)
    {
        var pages = library.Pages;
        if (pagesSeen >= pages.Count) return;
        // Pages bleed side by side on all cores; only the upload itself needs the window's thread.
        var bled = new byte[pages.Count - pagesSeen][];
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
            byte[]? pixels = bled[pagesSeen - first];
            if (page.NativeHandle != null || pixels == null) continue;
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
            // The GPU holds the picture now; the painted copy would only take memory.
            page.ReleasePixels();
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

    /// <summary><see cref="BleedEdges"/> into the array itself, with one scratch copy.</summary>
    public static void BleedInPlace(byte[] dst, int width, int height)
    {
        var src = new byte[dst.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            Buffer.BlockCopy(dst, 0, src, 0, dst.Length);
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    if (Coloured(src, i)) continue;
                    int from = Neighbour(src, width, height, x, y);
                    if (from < 0) continue;
                    dst[i] = src[from];
                    dst[i + 1] = src[from + 1];
                    dst[i + 2] = src[from + 2];
                }
            }
        }
    }

    private static int Neighbour(byte[] px, int w, int h, int x, int y)
    {
        if (x > 0 && Coloured(px, (y * w + x - 1) * 4)) return (y * w + x - 1) * 4;
        if (x < w - 1 && Coloured(px, (y * w + x + 1) * 4)) return (y * w + x + 1) * 4;
        if (y > 0 && Coloured(px, ((y - 1) * w + x) * 4)) return ((y - 1) * w + x) * 4;
        if (y < h - 1 && Coloured(px, ((y + 1) * w + x) * 4)) return ((y + 1) * w + x) * 4;
        return -1;
    }

    private static bool Coloured(byte[] px, int i) => px[i + 3] != 0 || (px[i] | px[i + 1] | px[i + 2]) != 0;
}
