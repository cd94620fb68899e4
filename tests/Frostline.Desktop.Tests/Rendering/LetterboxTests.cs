/*
 * Checks how Letterbox fits the logical screen of 2048 by 1280 into a window and maps points
 * between the two. Fit gives the picture's rectangle, and WindowToLogical and LogicalToWindow must
 * undo each other.
 */
using System.Numerics;
using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // window w, h, expected picture left, top, width, height
    [InlineData(2048, 1280, 0, 0, 2048, 1280)]
    [InlineData(1280, 800, 0, 0, 1280, 800)]
    [InlineData(1280, 720, 64, 0, 1152, 720)]
    [InlineData(1000, 1000, 0, 187, 1000, 625)]
    [InlineData(1024, 1280, 0, 320, 1024, 640)]
    public void The_picture_is_centred_as_large_as_fits(int w, int h, float left, float top, float pw, float ph)
    {
        // The smaller of the two ratios sets the scale. For 1280 by 720 that is 0.5625, giving a
        // width of 1152 and bars of 64. For 1000 by 1000 the bar of 187.5 is cut to 187.
        var box = Letterbox.Fit(w, h);
        Assert.Equal(left, box.X);
        Assert.Equal(top, box.Y);
        Assert.Equal(pw, box.Width, 0.01f);
        Assert.Equal(ph, box.Height, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    public void The_pointer_maps_through_the_bars_to_logical_pixels_with_y_up(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        var topLeft = box.WindowToLogical(new Vector2(box.X, box.Y));
        var bottomRight = box.WindowToLogical(new Vector2(box.X + box.Width, box.Y + box.Height));
        // Window y grows downwards and logical y upwards, so the top left corner maps to y = 1280.
        AssertNear(new Vector2(0, 1280), topLeft);
        AssertNear(new Vector2(2048, 0), bottomRight);
        var p = new Vector2(300, 900);
        AssertNear(p, box.WindowToLogical(box.LogicalToWindow(p)));
        // A click in a bar lands outside the logical screen, so it hits nothing.
        var inBar = box.WindowToLogical(new Vector2(1, 1));
        // The wide window has bars at the sides, giving a negative x; the square one has them
        // above and below, giving y over 1280.
        Assert.True(inBar.X < 0 || inBar.Y > 1280);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
