namespace Frostline.Desktop.Rendering;

/// <summary>
/// One label's text as codepoints broken into lines that fit its width. Rebuilt only when the
/// text, the size or the width changes, so drawing an unchanged label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    public string? Text;
    public float FontSize = -1f;
    public float MaxWidth = -1f;
    public int[] Codepoints = new int[32];
    public int Count;
    public readonly List<TextLine> Lines = new();

    public bool Matches(string text, float fontSize, float maxWidth) =>
        string.Equals(text, Text, StringComparison.Ordinal) && fontSize == FontSize && maxWidth == MaxWidth;

    /// <summary>Breaks at spaces (and newlines) so every line fits; a single long word overflows.</summary>
    public void Build(string text, float fontSize, float maxWidth, Func<int, float, float> advance)
    {
        Text = text;
        FontSize = fontSize;
        MaxWidth = maxWidth;
        Count = 0;
        Lines.Clear();
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value == '\r') continue;
            if (Count == Codepoints.Length) Array.Resize(ref Codepoints, Count * 2);
            Codepoints[Count++] = r.Value;
        }

        int lineStart = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < Count; i++)
        {
            int c = Codepoints[i];
            if (c == '\n')
            {
                Lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            float w = advance(c, fontSize);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (maxWidth > 0f && width + w > maxWidth && lastSpace > lineStart)
            {
                Lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                lineStart = lastSpace + 1;
                width = Measure(lineStart, i, fontSize, advance);
                lastSpace = -1;
            }
            width += w;
        }
        Lines.Add(new TextLine(lineStart, Count - lineStart, width));
    }

    private float Measure(int from, int to, float fontSize, Func<int, float, float> advance)
    {
        float w = 0f;
        for (int i = from; i < to; i++) w += advance(Codepoints[i], fontSize);
        return w;
    }

    public readonly record struct TextLine(int Start, int Length, float Width);
}
