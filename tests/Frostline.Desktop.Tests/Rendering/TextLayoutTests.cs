using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every glyph 10 pixels wide at any size keeps the expectations readable.
    private static float Advance(int codepoint, float size) => 10f;

    [Theory]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 0f, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", 500f, "aaa bbb ccc")]
    [InlineData("aaa\nbbb", 500f, "aaa|bbb")]
    [InlineData("aaa\n\nbbb", 500f, "aaa||bbb")]
    [InlineData("averyverylongword b", 50f, "averyverylongword|b")]
    [InlineData("a b c d", 30f, "a b|c d")]
    [InlineData("★ 3 … ×2", 40f, "★ 3|… ×2")]
    public void Lines_break_at_spaces_and_newlines_to_fit_the_width(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 40f, width, Advance);
        var lines = layout.Lines.Select(l => string.Concat(
            layout.Codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32)));
        Assert.Equal(expected, string.Join("|", lines));
        foreach (var l in layout.Lines)
            Assert.Equal(l.Length * 10f, l.Width);
    }

    [Fact]
    public void A_layout_is_reused_until_the_text_size_or_width_changes()
    {
        var layout = new TextLayout();
        layout.Build("12", 40f, 100f, Advance);
        Assert.True(layout.Matches(string.Concat("1", "2"), 40f, 100f));
        Assert.False(layout.Matches("13", 40f, 100f));
        Assert.False(layout.Matches("12", 41f, 100f));
        Assert.False(layout.Matches("12", 40f, 90f));
    }
}
