using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every glyph 10 pixels wide at the reference size keeps the expectations readable.
    private static float Advance(int codepoint, float size) => size / 10f;

    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb ccc", 110f)]
    [InlineData("aaa\nbbb bb", "aaa|bbb bb", 60f)]
    [InlineData("aaa\r\n\nb", "aaa||b", 30f)]
    [InlineData("★ 3 … ×2", "★ 3 … ×2", 80f)]
    [InlineData("", "", 0f)]
    public void Lines_are_the_texts_own_and_the_widest_one_is_measured(string text, string expected, float widest)
    {
        var layout = new TextLayout();
        layout.Build(text, Advance);
        var lines = layout.Lines.Select(l => string.Concat(
            layout.Codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32)));
        Assert.Equal(expected, string.Join("|", lines));
        Assert.Equal(widest, layout.MaxWidth);
        foreach (var l in layout.Lines)
            Assert.Equal(l.Length * 10f, l.Width);
    }

    [Fact]
    public void A_layout_is_rebuilt_only_for_a_different_text()
    {
        var layout = new TextLayout();
        layout.Build("12", Advance);
        Assert.True(layout.Matches(string.Concat("1", "2")));
        Assert.False(layout.Matches("13"));
    }

    [Theory]
    // size, width of the widest line at size 100, lines, rect w, rect h, expected scale
    [InlineData(50f, 400f, 1, 500f, 100f, 1f)]
    [InlineData(50f, 400f, 1, 100f, 100f, 0.5f)]
    [InlineData(50f, 400f, 1, 0f, 0f, 1f)]
    [InlineData(100f, 100f, 1, 1000f, 50f, 0.5f)]
    [InlineData(50f, 100f, 3, 1000f, 81f, 0.5f)]
    public void Text_too_big_for_its_rectangle_shrinks_to_fit_and_never_grows(float size, float width, int lines, float w, float h, float expected)
    {
        Assert.Equal(expected, TextPainter.FitScale(size, width, lines, w, h), 3);
    }
}
