/*
 * Checks that the name book reads a level's name from its file, keeps it, and gives an empty name
 * when the file cannot be used, which leaves the menu caption with the number alone.
 */
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes.menu;

namespace Frostline.Game.Tests.scenes;

public class LevelNameBookTests
{
    [Fact]
    public void A_level_shows_its_name_beside_its_number_and_a_broken_or_missing_file_shows_the_number_alone()
    {
        // The text of file 11 is filed under index 0, so the name must come from the text and not
        // from the index.
        ShippedLevels.Files.Read(11, out string sBend);
        // The closing brace is missing, so index 1 cannot be parsed; index 2 has no file at all.
        var files = new LevelTexts().Add(0, sBend).Add(1, "{ \"name\": \"Half a level\"");
        var book = new LevelNameBook(new GameOptions { LevelFiles = files });
        Assert.Equal("Skater's Bend", book.NameOf(0));
        Assert.Equal("", book.NameOf(1));
        Assert.Equal("", book.NameOf(2));
        // Read once and kept: a file that changes later does not change the caption.
        files.Add(0, "{}");
        Assert.Equal("Skater's Bend", book.NameOf(0));

        var menu = new MenuLevel { fnLevelName = book.NameOf };
        Assert.Equal("Level 1: Skater's Bend", menu.LevelCaption(0));
        Assert.Equal("Level 2", menu.LevelCaption(1));
    }
}
