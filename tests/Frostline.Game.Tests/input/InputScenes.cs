using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.Tests.level;

namespace Frostline.Game.Tests.input;

/// <summary>Helpers for driving a real level scene through its pointer, headless.</summary>
internal static class InputScenes
{
    public static InputMngr Input => InputMngr.ins!;

    /// <summary>An enemy of the type started on the level's first path and moved to a point.</summary>
    public static Enemy Spawn(Vector2 at, float fHealth = 100f, EnemyInfo.EnemyTypes type = EnemyInfo.EnemyTypes.SUV)
    {
        var level = Level.ins!;
        var way = level.Scene.FindComponent<Way>()!;
        var go = level.poolerEnemy!.GetGo();
        go.SetActive(true);
        var enemy = go.GetComponent<Enemy>()!;
        enemy.StartGame(new EnemyInfo { enemyType = type, fSpeed = 0.01f, fHealth = fHealth }, way);
        go.LocalPosition = new Vector3(at, go.LocalPosition.Z);
        return enemy;
    }

    public static Vector2 ScreenOf(GameHost host, float x, float y) => host.Scene!.Camera.WorldToScreen(new Vector2(x, y));

    /// <summary>Press and release at a world point, one frame each.</summary>
    public static void Tap(GameHost host, float x, float y)
    {
        var p = ScreenOf(host, x, y);
        host.Pointer.Press(p);
        host.Step(LevelScenes.Step);
        host.Pointer.Release(p);
        host.Step(LevelScenes.Step);
    }

    public static HoverItem Item(HoverItem.HoverItemTypes type) => Input.FindItem(type)!;
}
