/*
 * Runs the game headless through DesktopApp.Run and judges it by what it leaves behind: the exit
 * status, standard error, the report, the log and the preference database. Each test has its own
 * temporary folder, so saves and folder locks do not meet between tests. The cases are a normal
 * run, a refused scene name, a save folder that is already held, and a direct start in a level.
 * For the last one, Dump turns selected preferences into a string before and after, so that one
 * comparison shows a change.
 */
using Frostline.Desktop.Storage;
using Frostline.Engine.Services;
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
        // 90 frames in 1.5 seconds of game time means 60 steps a second. The last argument
        // compares to two decimals, which absorbs rounding in the summed steps.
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
        var logText = File.ReadAllText(dir.File("frostline.log"));
        Assert.Contains("Level_999x", logText);
        // The name is refused before the art and sound are made.
        Assert.DoesNotContain("content:", logText);
    }

    [Fact]
    public void A_second_copy_on_the_same_save_folder_says_why_and_exits_with_status_2_leaving_the_log_alone()
    {
        using var dir = new TempFolder();
        // Takes the lock in this process, as a running first copy would. The run below must find
        // it held even though both share one process.
        using var first = SaveFolderLock.TryTake(dir.Path, out _);
        Assert.True(first!.Held);
        var stderr = new StringWriter();
        int status = DesktopApp.Run(new[] { "--headless", "--frames", "5", "--data-dir", dir.Path }, new StringWriter(), stderr);
        Assert.Equal(2, status);
        Assert.Contains("another copy of Frostline is already using the save folder", stderr.ToString());
        // The refused run must stop before it opens the log or the preferences, since both belong
        // to the copy that holds the lock.
        Assert.False(File.Exists(dir.File("frostline.log")));
        Assert.False(File.Exists(dir.File("prefs.db")));
        // With the lock released, the same arguments succeed, which shows that the lock alone
        // caused the refusal. The using declaration disposes this object again at the end, so a
        // second Dispose must be harmless.
        first.Dispose();
        Assert.Equal(0, DesktopApp.Run(new[] { "--headless", "--frames", "5", "--data-dir", dir.Path }, new StringWriter(), new StringWriter()));
    }

    [Fact]
    public void A_run_opened_straight_into_a_level_leaves_the_stored_slot_as_it_was()
    {
        using var dir = new TempFolder();
        string db = dir.File("prefs.db");
        // The block closes the store before Dump and the run open the same database.
        using (var s = new SqlitePreferenceStore(db, new MemoryLog()))
        {
            s.SetInt("iSlotNo", 0);
            s.SetInt("Slot_00_iLevel", 6);
            s.SetInt("Slot_00_iLevelUserMax", 6);
            s.SetInt("Slot_00_l_0_Casual_iStarCount", 3);
            s.SetInt("Slot_00_iTotalStarCount_0", 3);
        }
        var before = Dump(db);
        int status = DesktopApp.Run(new[] { "--headless", "--frames", "30", "--scene", "Level_002", "--data-dir", dir.Path }, new StringWriter(), new StringWriter());
        Assert.Equal(0, status);
        Assert.Equal(before, Dump(db));
    }

    /// <summary>
    /// A missing key reads as -9. A run that created a key not stored beforehand, such as
    /// Slot_00_iStartedLevelCount, would therefore change the string just as an altered value
    /// would.
    /// </summary>
    private static string Dump(string db)
    {
        using var s = new SqlitePreferenceStore(db, new MemoryLog());
        var keys = new[] { "iSlotNo", "Slot_00_iLevel", "Slot_00_iLevelUserMax", "Slot_00_iTotalStarCount_0", "Slot_00_iStartedLevelCount", "Slot_00_listSlotLevels_0" };
        return string.Join(",", keys.Select(k => k + "=" + s.GetInt(k, -9)));
    }
}
