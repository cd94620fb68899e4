/*
 * Checks the step that spreads colour into empty pixels around a sprite's edge, through both
 * AtlasUploader.BleedEdges and EdgeBleed.Pages. A tiny hand-worked strip pins the rule, then
 * random pictures of awkward sizes are compared byte for byte with Reference, a slow version that
 * copies the whole picture before each pass.
 */
using Frostline.Desktop.Rendering;
using Frostline.Engine.Assets;

namespace Frostline.Desktop.Tests.Rendering;

public class EdgeBleedTests
{
    [Fact]
    public void Invisible_pixels_take_a_neighbours_colour_so_filtering_leaves_no_dark_fringe()
    {
        // 4 × 1: opaque red, then three fully transparent black pixels.
        var rgba = new byte[] { 200, 10, 20, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        var bled = AtlasUploader.BleedEdges(rgba, 4, 1);
        // Two passes reach two pixels: the first fills pixel 1 from the red one, the second fills
        // pixel 2 from pixel 1, and pixel 3 stays black. Alpha remains 0, so the filled pixels are
        // still invisible.
        Assert.Equal(new byte[] { 200, 10, 20, 255, 200, 10, 20, 0, 200, 10, 20, 0, 0, 0, 0, 0 }, bled);
        // The caller's array must stay as it was; the result is a new one.
        Assert.Equal(0, rgba[4]);
    }

    [Theory]
    [InlineData(37, 1, 0.3)]
    [InlineData(19, 300, 0.02)]
    [InlineData(130, 129, 0.05)]
    [InlineData(64, 64, 0.5)]
    public void Pages_bled_in_bands_on_all_cores_match_the_whole_picture_bled_pass_by_pass(int width, int height, double fill)
    {
        // Seeding from the size gives each row the same picture on every run, so a failure can be
        // repeated.
        var rnd = new Random(width * 1000 + height);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            if (rnd.NextDouble() >= fill) continue;
            // Some coloured pixels are opaque black or have colour but no alpha: both count as coloured.
            int kind = rnd.Next(4);
            rgba[i * 4] = kind == 0 ? (byte)0 : (byte)rnd.Next(256);
            rgba[i * 4 + 1] = kind == 0 ? (byte)0 : (byte)rnd.Next(256);
            rgba[i * 4 + 2] = kind == 0 ? (byte)0 : (byte)rnd.Next(256);
            rgba[i * 4 + 3] = kind == 1 ? (byte)0 : (byte)rnd.Next(1, 256);
        }
        var expected = Reference(rgba, width, height);
        // The page gets its own clone because rgba is needed unchanged for the last comparison.
        var page = new AtlasPage(0, width, height, (byte[])rgba.Clone());
        EdgeBleed.Pages(new[] { page });
        Assert.True(page.EdgesBled);
        Assert.Equal(expected, page.Rgba);
        Assert.Equal(expected, AtlasUploader.BleedEdges(rgba, width, height));
    }

    /// <summary>The rule written plainly: each pass reads a copy of the picture as it was before it.</summary>
    private static byte[] Reference(byte[] rgba, int width, int height)
    {
        var px = (byte[])rgba.Clone();
        for (int pass = 0; pass < 2; pass++)
        {
            var old = (byte[])px.Clone();
            // Places outside the picture count as empty, which spares the neighbour lookup any
            // edge cases.
            bool Coloured(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && (old[(y * width + x) * 4] | old[(y * width + x) * 4 + 1] | old[(y * width + x) * 4 + 2] | old[(y * width + x) * 4 + 3]) != 0;
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    if (Coloured(x, y)) continue;
                    (int fx, int fy) = Coloured(x - 1, y) ? (x - 1, y) : Coloured(x + 1, y) ? (x + 1, y) : Coloured(x, y - 1) ? (x, y - 1) : Coloured(x, y + 1) ? (x, y + 1) : (-1, -1);
                    if (fx < 0) continue;
                    // Reading from old and writing to px keeps a pass from spreading further than
                    // one pixel. A black opaque neighbour gives only zeros, so the pixel stays
                    // empty and is looked at again in the next pass.
                    for (int c = 0; c < 3; c++) px[(y * width + x) * 4 + c] = old[(fy * width + fx) * 4 + c];
                }
        }
        return px;
    }
}
