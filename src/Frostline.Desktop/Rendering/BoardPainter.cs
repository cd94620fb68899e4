using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Draws the board's sprites far to near, in logical pixels (y down) through the scene camera.</summary>
public sealed class BoardPainter
{
    private readonly SpriteDrawList list = new();

    public void Draw(Scene scene)
    {
        list.Build(scene);
        var cam = scene.Camera;
        // Logical pixels per world unit: the camera shows 2 × OrthoSize units over the screen's height.
        float ppu = GameHost.ScreenHeight / (2f * cam.OrthoSize);
        for (int i = 0; i < list.Count; i++) DrawOne(list[i], cam, ppu);
    }

    private static void DrawOne(SpriteRenderer sr, OrthoCamera cam, float ppu)
    {
        var sprite = sr.Sprite!;
        if (sprite.Page.NativeHandle is not Texture2D tex) return;
        var obj = sr.Obj;
        var pos = obj.Position;
        var scale = obj.Scale;
        var screen = cam.WorldToScreen(new Vector2(pos.X, pos.Y));
        float w = sprite.Width / sprite.PixelsPerUnit * scale.X * ppu;
        float h = sprite.Height / sprite.PixelsPerUnit * scale.Y * ppu;
        // A negative scale mirrors like FlipX does; both together cancel out.
        bool flipX = sr.FlipX ^ (w < 0f);
        bool flipY = h < 0f;
        w = MathF.Abs(w);
        h = MathF.Abs(h);
        if (w < 0.01f || h < 0.01f) return;

        float x = screen.X, y = GameHost.ScreenHeight - screen.Y;
        float reach = w + h;
        if (x + reach < 0f || x - reach > GameHost.ScreenWidth || y + reach < 0f || y - reach > GameHost.ScreenHeight) return;

        float px = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float py = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var source = new Rectangle(sprite.X, sprite.Y, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
        var dest = new Rectangle(x, y, w, h);
        // The pivot is measured from the bottom-left; Raylib's origin from the top-left.
        var origin = new Vector2(px * w, (1f - py) * h);
        // Game angles turn counter-clockwise with y up; on Raylib's y-down screen that is clockwise-negative.
        Raylib.DrawTexturePro(tex, source, dest, origin, -obj.Rotation, RayColors.From(sr.Color));
    }
}
