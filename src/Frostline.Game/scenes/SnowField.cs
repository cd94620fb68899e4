using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>Scatters drifting snowflakes over a scene (main menu and every level).</summary>
public static class SnowField
{
    public static void Build(Scene scene, int count)
    {
    }
}
