using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the board: each tree depth-first in child order, only objects active
/// in the hierarchy and active components. A pressed button darkens the images under it.
/// </summary>
public sealed class UiPainter(TextPainter text)
{
    private const float PressedShade = 0.8f;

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
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UiButton b && b.IsActive && b.IsPressed) pressed = true;
        float shade = pressed ? PressedShade : 1f;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActive) continue;
            if (c is UiImage img) DrawImage(img, shade);
            else if (c is UiText t) text.Draw(t, 1f);
        }
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], pressed);
    }

    private static void DrawImage(UiImage img, float shade)
    {
        if (img.Color.A <= 0f || !SpriteQuad.ForImage(img, out var q)) return;
        var colour = RayColors.From(img.Color, shade);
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
