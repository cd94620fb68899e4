using System.Numerics;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.scenes;
using Frostline.Game.Tests.waves;
using Frostline.Game.turrets;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.turrets;

/// <summary>
/// A headless level with the turret furniture: pools of every turret type and shot, the statistics
/// and the report, a long ground path along y = 0 and an air path along y = 1. No waves run.
/// </summary>
internal sealed class TurretFixture
{
    public readonly LevelFixture fx;
    public TurretReport report = null!;

    public TurretFixture(Func<MemoryLog, GameServices>? services = null)
    {
        fx = new LevelFixture(services ?? (log => new GameServices { Random = new SeededRandom(7), Log = log }), false, (scene, f) =>
        {
            if (f.host.Services.Audio is not NullAudioBackend) PersistentManagers.Ensure(scene, new GameOptions());
            report = TurretFurniture.Build(scene, f.level, f.poolExp);
        }, LevelFixture.Ground(-20, 0, 20, 0), LevelFixture.Air(-20, 1, 20, 1));
        fx.host.Step(1f / 60f);
        // No upgrade warning in the way when the first turret starts working.
        fx.level.bUpgradeWarningShown = true;
    }

    public Level level => fx.level;
    public GameHost host => fx.host;

    public Turret Place(Turret.TurretTypes type, float x, float y, int iLevel = 0) =>
        TurretPlacer.PlaceAt(type, new Vector2(x, y), iLevel) ?? throw new InvalidOperationException("no turret");

    /// <summary>An enemy of the type standing still at (x, y) with the given health.</summary>
    public Enemy Enemy(EnemyTypes type, float x, float y, float fHealth = 100f, float fSpeed = 0f)
    {
        var info = new EnemyInfo { enemyType = type, fHealth = fHealth, fSpeed = fSpeed };
        bool bAir = info.GetMainType(null) == EnemyMainTypes.Air;
        var e = fx.Spawn(info, fx.ways[bAir ? 1 : 0]);
        e.Obj.Position = new Vector3(x, y, e.Obj.Position.Z);
        return e;
    }

    public void Step(float seconds) => fx.Step(seconds);
}
