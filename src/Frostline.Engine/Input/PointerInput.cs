using System.Numerics;

namespace Frostline.Engine.Input;

/// <summary>
/// The pointer (a finger, or the left mouse button) in logical screen pixels, origin bottom-left.
/// The platform (or a test) sets the state before a frame; the press and release edges are seen
/// by that one frame only.
/// </summary>
public sealed class PointerInput
{
    private bool wasHeld;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    /// <summary>The platform's per-frame report of where the pointer is and whether it is down.</summary>
    public void Report(Vector2 position, bool held)
    {
        Position = position;
        Held = held;
        // Edges last until the frame ends, so a press and release reported between two frames
        // still reach that frame as a click.
        Down |= held && !wasHeld;
        Up |= !held && wasHeld;
        wasHeld = held;
    }

    /// <summary>Headless: press at a point, seen by the next frame.</summary>
    public void Press(Vector2 position) => Report(position, true);

    /// <summary>Headless: release at a point, seen by the next frame.</summary>
    public void Release(Vector2 position) => Report(position, false);

    /// <summary>Headless: move without changing the button.</summary>
    public void MoveTo(Vector2 position) => Position = position;

    internal void EndFrame()
    {
        Down = false;
        Up = false;
    }
}
