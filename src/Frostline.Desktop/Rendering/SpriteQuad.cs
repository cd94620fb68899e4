using System.Numerics;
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
        var source = new Rectangle(sprite.X, sprite.Y, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
        // The pivot is measured from the bottom-left; Raylib's origin from the top-left.
        var origin = new Vector2(px * w, (1f - py) * h);
        // Game angles turn counter-clockwise with y up; on Raylib's y-down screen that is clockwise-negative.
        quad = new SpriteQuad(source, new Rectangle(x, y, w, h), origin, -obj.Rotation);
        return true;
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
        var source = sprite == null ? default : new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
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
        if (flipX) source.Width = -source.Width;
        if (flipY) source.Height = -source.Height;
        quad = new SpriteQuad(source, new Rectangle(x, GameHost.ScreenHeight - (y + h), w, h), Vector2.Zero, 0f);
        return true;
    }
}
