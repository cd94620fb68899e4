namespace Frostline.Engine.Assets;

/// <summary>
/// One texture page of the sprite atlas: RGBA8 pixels, rows top to bottom, premultiplied off. The
/// array may run on past Height rows (never written); only Height rows are the page.
/// </summary>
public sealed class AtlasPage(int id, int width, int height, byte[] rgba)
{
    public int Id { get; } = id;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; private set; } = rgba;

    /// <summary>Drops the pixels once a renderer holds the page elsewhere; Rgba is empty from then on.</summary>
    public void ReleasePixels() => Rgba = Array.Empty<byte>();

    /// <summary>Set by the renderer once it has prepared the pixels for filtered drawing; the engine never reads it.</summary>
    public bool EdgesBled { get; set; }

    /// <summary>Set by the renderer when it uploads the page; the engine never reads it.</summary>
    public object? NativeHandle { get; set; }
}
