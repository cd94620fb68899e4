using Frostline.Game.platform;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>Full screen and focus of the game window, for the options panel; before the window opens it only remembers.</summary>
public sealed class WindowDisplay : IDisplay
{
    private bool bFullscreen;

    /// <summary>True once the window is open and Raylib calls are safe.</summary>
    public bool WindowOpen { get; set; }

    public WindowDisplay(bool bStartFullscreen) => bFullscreen = bStartFullscreen;

    public bool IsFullscreen => bFullscreen;

    public bool HasFocus => !WindowOpen || Raylib.IsWindowFocused();

    public void SetFullscreen(bool bOn)
    {
        if (bOn == bFullscreen) return;
        bFullscreen = bOn;
        if (WindowOpen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11.</summary>
    public void Toggle() => SetFullscreen(!bFullscreen);
}
