using System.Diagnostics;
using SkiaSharp;

namespace Frostline.Desktop.Tests;

/// <summary>Starts the real executable in a virtual display and looks at the picture it saves.</summary>
public class SmokeTests
{
    [Fact]
    public async Task The_game_draws_its_first_screen_into_a_screenshot_under_xvfb()
    {
        Assert.True(OnPath("xvfb-run"), "xvfb-run is not installed: install the xvfb and xauth packages (.ci/run does)");
        using var dir = new TempFolder();
        string shot = dir.File("shot.png");
        var psi = new ProcessStartInfo("xvfb-run")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = dir.Path,
        };
        // ALSA's null device stands in for a sound card where there is one to fake, so the clips are
        // uploaded and played through the real backend; without ALSA the game simply runs silent.
        File.WriteAllText(dir.File(".asoundrc"), "pcm.!default {\n  type null\n}\n");
        psi.Environment["HOME"] = dir.Path;
        foreach (var a in new[] { "-a", "-s", "-screen 0 1600x1000x24", "dotnet", GameDll(), "--frames", "30", "--seed", "5",
                     "--screenshot", shot, "--data-dir", dir.File("data") })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        bool exited = true;
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3)))
        {
            try
            {
                await p.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                exited = false;
                p.Kill(entireProcessTree: true);
            }
        }
        string errors = await stderr;
        string output = await stdout;
        Assert.True(exited, "the game did not stop after 30 frames");
        Assert.True(p.ExitCode == 0, "exit status " + p.ExitCode + ":\n" + errors + output);
        Assert.True(File.Exists(shot), "no screenshot; the log said:\n" + errors);
        Assert.True(File.Exists(dir.File("data/frostline.log")));
        Assert.True(File.Exists(dir.File("data/prefs.db")));

        using var bmp = SKBitmap.Decode(shot);
        Assert.NotNull(bmp);
        Assert.Equal(1280, bmp.Width);
        Assert.Equal(720, bmp.Height);
        // A 16:9 window letterboxes the 1.6 picture: dark bars at the sides, the picture between.
        var bar = bmp.GetPixel(8, 360);
        Assert.True(bar.Red < 40 && bar.Green < 40 && bar.Blue < 40, "the side bar is " + bar);
        Assert.NotEqual(bar, bmp.GetPixel(640, 360));
        var colours = new HashSet<uint>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4)
                colours.Add((uint)bmp.GetPixel(x, y));
        // The painted menu has gradients, snow and lettering: a blank or flat picture has a handful.
        Assert.True(colours.Count >= 64, "only " + colours.Count + " colours: the picture looks blank");
    }

    /// <summary>
    /// The test project references the executable, so its build output sits beside this assembly;
    /// failing that, the executable project's own output of the same configuration and framework.
    /// </summary>
    internal static string GameDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        if (IsRunnable(here.FullName)) return Path.Combine(here.FullName, "Frostline.dll");
        string framework = here.Name, configuration = here.Parent?.Name ?? "Debug";
        for (var d = here; d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "src", "Frostline.Desktop", "bin", configuration, framework);
            if (IsRunnable(candidate)) return Path.Combine(candidate, "Frostline.dll");
        }
        Assert.Fail("Frostline.dll with its runtimeconfig was found neither beside the tests in " + here.FullName +
                    " nor in src/Frostline.Desktop/bin/" + configuration + "/" + framework);
        return "";
    }

    private static bool IsRunnable(string dir) =>
        File.Exists(Path.Combine(dir, "Frostline.dll")) && File.Exists(Path.Combine(dir, "Frostline.runtimeconfig.json"));

    internal static bool OnPath(string tool)
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (d.Length > 0 && File.Exists(Path.Combine(d, tool))) return true;
        return false;
    }
}
