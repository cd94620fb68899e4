using System.Diagnostics;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Finds a TrueType font on the system (fontconfig first, then known folders) and loads it large
/// with the glyphs the game's texts use; the built-in font is the last fallback.
/// </summary>
public static class FontLoader
{
    public const int LoadSize = 96;

    private static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    // Beyond ASCII and Latin-1: the ellipsis, times, bullets, stars, dashes and arrows of the texts.
    private const string Extras = "…×•★☆−—–→←↑↓≥≤°÷✓✔✕✗♪€∞‘’“”·";

    /// <summary>Every codepoint loaded into the font.</summary>
    public static int[] Codepoints()
    {
        // The two ranges leave out the control codes: 32 to 126 gives 95 entries and 160 to 255
        // gives 96, so 191 come before Extras.
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (var r in Extras.EnumerateRunes()) list.Add(r.Value);
        return list.ToArray();
    }

    /// <summary>Candidate files in the order they are tried; only existing TrueType/OpenType files.</summary>
    public static List<string> Candidates(string? fontconfigAnswer)
    {
        var list = new List<string>();
        if (!string.IsNullOrWhiteSpace(fontconfigAnswer)) list.Add(fontconfigAnswer.Trim());
        list.AddRange(KnownFiles);
        // fontconfig answers with its nearest match, which may be another format, so its path
        // passes the same filter as the fixed ones.
        list.RemoveAll(f => !IsFontFile(f) || !File.Exists(f));
        // When fontconfig names one of KnownFiles, the path stays once, so a file that fails to
        // load is not tried twice.
        return list.Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// The half of loading that needs no window: finds the file, rasterises the glyphs and lays
    /// out their atlas. Any thread, so it runs while the window is still opening. The same steps
    /// as Raylib's LoadFontEx, whose texture upload is left for <see cref="Upload"/>.
    /// </summary>
    public static unsafe PreparedFont? Prepare(ILog log)
    {
        var codepoints = Codepoints();
        foreach (var file in Candidates(AskFontconfig()))
        {
            int size = 0;
            byte* data = Raylib.LoadFileData(file, ref size);
            GlyphInfo* glyphs = null;
            if (data != null)
            {
                fixed (int* cp = codepoints)
                    glyphs = Raylib.LoadFontData(data, size, LoadSize, cp, codepoints.Length, FontType.Default);
                Raylib.UnloadFileData(data);
            }
            if (glyphs == null)
            {
                log.Write("font: could not load " + file);
                continue;
            }
            const int padding = 4; // Raylib's padding round each glyph of a TrueType font
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, padding, 0);
            // Drawing reads only the atlas and each glyph's rectangle and metrics; the glyphs' own
            // pictures (1.2 MB, which Raylib's loader keeps for drawing text into images) go.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            var font = new Font
            {
                BaseSize = LoadSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = padding,
                Recs = recs,
                Glyphs = glyphs,
            };
            // The smaller levels too, here rather than by the driver on the window's thread.
            int levels = 1;
            var mips = atlas.Format == PixelFormat.UncompressedGrayAlpha
                ? MipChain.Make(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2, out levels)
                : null;
            if (mips == null) return new PreparedFont(file, font, atlas, null, 1, atlas.Width, atlas.Height);
            Raylib.UnloadImage(atlas);
            return new PreparedFont(file, font, default, mips, levels, atlas.Width, atlas.Height);
        }
        return null;
    }

    /// <summary>The window half: the atlas becomes a mipmapped texture; without a prepared font, the built-in one.</summary>
    public static (Font Font, bool IsSystem) Upload(PreparedFont? prepared, ILog log)
    {
        if (prepared != null)
        {
            var font = prepared.Font;
            font.Texture = prepared.Levels != null ? UploadLevels(prepared) : UploadAndMipmap(prepared.Atlas);
            if (font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                log.Write("font: " + prepared.File);
                return (font, true);
            }
            log.Write("font: could not load " + prepared.File);
            Raylib.UnloadFont(font);
        }
        log.Write("font: no TrueType font found, using the built-in font");
        return (Raylib.GetFontDefault(), false);
    }

    private static unsafe Texture2D UploadLevels(PreparedFont prepared)
    {
        fixed (byte* p = prepared.Levels)
        {
            var image = new Image
            {
                Data = p,
                Width = prepared.Width,
                Height = prepared.Height,
                Mipmaps = prepared.LevelCount,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static Texture2D UploadAndMipmap(Image atlas)
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id != 0) Raylib.GenTextureMipmaps(ref texture);
        return texture;
    }

    private static bool IsFontFile(string f) =>
        f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("DejaVu Sans:style=Bold");
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Reading to the end before waiting keeps fc-match from blocking on a full output
            // pipe. A non-zero exit code, or no exit within 3 seconds after that, gives null,
            // which leaves Candidates with the fixed paths alone.
            string answer = p.StandardOutput.ReadToEnd();
            return p.WaitForExit(3000) && p.ExitCode == 0 ? answer : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
