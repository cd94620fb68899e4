namespace Frostline.Engine.Input;

/// <summary>
/// Key presses since the last frame, in the order they came. Every press is seen by exactly one
/// frame, however quickly it was released. A handler that acts on a key takes it, so one press
/// does one thing (Escape closes a menu or opens the pause menu, not both).
/// </summary>
public sealed class KeyInput
{
    private readonly List<Key> pending = new();
    private readonly List<Key> frame = new();
    private readonly HashSet<Key> held = new();

    /// <summary>The platform saw a key go down.</summary>
    public void Press(Key key)
    {
        if (key != Key.None) pending.Add(key);
    }

    /// <summary>The platform's report of whether a modifier or other key is held now.</summary>
    public void SetHeld(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>This frame's presses not yet taken, oldest first.</summary>
    public IReadOnlyList<Key> Pressed => frame;

    /// <summary>Whether the key was pressed this frame and is still untaken.</summary>
    public bool WasPressed(Key key) => frame.Contains(key);

    /// <summary>Takes this frame's press of the key: true once, then false for everyone else.</summary>
    public bool Take(Key key) => frame.Remove(key);

    internal void BeginFrame()
    {
        frame.Clear();
        frame.AddRange(pending);
        pending.Clear();
    }
}
