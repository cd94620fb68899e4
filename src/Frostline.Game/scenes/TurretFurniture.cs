using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.turrets;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.scenes;

/// <summary>
/// Adds what a level needs for its turrets: the statistics, the tally for the report, one pool of
/// turrets per type, and the pools of ice bullets, plasma balls, rockets, flame and acid puffs and
/// plasma hits. Sprite and muzzle names follow the turret painter.
/// </summary>
public static class TurretFurniture
{
    public const int iTurretPoolCount = 20;
    public const int iBulletPoolCount = 30;
    public const int iPuffPoolCount = 40;
    public const int iPlasmaHitPoolCount = 10;

    /// <summary>Shots and puffs live on their own layer and listen only to enemies.</summary>
    public const int iShotLayer = 10;

    /// <summary>A puff lives this long: about as far as a spray reaches at its drift speed.</summary>
    public const float fPuffLifeSec = 1.1f;
    public const float fPlasmaHitFrameSec = 0.04f;

    /// <summary>Where the muzzle circle sits and how far the muzzle reaches, when no painter said.</summary>
    private static readonly Vector2 vDefaultCentre = new(0f, 0.1f);
    private const float fDefaultReach = 0.35f;

    public static TurretReport Build(Scene scene, Level level, Pooler poolExp)
    {
        var assets = scene.Host.Services.Assets;
        var root = scene.CreateObject("Turrets");
        root.AddComponent<TurUpgMngr>();
        var report = root.AddComponent<TurretReport>();

        var plasmaHit = Pools.Make(scene, root, "PoolPlasmaHit", iPlasmaHitPoolCount, o => SpriteAnim.AddTo(o, assets, "shot/plasmahit/", fPlasmaHitFrameSec));
        level.poolerBulletIce = Pools.Make(scene, root, "PoolBulletIce", iBulletPoolCount, o => MakeBullet(o, assets, "shot/ice", 0.12f, null));
        level.poolerPlasma = Pools.Make(scene, root, "PoolPlasma", iBulletPoolCount, o => MakeBullet(o, assets, "shot/plasma", 0.15f, plasmaHit));
        level.poolerRocket = Pools.Make(scene, root, "PoolRocket", iBulletPoolCount, o => MakeBullet(o, assets, "shot/rocket", 0.12f, poolExp));
        level.poolerFlame = Pools.Make(scene, root, "PoolFlame", iPuffPoolCount, o => MakePuff(o, assets, "shot/flame/"));
        level.poolerAcid = Pools.Make(scene, root, "PoolAcid", iPuffPoolCount, o => MakePuff(o, assets, "shot/acid/"));

        for (int t = 0; t < TurUpgMngr.iTurretCount; t++)
        {
            var type = (TurretTypes)t;
            level.listPoolerTurret[t] = Pools.Make(scene, root, "PoolTur" + type, iTurretPoolCount, o => MakeTurret(o, assets, type, report));
        }
        return report;
    }

    /// <summary>Fills a turret template of the type: head, base, range circle, and the flash or bolts its type has.</summary>
    public static void MakeTurret(SceneObject o, AssetLibrary assets, TurretTypes type, TurretReport? report)
    {
        o.Name = "Turret" + type;
        o.Tag = "Turret";
        var head = o.AddComponent<SpriteRenderer>();
        var col = o.AddComponent<CircleCollider>();
        col.Layer = Turret.iColliderLayer;
        col.Mask = 1u << Enemy.iColliderLayer;
        var turret = o.AddComponent<Turret>();
        turret.turretType = type;
        turret.spriteRenderer = head;
        turret.cirCol2d = col;
        turret.turretReport = report;

        string sType = "turret/" + type + "/";
        var lists = new[] { turret.listSpritesLevel0, turret.listSpritesLevel1, turret.listSpritesLevel2 };
        int n = Math.Max(1, assets.CountFrames(sType + "0/"));
        turret.listShootPoints = new ShootPoint[lists.Length];
        for (int l = 0; l < lists.Length; l++)
        {
            for (int f = 0; f < n; f++) lists[l].Add(assets.GetSprite(sType + l + "/" + f));
            turret.listSpritesBase[l] = assets.GetSprite(sType + l + "/base");
            turret.listShootPoints[l] = Muzzle(assets, sType + l + "/");
        }
        head.Sprite = lists[0][0];

        // The base stands just behind its head at the same depth rule.
        var baseObj = o.Scene.CreateObject("Base", o);
        baseObj.LocalPosition = new Vector3(0f, 0f, 0.001f);
        turret.srBase = baseObj.AddComponent<SpriteRenderer>();
        turret.srBase.Sprite = turret.listSpritesBase[0];

        var radius = o.Scene.CreateObject("Radius", o);
        turret.srTurRadius = radius.AddComponent<SpriteRenderer>();
        turret.srTurRadius.Sprite = assets.GetSprite("turret/radius");

        if (type == TurretTypes.Gun)
        {
            var flash = o.Scene.CreateObject("GunShoot", o);
            flash.AddComponent<SpriteRenderer>().Sprite = assets.GetSprite("shot/flash");
            flash.SetActive(false);
            turret.goGunShoot = flash;
        }
        if (type == TurretTypes.Tesla)
        {
            turret.teslaBolt_0 = MakeBolt(o, assets, "Bolt0");
            turret.teslaBolt_1 = MakeBolt(o, assets, "Bolt1");
        }
    }

    /// <summary>The muzzle geometry the painter measured for one level's pictures.</summary>
    public static ShootPoint Muzzle(AssetLibrary assets, string sLevel)
    {
        if (!assets.TryGetPoint(sLevel + "centre", out var c)) return ShootPoint.Circle(vDefaultCentre, fDefaultReach);
        var sp = new ShootPoint { vCenter = new Vector3(c, 0f) };
        for (int i = 0; i < ShootPoint.iPointCount; i++)
        {
            var p = assets.TryGetPoint(sLevel + "muzzle/" + i, out var m) ? m : c;
            sp.vList[i] = new Vector3(p, 0f);
        }
        return sp;
    }

    private static TeslaBolt MakeBolt(SceneObject turret, AssetLibrary assets, string name)
    {
        var o = turret.Scene.CreateObject(name, turret);
        var bolt = o.AddComponent<TeslaBolt>();
        var image = o.Scene.CreateObject("Image", o);
        var sr = image.AddComponent<SpriteRenderer>();
        assets.AddFrames("shot/bolt/", bolt.listSprite);
        sr.Sprite = bolt.listSprite[0];
        bolt.goBolt = image;
        o.SetActive(false);
        return bolt;
    }

    private static void MakeBullet(SceneObject o, AssetLibrary assets, string sSprite, float fRadius, Pooler? poolExp)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = assets.GetSprite(sSprite);
        var col = o.AddComponent<CircleCollider>();
        col.Radius = fRadius;
        col.Layer = iShotLayer;
        col.Mask = 1u << Enemy.iColliderLayer;
        var bullet = o.AddComponent<Bullet>();
        bullet.spriteRenderer = sr;
        bullet.poolerExp = poolExp;
    }

    private static void MakePuff(SceneObject o, AssetLibrary assets, string sPrefix)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        var col = o.AddComponent<CircleCollider>();
        col.Radius = 0.3f;
        col.Layer = iShotLayer;
        col.Mask = 1u << Enemy.iColliderLayer;
        var puff = o.AddComponent<FlameAnim>();
        puff.spriteRenderer = sr;
        int n = assets.AddFrames(sPrefix, puff.listSprite);
        sr.Sprite = puff.listSprite[0];
        // Each frame shows for (frames / rate) seconds, so the whole puff lives frames² / rate.
        puff.fFps = n * n / fPuffLifeSec;
    }
}
