namespace Frostline.Game.input;

/// <summary>The pointer's drag state for one frame, in screen pixels and world units.</summary>
public sealed class HoverTouch
{
    public enum HoverTouchStates { None = 0, Began = 1, Move = 2, End = 3 }

    public HoverTouchStates state;
    public float fTouchX, fTouchY;
    public float fWorldX, fWorldY;
}
