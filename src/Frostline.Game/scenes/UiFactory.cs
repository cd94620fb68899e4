using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;

namespace Frostline.Game.scenes;

/// <summary>
/// Small helpers that scene builders use to put canvases, panels, images, labels and buttons on
/// screen. Positions are canvas pixels (2048 × 1280, origin bottom-left) relative to the parent.
/// </summary>
public static class UiFactory
{
    public static readonly Color4 TextLight = new(0.96f, 0.98f, 1f);
    public static readonly Color4 TextDark = Color4.FromBytes(26, 44, 66);
    public static readonly Color4 TextGold = Color4.FromBytes(255, 214, 96);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<UiCanvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty holder with a rectangle that catches nothing: a place to hang children.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 pos)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(pos, 0f);
        return o;
    }

    /// <summary>A panel: a (usually nine-sliced) image that blocks the pointer behind it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 pos, Vector2 size, string sprite = "ui/panel", Color4? color = null)
    {
        var o = Group(parent, name, pos);
        var img = o.AddComponent<UiImage>();
        img.Size = size;
        img.Sprite = parent.Scene.Host.Services.Assets.GetSprite(sprite);
        img.Color = color ?? Color4.White;
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 pos, Vector2 size, string sprite, Color4? color = null, bool raycast = false)
    {
        var o = Group(parent, name, pos);
        var img = o.AddComponent<UiImage>();
        img.Size = size;
        img.Sprite = parent.Scene.Host.Services.Assets.GetSprite(sprite);
        img.Color = color ?? Color4.White;
        img.RaycastTarget = raycast;
        img.PreserveAspect = true;
        return img;
    }

    public static UiText Text(SceneObject parent, string name, Vector2 pos, Vector2 size, string text, float fontSize,
        TextAlign align = TextAlign.Center, Color4? color = null)
    {
        var o = Group(parent, name, pos);
        var tx = o.AddComponent<UiText>();
        tx.Size = size;
        tx.Text = text;
        tx.FontSize = fontSize;
        tx.Align = align;
        tx.Color = color ?? TextLight;
        return tx;
    }

    /// <summary>
    /// A button with a skin, an optional icon and an optional label. Every click makes the UI
    /// click sound before the handler runs.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 pos, Vector2 size, Action onClick,
        string? label = null, string skin = "ui/button/blue", string? icon = null, float fontSize = 52f) =>
        Make(parent, name, pos, size, onClick, label, skin, icon, fontSize).btn;

    /// <summary>A button with a label the builder hands on, for a caption that changes later.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 pos, Vector2 size, Action onClick,
        string label, out UiText txLabel, string skin = "ui/button/blue", string? icon = null, float fontSize = 52f)
    {
        var (btn, tx) = Make(parent, name, pos, size, onClick, label, skin, icon, fontSize);
        txLabel = tx!;
        return btn;
    }

    private static (UiButton btn, UiText? label) Make(SceneObject parent, string name, Vector2 pos, Vector2 size, Action onClick,
        string? label, string skin, string? icon, float fontSize)
    {
        var o = Group(parent, name, pos);
        var bg = o.AddComponent<UiImage>();
        bg.Size = size;
        bg.Sprite = parent.Scene.Host.Services.Assets.GetSprite(skin);
        var btn = o.AddComponent<UiButton>();
        btn.Size = size;
        btn.OnClick = () =>
        {
            SoundMngr.PlayClick();
            onClick();
        };
        if (icon != null)
        {
            float side = MathF.Min(size.X, size.Y) * 0.62f;
            var iconPos = label == null ? Vector2.Zero : new Vector2(-size.X * 0.5f + size.Y * 0.55f, 0f);
            Image(o, "Icon", iconPos, new Vector2(side, side), icon);
        }
        UiText? tx = null;
        if (label != null)
        {
            var textPos = icon == null ? Vector2.Zero : new Vector2(size.Y * 0.3f, 0f);
            tx = Text(o, "Label", textPos, new Vector2(size.X - (icon == null ? 24f : size.Y * 0.9f), size.Y), label, fontSize);
        }
        return (btn, tx);
    }
}
