using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>Maps scene names to builders: "MainMenu" and "Level_NNN" (with an optional "_scrshot").</summary>
public sealed class SceneCatalog(GameOptions options)
{
    public GameOptions Options { get; } = options;

    public Action<Scene>? Resolve(string name)
    {
        if (name == SceneNames.sMainMenu) return scene => MainMenuScene.Build(scene, Options);
        if (name == SceneNames.sEnemySheet) return EnemySheetScene.Build;
        if (name == SceneNames.sTurretSheet) return TurretSheetScene.Build;
        if (name == SceneNames.sTurretBattle) return TurretBattle.Resolve(Options);
        return LevelScene.Resolve(name, Options);
    }

    /// <summary>
    /// Where to go when a requested scene has no builder: a level past the ones this build ships
    /// (every level won, or a damaged save) plays the furthest level below it; anything else
    /// returns to the main menu, so the player is never left on a loading screen.
    /// </summary>
    public string? Fallback(string name)
    {
        int index = SceneNames.ParseLevel(name, out bool scrShot);
        for (int i = index - 1; i >= 0; i--)
        {
            string candidate = SceneNames.Level(i, scrShot);
            if (Resolve(candidate) != null) return candidate;
        }
        return name == SceneNames.sMainMenu ? null : SceneNames.sMainMenu;
    }
}
