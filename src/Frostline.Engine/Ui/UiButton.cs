namespace Frostline.Engine.Ui;

/// <summary>
/// A clickable rectangle. A click is a press and a release both on the button; the handler runs on
/// the release. Its look comes from images on the same object or below it.
/// </summary>
public sealed class UiButton : UiElement
{
    public Action? OnClick;
    public bool Interactable = true;

    /// <summary>True while the pointer that pressed it is still down; the renderer darkens it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the pointer rests over it (a mouse; touches never hover); the renderer lights it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Set by keyboard navigation: the button Enter would press; the renderer rings it.</summary>
    public bool IsFocused;
}
