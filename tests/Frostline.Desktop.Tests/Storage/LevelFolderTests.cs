/*
 * Checks how LevelFolder lists, finds and reads level files, first in a temporary folder with good
 * and bad names, then in a missing folder and in the shipped one. Levels are addressed by an index
 * one below the number in the file name, and Read returns null on success or the reason for
 * refusing.
 */
using Frostline.Desktop.Storage;
using Frostline.Game.level;

namespace Frostline.Desktop.Tests.Storage;

public class LevelFolderTests
{
    [Fact]
    public void Only_level_files_are_listed_and_each_is_read_whole_or_refused_with_a_reason()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("Level_002.json"), "{ \"name\": \"two\" }");
        File.WriteAllText(dir.File("Level_010.json"), "{}");
        File.WriteAllText(dir.File("Level_003_scrshot.json"), "{}");
        File.WriteAllText(dir.File("Level_1.json"), "{}");
        File.WriteAllText(dir.File("notes.json"), "{}");
        // One byte over the limit, the smallest size that must be refused.
        File.WriteAllText(dir.File("Level_004.json"), new string(' ', LevelFileLoader.iMaxBytes + 1));
        var folder = new LevelFolder(dir.Path);

        // Level_002 becomes 1. The oversized Level_004 is still listed as 3, because its size
        // matters only when it is read.
        Assert.Equal([1, 3, 9], folder.List());
        Assert.True(folder.Exists(9));
        Assert.False(folder.Exists(0));
        Assert.Null(folder.Read(1, out string text));
        Assert.Equal("{ \"name\": \"two\" }", text);
        Assert.StartsWith("file not found", folder.Read(0, out _));
        Assert.Contains("more than", folder.Read(3, out _));
    }

    [Fact]
    public void A_missing_folder_holds_no_levels()
    {
        var folder = new LevelFolder(Path.Combine(Path.GetTempPath(), "frostline-no-such-" + Guid.NewGuid().ToString("N")));
        Assert.Empty(folder.List());
        Assert.False(folder.Exists(0));
        Assert.StartsWith("file not found", folder.Read(0, out _));
    }

    [Fact]
    public void The_shipped_folder_holds_every_level_of_the_game()
    {
        var shipped = LevelFolder.Shipped();
        // The indexes must run from 0 without a gap.
        Assert.Equal(Enumerable.Range(0, shipped.List().Count), shipped.List());
        Assert.True(shipped.List().Count >= 10);
    }
}
