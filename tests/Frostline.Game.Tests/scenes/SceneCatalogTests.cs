/*
 * Checks which scene opens when the one asked for does not exist, first by asking the catalog
 * directly and then through a host with the whole game installed.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.scenes;

public class SceneCatalogTests
{
    /// <summary>
    /// Levels count from 0 without gaps, so this count is also the index of the first missing
    /// level.
    /// </summary>
    private static int Shipped(GameOptions options) => options.LevelFiles.List().Count;

    [Fact]
    public void A_missing_level_falls_back_to_the_furthest_shipped_level_and_anything_else_to_the_menu()
    {
        var options = ShippedLevels.Options();
        var catalog = new SceneCatalog(options);
        int shipped = Shipped(options);
        string last = SceneNames.Level(shipped - 1, false);

        Assert.Equal(last, catalog.Fallback(SceneNames.Level(shipped, false)));
        Assert.Equal(last, catalog.Fallback("Level_099"));
        // The fallback keeps the kind of scene: a missing screenshot level leads to the last
        // screenshot level.
        Assert.Equal(SceneNames.Level(shipped - 1, true), catalog.Fallback("Level_099_scrshot"));
        Assert.Equal("MainMenu", catalog.Fallback("NoSuchScene"));
        // The menu has no fallback of its own, so the search ends there and cannot go round in
        // circles.
        Assert.Null(catalog.Fallback("MainMenu"));
    }

    [Fact]
    public void Winning_past_the_last_shipped_level_then_playing_on_opens_the_last_level_instead_of_hanging()
    {
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Log = log, Random = new SeededRandom(3) });
        var options = ShippedLevels.Options();
        FrostlineGame.Install(host, options);
        host.LoadSceneNow("MainMenu");
        int shipped = Shipped(options);

        host.LoadScene(SceneNames.Level(shipped, false));
        // LoadScene only puts in the request; the step carries it out, fallback included.
        host.Step(1f / 60f);

        Assert.Equal(SceneNames.Level(shipped - 1, false), host.Scene!.Name);
        Assert.Contains(log.Lines, l => l.StartsWith("scene " + SceneNames.Level(shipped, false) + " is missing", StringComparison.Ordinal));
    }
}
