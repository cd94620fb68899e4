using Frostline.Engine.Core;
using Frostline.Game.scenes;

namespace Frostline.Game;

/// <summary>The game's entry point: teaches the host how to build every scene by name.</summary>
public static class FrostlineGame
{
    public const string FirstScene = SceneNames.sMainMenu;

    public static void Install(GameHost host, GameOptions options)
    {
        var catalog = new SceneCatalog(options);
        host.SceneResolver = catalog.Resolve;
        host.SceneFallback = name =>
        {
            var stand = catalog.Fallback(name);
            if (stand != null) host.Services.Log.Write("scene " + name + " is missing, loading " + stand);
            return stand;
        };
    }
}
