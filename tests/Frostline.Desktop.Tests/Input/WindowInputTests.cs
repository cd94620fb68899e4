/*
 * Starts the game on a virtual display through a shell script that lies beside the test binaries,
 * then reads the report left in the temporary folder. The coins left and the turret counts must
 * both fit the three purchases, so a click that bought nothing or bought twice shows up in the
 * numbers.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Frostline.Desktop.Tests.Input;

/// <summary>Real clicks and keys in the real window, under a virtual display, through xdotool.</summary>
public class WindowInputTests
{
    [Fact]
    public async Task A_drag_a_menu_purchase_and_a_number_key_each_place_a_turret_in_a_real_window()
    {
        Assert.True(SmokeTests.OnPath("xvfb-run") && SmokeTests.OnPath("xdotool"), "needs xvfb-run and xdotool (.ci/run installs them)");
        using var dir = new TempFolder();
        string script = Path.Combine(AppContext.BaseDirectory, "Input", "play-level-2.sh");
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["HOME"] = dir.Path;
        // This script takes the game's dll first and the folder second.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1600x1000x24", "bash", script, SmokeTests.GameDll(), dir.Path })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read from the start, so neither pipe can fill up and block the child.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3)))
        {
            // The whole process tree is killed on a timeout, since a survivor holding the pipes
            // open would keep the reads below from finishing.
            try { await p.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
        }
        string errors = await stderr + await stdout;
        string report = dir.File("report.json");
        Assert.True(File.Exists(report), "no report; the run said:\n" + errors);
        var r = JsonNode.Parse(File.ReadAllText(report))!;
        // Paused first, so no kill pays in between: 260 - Gun 10 (drag) - Slow 25 (menu) - Gun 10 (key 1).
        Assert.Equal(215, (int)r["level"]!["coins"]!);
        var byType = r["turrets"]!["byType"]!;
        Assert.Equal(2, (int)byType["Gun"]!);
        Assert.Equal(1, (int)byType["Slow"]!);
    }
}
