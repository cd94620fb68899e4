/*
 * Maps one Raylib key code to one engine key by a stateless switch, folding the keypad's digits
 * and Enter onto their main-keyboard twins.
 */
using Frostline.Engine.Input;
using Raylib_cs;

namespace Frostline.Desktop.Input;

/// <summary>Raylib's key codes to the game's keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// Digit and letter ranges are mapped by offset, so both enums must keep those runs consecutive
    /// and in the same order: Kp3 is Kp1 + 2 and gives Key.D1 + 2, as Three does. Unlisted keys,
    /// such as F2, give Key.None.
    /// </summary>
    public static Key From(KeyboardKey k) => k switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.F1 => Key.F1,
        >= KeyboardKey.One and <= KeyboardKey.Nine => Key.D1 + (k - KeyboardKey.One),
        KeyboardKey.Zero => Key.D0,
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => Key.D1 + (k - KeyboardKey.Kp1),
        KeyboardKey.Kp0 => Key.D0,
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (k - KeyboardKey.A),
        _ => Key.None,
    };
}
