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
        // The blank is kept, so asking twice gives the same object and notes the name once.
        Assert.Same(blank, lib.GetSprite("walk2"));
        Assert.Equal(new[] { "walk2" }, lib.MissingNames);
        Assert.False(lib.HasSprite("walk2"));
        // Counts walk0 and walk1 only. A blank counted as a frame would lengthen the animation
        // just because someone asked for it.
        Assert.Equal(2, lib.CountFrames("walk"));

        lib.AddSprite(new Sprite { Name = "walk2", Page = page, Width = 1, Height = 1 });
        // A real sprite added later takes the place of the blank.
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
        // Finding the end of the sequence must not note fx/2 as missing.
        Assert.Empty(lib.MissingNames);

        var none = new List<Sprite>();
        // With no first frame the caller still gets one blank to draw, so the list is not left
        // empty.
        Assert.Equal(1, lib.AddFrames("puff/", none));
        Assert.Equal(new[] { "puff/0" }, lib.MissingNames);
    }

    [Fact]
    public void A_promised_clip_is_made_once_when_wanted_and_only_one_that_can_be_made_again_is_let_go()
    {
        var lib = new AssetLibrary();
        lib.ExpectClip("music/0");
        lib.AddClip(new AudioClip("sfx/click", 1000, new short[10]));
        // No maker (a headless run made everything up front): nothing is on its way, nothing let go.
        Assert.False(lib.WantClip("music/0"));
        Assert.False(lib.ReleaseClip("sfx/click"));

        var asked = new List<string>();
        // This maker only writes the name down and produces nothing, so the clip stays on its way
        // until AddClip is called by hand.
        lib.SetClipMaker(asked.Add);
        Assert.True(lib.WantClip("music/0"));
        // A repeated wish is still answered with true but does not call the maker again.
        Assert.True(lib.WantClip("music/0"));
        Assert.True(lib.ClipOnItsWay("music/0"));
        Assert.Equal(new[] { "music/0" }, asked);
        // Never promised with ExpectClip, so there is nothing to wait for.
        Assert.False(lib.WantClip("music/9"));

        lib.AddClip(new AudioClip("music/0", 1000, new short[10]));
        Assert.False(lib.ClipOnItsWay("music/0"));
        Assert.Empty(lib.PendingClipNames);
        Assert.True(lib.ReleaseClip("music/0"));
        Assert.False(lib.TryGetClip("music/0", out _));
        // A released clip returns to the pending names, ready to be made again.
        Assert.Equal(new[] { "music/0" }, lib.PendingClipNames);
        // Asking for it after that makes it again; asking for it is never a miss.
        Assert.True(lib.WantClip("music/0"));
        Assert.Equal(new[] { "music/0", "music/0" }, asked);
        // Null here means "not yet", so the name must not end up among the missing ones.
        Assert.Null(lib.GetClip("music/0"));
        Assert.Empty(lib.MissingNames);

        // A maker that failed: nobody waits for the clip any more, and it is not asked for again.
        lib.GiveUpClip("music/0");
        Assert.False(lib.ClipOnItsWay("music/0"));
        Assert.False(lib.WantClip("music/0"));
        Assert.Empty(lib.PendingClipNames);
    }
}
