using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop.Input;

/// <summary>
/// Sees every mouse button press and release as it happens. Raylib keeps only each button's state
/// at the end of its event poll, so a press and a release inside one poll (a quick click, or
/// xdotool's) vanish. HACK: the window library inside libraylib does not export its functions, so
/// we find its button-callback setter in the library's symbol table, put our callback in front of
/// raylib's and pass every event on. When anything is missing we say so and the window polls.
/// </summary>
public static unsafe class MouseButtonHook
{
    private static readonly List<(int Button, bool Down, Vector2 At)> events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    private static IntPtr hookedWindow;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the window that is current now; a later window (a second run in this process) is hooked again.</summary>
    public static bool Install(ILog log)
    {
        Installed = false;
        try
        {
            string? path = LoadedLibraryPath("libraylib");
            if (path == null || !OperatingSystem.IsLinux())
                return Skip(log, "libraylib not found among the loaded libraries");
            const string setter = "glfwSetMouseButtonCallback", current = "glfwGetCurrentContext", anchor = "IsMouseButtonDown";
            var sym = ElfSymbols.Find(path, new[] { setter, current, anchor });
            if (sym.Count < 3) return Skip(log, "symbols missing in " + path);
            var lib = NativeLibrary.Load(path);
            long exported = (long)NativeLibrary.GetExport(lib, anchor);
            long bias = exported - (long)sym[anchor];
            var getCurrent = (delegate* unmanaged[Cdecl]<IntPtr>)(bias + (long)sym[current]);
            var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)(bias + (long)sym[setter]);
            IntPtr window = getCurrent();
            if (window == IntPtr.Zero) return Skip(log, "no current window");
            events.Clear();
            // Hooking the same window twice would make our callback call itself.
            if (window != hookedWindow)
            {
                previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)set(window, &OnButton);
                hookedWindow = window;
            }
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return Skip(log, e.Message);
        }
    }

    /// <summary>The hooked window is gone: a new one, even at the same address, is hooked afresh.</summary>
    public static void Forget()
    {
        hookedWindow = IntPtr.Zero;
        Installed = false;
        events.Clear();
    }

    /// <summary>Hands the events since the last call to the caller, oldest first.</summary>
    public static void Drain(List<(int Button, bool Down, Vector2 At)> into)
    {
        into.AddRange(events);
        events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW: action 1 is a press, 0 a release (2 would be a repeat, which buttons do not send).
        if (action is 0 or 1 && events.Count < 256) events.Add((button, action == 1, Raylib.GetMousePosition()));
        if (previous != null) previous(window, button, action, mods);
    }

    private static bool Skip(ILog log, string why)
    {
        log.Write("input: reading the mouse buttons once a frame (" + why + ")");
        return false;
    }

    private static string? LoadedLibraryPath(string stem)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (var line in File.ReadLines(maps))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string p = line[slash..];
            if (Path.GetFileName(p).StartsWith(stem + ".so", StringComparison.Ordinal)) return p;
        }
        return null;
    }
}
