/*
 * Drives the game as a separate process on a virtual screen. The test writes a bash script to a
 * temporary folder and starts it under xvfb-run; the script starts the game, sends clicks and keys
 * with xdotool, waits after each for a line in the game's log, and ends the game with SIGTERM. The
 * checks then rest on two files: the log gives the order of scenes, and the report gives the menu
 * panel and slot at the end.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Frostline.Desktop.Tests.Input;

/// <summary>A player's walk through the menus in the real window, by mouse and keys, under xvfb with xdotool.</summary>
public class MenuWalkTests
{
    // The 1600 × 1000 screen shows the 2048 × 1280 picture at 0.78125, origin top-left.
    private const string Script =
        """
        set -u
        log="$1/data/frostline.log"
        dotnet "$2" --fullscreen --seed 5 --data-dir "$1/data" --report "$1/report.json" > "$1/out.txt" 2>&1 &
        pid=$!
        count() { local c; c=$(grep -c "$1" "$log" 2>/dev/null); echo "${c:-0}"; }
        # Waits for the n-th log line that holds the text (bounded: 60 s, a loaded machine is slow).
        wait_for() { for i in $(seq 1 600); do [ "$(count "$1")" -ge "$2" ] && return 0; sleep 0.1; done; echo "timed out waiting for $1" >&2; return 1; }
        at() { echo "$(( $1 * 25 / 32 )) $(( 1000 - $2 * 25 / 32 ))"; }
        click() { xdotool mousemove $(at $1 $2); sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }
        # Does one step until the log shows its line once more (a press lost to a busy frame is repeated).
        step() { local want=$1 n; n=$(( $(count "$want") + 1 )); shift
          for try in 1 2 3 4 5; do "$@"; for i in $(seq 1 50); do [ "$(count "$want")" -ge $n ] && { sleep 0.7; return 0; }; sleep 0.1; done; done
          echo "no $want after $*" >&2; return 1; }
        wait_for "window: first frame drawn" 1 && wait_for "menu: " 1
        step "menu: PanelSlot" click 1024 390            # Play
        step "menu: PanelLevel" click 534 650            # Slot 1
        step "menu: PanelGameType" click 524 780         # Level 1
        step "menu: PanelGameUpgrade" xdotool key Return # Normal, the default game type
        step "scene: Level_001" click 1584 145           # Play on the upgrade screen
        wait_for "level: paused" 1                       # the first level opens on its help, paused
        step "level: resumed" xdotool key Escape         # closes the help
        step "level: PauseMenu" click 1979 1225          # the menu button
        step "scene: MainMenu" click 1024 280            # Main menu
        wait_for "menu: PanelLevel" 2                    # back on level select
        kill -TERM $pid
        wait $pid
        """;

    [Fact]
    public async Task A_player_walks_from_the_title_to_level_1_and_back_to_level_select()
    {
        // A missing tool fails the test with a message instead of skipping it.
        Assert.True(SmokeTests.OnPath("xvfb-run"), "xvfb-run is not installed (.ci/run installs it)");
        Assert.True(SmokeTests.OnPath("xdotool"), "xdotool is not installed (.ci/run installs it)");
        using var dir = new TempFolder();
        // The script's clicks use picture coordinates with y counted up from the bottom. Play at
        // 1024 390 becomes x = 1024 * 25 / 32 = 800 and y = 1000 - 304 = 696, in whole-number
        // division.
        File.WriteAllText(dir.File("walk.sh"), Script);
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.Environment["HOME"] = dir.Path;
        // The script receives the temporary folder as $1 and the game's dll as $2. The screen size
        // must stay in step with the conversion in the script's at function, or the clicks miss
        // their buttons.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1600x1000x24", "bash", dir.File("walk.sh"), dir.Path, SmokeTests.GameDll() })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, because a child that fills an unread pipe blocks and
        // never exits.
        var stderr = p.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3)))
        {
            // A timeout kills xvfb-run with all it started and throws nothing further, so the
            // checks below still run and can show the log.
            try { await p.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
        }
        string log = File.Exists(dir.File("data/frostline.log")) ? File.ReadAllText(dir.File("data/frostline.log")) : "";
        string why = await stderr + "\n" + log;
        Assert.True(File.Exists(dir.File("report.json")), "no report:\n" + why);

        // Keeps what follows "scene: ", which is 7 characters long, so a line ending in "scene:
        // Level_001" yields "Level_001".
        var scenes = log.Split('\n').Where(l => l.Contains("scene: ")).Select(l => l[(l.IndexOf("scene: ", StringComparison.Ordinal) + 7)..].Trim());
        Assert.Equal(new[] { "MainMenu", "Level_001", "MainMenu" }, scenes);
        using var report = JsonDocument.Parse(File.ReadAllText(dir.File("report.json")));
        var menu = report.RootElement.GetProperty("menu");
        // Back from a level, the menu opens on level select with the slot chosen before.
        Assert.Equal("PanelLevel", menu.GetProperty("panel").GetString());
        // The walk clicked Slot 1, which the report counts from 0.
        Assert.Equal(0, menu.GetProperty("slot").GetInt32());
    }
}
