/*
 * Loads the main menu and two level scenes over the full made content and checks which names they
 * asked for in vain. The content is painted once in made; Fresh copies it into a new library for
 * each test, whose MissingNames is read after a few frames.
 */
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Content.Tests;

/// <summary>Scenes built over the art and sound the content makes ask for nothing it did not make.</summary>
[Collection(SceneBuilds.Name)]
public class SceneArtNameTests
{
    private static readonly Lazy<AssetLibrary> made = new(() =>
    {
        var assets = new AssetLibrary();
        ContentFactory.Build(assets);
        return assets;
    });

    private static GameOptions Options(int iLevel)
    {
        // The level files must lie in the test's output folder; ReadAllText throws if one is
        // absent.
        var path = Path.Combine(AppContext.BaseDirectory, "content", "levels", LevelFileLoader.FileNameOf(iLevel));
        return new GameOptions { LevelFiles = new LevelTexts().Add(iLevel, File.ReadAllText(path)) };
    }

    /// <summary>A copy that records the names asked for, so each test sees only its own.</summary>
    private static AssetLibrary Fresh()
    {
        var assets = new AssetLibrary();
        // Pages go in first because the sprites added next lie on them.
        foreach (var page in made.Value.Pages) assets.AddPage(page);
        foreach (var name in made.Value.SpriteNames) assets.AddSprite(made.Value.GetSprite(name));
        foreach (var name in made.Value.ClipNames) assets.AddClip(made.Value.GetClip(name)!);
        return assets;
    }

    [Fact]
    public void The_main_menu_asks_only_for_sprites_and_clips_the_content_makes()
    {
        var assets = Fresh();
        var host = new GameHost(new GameServices { Assets = assets });
        FrostlineGame.Install(host, Options(0));
        Assert.True(host.LoadSceneNow(SceneNames.sMainMenu));
        // A few frames are run so that names first asked for during updates are caught too.
        host.StepFrames(3);
        Assert.Empty(assets.MissingNames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_level_scene_asks_only_for_board_and_panel_sprites_the_painter_makes(int iLevel)
    {
        var assets = Fresh();
        // A fixed seed keeps the level's random choices the same from run to run.
        var host = new GameHost(new GameServices { Assets = assets, Random = new SeededRandom(7) });
        FrostlineGame.Install(host, Options(iLevel));
        Assert.True(host.LoadSceneNow(SceneNames.Level(iLevel)));
        host.StepFrames(3);
        // Only names with these prefixes are judged; unlike in the menu test, others may be
        // missing.
        Assert.DoesNotContain(assets.MissingNames, n => n.StartsWith("tile/") || n.StartsWith("deco/") || n.StartsWith("ui/") || n.StartsWith("help/"));
        // The level's music and weapon sounds come from the clips the synthesiser made.
        Assert.DoesNotContain(assets.MissingNames, n => n.StartsWith("music/") || n.StartsWith("sfx/"));
    }
}
