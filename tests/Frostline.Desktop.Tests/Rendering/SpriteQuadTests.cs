/*
 * Checks how SpriteQuad turns a board sprite or a UI image into the source rectangle, destination
 * rectangle, origin and rotation that are drawn. Each test builds a small scene through Build,
 * takes the component out of it and asks ForBoard or ForImage for the quad. The first tests
 * compare the quad with numbers worked out by hand. The cut tests instead compute two quads for
 * the same object, one with the whole frame and one with a cut of it, and use ScreenOf to show
 * that the same pixels land in the same place.
 */
using System.Numerics;
using Frostline.Desktop.Rendering;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;

namespace Frostline.Desktop.Tests.Rendering;

public class SpriteQuadTests
{
    /// <summary>
    /// One blank page serves all the sprites here, since the tests look at coordinates and not at
    /// pixels.
    /// </summary>
    private static readonly AtlasPage Page = new(0, 512, 512, new byte[512 * 512 * 4]);

    /// <summary>
    /// The page position 10, 20 is fixed: the expected source rectangles and AssertSamePlace both
    /// repeat these numbers, so change them together.
    /// </summary>
    private static Sprite MakeSprite(int w, int h, float px = 0.5f, float py = 0.5f, int border = 0) => new()
    {
        Name = "s", Page = Page, X = 10, Y = 20, Width = w, Height = h, Pivot = new Vector2(px, py),
        BorderLeft = border, BorderRight = border, BorderTop = border, BorderBottom = border,
    };

    /// <summary>
    /// Hands back what the callback made inside the scene. It relies on BuildScene running the
    /// callback before it returns; otherwise the result would still be the default value.
    /// </summary>
    private static T Build<T>(Func<Scene, T> make)
    {
        T made = default!;
        new GameHost(new GameServices()).BuildScene("T", s => made = make(s));
        return made;
    }

    /// <summary>
    /// World 0, 0 lies at 1024, 640 on screen and y points up in the world but down on screen, so
    /// world 2, 1 gives 1024 + 2 × 128 = 1280 and 640 - 128 = 512. The pivot is measured from the
    /// bottom: 0.25 of a height of 192 puts the origin at 192 × 0.75 = 144 from the top. Mirroring
    /// moves a pivot of 0.25 on a width of 128 from 32 to 96 and makes the source width negative; a
    /// flip together with a negative scale cancels out.
    /// </summary>
    [Theory]
    // world x, y, rotation, scale x, flipX, sprite w, h, pivot x, y | dest x, y, w, h | origin x, y | source w
    [InlineData(0f, 0f, 0f, 1f, false, 128, 128, 0.5f, 0.5f, 1024f, 640f, 128f, 128f, 64f, 64f, 128f)]
    [InlineData(2f, 1f, 0f, 1f, false, 128, 128, 0.5f, 0.5f, 1280f, 512f, 128f, 128f, 64f, 64f, 128f)]
    [InlineData(0f, 0f, 0f, 2f, false, 64, 32, 0.5f, 0.5f, 1024f, 640f, 128f, 32f, 64f, 16f, 64f)]
    [InlineData(-1f, -2f, 0f, 1f, false, 128, 192, 0.5f, 0.25f, 896f, 896f, 128f, 192f, 64f, 144f, 128f)]
    [InlineData(0f, 0f, 0f, 1f, true, 128, 64, 0.25f, 0f, 1024f, 640f, 128f, 64f, 96f, 64f, -128f)]
    [InlineData(0f, 0f, 0f, -1f, false, 128, 64, 0.25f, 0f, 1024f, 640f, 128f, 64f, 96f, 64f, -128f)]
    [InlineData(0f, 0f, 0f, -1f, true, 128, 64, 0.25f, 0f, 1024f, 640f, 128f, 64f, 32f, 64f, 128f)]
    public void A_board_sprite_lands_at_its_pivot_one_cell_per_128_pixels(float wx, float wy, float rot, float sx, bool flip,
        int w, int h, float px, float py, float dx, float dy, float dw, float dh, float ox, float oy, float srcW)
    {
        var sr = Build(s =>
        {
            var o = s.CreateObject("a");
            o.LocalPosition = new Vector3(wx, wy, 0f);
            o.LocalRotation = rot;
            o.LocalScale = new Vector3(sx, 1f, 1f);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = MakeSprite(w, h, px, py);
            r.FlipX = flip;
            return r;
        });
        Assert.True(SpriteQuad.ForBoard(sr, sr.Scene.Camera, out var q));
        Assert.Equal((dx, dy, dw, dh), (q.Dest.X, q.Dest.Y, q.Dest.Width, q.Dest.Height));
        Assert.Equal(new Vector2(ox, oy), q.Origin);
        Assert.Equal((10f, 20f, srcW, (float)h), (q.Source.X, q.Source.Y, q.Source.Width, q.Source.Height));
    }

    [Fact]
    public void Counter_clockwise_game_angles_and_parent_scale_reach_the_quad()
    {
        var sr = Build(s =>
        {
            var parent = s.CreateObject("p");
            parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            parent.LocalRotation = 20f;
            var o = s.CreateObject("a", parent);
            o.LocalRotation = 25f;
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = MakeSprite(128, 128);
            return r;
        });
        Assert.True(SpriteQuad.ForBoard(sr, sr.Scene.Camera, out var q));
        // The angles of parent and child add up, 20 + 25 = 45, and the sign turns because the
        // screen's y axis points down.
        Assert.Equal(-45f, q.Rotation);
        // The parent's scale of 0.5 halves the 128 pixels although the child itself is unscaled.
        Assert.Equal((64f, 64f), (q.Dest.Width, q.Dest.Height));
    }

    /// <summary>
    /// By the mapping of 128 pixels to a cell, these centres fall at x 2252.8, y 1536 and x -1536.
    /// The sprite reaches only 32 pixels from its centre, so no part of it comes near the picture.
    /// </summary>
    [Theory]
    [InlineData(9.6f, 0f)]
    [InlineData(0f, -7f)]
    [InlineData(-20f, 3f)]
    public void A_sprite_well_off_screen_is_skipped(float wx, float wy)
    {
        var sr = Build(s =>
        {
            var o = s.CreateObject("a");
            o.LocalPosition = new Vector3(wx, wy, 0f);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = MakeSprite(64, 64);
            return r;
        });
        Assert.False(SpriteQuad.ForBoard(sr, sr.Scene.Camera, out _));
    }

    /// <summary>
    /// The object at 1000, 500 has its pivot at y 1280 - 500 = 780 on screen, and the destination
    /// is given by its top left corner. With pivot 0.5 a 200 × 100 image starts at 1000 - 100 = 900
    /// and 780 - 50 = 730. Keeping the aspect shrinks a square sprite to 100 × 100 around the
    /// pivot, so it starts at 950. A sprite with borders fills the full rectangle even when the
    /// aspect is to be kept, and a negative scale mirrors only the source.
    /// </summary>
    [Theory]
    // size w, h, pivot x, y, keep aspect, sprite w, h, border, scale x | dest x, y, w, h | source w
    [InlineData(200f, 100f, 0.5f, 0.5f, false, 64, 64, 0, 1f, 900f, 730f, 200f, 100f, 64f)]
    [InlineData(200f, 100f, 0.5f, 0.5f, true, 64, 64, 0, 1f, 950f, 730f, 100f, 100f, 64f)]
    [InlineData(200f, 100f, 0f, 0f, true, 64, 64, 0, 1f, 1000f, 680f, 100f, 100f, 64f)]
    [InlineData(100f, 200f, 1f, 1f, true, 64, 32, 0, 1f, 900f, 780f, 100f, 50f, 64f)]
    [InlineData(200f, 100f, 0.5f, 0.5f, true, 64, 64, 20, 1f, 900f, 730f, 200f, 100f, 64f)]
    [InlineData(200f, 100f, 0.5f, 0.5f, false, 64, 64, 0, -1f, 900f, 730f, 200f, 100f, -64f)]
    public void A_ui_image_fills_its_rectangle_or_fits_inside_it_around_its_pivot(float w, float h, float px, float py, bool keep,
        int sw, int sh, int border, float sx, float dx, float dy, float dw, float dh, float srcW)
    {
        var img = Build(s =>
        {
            var canvas = s.CreateObject("c");
            canvas.AddComponent<UiCanvas>();
            var o = s.CreateObject("i", canvas);
            o.LocalPosition = new Vector3(1000f, 500f, 0f);
            o.LocalScale = new Vector3(sx, 1f, 1f);
            var i = o.AddComponent<UiImage>();
            i.Size = new Vector2(w, h);
            i.Pivot = new Vector2(px, py);
            i.PreserveAspect = keep;
            i.Sprite = MakeSprite(sw, sh, border: border);
            return i;
        });
        Assert.True(SpriteQuad.ForImage(img, out var q));
        Assert.Equal((dx, dy, dw, dh), (q.Dest.X, q.Dest.Y, q.Dest.Width, q.Dest.Height));
        Assert.Equal(srcW, q.Source.Width);
    }

    // A frame of 96 x 64 whose cut (left, top, width, height) lies elsewhere on the page.
    private static Sprite Cut(Sprite whole, int left, int top, int w, int h) => new()
    {
        Name = "cut", Page = Page, X = 300, Y = 200, Width = whole.Width, Height = whole.Height, Pivot = whole.Pivot,
        CutLeft = left, CutTop = top, CutWidth = w, CutHeight = h,
    };

    /// <summary>Where a point of the page lands on screen through a quad, the way Raylib maps it (mirrored sources included).</summary>
    private static Vector2 ScreenOf(SpriteQuad q, float pageX, float pageY)
    {
        // The sign of a source size only says that it is mirrored, so the fraction is taken from
        // its absolute value.
        float fx = (pageX - q.Source.X) / MathF.Abs(q.Source.Width), fy = (pageY - q.Source.Y) / MathF.Abs(q.Source.Height);
        if (q.Source.Width < 0f) fx = 1f - fx;
        if (q.Source.Height < 0f) fy = 1f - fy;
        // The origin comes off before the turn because the quad rotates around that point, which
        // then lands on Dest.X, Dest.Y.
        var local = new Vector2(fx * q.Dest.Width, fy * q.Dest.Height) - q.Origin;
        float a = q.Rotation * MathF.PI / 180f;
        return new Vector2(q.Dest.X + local.X * MathF.Cos(a) - local.Y * MathF.Sin(a), q.Dest.Y + local.X * MathF.Sin(a) + local.Y * MathF.Cos(a));
    }

    /// <summary>The corners of the cut land on screen where the same pixels of the whole frame do.</summary>
    private static void AssertSamePlace(SpriteQuad whole, SpriteQuad cut, Sprite c)
    {
        // Only the cut's own pixels may be sampled; anything wider would draw neighbours on the
        // page.
        Assert.Equal((float)c.CutWidth, MathF.Abs(cut.Source.Width));
        Assert.Equal((float)c.CutHeight, MathF.Abs(cut.Source.Height));
        foreach (var (fx, fy) in new[] { (0, 0), (c.CutWidth, 0), (0, c.CutHeight), (c.CutWidth, c.CutHeight) })
        {
            // A corner is found on the page twice: from the whole frame at 10, 20 plus the cut's
            // offset, and from the cut's own position. For a cut at left 20, top 8 the first
            // corner is 30, 28 in one and 300, 200 in the other.
            var a = ScreenOf(whole, 10 + c.CutLeft + fx, 20 + c.CutTop + fy);
            var b = ScreenOf(cut, c.X + fx, c.Y + fy);
            // The sines and cosines leave small float errors, so a thousandth of a pixel is
            // allowed.
            Assert.True(Vector2.Distance(a, b) < 1e-3f, $"corner {fx},{fy}: {a} vs {b}");
        }
    }

    /// <summary>
    /// The rows mix flips, negative scales on either axis and turns both ways with off-centre
    /// pivots, as each changes the side from which the cut's offset must be counted. Some cuts
    /// touch the frame's edge, such as 51 + 45 = 96.
    /// </summary>
    [Theory]
    // scale x, y, rotation, flipX, pivot x, y | cut left, top, width, height
    [InlineData(1f, 1f, 0f, false, 0.5f, 0.5f, 20, 8, 40, 30)]
    [InlineData(1f, 1f, 0f, true, 0.25f, 0f, 20, 8, 40, 30)]
    [InlineData(-1f, 1f, 0f, false, 0.25f, 0f, 0, 0, 40, 64)]
    [InlineData(-1.5f, 1f, 0f, true, 0.3f, 0.8f, 51, 3, 45, 20)]
    [InlineData(1f, -0.5f, 0f, false, 0.5f, 0.2f, 20, 8, 40, 30)]
    [InlineData(0.7f, 1.3f, 37f, false, 0.1f, 0.9f, 5, 30, 90, 34)]
    [InlineData(1f, 1f, -120f, true, 0.5f, 0.5f, 20, 8, 40, 30)]
    public void A_cut_board_sprite_lands_on_the_pixels_of_its_whole_frame(float sx, float sy, float rot, bool flip,
        float px, float py, int left, int top, int w, int h)
    {
        var whole = MakeSprite(96, 64, px, py);
        var sr = Build(s =>
        {
            var o = s.CreateObject("a");
            o.LocalPosition = new Vector3(0.4f, -0.3f, 0f);
            o.LocalRotation = rot;
            o.LocalScale = new Vector3(sx, sy, 1f);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = whole;
            r.FlipX = flip;
            return r;
        });
        Assert.True(SpriteQuad.ForBoard(sr, sr.Scene.Camera, out var qWhole));
        var cut = Cut(whole, left, top, w, h);
        // Swapping the sprite on the same renderer keeps position, scale and flip equal, so any
        // difference comes from the cut.
        sr.Sprite = cut;
        Assert.True(SpriteQuad.ForBoard(sr, sr.Scene.Camera, out var qCut));
        Assert.Equal(qWhole.Rotation, qCut.Rotation);
        AssertSamePlace(qWhole, qCut, cut);
    }

    /// <summary>
    /// The aspect to keep is that of the whole frame: 96 × 64 in 300 × 100 becomes 150 × 100.
    /// Fitting the 40 × 30 cut by itself would give about 133 × 100 and put its pixels in the wrong
    /// place.
    /// </summary>
    [Theory]
    // size w, h, pivot x, y, keep aspect, scale x, y | cut left, top, width, height
    [InlineData(192f, 128f, 0.5f, 0.5f, false, 1f, 1f, 20, 8, 40, 30)]
    [InlineData(300f, 100f, 0.5f, 0.5f, true, 1f, 1f, 20, 8, 40, 30)]
    [InlineData(100f, 300f, 0f, 1f, true, 1f, 1f, 51, 3, 45, 61)]
    [InlineData(300f, 100f, 0.2f, 0.5f, true, -1f, 1f, 20, 8, 40, 30)]
    [InlineData(150f, 90f, 0.5f, 0f, false, 1f, -2f, 0, 10, 96, 20)]
    public void A_cut_ui_image_lands_on_the_pixels_of_its_whole_frame(float w, float h, float px, float py, bool keep,
        float sx, float sy, int left, int top, int cw, int ch)
    {
        var whole = MakeSprite(96, 64);
        var img = Build(s =>
        {
            var canvas = s.CreateObject("c");
            canvas.AddComponent<UiCanvas>();
            var o = s.CreateObject("i", canvas);
            o.LocalPosition = new Vector3(900f, 400f, 0f);
            o.LocalScale = new Vector3(sx, sy, 1f);
            var i = o.AddComponent<UiImage>();
            i.Size = new Vector2(w, h);
            i.Pivot = new Vector2(px, py);
            i.PreserveAspect = keep;
            i.Sprite = whole;
            return i;
        });
        Assert.True(SpriteQuad.ForImage(img, out var qWhole));
        var cut = Cut(whole, left, top, cw, ch);
        img.Sprite = cut;
        Assert.True(SpriteQuad.ForImage(img, out var qCut));
        AssertSamePlace(qWhole, qCut, cut);
    }
}
