using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Draws labels in logical pixels (y down, inside the letterbox camera): aligned left, centre or
/// right, centred vertically, with an optional dark outline.
/// </summary>
public sealed class TextPainter
{
    private const float LineGap = 0.12f;
    private static readonly Color4 OutlineColour = new(0.06f, 0.08f, 0.14f, 0.9f);

    private static readonly Vector2[] Offsets =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly Dictionary<UiText, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, float> advances = new();
    private readonly Func<int, float, float> advanceFn;
    private Font font;
    private bool systemFont;
    private bool loaded;

    public TextPainter() => advanceFn = Advance;

    /// <summary>Makes the font's texture from glyphs rasterised beforehand (see <see cref="FontLoader.Prepare"/>).</summary>
    public void Load(PreparedFont? prepared, ILog log)
    {
        (font, systemFont) = FontLoader.Upload(prepared, log);
        loaded = true;
    }

    public void Unload()
    {
        if (loaded && systemFont) Raylib.UnloadFont(font);
        loaded = false;
    }

    /// <summary>Forgets the layouts of a scene that has gone.</summary>
    public void Forget() => layouts.Clear();

    public unsafe void Draw(UiText text, float rgbFactor)
    {
        if (!loaded || string.IsNullOrEmpty(text.Text) || text.FontSize <= 0f || text.Color.A <= 0f) return;
        var (x, y, w, h) = text.Rect;
        if (w < 0f) { x += w; w = -w; }
        if (h < 0f) { y += h; h = -h; }
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts[text] = layout;
        }
        float size = text.FontSize * MathF.Abs(text.Obj.Scale.Y);
        if (!layout.Matches(text.Text, size, w, h)) LayoutToFit(layout, text.Text, size, w, h, advanceFn);
        size = layout.DrawSize;
        float lines = layout.Lines.Count;
        float lineStep = size * (1f + LineGap);
        float total = size + (lines - 1) * lineStep;
        float top = GameHost.ScreenHeight - (y + h) + (h - total) * 0.5f;
        var colour = RayColors.From(text.Color, rgbFactor);
        var outline = RayColors.From(OutlineColour.WithAlpha(OutlineColour.A * text.Color.A));
        float o = Math.Clamp(size * 0.045f, 1.5f, 4f);
        float spacing = Spacing(size);

        fixed (int* cps = layout.Codepoints)
        {
            for (int li = 0; li < layout.Lines.Count; li++)
            {
                var line = layout.Lines[li];
                if (line.Length == 0) continue;
                float lx = text.Align switch
                {
                    TextAlign.Left => x,
                    TextAlign.Right => x + w - line.Width,
                    _ => x + (w - line.Width) * 0.5f,
                };
                var pos = new Vector2(lx, top + li * lineStep);
                int* start = cps + line.Start;
                if (text.Outline)
                {
                    for (int k = 0; k < 8; k++)
                    {
                        var d = Offsets[k] * o;
                        Raylib.DrawTextCodepoints(font, start, line.Length, pos + d, size, spacing, outline);
                    }
                }
                Raylib.DrawTextCodepoints(font, start, line.Length, pos, size, spacing, colour);
            }
        }
    }

    /// <summary>
    /// Wraps the text to the rectangle's width; when it is still too tall (or a word too wide), the
    /// size shrinks and the text is wrapped again, so the label stays inside its rectangle. A
    /// rectangle too short for two lines is a one-line label: it breaks only at the text's own
    /// newlines and shrinks to the width instead ("Wave 100 of 100" must not fold in the top bar).
    /// </summary>
    public static void LayoutToFit(TextLayout layout, string value, float size, float w, float h, Func<int, float, float> advance)
    {
        layout.Remember(value, size, w, h);
        float wrapWidth = h > 0f && h < size * (2f + LineGap) ? 0f : w;
        float s = size;
        for (int pass = 0; pass < 4; pass++)
        {
            layout.Build(value, s, wrapWidth, advance);
            float fit = FitScale(s, layout.MaxWidth, layout.Lines.Count, w, h);
            if (fit >= 0.995f) return;
            s *= fit;
        }
        layout.Build(value, s, wrapWidth, advance);
    }

    /// <summary>How much a text of the size must shrink (never grow) to fit the rectangle.</summary>
    public static float FitScale(float size, float width, float lines, float w, float h)
    {
        float height = size * (1f + (lines - 1f) * (1f + LineGap));
        float fit = 1f;
        if (w > 0f && width > w) fit = w / width;
        if (h > 0f && height > h) fit = MathF.Min(fit, h / height);
        return fit;
    }

    // The built-in bitmap font looks cramped without a little spacing.
    private float Spacing(float size) => systemFont ? 0f : size / 10f;

    /// <summary>How far the pen moves for one codepoint at the size, spacing included.</summary>
    private unsafe float Advance(int codepoint, float size)
    {
        if (!advances.TryGetValue(codepoint, out float baseAdvance))
        {
            int index = Raylib.GetGlyphIndex(font, codepoint);
            var g = font.Glyphs[index];
            baseAdvance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width + g.OffsetX;
            advances[codepoint] = baseAdvance;
        }
        return baseAdvance * size / font.BaseSize + Spacing(size);
    }
}
