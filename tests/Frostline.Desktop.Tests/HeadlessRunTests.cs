using System.Text.Json;

namespace Frostline.Desktop.Tests;

/// <summary>Whole runs of the executable's code in this process, headless (the game's scenes, so one at a time).</summary>
[Collection(GameInProcess.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_opens_the_first_scene_steps_at_a_fixed_rate_and_writes_its_report()
    {
        using var dir = new TempFolder();
        string report = dir.File("out/report.json");
        var stderr = new StringWriter();
        int status = DesktopApp.Run(new[] { "--headless", "--frames", "90", "--seed", "3", "--data-dir", dir.File("data"), "--report", report },
            new StringWriter(), stderr);
        Assert.True(status == 0, stderr.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("MainMenu", doc.RootElement.GetProperty("scene").GetString());
        Assert.Equal(90, doc.RootElement.GetProperty("frames").GetInt64());
        Assert.Equal(1.5, doc.RootElement.GetProperty("gameTime").GetDouble(), 2);
        Assert.True(doc.RootElement.TryGetProperty("content", out _));
        Assert.False(doc.RootElement.GetProperty("audio").GetProperty("audible").GetBoolean());
        string log = File.ReadAllText(dir.File("data/frostline.log"));
        Assert.Contains("random: seed 3", log);
        Assert.True(File.Exists(dir.File("data/prefs.db")));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_exits_with_status_2()
    {
        using var dir = new TempFolder();
        var stderr = new StringWriter();
        int status = DesktopApp.Run(new[] { "--headless", "--frames", "5", "--scene", "Level_999x", "--data-dir", dir.Path },
            new StringWriter(), stderr);
        Assert.Equal(2, status);
        Assert.Contains("Level_999x", stderr.ToString());
        Assert.Contains("Level_999x", File.ReadAllText(dir.File("frostline.log")));
    }
}
