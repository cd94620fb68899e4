using Frostline.Engine.Assets;
using Frostline.Engine.Core;

namespace Frostline.Engine.Ui;

/// <summary>A sprite stretched over the element's rectangle (nine-sliced when the sprite has borders).</summary>
public sealed class UiImage : UiElement
{
    public Sprite? Sprite;
    public Color4 Color = Color4.White;

    /// <summary>Keep the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect;
}
