using Frostline.Game.progression;
using Frostline.Game.scenes.menu;

namespace Frostline.Game.Tests.scenes;

public class LevelNameBookTests
{
    [Fact]
    public void A_level_shows_its_name_beside_its_number_and_a_broken_or_missing_file_shows_the_number_alone()
    {
        var dir = Directory.CreateTempSubdirectory("frostline-names");
        try
        {
            File.Copy(Path.Combine(new GameOptions().LevelsDirectory, "Level_012.json"), Path.Combine(dir.FullName, "Level_001.json"));
            File.WriteAllText(Path.Combine(dir.FullName, "Level_002.json"), "{ \"name\": \"Half a level\"");
            var book = new LevelNameBook(new GameOptions { LevelsDirectory = dir.FullName });
            Assert.Equal("Skater's Bend", book.NameOf(0));
            Assert.Equal("", book.NameOf(1));
            Assert.Equal("", book.NameOf(2));
            // Read once and kept: removing the file later does not change the caption.
            File.Delete(Path.Combine(dir.FullName, "Level_001.json"));
            Assert.Equal("Skater's Bend", book.NameOf(0));

            var menu = new MenuLevel { fnLevelName = book.NameOf };
            Assert.Equal("Level 1: Skater's Bend", menu.LevelCaption(0));
            Assert.Equal("Level 2", menu.LevelCaption(1));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
