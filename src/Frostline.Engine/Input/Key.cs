namespace Frostline.Engine.Input;

/// <summary>The keys the game reacts to; the platform maps its own key codes onto these.</summary>
public enum Key
{
    None = 0,
    Escape, Enter, Space, Tab, Backspace,
    Left, Right, Up, Down,
    D1, D2, D3, D4, D5, D6, D7, D8, D9, D0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, Shift,
}
