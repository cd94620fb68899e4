/*
 * Checks how AtlasBuilder cuts painted sprites and packs them on pages, and what the library holds
 * during and after a build. The tests paint plain blocks with known edges, build into a fresh
 * AssetLibrary and compare cut, position and pixels with figures worked out by hand. One test
 * builds the game's whole content instead, to check page sizes on real data.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Engine.Assets;
using SkiaSharp;

namespace Frostline.Content.Tests;

public class AtlasBuilderTests
{
    /// <summary>
    /// The cut is the block plus one empty pixel on each side, clipped to the frame. A block at 30,
    /// 20 of 10 x 6 gives 29, 19 and 12 x 8; one at 60, 40 of 4 x 8 touches the right and bottom
    /// edges, so it grows only to the left and top, to 5 x 9. A picture with nothing painted still
    /// gets a 1 x 1 cut.
    /// </summary>
    [Theory]
    // block x, y, w, h in a 64 x 48 frame (w 0: nothing painted) | expected cut left, top, width, height
    [InlineData(30, 20, 10, 6, 29, 19, 12, 8)]
    [InlineData(0, 0, 5, 48, 0, 0, 6, 48)]
    [InlineData(60, 40, 4, 8, 59, 39, 5, 9)]
    [InlineData(0, 0, 64, 48, 0, 0, 64, 48)]
    [InlineData(0, 0, 0, 0, 0, 0, 1, 1)]
    public void A_sprite_keeps_its_frame_and_pivot_while_its_page_holds_only_the_cut_with_an_empty_ring(
        int bx, int by, int bw, int bh, int left, int top, int w, int h)
    {
        var atlas = new AtlasBuilder();
        SpritePaint block = (c, _, _) => { using var p = new SKPaint { Color = SKColors.Red }; c.DrawRect(bx, by, bw, bh, p); };
        // The same painting goes in four times, so differences between the results come from the
        // border, whole and trim options alone.
        atlas.Add("s", 64, 48, block, new Vector2(0.3f, 0.6f));
        atlas.Add("skin", 64, 48, block, border: 8);
        atlas.Add("full", 64, 48, block, whole: true);
        atlas.Add("tight", 64, 48, block, trim: true);
        var lib = new AssetLibrary();
        atlas.Build(lib);
        var s = lib.GetSprite("s");
        Assert.Equal((64, 48, new Vector2(0.3f, 0.6f)), (s.Width, s.Height, s.Pivot));
        Assert.Equal((left, top, w, h), (s.CutLeft, s.CutTop, s.CutWidth, s.CutHeight));
        // A trimmed sprite is cut tight, without the ring.
        var tight = lib.GetSprite("tight");
        Assert.Equal((64, 48), (tight.Width, tight.Height));
        Assert.Equal(bw == 0 ? (0, 0, 1, 1) : (bx, by, bw, bh), (tight.CutLeft, tight.CutTop, tight.CutWidth, tight.CutHeight));
        // Sliced skins and pictures asked for whole are never cut.
        foreach (var kept in new[] { lib.GetSprite("skin"), lib.GetSprite("full") })
            Assert.Equal((0, 0, 64, 48), (kept.CutLeft, kept.CutTop, kept.CutWidth, kept.CutHeight));
        // Every pixel of the cut is the frame's own: red inside the block, empty round it.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int fx = left + x, fy = top + y;
                bool inBlock = fx >= bx && fx < bx + bw && fy >= by && fy < by + bh;
                // X and Y place the cut on its page, rows are a full page width apart and a pixel
                // takes four bytes: offset 0 is red, offset 3 is alpha.
                int at = ((s.Y + y) * s.Page.Width + s.X + x) * 4;
                Assert.Equal(inBlock ? (255, 255) : (0, 0), (s.Page.Rgba[at], s.Page.Rgba[at + 3]));
            }
    }

    [Fact]
    public void Pictures_cut_to_the_same_pixels_share_one_rectangle_each_in_its_own_place_in_its_frame()
    {
        var atlas = new AtlasBuilder();
        SpritePaint At(int x, SKColor colour) => (c, _, _) => { using var p = new SKPaint { Color = colour }; c.DrawRect(x, 10, 12, 8, p); };
        atlas.Add("a", 64, 48, At(5, SKColors.Red));
        atlas.Add("b", 64, 48, At(30, SKColors.Red));
        // One step of red away from b, with the same shape, so sharing must compare exact pixels.
        atlas.Add("c", 64, 48, At(30, new SKColor(254, 0, 0)));
        var lib = new AssetLibrary();
        atlas.Build(lib);
        var (a, b, c) = (lib.GetSprite("a"), lib.GetSprite("b"), lib.GetSprite("c"));
        Assert.Equal((a.Page, a.X, a.Y), (b.Page, b.X, b.Y));
        // The blocks start at 5 and 30, and the empty ring moves each cut one pixel to the left.
        Assert.Equal((4, 29), (a.CutLeft, b.CutLeft));
        Assert.NotEqual((a.X, a.Y), (c.X, c.Y));
        // One pixel in from the corner steps over the ring to the first painted pixel; 254 shows
        // that c kept its own colour.
        Assert.Equal(254, c.Page.Rgba[((c.Y + 1) * c.Page.Width + c.X + 1) * 4]);
    }

    [Fact]
    public void Pages_are_full_width_but_only_as_tall_as_what_lies_on_them()
    {
        var lib = new AssetLibrary();
        ContentFactory.Build(lib);
        Assert.All(lib.Pages, p => Assert.Equal(AtlasBuilder.PageSize, p.Width));
        var last = lib.Pages[^1];
        Assert.True(last.Height < AtlasBuilder.PageSize, "last page " + last.Height);
        var bottom = new Dictionary<AtlasPage, int>();
        foreach (var name in lib.SpriteNames)
        {
            var s = lib.GetSprite(name);
            Assert.True(s.Y + s.CutHeight <= s.Page.Height, name + " runs off its page");
            // Keeps the lowest picture edge per page. A page without any sprite gets no entry, and
            // the lookup below would then throw.
            bottom[s.Page] = Math.Max(bottom.GetValueOrDefault(s.Page), s.Y + s.CutHeight);
        }
        // Each page ends with the padding under its lowest picture.
        Assert.All(lib.Pages, p => Assert.InRange(p.Height, bottom[p], bottom[p] + 2));
        // The buffer may be larger than the page needs, but must not be smaller.
        Assert.All(lib.Pages, p => Assert.True(p.Rgba.Length >= p.Width * p.Height * 4));
    }

    [Fact]
    public void Every_sprite_is_in_the_library_before_the_pages_are_painted_and_the_pixels_when_the_build_returns()
    {
        var atlas = new AtlasBuilder();
        SpritePaint red = (c, w, h) => { using var p = new SKPaint { Color = SKColors.Red }; c.DrawRect(0, 0, w, h, p); };
        atlas.Add("plain", 16, 16, red);
        atlas.Add("cut", 32, 32, red);
        var lib = new AssetLibrary();
        bool seen = false;
        atlas.Build(lib, () =>
        {
            // Checked after the build, since the assertions in this callback would prove nothing
            // if it were not called.
            seen = true;
            // Every sprite can be looked up already, with its frame; none has a page yet.
            var plain = lib.GetSprite("plain");
            Assert.Equal((16, 16), (plain.Width, plain.Height));
            Assert.Equal((32, 32), (lib.GetSprite("cut").Width, lib.GetSprite("cut").Height));
            Assert.Empty(plain.Page.Rgba);
        });
        Assert.True(seen);
        var s = lib.GetSprite("plain");
        // The painting fills its whole frame, so there is no room for a ring and the first pixel
        // of the cut is already opaque.
        Assert.Equal(255, s.Page.Rgba[(s.Y * s.Page.Width + s.X) * 4 + 3]);
        Assert.Empty(lib.MissingNames);
    }
}
