using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>
/// Adds what a level needs for its enemies and waves: the enemy, air-enemy, explosion and
/// path-arrow pools with their templates, and the next-wave panel on the level's canvas.
/// </summary>
public static class LevelEnemyFurniture
{
    public static void Build(Scene scene, Level level, SceneObject canvas)
    {
    }
}
