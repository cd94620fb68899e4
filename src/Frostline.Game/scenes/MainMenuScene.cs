using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>Builds the main menu.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, GameOptions options)
    {
    }
}
