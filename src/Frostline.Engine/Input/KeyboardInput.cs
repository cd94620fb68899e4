namespace Frostline.Engine.Input;

/// <summary>
/// The keyboard, as the platform (or a test) reports it before a frame. A press is seen by that
/// one frame only, even when the key went down and up again between two frames; a handler that
/// acts on a press consumes it so a second listener in the same frame does not act too.
/// </summary>
public sealed class KeyboardInput
{
    private static readonly int iKeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[iKeyCount];
    private readonly bool[] pressed = new bool[iKeyCount];

    /// <summary>True when the key went down (or repeated) before this frame and nobody consumed it.</summary>
    public bool WasPressed(Key key) => Valid(key) && pressed[(int)key];

    public bool IsHeld(Key key) => Valid(key) && held[(int)key];

    public bool ShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>True when any key press is waiting this frame.</summary>
    public bool AnyPressed
    {
        get
        {
            for (int i = 1; i < pressed.Length; i++)
                if (pressed[i]) return true;
            return false;
        }
    }

    /// <summary>Reads a press and takes it, so no later listener of this frame sees it.</summary>
    public bool Consume(Key key)
    {
        if (!WasPressed(key)) return false;
        pressed[(int)key] = false;
        return true;
    }

    /// <summary>A key went down (or the platform's key repeat fired), seen by the next frame.</summary>
    public void Press(Key key)
    {
        if (!Valid(key)) return;
        pressed[(int)key] = true;
        held[(int)key] = true;
    }

    /// <summary>The platform's per-frame report of whether a key is down.</summary>
    public void ReportHeld(Key key, bool isHeld)
    {
        if (Valid(key)) held[(int)key] = isHeld;
    }

    public void Release(Key key) => ReportHeld(key, false);

    internal void EndFrame() => Array.Clear(pressed);

    private static bool Valid(Key key) => key > Key.None && (int)key < iKeyCount;
}
