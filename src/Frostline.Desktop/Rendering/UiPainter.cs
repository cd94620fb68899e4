using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the board: each tree depth-first in child order, only objects active
/// in the hierarchy and active components. A pressed button darkens the images under it, a
/// hovered one glows, and the button keyboard focus rests on wears a gold ring.
/// </summary>
public sealed class UiPainter(TextPainter text)
{
    private const float PressedShade = 0.8f;
    private const float HoverGlow = 0.22f;
    private static readonly Color FocusRing = new(255, 214, 96, 235);
    private static readonly Color FocusShadow = new(16, 32, 58, 160);

    public void Draw(Scene scene)
    {
        // The event system's own order, so what is drawn on top is what catches the pointer.
        var sorted = scene.Host.Ui.SortedCanvases(scene);
        for (int i = 0; i < sorted.Count; i++) DrawTree(sorted[i].Obj, false);
    }

    private void DrawTree(SceneObject o, bool pressed)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        UiButton? button = null;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UiButton b && b.IsActive)
            {
                button = b;
                if (b.IsPressed) pressed = true;
            }
        bool glow = button != null && button.IsHovered && button.Interactable && !pressed;
        float shade = pressed ? PressedShade : 1f;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActive) continue;
            if (c is UiImage img)
            {
                DrawImage(img, shade);
                if (glow) DrawGlow(img);
            }
            else if (c is UiText t) text.Draw(t, 1f);
        }
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], pressed);
        if (button != null && button.IsFocused && button.Interactable) DrawFocus(button);
    }

    /// <summary>The same picture added on top, faintly: the button lights up without changing colour.</summary>
    private static void DrawGlow(UiImage img)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        var c = img.Color;
        DrawImage(img, new Color4(c.R, c.G, c.B, c.A * HoverGlow), 1f);
        Raylib.EndBlendMode();
    }

    private static void DrawFocus(UiButton b)
    {
        var (x, y, w, h) = b.Rect;
        const float pad = 10f;
        var r = new Rectangle(x - pad, GameHost.ScreenHeight - (y + h) - pad, w + 2f * pad, h + 2f * pad);
        float round = MathF.Min(0.5f, 36f / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(r.X - 3f, r.Y - 3f, r.Width + 6f, r.Height + 6f), round, 10, 4f, FocusShadow);
        Raylib.DrawRectangleRoundedLinesEx(r, round, 10, 6f, FocusRing);
    }

    private static void DrawImage(UiImage img, float shade) => DrawImage(img, img.Color, shade);

    private static void DrawImage(UiImage img, Color4 tint, float shade)
    {
        if (tint.A <= 0f || !SpriteQuad.ForImage(img, out var q)) return;
        var colour = RayColors.From(tint, shade);
        var sprite = img.Sprite;
        if (sprite == null)
        {
            // An image without a sprite is a plain tinted rectangle.
            Raylib.DrawRectangleRec(q.Dest, colour);
            return;
        }
        if (sprite.Page.NativeHandle is not Texture2D tex) return;
        if (sprite.IsSliced)
        {
            var patch = new NPatchInfo
            {
                Source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height),
                Left = sprite.BorderLeft,
                Top = sprite.BorderTop,
                Right = sprite.BorderRight,
                Bottom = sprite.BorderBottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(tex, patch, q.Dest, default, 0f, colour);
            return;
        }
        Raylib.DrawTexturePro(tex, q.Source, q.Dest, default, 0f, colour);
    }
}
