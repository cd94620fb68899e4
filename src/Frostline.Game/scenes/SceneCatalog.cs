using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>Maps scene names to builders: "MainMenu" and "Level_NNN" (with an optional "_scrshot").</summary>
public sealed class SceneCatalog(GameOptions options)
{
    public GameOptions Options { get; } = options;

    public Action<Scene>? Resolve(string name)
    {
        if (name == "MainMenu") return scene => MainMenuScene.Build(scene, Options);
        if (name == "EnemySheet") return EnemySheetScene.Build;
        return LevelScene.Resolve(name, Options);
    }
}
