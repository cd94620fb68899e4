namespace Frostline.Desktop;

/// <summary>
/// Whether a window can open at all. Without a display the window library crashes the process
/// inside native code, so the game asks first and says what to do instead.
/// </summary>
public static class DisplayCheck
{
    public const string Missing = "no display found (set DISPLAY or use --headless)";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool usesX11OrWayland, Func<string, string?> env) =>
        !usesX11OrWayland || !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));
}
