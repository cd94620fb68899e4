using Frostline.Engine.Core;

namespace Frostline.Engine.Ui;

/// <summary>A text label; the text is laid out inside the rectangle, vertically centred.</summary>
public sealed class UiText : UiElement
{
    public string Text = "";
    public float FontSize = 48f;
    public Color4 Color = Color4.White;
    public TextAlign Align = TextAlign.Center;

    /// <summary>A dark outline keeps light text readable over snow.</summary>
    public bool Outline = true;

    public UiText() => RaycastTarget = false;
}
