using Frostline.Content.Ui;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Gives the open window the game's icon, painted now by the same code as the release's icon files.</summary>
public static class WindowIcon
{
    // The window manager picks the size it shows; a few let it avoid blurry scaling.
    private static readonly int[] Sizes = { 32, 64, 128 };

    /// <summary>The icon's pictures, largest last; any thread, so they are painted while the window opens.</summary>
    public static byte[][] Paint() => Sizes.Select(AppIconPainter.Rgba).ToArray();

    public static unsafe void Apply(byte[][] pixels)
    {
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[Sizes.Length];
            for (int i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels, so they need to live only for this call.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
