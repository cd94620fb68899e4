using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Engine.Assets;
using SkiaSharp;

namespace Frostline.Content.Tests;

public class AtlasBuilderTests
{
    [Fact]
    public void A_trimmed_sprite_loses_its_empty_margins_and_keeps_its_picture_on_the_same_spot()
    {
        var atlas = new AtlasBuilder();
        // A 10 x 6 block whose top-left corner is at (30, 20) of a 64 x 64 picture.
        SpritePaint block = (c, w, h) => { using var p = new SKPaint { Color = SKColors.Red }; c.DrawRect(30, 20, 10, 6, p); };
        atlas.Add("whole", 64, 64, block, new Vector2(0.5f, 0.5f), 64f);
        atlas.Add("cut", 64, 64, block, new Vector2(0.5f, 0.5f), 64f, trim: true);
        var lib = new AssetLibrary();
        atlas.Build(lib);
        var whole = lib.GetSprite("whole");
        var cut = lib.GetSprite("cut");
        Assert.Equal((64, 64), (whole.Width, whole.Height));
        Assert.Equal((10, 6), (cut.Width, cut.Height));
        // The pivot stays at the picture's old centre: 2 px right of the block's left edge and
        // 6 px below its bottom edge.
        Assert.Equal(2f, cut.Pivot.X * cut.Width, 3);
        Assert.Equal(-6f, cut.Pivot.Y * cut.Height, 3);
        Assert.Equal(255, cut.Page.Rgba[(cut.Y * cut.Page.Width + cut.X) * 4 + 3]);
    }

    [Fact]
    public void Pages_are_full_width_but_only_as_tall_as_what_lies_on_them()
    {
        var lib = new AssetLibrary();
        ContentFactory.Build(lib);
        Assert.All(lib.Pages, p => Assert.Equal(AtlasBuilder.PageSize, p.Width));
        var last = lib.Pages[^1];
        Assert.True(last.Height < AtlasBuilder.PageSize, "last page " + last.Height);
        Assert.Equal(last.Width * last.Height * 4, last.Rgba.Length);
        foreach (var name in lib.SpriteNames)
        {
            var s = lib.GetSprite(name);
            Assert.True(s.Y + s.Height <= s.Page.Height, name + " runs off its page");
        }
    }

    [Fact]
    public void The_layout_is_in_the_library_before_the_pages_are_painted_and_the_pixels_when_the_build_returns()
    {
        var atlas = new AtlasBuilder();
        SpritePaint red = (c, w, h) => { using var p = new SKPaint { Color = SKColors.Red }; c.DrawRect(0, 0, w, h, p); };
        atlas.Add("plain", 16, 16, red);
        atlas.Add("cut", 32, 32, red, trim: true);
        var lib = new AssetLibrary();
        bool seen = false;
        atlas.Build(lib, () =>
        {
            seen = true;
            // Every sprite can be looked up already; its page holds no picture yet.
            var plain = lib.GetSprite("plain");
            Assert.True(lib.HasSprite("cut"));
            Assert.Equal(0, plain.Page.Rgba[(plain.Y * plain.Page.Width + plain.X) * 4 + 3]);
        });
        Assert.True(seen);
        var s = lib.GetSprite("plain");
        Assert.Equal(255, s.Page.Rgba[(s.Y * s.Page.Width + s.X) * 4 + 3]);
        Assert.Empty(lib.MissingNames);
    }
}
