using Frostline.Engine.Assets;

namespace Frostline.Engine.Tests;

public class AssetLibraryTests
{
    [Fact]
    public void A_missing_sprite_comes_back_blank_and_noted_without_counting_as_made()
    {
        var lib = new AssetLibrary();
        var page = new AtlasPage(0, 1, 1, new byte[4]);
        lib.AddSprite(new Sprite { Name = "walk0", Page = page, Width = 1, Height = 1 });
        lib.AddSprite(new Sprite { Name = "walk1", Page = page, Width = 1, Height = 1 });

        var blank = lib.GetSprite("walk2");
        Assert.Same(blank, lib.GetSprite("walk2"));
        Assert.Equal(new[] { "walk2" }, lib.MissingNames);
        Assert.False(lib.HasSprite("walk2"));
        Assert.Equal(2, lib.CountFrames("walk"));

        lib.AddSprite(new Sprite { Name = "walk2", Page = page, Width = 1, Height = 1 });
        Assert.NotSame(blank, lib.GetSprite("walk2"));
    }

    [Fact]
    public void Frames_are_added_in_order_and_an_animation_never_made_gives_one_noted_blank()
    {
        var lib = new AssetLibrary();
        var page = new AtlasPage(0, 1, 1, new byte[4]);
        lib.AddSprite(new Sprite { Name = "fx/0", Page = page, Width = 1, Height = 1 });
        lib.AddSprite(new Sprite { Name = "fx/1", Page = page, Width = 1, Height = 1 });

        var frames = new List<Sprite>();
        Assert.Equal(2, lib.AddFrames("fx/", frames));
        Assert.Equal(new[] { "fx/0", "fx/1" }, frames.Select(f => f.Name));
        Assert.Empty(lib.MissingNames);

        var none = new List<Sprite>();
        Assert.Equal(1, lib.AddFrames("puff/", none));
        Assert.Equal(new[] { "puff/0" }, lib.MissingNames);
    }
}
