using System.Numerics;

namespace Frostline.Engine.Input;

/// <summary>
/// The pointer (a finger, or the left mouse button) in logical screen pixels, origin bottom-left,
/// plus the right button's presses. The platform (or a test) queues button events as they happen;
/// each frame takes at most one change of the left button, so a press and a release that fall
/// between two frames become a press in one frame and a release in the next: a quick click is
/// never lost, and no frame sees a press without its end.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<(Vector2 Position, bool Held)> events = new();
    private bool lastQueuedHeld;
    private Vector2 latest;
    private int secondaryPending;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }

    /// <summary>The left button went down this frame.</summary>
    public bool Down { get; private set; }

    /// <summary>The left button went up this frame.</summary>
    public bool Up { get; private set; }

    /// <summary>The right button was pressed since the last frame.</summary>
    public bool SecondaryDown { get; private set; }

    /// <summary>The platform saw the pointer here, with the left button in this state.</summary>
    public void Report(Vector2 position, bool held)
    {
        latest = position;
        if (held == lastQueuedHeld) return;
        lastQueuedHeld = held;
        events.Enqueue((position, held));
    }

    /// <summary>The right button went down.</summary>
    public void ReportSecondary() => secondaryPending++;

    /// <summary>Press at a point, seen by the next frame.</summary>
    public void Press(Vector2 position) => Report(position, true);

    /// <summary>Release at a point, seen by the frame after the press.</summary>
    public void Release(Vector2 position) => Report(position, false);

    /// <summary>Move without changing the button.</summary>
    public void MoveTo(Vector2 position) => latest = position;

    internal void BeginFrame()
    {
        if (events.Count > 0)
        {
            var (pos, held) = events.Dequeue();
            Position = pos;
            Down = held && !Held;
            Up = !held && Held;
            Held = held;
        }
        else
        {
            Position = latest;
        }
        if (secondaryPending > 0)
        {
            secondaryPending--;
            SecondaryDown = true;
        }
    }

    internal void EndFrame()
    {
        Down = false;
        Up = false;
        SecondaryDown = false;
    }
}
