using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Fact]
    public void Each_texel_is_the_rounded_average_across_first_then_down_as_the_driver_makes_it()
    {
        // 4 × 2, one channel. Left block (0, 0 / 0, 1): across 0 and 1, down 1 (a plain average
        // of four would give 0). Right block (10, 20 / 30, 41): across 15 and 36, down 26.
        var px = new byte[] { 0, 0, 10, 20, 0, 1, 30, 41 };
        var chain = MipChain.Make(px, 4, 2, 1, out int levels);
        Assert.Equal(3, levels);
        // Level 1 is 2 × 1, level 2 is 1 × 1: the last pair averaged across only.
        Assert.Equal(new byte[] { 0, 0, 10, 20, 0, 1, 30, 41, 1, 26, 14 }, chain);
    }

    [Theory]
    [InlineData(2048, 1024, 2, 12)]
    [InlineData(1, 8, 2, 4)]
    [InlineData(16, 16, 1, 5)]
    public void A_power_of_two_picture_gets_every_level_down_to_one_texel(int width, int height, int channels, int expectedLevels)
    {
        var chain = MipChain.Make(new byte[width * height * channels], width, height, channels, out int levels);
        Assert.Equal(expectedLevels, levels);
        int total = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * channels;
        Assert.Equal(total, chain!.Length);
    }

    [Fact]
    public void Other_sizes_are_left_to_the_driver()
    {
        Assert.Null(MipChain.Make(new byte[6 * 4 * 2], 6, 4, 2, out _));
    }
}
