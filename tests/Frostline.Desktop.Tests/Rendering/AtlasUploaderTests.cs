/*
 * Checks that BleedEdges spreads colour into transparent pixels: two pixels far here, with alpha
 * left at 0 and the third pixel still black.
 */
using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class AtlasUploaderTests
{
    [Fact]
    public void Invisible_pixels_take_a_neighbours_colour_so_filtering_leaves_no_dark_fringe()
    {
        // 4 × 1: opaque red, then three fully transparent black pixels.
        var rgba = new byte[] { 200, 10, 20, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        var bled = AtlasUploader.BleedEdges(rgba, 4, 1);
        Assert.Equal(new byte[] { 200, 10, 20, 255, 200, 10, 20, 0, 200, 10, 20, 0, 0, 0, 0, 0 }, bled);
        // The caller's array must stay unchanged.
        Assert.Equal(0, rgba[4]);
    }
}
