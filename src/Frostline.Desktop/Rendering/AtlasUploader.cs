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
        // Pages a window's loading has not bled yet bleed now, side by side on all cores; only the
        // upload itself needs the window's thread.
        EdgeBleed.Pages(pages.Skip(pagesSeen).ToArray());
        for (; pagesSeen < pages.Count; pagesSeen++) UploadOne(pages[pagesSeen]);
    }

    /// <summary>Uploads a page whose edges are bled, unless it is uploaded already; <see cref="UploadNew"/> passes it by later.</summary>
    public void UploadOne(AtlasPage page)
    {
        if (page.NativeHandle != null || page.Rgba.Length == 0) return;
        Upload(page);
        // The painted copy goes at once rather than at some later collection, before the next
        // page's texture is made.
        NativeHeap.CompactAll();
    }

    /// <summary>
    /// Makes the page a texture and drops its pixels, which the GPU holds from then on. Only this
    /// frame ever holds the array, so the collection after it finds the array unreferenced (read
    /// in the caller's loop, it stayed alive in a register: 11 MB over the first frame).
    /// </summary>
    private unsafe void Upload(AtlasPage page)
    {
        fixed (byte* p = page.Rgba)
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
        page.ReleasePixels();
    }

    public void UnloadAll()
    {
        foreach (var t in uploaded) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }

    /// <summary>A bled copy of the picture (see <see cref="EdgeBleed"/>); the original is left as it was.</summary>
    public static byte[] BleedEdges(byte[] rgba, int width, int height)
    {
        var copy = (byte[])rgba.Clone();
        EdgeBleed.InPlace(copy, width, height);
        return copy;
    }
}
