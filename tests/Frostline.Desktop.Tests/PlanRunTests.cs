/*
 * Plays Level_001 headless through DesktopApp.Run and reads the JSON report. Play is the shared
 * way in: it fixes the scene and the seed and gives each named run its own data folder and report,
 * so two runs in one test start from separate saves and can be compared. The tests cover the
 * shipped plan, a recording replayed as a plan, the autoplayer, and plans that cannot be used.
 * Repeatability is judged by comparing report sections as JSON text.
 */
using System.Text.Json.Nodes;

namespace Frostline.Desktop.Tests;

/// <summary>Scripted play through the executable: --plan, --record, --autoplay and their reports.</summary>
[Collection(GameInProcess.Name)]
public class PlanRunTests
{
    private static string ShippedPlan => Path.Combine(AppContext.BaseDirectory, "content", "plans", "Level_001.json");

    /// <summary>
    /// The extra arguments follow the fixed ones. When the status is not 0 the report file is not
    /// read and an empty object is returned, so callers check the status before they index into it.
    /// </summary>
    private static (int status, JsonNode report, string errors) Play(TempFolder dir, string name, params string[] extra)
    {
        string report = dir.File(name + ".json");
        var args = new List<string> { "--headless", "--scene", "Level_001", "--seed", "4", "--data-dir", dir.File(name + "-data"), "--report", report };
        args.AddRange(extra);
        var stderr = new StringWriter();
        int status = DesktopApp.Run(args, new StringWriter(), stderr);
        return (status, status == 0 ? JsonNode.Parse(File.ReadAllText(report))! : new JsonObject(), stderr.ToString());
    }

    [Fact]
    public void The_shipped_plan_wins_level_1_headless_and_reports_its_level_turrets_and_plan()
    {
        using var dir = new TempFolder();
        var (status, r, errors) = Play(dir, "won", "--plan", ShippedPlan);
        Assert.True(status == 0, errors);
        var level = r["level"]!;
        Assert.Equal("GameEnd", (string?)level["state"]);
        // All 20 lives are left, so the plan must let no enemy cost one.
        Assert.Equal(20, (int)level["lives"]!);
        Assert.Equal(20, (int)level["livesTotal"]!);
        var turrets = r["turrets"]!;
        Assert.True((int)turrets["count"]! >= 8);
        Assert.True((int)turrets["byType"]!["Gun"]! >= 6);
        // The kills credited to turrets must add up to the kills counted by the waves.
        Assert.Equal((int)r["waves"]!["kills"]!, (int)turrets["kills"]!);
        var plan = r["plan"]!;
        Assert.Equal("Level_001.json", (string?)plan["file"]);
        // Each action in the plan must have been carried out, with none refused.
        Assert.Equal((int)plan["actions"]!, (int)plan["done"]!);
        Assert.Equal(0, (int)plan["refused"]!);
    }

    [Fact]
    public void A_recorded_game_replays_with_the_same_seed_to_the_same_report()
    {
        using var dir = new TempFolder();
        string rec = dir.File("rec.json");
        // Recording works alongside a plan, so rec.json holds what this run did and can serve as
        // the plan for the next.
        var (s1, first, e1) = Play(dir, "first", "--plan", ShippedPlan, "--record", rec);
        Assert.True(s1 == 0, e1);
        Assert.True(File.Exists(rec));
        var (s2, second, e2) = Play(dir, "second", "--plan", rec);
        Assert.True(s2 == 0, e2);
        // The plan section is left out because it names its file, which differs: Level_001.json in
        // the first run and rec.json in the second.
        foreach (var key in new[] { "frames", "level", "waves", "turrets" })
            Assert.Equal(first[key]!.ToJsonString(), second[key]!.ToJsonString());
        Assert.Equal(0, (int)second["plan"]!["refused"]!);
    }

    /// <summary>
    /// Entries are counted from 1: in the first row the build is valid, and the unknown action
    /// after it is reported as entry 2. The second row is cut off in mid-object, so it fails as
    /// JSON before any entry is looked at.
    /// </summary>
    [Theory]
    [InlineData("[ { \"wave\": 1, \"do\": \"build Gun at 6,5\" }, { \"wave\": 1, \"do\": \"launch\" } ]", "bad.json: entry 2: unknown action launch")]
    [InlineData("[ { \"wave\": 1 ", "bad.json: not JSON")]
    public void A_broken_plan_is_a_clear_error_naming_the_file_and_entry_with_status_2(string text, string message)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("bad.json"), text);
        var (status, _, errors) = Play(dir, "bad", "--plan", dir.File("bad.json"));
        Assert.Equal(2, status);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_missing_plan_file_is_an_error_with_status_2()
    {
        using var dir = new TempFolder();
        var (status, _, errors) = Play(dir, "missing", "--plan", dir.File("nope.json"));
        Assert.Equal(2, status);
        Assert.Contains("nope.json: no such file", errors);
    }

    [Fact]
    public void The_autoplayer_wins_level_1_headless_and_the_same_seed_gives_the_same_report()
    {
        using var dir = new TempFolder();
        var (status, r, errors) = Play(dir, "auto1", "--autoplay");
        Assert.True(status == 0, errors);
        Assert.Equal("GameEnd", (string?)r["level"]!["state"]);
        var auto = r["autoplay"]!;
        Assert.Equal("balanced", (string?)auto["strategy"]);
        // Builds are held to a minimum, while the change of speed must happen exactly once.
        Assert.True((int)auto["actions"]!["build"]! >= 5);
        Assert.Equal(1, (int)auto["actions"]!["speed"]!);
        // The new name gives this run a fresh data folder, so equal reports come from the seed and
        // not from saves left by the first run.
        var (status2, again, errors2) = Play(dir, "auto2", "--autoplay");
        Assert.True(status2 == 0, errors2);
        foreach (var key in new[] { "level", "waves", "turrets", "autoplay" })
            Assert.Equal(r[key]!.ToJsonString(), again[key]!.ToJsonString());
    }
}
