namespace Frostline.Desktop.Rendering;

/// <summary>
/// One label's text as codepoints split into its lines, each measured at a reference size. The
/// game breaks its own lines, so nothing is wrapped here. Rebuilt only when the text changes, so
/// drawing an unchanged label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Lines are measured at this size and scaled to the size drawn.</summary>
    public const float ReferenceSize = 100f;

    public string? Text;
    public int[] Codepoints = new int[32];
    public int Count;
    public float MaxWidth;
    public readonly List<TextLine> Lines = new();

    public bool Matches(string text) => string.Equals(text, Text, StringComparison.Ordinal);

    public void Build(string text, Func<int, float, float> advance)
    {
        Text = text;
        Count = 0;
        Lines.Clear();
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value == '\r') continue;
            if (Count == Codepoints.Length) Array.Resize(ref Codepoints, Count * 2);
            Codepoints[Count++] = r.Value;
        }
        int start = 0;
        float width = 0f;
        MaxWidth = 0f;
        for (int i = 0; i <= Count; i++)
        {
            if (i == Count || Codepoints[i] == '\n')
            {
                Lines.Add(new TextLine(start, i - start, width));
                MaxWidth = MathF.Max(MaxWidth, width);
                start = i + 1;
                width = 0f;
                continue;
            }
            width += advance(Codepoints[i], ReferenceSize);
        }
    }

    /// <summary>Width of a line at a reference size of 100.</summary>
    public readonly record struct TextLine(int Start, int Length, float Width);
}
