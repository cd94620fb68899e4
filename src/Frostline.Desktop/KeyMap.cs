using Frostline.Engine.Input;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>Raylib's key codes for the game's keys, and the per-frame report of them to the engine.</summary>
public static class KeyMap
{
    private static readonly (Key key, KeyboardKey ray)[] listKeys = Build();

    /// <summary>Presses (with the system's key repeat) and held state of every key the game knows.</summary>
    public static void Report(KeyboardInput keys)
    {
        // Raylib's press queue keeps a key that went down and up inside one event poll, which the
        // per-frame state below would miss.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyOf((KeyboardKey)code);
            if (key != Key.None) keys.Press(key);
        }
        for (int i = 0; i < listKeys.Length; i++)
        {
            var (key, ray) = listKeys[i];
            if (Raylib.IsKeyPressed(ray) || Raylib.IsKeyPressedRepeat(ray)) keys.Press(key);
            keys.ReportHeld(key, Raylib.IsKeyDown(ray));
        }
    }

    private static Key KeyOf(KeyboardKey ray)
    {
        for (int i = 0; i < listKeys.Length; i++)
            if (listKeys[i].ray == ray) return listKeys[i].key;
        return Key.None;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.Plus, KeyboardKey.Equal), (Key.Plus, KeyboardKey.KpAdd), (Key.Minus, KeyboardKey.Minus), (Key.Minus, KeyboardKey.KpSubtract),
            (Key.Enter, KeyboardKey.KpEnter),
        };
        for (int i = 0; i <= 9; i++) list.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.Add((Key.F12, KeyboardKey.F12));
        return list.ToArray();
    }
}
