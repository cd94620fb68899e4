namespace Frostline.Engine.Input;

/// <summary>The keys the game listens to; the platform maps its own key codes onto these.</summary>
public enum Key
{
    None = 0,
    Escape, Enter, Space, Tab, Backspace, Delete,
    Left, Right, Up, Down, PageUp, PageDown, Home, End,
    LeftShift, RightShift, LeftControl, RightControl,
    Plus, Minus,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
}
