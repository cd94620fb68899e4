/*
 * Checks how text is split into lines and shrunk to a rectangle, using a fake glyph measure so
 * that the expected widths can be worked out by hand. The first test drives TextLayout.Build
 * directly with a wrapping width; the second goes through TextPainter.LayoutToFit, which also
 * picks the drawn size. Both turn the resulting line ranges back into text joined with "|" and
 * compare that with the expected string.
 */
using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every glyph is a quarter of the size wide: 10 pixels at size 40.
    private static float Advance(int codepoint, float size) => size / 4f;

    /// <summary>
    /// Start and Length count code points, not UTF-16 chars, so the text is rebuilt from Codepoints
    /// rather than cut out of the input string.
    /// </summary>
    private static string Lines(TextLayout layout) => string.Join("|", layout.Lines.Select(l => string.Concat(
        layout.Codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32))));

    /// <summary>
    /// A width of 0 turns wrapping off, and a word wider than the limit stays whole on its own
    /// line. At width 75, "aaa bbb" takes 70 pixels and fits, while the next word would not.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 0f, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", 500f, "aaa bbb ccc")]
    [InlineData("aaa\nbbb", 500f, "aaa|bbb")]
    [InlineData("aaa\r\n\nbbb", 500f, "aaa||bbb")]
    [InlineData("averyverylongword b", 50f, "averyverylongword|b")]
    [InlineData("a b c d", 30f, "a b|c d")]
    [InlineData("★ 3 … ×2", 40f, "★ 3|… ×2")]
    public void Lines_break_at_newlines_and_at_spaces_to_fit_the_width(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 40f, width, Advance);
        Assert.Equal(expected, Lines(layout));
        // The space at a break belongs to neither line: "aaa bbb" measures 70, not 80.
        foreach (var l in layout.Lines)
            Assert.Equal(l.Length * 10f, l.Width);
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.MaxWidth);
    }

    /// <summary>
    /// "Wave 100 of 100" is 150 wide at size 40. In 100 by 50 it stays on one line and shrinks to
    /// 40 * 100 / 150 = 26.67; in 100 by 85 two lines fit, so it wraps and keeps size 40.
    /// </summary>
    [Theory]
    // text, size, rect w, rect h, expected lines, expected drawn size
    [InlineData("aaa bbb", 40f, 200f, 50f, "aaa bbb", 40f)]
    [InlineData("aaa bbb", 40f, 40f, 200f, "aaa|bbb", 40f)]
    [InlineData("averylongword", 40f, 65f, 100f, "averylongword", 20f)]
    [InlineData("aaa\nbbb\nccc", 40f, 500f, 62f, "aaa|bbb|ccc", 19.14f)]
    [InlineData("Wave 100 of 100", 40f, 100f, 50f, "Wave 100 of 100", 26.67f)]
    [InlineData("Wave 100 of 100", 40f, 100f, 85f, "Wave 100|of 100", 40f)]
    public void Text_wraps_when_its_rectangle_holds_two_lines_and_shrinks_only_when_it_still_does_not_fit(string text, float size, float w, float h, string lines, float drawn)
    {
        var layout = new TextLayout();
        TextPainter.LayoutToFit(layout, text, size, w, h, Advance);
        Assert.Equal(lines, Lines(layout));
        Assert.Equal(drawn, layout.DrawSize, 1);
        Assert.True(layout.MaxWidth <= w + 0.01f || !text.Contains(' '));
        // Concat builds a new string with the same characters, so Matches has to compare content,
        // not references. It is asked with the requested size, even where the drawn size came out
        // smaller.
        Assert.True(layout.Matches(string.Concat(text.ToCharArray()), size, w, h));
        Assert.False(layout.Matches(text, size + 1f, w, h));
        Assert.False(layout.Matches(text + "!", size, w, h));
    }
}
