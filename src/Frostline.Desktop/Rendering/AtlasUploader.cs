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
        for (; pagesSeen < pages.Count; pagesSeen++)
        {
            var page = pages[pagesSeen];
            if (page.NativeHandle != null) continue;
            byte[] pixels = BleedEdges(page.Rgba, page.Width, page.Height);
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
        var src = (byte[])rgba.Clone();
        var dst = (byte[])rgba.Clone();
        for (int pass = 0; pass < 2; pass++)
        {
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
            Buffer.BlockCopy(dst, 0, src, 0, dst.Length);
        }
        return dst;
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
