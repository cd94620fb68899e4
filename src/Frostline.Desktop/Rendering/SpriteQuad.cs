using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Ui;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Where one picture lands, in logical pixels with y down: the atlas rectangle (negative sizes
/// mirror), the destination, the turning point inside it and the angle (clockwise, Raylib's way).
/// Worked out apart from drawing so the geometry can be checked without a window.
/// </summary>
public readonly record struct SpriteQuad(Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation)
{
    /// <summary>A board sprite through the camera; false when it is too small or off screen.</summary>
    public static bool ForBoard(SpriteRenderer sr, OrthoCamera cam, out SpriteQuad quad)
    {
        quad = default;
        var sprite = sr.Sprite;
        if (sprite == null) return false;
        var obj = sr.Obj;
        var pos = obj.Position;
        var scale = obj.Scale;
        // Logical pixels per world unit: the camera shows 2 × OrthoSize units over the screen's height.
        float ppu = GameHost.ScreenHeight / (2f * cam.OrthoSize);
        var screen = cam.WorldToScreen(new Vector2(pos.X, pos.Y));
        float w = sprite.Width / sprite.PixelsPerUnit * scale.X * ppu;
        float h = sprite.Height / sprite.PixelsPerUnit * scale.Y * ppu;
        // A negative scale mirrors like FlipX does; both together cancel out.
        bool flipX = sr.FlipX ^ (w < 0f);
        bool flipY = h < 0f;
        w = MathF.Abs(w);
        h = MathF.Abs(h);
        if (w < 0.01f || h < 0.01f) return false;

        float x = screen.X, y = GameHost.ScreenHeight - screen.Y;
        float reach = w + h;
        if (x + reach < 0f || x - reach > GameHost.ScreenWidth || y + reach < 0f || y - reach > GameHost.ScreenHeight) return false;

        float px = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float py = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var (source, left, top) = Cut(sprite, flipX, flipY);
        // The pivot is measured from the bottom-left of the frame; Raylib's origin from the top-left
        // of what is drawn, the cut, which may lie anywhere inside the frame.
        var origin = new Vector2(px * w - Part(w, left, sprite.Width), (1f - py) * h - Part(h, top, sprite.Height));
        var dest = new Rectangle(x, y, Part(w, sprite.CutWidth, sprite.Width), Part(h, sprite.CutHeight, sprite.Height));
        // Game angles turn counter-clockwise with y up; on Raylib's y-down screen that is clockwise-negative.
        quad = new SpriteQuad(source, dest, origin, -obj.Rotation);
        return true;
    }

    /// <summary>The share of a drawn length that part of of pixels take; the whole length itself when they are all.</summary>
    private static float Part(float length, int part, int of) => part == of ? length : length * part / of;

    /// <summary>
    /// The cut's rectangle on the page (negative sizes mirror) and where it starts inside the frame
    /// as drawn, in pixels from its left and top: a mirrored frame shows its cut from the other side.
    /// </summary>
    private static (Rectangle Source, int Left, int Top) Cut(Sprite sprite, bool flipX, bool flipY)
    {
        int cw = sprite.CutWidth, ch = sprite.CutHeight;
        var source = new Rectangle(sprite.X, sprite.Y, flipX ? -cw : cw, flipY ? -ch : ch);
        int left = flipX ? sprite.Width - sprite.CutLeft - cw : sprite.CutLeft;
        int top = flipY ? sprite.Height - sprite.CutTop - ch : sprite.CutTop;
        return (source, left, top);
    }

    /// <summary>A UI image in its element's rectangle (fitted when it keeps its aspect); false when empty.</summary>
    public static bool ForImage(UiImage img, out SpriteQuad quad)
    {
        quad = default;
        var (x, y, w, h) = img.Rect;
        bool flipX = w < 0f, flipY = h < 0f;
        if (flipX) { x += w; w = -w; }
        if (flipY) { y += h; h = -h; }
        if (w < 0.01f || h < 0.01f) return false;
        var sprite = img.Sprite;
        // Sliced skins stretch their middle, so keeping the aspect does not apply to them.
        if (sprite != null && img.PreserveAspect && !sprite.IsSliced && sprite.Height > 0)
        {
            float aspect = sprite.Width / (float)sprite.Height;
            float fw = w, fh = h;
            if (w / h > aspect) fw = h * aspect;
            else fh = w / aspect;
            // The fitted picture keeps the element's pivot where it was.
            x += (w - fw) * img.Pivot.X;
            y += (h - fh) * img.Pivot.Y;
            w = fw;
            h = fh;
        }
        float top = GameHost.ScreenHeight - (y + h);
        if (sprite == null)
        {
            quad = new SpriteQuad(default, new Rectangle(x, top, w, h), Vector2.Zero, 0f);
            return true;
        }
        // Sliced skins are never cut, so theirs is the whole rectangle the painter slices.
        var (source, cutLeft, cutTop) = Cut(sprite, flipX, flipY);
        quad = new SpriteQuad(source, new Rectangle(x + Part(w, cutLeft, sprite.Width), top + Part(h, cutTop, sprite.Height),
            Part(w, sprite.CutWidth, sprite.Width), Part(h, sprite.CutHeight, sprite.Height)), Vector2.Zero, 0f);
        return true;
    }
}
