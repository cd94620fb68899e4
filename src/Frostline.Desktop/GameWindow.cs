using System.Numerics;
using Frostline.Desktop.Input;
using Frostline.Desktop.Rendering;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>The resizable desktop window: opening, input for the pointer, F11, closing.</summary>
public sealed class GameWindow : IDisposable
{
    private const int StartWidth = 1280, StartHeight = 720;
    private readonly List<(int Button, bool Down, Vector2 At)> buttons = new();
    private bool open;

    /// <summary>Opens the window; fullscreen is asked once the window is up, so the saved choice can be read meanwhile.</summary>
    public static GameWindow? Open(Func<bool> fullscreen, WindowPreparation prepared, ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "Frostline");
        if (!Raylib.IsWindowReady())
        {
            log.Write("window: could not open a window (is there a display?)");
            return null;
        }
        WindowIcon.Apply(prepared.Icon);
        // Escape belongs to the game's menus, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        Raylib.SetTargetFPS(60);
        if (fullscreen()) Raylib.ToggleBorderlessWindowed();
        MouseButtonHook.Install(log);
        return new GameWindow { open = true };
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>
    /// Hands the game every button press and release since the last frame (through the letterbox),
    /// the pointer's position, and the keys; F11 toggles full screen.
    /// </summary>
    public void PollInput(GameHost host, WindowDisplay display)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) display.Toggle();
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pointer = host.Pointer;
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.Drain(buttons);
            foreach (var (button, down, at) in buttons)
            {
                if (button == (int)MouseButton.Left) pointer.Report(box.WindowToLogical(at), down);
                else if (button == (int)MouseButton.Right && down) pointer.ReportSecondary();
            }
            buttons.Clear();
        }
        else
        {
            pointer.Report(box.WindowToLogical(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
            if (Raylib.IsMouseButtonPressed(MouseButton.Right)) pointer.ReportSecondary();
        }
        pointer.MoveTo(box.WindowToLogical(Raylib.GetMousePosition()));
        KeyMap.Report(host.Keys);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        MouseButtonHook.Forget();
        Raylib.CloseWindow();
    }
}
