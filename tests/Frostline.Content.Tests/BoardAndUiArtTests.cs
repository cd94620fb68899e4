/*
 * Checks the board and UI art that ContentFactory.Build puts into an AssetLibrary: the expected
 * names exist, and sizes, opacity, seams and nine-slice borders hold. Most tests read one lazily
 * built library and look at pixels through Pixel, which maps a sprite's frame coordinates onto its
 * atlas page; the alpha and difference helpers build on it. The naming test compares lists only,
 * and the padding test packs a small atlas of its own so that it can read raw page bytes beside
 * the sprite. No test adds to the shared library, so they can run in any order.
 */
using Frostline.Engine.Assets;
using Frostline.Game.scenes;
using Frostline.Game.turrets;

namespace Frostline.Content.Tests;

public class BoardAndUiArtTests
{
    // One build for the whole class: painting everything takes a noticeable fraction of a second.
    private static readonly Lazy<AssetLibrary> Library = new(() =>
    {
        var lib = new AssetLibrary();
        ContentFactory.Build(lib);
        return lib;
    });

    /// <summary>
    /// Bare names; AllNames puts "ui/icon/" in front of them. An icon left out of this list is not
    /// checked.
    /// </summary>
    private static readonly string[] Icons =
        { "coin", "exp", "life", "star", "star_empty", "lock", "back", "next", "close", "replay", "home", "play", "rate", "menu", "help", "wave", "clock" };

    /// <summary>The game's turret types, in table order, as the art names them.</summary>
    private static readonly string[] Turrets =
        Enumerable.Range(0, TurUpgMngr.iTurretCount).Select(i => ((Turret.TurretTypes)i).ToString()).ToArray();

    /// <summary>
    /// Assert.Equal compares sequences position by position, so a reordered name fails as surely as
    /// a misspelt one: index i has to mean the same turret in the enum and in both painters.
    /// </summary>
    [Fact]
    public void The_art_names_turrets_and_abilities_as_the_game_does()
    {
        Assert.Equal(Turrets, Frostline.Content.Ui.TurretPainter.Names);
        Assert.Equal(Turrets, Frostline.Content.Turrets.TurretArt.Names);
        Assert.Equal(AbilityArt.listAbilities.Select(AbilityArt.NameOf), Frostline.Content.Ui.AbilityPainter.Names);
    }

    /// <summary>Every board and UI name the game may ask for, written out from the art-name list.</summary>
    public static IEnumerable<string> AllNames()
    {
        // The variant counts here are literals, so a further variant goes unchecked until its loop
        // bound is raised.
        for (int i = 0; i < 4; i++) { yield return $"tile/empty/{i}"; yield return $"tile/disable/{i}"; }
        for (int i = 0; i < 2; i++) { yield return $"tile/path/{i}"; yield return $"deco/ice/{i}"; }
        for (int i = 0; i < 3; i++) { yield return $"deco/rock/{i}"; yield return $"deco/pine/{i}"; }
        for (int i = 0; i < 6; i++) yield return $"fx/snowflake/{i}";
        foreach (var n in new[] { "ui/backdrop", "ui/title", "ui/panel", "ui/panel/dark", "ui/panel/light", "ui/bar/top", "ui/bar/bottom",
                     "ui/button/blue", "ui/button/green", "ui/button/red", "ui/button/grey", "ui/slot", "ui/dim",
                     "ui/ability/bomb", "ui/ability/gas_slow", "ui/ability/gas_acid", "help/build", "help/enemies", "help/abilities" })
            yield return n;
        foreach (var n in Icons) yield return $"ui/icon/{n}";
        foreach (var n in new[] { "pause", "play", "forward", "help" }) { yield return $"ui/ctrl/{n}_sel"; yield return $"ui/ctrl/{n}_unsel"; }
        foreach (var n in Turrets) yield return $"ui/turret/{n}";
    }

    [Fact]
    public void Every_board_and_ui_name_is_painted_visible_and_of_a_sensible_size()
    {
        var lib = Library.Value;
        // Problems are gathered and asserted once at the end, so a single run lists every bad name
        // instead of stopping at the first.
        var problems = new List<string>();
        foreach (var name in AllNames())
        {
            if (!lib.TryGetSprite(name, out var s)) { problems.Add($"{name}: missing"); continue; }
            // The limits themselves pass: 8x8 and 1200x640 are accepted, a width of 7 is not.
            if (s.Width < 8 || s.Height < 8 || s.Width > 1200 || s.Height > 640) problems.Add($"{name}: {s.Width}x{s.Height}");
            if (MaxAlpha(s) == 0) problems.Add($"{name}: fully transparent");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Turret_icons_show_the_whole_board_turret_with_nothing_cut_at_the_edges()
    {
        var lib = Library.Value;
        foreach (var n in Turrets)
        {
            var s = lib.GetSprite($"ui/turret/{n}");
            // i runs along x for the top and bottom rows and along y for the two side columns.
            // Pixel gives 0 beyond the cut, so an icon lower than it is wide does not break the
            // loop.
            for (int i = 0; i < s.Width; i++)
            {
                // Channel 3 is alpha and has to be exactly 0, so even a faint smoothed edge pixel
                // counts as a cut.
                Assert.True(Pixel(s, i, 0, 3) == 0 && Pixel(s, i, s.Height - 1, 3) == 0, $"{n}: cut at the top or bottom");
                Assert.True(Pixel(s, 0, i, 3) == 0 && Pixel(s, s.Width - 1, i, 3) == 0, $"{n}: cut at a side");
            }
        }
    }

    [Theory]
    [InlineData("tile/empty/", 4, 128, 128)]
    [InlineData("tile/path/", 2, 128, 128)]
    [InlineData("tile/disable/", 4, 128, 128)]
    [InlineData("deco/pine/", 3, 128, 192)]
    public void Board_sprites_have_the_listed_size_and_one_cell_per_128_pixels(string prefix, int count, int w, int h)
    {
        for (int i = 0; i < count; i++)
        {
            var s = Library.Value.GetSprite(prefix + i);
            Assert.Equal((w, h), (s.Width, s.Height));
            // At 128 pixels per unit a 128x128 tile covers one cell, and a 128x192 pine is one
            // cell wide and one and a half high.
            Assert.Equal(128f, s.PixelsPerUnit);
        }
    }

    /// <summary>
    /// Each ordered pair of variants is tried, a variant against itself included: four variants
    /// give 16 pairs, each checked side by side and stacked.
    /// </summary>
    [Theory]
    [InlineData("tile/empty/", 4)]
    [InlineData("tile/path/", 2)]
    [InlineData("tile/disable/", 4)]
    public void Ground_tiles_are_opaque_and_meet_every_variant_without_a_seam(string prefix, int count)
    {
        var lib = Library.Value;
        for (int a = 0; a < count; a++)
        {
            var left = lib.GetSprite(prefix + a);
            // Pixel reads 0 outside the cut, so a minimum of 255 also proves that no empty border
            // was trimmed from the tile.
            Assert.Equal(255, MinAlpha(left));
            for (int b = 0; b < count; b++)
            {
                var right = lib.GetSprite(prefix + b);
                // Across the seam the colour may change no more than between two columns inside a tile.
                float seam = ColumnDifference(left, left.Width - 1, right, 0);
                // Two neighbouring columns at the middle, 64 and 65 in a tile 128 wide, give the
                // tile's ordinary grain as the yardstick.
                float inside = ColumnDifference(left, left.Width / 2, left, left.Width / 2 + 1);
                // The limit scales with the grain, and the added 3 keeps an almost flat tile from
                // failing on tiny differences: an inside value of 1.5 allows a seam of 6.
                Assert.True(seam <= inside * 2f + 3f, $"{prefix}{a}|{prefix}{b}: seam {seam:F1} vs inside {inside:F1}");
                seam = RowDifference(left, left.Height - 1, right, 0);
                Assert.True(seam <= inside * 2f + 3f, $"{prefix}{a} over {prefix}{b}: seam {seam:F1} vs inside {inside:F1}");
            }
        }
    }

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/panel/dark")]
    [InlineData("ui/panel/light")]
    [InlineData("ui/bar/top")]
    [InlineData("ui/bar/bottom")]
    [InlineData("ui/button/blue")]
    [InlineData("ui/button/green")]
    [InlineData("ui/button/red")]
    [InlineData("ui/button/grey")]
    [InlineData("ui/slot")]
    public void Skins_are_nine_sliced_with_a_stretchable_middle(string name)
    {
        var s = Library.Value.GetSprite(name);
        Assert.True(s.IsSliced);
        // The comparison is strict, so at least one pixel is left between the borders on each
        // axis; borders of 16 and 16 on a width of 32 would fail.
        Assert.True(s.BorderLeft + s.BorderRight < s.Width && s.BorderTop + s.BorderBottom < s.Height);
    }

    [Fact]
    public void The_padding_around_a_packed_sprite_repeats_its_edge_so_filtering_cannot_bleed()
    {
        var atlas = new Frostline.Content.Atlas.AtlasBuilder();
        atlas.Add("red", 6, 4, (c, w, h) => { using var p = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Red }; c.DrawRect(0, 0, w, h, p); });
        var lib = new AssetLibrary();
        atlas.Build(lib);
        var s = lib.GetSprite("red");
        // Reads the page directly, four bytes a pixel in row order, because Pixel would answer 0
        // for the padding outside the sprite.
        int at(int x, int y, int ch) => s.Page.Rgba[(y * s.Page.Width + x) * 4 + ch];
        // Each point lies one pixel outside the sprite: left, right, above, and diagonally past
        // the bottom right corner.
        foreach (var (x, y) in new[] { (s.X - 1, s.Y), (s.X + s.Width, s.Y + 2), (s.X + 3, s.Y - 1), (s.X + s.Width, s.Y + s.Height) })
            Assert.Equal((255, 0, 255), (at(x, y, 0), at(x, y, 1), at(x, y, 3)));
    }

    /// <summary>A pixel of the sprite's frame; what lies outside its cut was empty and is not on the page.</summary>
    private static int Pixel(Sprite s, int x, int y, int channel)
    {
        // Frame coordinates become cut coordinates: with CutLeft 10, x 12 becomes 2, while x 9
        // becomes -1 and reads as empty.
        x -= s.CutLeft;
        y -= s.CutTop;
        if (x < 0 || y < 0 || x >= s.CutWidth || y >= s.CutHeight) return 0;
        return s.Page.Rgba[((s.Y + y) * s.Page.Width + s.X + x) * 4 + channel];
    }

    private static int MaxAlpha(Sprite s)
    {
        int max = 0;
        for (int y = 0; y < s.Height; y++)
        for (int x = 0; x < s.Width; x++)
            max = Math.Max(max, Pixel(s, x, y, 3));
        return max;
    }

    private static int MinAlpha(Sprite s)
    {
        int min = 255;
        for (int y = 0; y < s.Height; y++)
        for (int x = 0; x < s.Width; x++)
            min = Math.Min(min, Pixel(s, x, y, 3));
        return min;
    }

    /// <summary>
    /// Averages the absolute difference over the rows and the three colour channels, leaving alpha
    /// out. The height is taken from a, so both sprites should be equally high. At 128 rows the sum
    /// is divided by 384.
    /// </summary>
    private static float ColumnDifference(Sprite a, int xa, Sprite b, int xb)
    {
        long sum = 0;
        for (int y = 0; y < a.Height; y++)
        for (int ch = 0; ch < 3; ch++)
            sum += Math.Abs(Pixel(a, xa, y, ch) - Pixel(b, xb, y, ch));
        return sum / (float)(a.Height * 3);
    }

    private static float RowDifference(Sprite a, int ya, Sprite b, int yb)
    {
        long sum = 0;
        for (int x = 0; x < a.Width; x++)
        for (int ch = 0; ch < 3; ch++)
            sum += Math.Abs(Pixel(a, x, ya, ch) - Pixel(b, x, yb, ch));
        return sum / (float)(a.Width * 3);
    }
}
