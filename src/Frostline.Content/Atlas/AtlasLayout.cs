using Frostline.Engine.Assets;

namespace Frostline.Content.Atlas;

/// <summary>
/// Where each picture of an atlas goes: its rectangle on a page (with padding round it) and the
/// page's pixels, made as the packer opens pages. Put is for one thread at a time; copying into a
/// placed rectangle may run on any thread, since no two rectangles overlap.
/// </summary>
internal sealed class AtlasLayout(int count, int pageSize, int pad)
{
    private readonly SkylinePacker packer = new(pageSize);
    private readonly List<byte[]> buffers = new();

    /// <summary>Per picture: the page, the top-left of its pixels there, and the cut's place and size in the frame.</summary>
    public readonly (int Page, int X, int Y, int Left, int Top, int Width, int Height)[] Placed =
        new (int, int, int, int, int, int, int)[count];

    private readonly byte[][] pixelsOf = new byte[count][];

    public void Put(int i, int left, int top, int width, int height)
    {
        var (page, x, y) = packer.Place(width + 2 * pad, height + 2 * pad);
        while (buffers.Count <= page) buffers.Add(NewPage());
        Placed[i] = (page, x + pad, y + pad, left, top, width, height);
        pixelsOf[i] = buffers[page];
    }

    /// <summary>Gives picture i the rectangle picture j has, with its own place in its frame: the same pixels are kept once.</summary>
    public void Share(int i, int j, int left, int top)
    {
        var p = Placed[j];
        Placed[i] = (p.Page, p.X, p.Y, left, top, p.Width, p.Height);
        pixelsOf[i] = pixelsOf[j];
    }

    /// <summary>Whether placed picture j holds exactly these pixels (rows rowPixels apart from the offset).</summary>
    public bool Holds(int j, ReadOnlySpan<byte> src, int rowPixels, int width, int height, int offset)
    {
        var (page, x, y) = At(j);
        for (int yy = 0; yy < height; yy++)
            if (!src.Slice(offset + yy * rowPixels * 4, width * 4).SequenceEqual(page.AsSpan(((y + yy) * pageSize + x) * 4, width * 4)))
                return false;
        return true;
    }

    /// <summary>
    /// A whole page's pixels, which cost nothing until written: only the rows that get pictures
    /// become memory. Made when the packing opens it, so none is left over to free: a gap before
    /// the pages would have the collection after loading copy them, every row of the copy memory.
    /// </summary>
    private byte[] NewPage() => new byte[pageSize * pageSize * 4];

    /// <summary>The page's pixels under a placed picture and where its top-left lies.</summary>
    public (byte[] Page, int X, int Y) At(int i) => (pixelsOf[i], Placed[i].X, Placed[i].Y);

    /// <summary>Copies a placed picture in from a buffer whose rows are rowPixels apart, then pads its edges.</summary>
    public void CopyIn(int i, ReadOnlySpan<byte> src, int rowPixels, int width, int height, int offset = 0)
    {
        var (page, x, y) = At(i);
        for (int yy = 0; yy < height; yy++)
            src.Slice(offset + yy * rowPixels * 4, width * 4).CopyTo(page.AsSpan(((y + yy) * pageSize + x) * 4));
        PadEdges(page, x, y, width, height);
    }

    /// <summary>
    /// Repeats the edge pixels into the padding: filtered drawing at the rim then samples the
    /// sprite's own colour, so tiled ground shows no hairline seams when scaled.
    /// </summary>
    public void PadEdges(byte[] page, int px, int py, int width, int height)
    {
        int row = width * 4;
        for (int k = 1; k <= pad; k++)
        {
            Buffer.BlockCopy(page, (py * pageSize + px) * 4, page, ((py - k) * pageSize + px) * 4, row);
            Buffer.BlockCopy(page, ((py + height - 1) * pageSize + px) * 4, page, ((py + height - 1 + k) * pageSize + px) * 4, row);
        }
        for (int yy = -pad; yy < height + pad; yy++)
        {
            int line = (py + yy) * pageSize;
            for (int k = 1; k <= pad; k++)
            {
                Buffer.BlockCopy(page, (line + px) * 4, page, (line + px - k) * 4, 4);
                Buffer.BlockCopy(page, (line + px + width - 1) * 4, page, (line + px + width - 1 + k) * 4, 4);
            }
        }
    }

    /// <summary>
    /// Hands the finished pages to the library, each only as tall as what lies on it: the last is
    /// rarely full, and every row of it would cost memory twice (here and as a texture). The rows
    /// below stay unwritten, so they cost nothing here either.
    /// </summary>
    public AtlasPage[] Pages(AssetLibrary library)
    {
        var pages = new AtlasPage[packer.Heights.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = new AtlasPage(library.Pages.Count, pageSize, packer.Heights[p], buffers[p]);
            library.AddPage(pages[p]);
        }
        buffers.Clear();
        Array.Clear(pixelsOf);
        return pages;
    }
}
