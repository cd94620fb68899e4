namespace Frostline.Desktop.Rendering;

/// <summary>
/// One label's text as codepoints broken into lines: at newlines, and at spaces where a line would
/// run past the rectangle's width. Rebuilt only when the text, size or rectangle changes, so drawing
/// an unchanged label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    public string? Text;
    public float FontSize = -1f;
    public float RectWidth = -1f;
    public float RectHeight = -1f;

    /// <summary>The size the lines were laid out at: the label's own, or smaller to fit the rectangle.</summary>
    public float DrawSize;

    public int[] Codepoints = new int[32];
    public int Count;
    public float MaxWidth;
    public readonly List<TextLine> Lines = new();

    public bool Matches(string text, float fontSize, float w, float h) =>
        fontSize == FontSize && w == RectWidth && h == RectHeight && string.Equals(text, Text, StringComparison.Ordinal);

    public void Remember(string text, float fontSize, float w, float h)
    {
        Text = text;
        FontSize = fontSize;
        RectWidth = w;
        RectHeight = h;
    }

    /// <summary>Breaks at newlines, and at spaces to keep lines within maxWidth (0: no limit); a long word overflows.</summary>
    public void Build(string text, float size, float maxWidth, Func<int, float, float> advance)
    {
        DrawSize = size;
        Count = 0;
        Lines.Clear();
        MaxWidth = 0f;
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
                AddLine(lineStart, i - lineStart, width);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            float w = advance(c, size);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (maxWidth > 0f && width + w > maxWidth && lastSpace > lineStart)
            {
                AddLine(lineStart, lastSpace - lineStart, widthAtSpace);
                lineStart = lastSpace + 1;
                width = 0f;
                for (int k = lineStart; k < i; k++) width += advance(Codepoints[k], size);
                lastSpace = -1;
            }
            width += w;
        }
        AddLine(lineStart, Count - lineStart, width);
    }

    private void AddLine(int start, int length, float width)
    {
        Lines.Add(new TextLine(start, length, width));
        MaxWidth = MathF.Max(MaxWidth, width);
    }

    public readonly record struct TextLine(int Start, int Length, float Width);
}
