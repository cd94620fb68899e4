namespace Frostline.Game.platform;

/// <summary>The window the game is shown in: full screen or not, and whether it has the focus.</summary>
public interface IDisplay
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool bFullscreen);

    /// <summary>False while another window has the keyboard (the player switched away).</summary>
    bool HasFocus { get; }
}
