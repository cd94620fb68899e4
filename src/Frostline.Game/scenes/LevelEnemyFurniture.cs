using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>
/// Adds what a level needs for its enemies and waves: the enemy, air-enemy, explosion and
/// path-arrow pools with their templates, and the next-wave panel on the level's canvas.
/// </summary>
public static class LevelEnemyFurniture
{
    // Sized for the biggest waves, so play does not grow the pools.
    public const int iGroundPoolCount = 40;
    public const int iAirPoolCount = 15;
    public const int iExplosionPoolCount = 20;
    public const int iArrowPoolCount = 6;

    /// <summary>Seconds each explosion frame stays on screen.</summary>
    public const float fExplosionFrameTime = 0.045f;

    public const float fHealthBarHeightGround = 0.62f;
    public const float fHealthBarHeightAir = 0.72f;
    /// <summary>World y of the top bar's lower edge.</summary>
    public const float fBoardTopY = LevelData.iRows * 0.5f - LevelData.iTopBarLines;


    /// <summary>Builds the enemy furniture; returns the explosion pool, which the turrets' hits share.</summary>
    public static Pooler Build(Scene scene, Level level, SceneObject canvas)
    {
        var assets = scene.Host.Services.Assets;
        var sets = EnemySpriteSets.BuildAll(assets);
        var root = scene.CreateObject("EnemyFurniture");

        var poolExp = Pools.Make(scene, root, "PoolExplosion", iExplosionPoolCount, o => MakeExplosion(o, assets));
        level.poolerEnemy = Pools.Make(scene, root, "PoolEnemy", iGroundPoolCount, o => MakeEnemy(o, assets, sets, poolExp, false));
        level.poolerEnemyAir = Pools.Make(scene, root, "PoolEnemyAir", iAirPoolCount, o => MakeEnemy(o, assets, sets, poolExp, true));
        level.poolerWayArrow = Pools.Make(scene, root, "PoolWayArrow", iArrowPoolCount, o => MakeArrow(o, assets, sets));

        NextWavePanelBuilder.Build(scene, canvas);
        return poolExp;
    }

    private static void MakeExplosion(SceneObject o, AssetLibrary assets)
    {
        o.Name = "Explosion";
        SpriteAnim.AddTo(o, assets, "fx/explosion/", fExplosionFrameTime);
    }

    private static void MakeEnemy(SceneObject o, AssetLibrary assets, List<EnemySpriteSet> sets, Pooler poolExp, bool bAir)
    {
        o.Name = bAir ? "EnemyAir" : "Enemy";
        o.Tag = "Enemy";
        var sr = o.AddComponent<SpriteRenderer>();
        var col = o.AddComponent<CircleCollider>();
        col.Radius = bAir ? 0.4f : 0.35f;
        col.Layer = Enemy.iColliderLayer;
        col.Mask = ~(1u << Enemy.iColliderLayer);
        var enemy = o.AddComponent<Enemy>();
        enemy.spriteRenderer = sr;
        enemy.listSpriteSet = sets;
        enemy.poolerExp = poolExp;

        // Just behind the body. The shadow art carries its own offset from the unit (well below and
        // apart for air units); an air unit's shadow also drops back to the ground's depth.
        var shadow = o.Scene.CreateObject("Shadow", o);
        shadow.LocalPosition = new Vector3(0f, 0f, (bAir ? Enemy.fAirDepthLift : 0f) + 0.002f);
        enemy.spriteRendererShadow = shadow.AddComponent<SpriteRenderer>();

        // Above the unit and in front of it.
        var bar = o.Scene.CreateObject("HealthBar", o);
        bar.LocalPosition = new Vector3(0f, bAir ? fHealthBarHeightAir : fHealthBarHeightGround, -0.002f);
        var back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = assets.GetSprite("fx/healthbar/back");
        enemy.srHealthBarRed = back;
        enemy.fHealthBarHeight = bar.LocalPosition.Y;
        // The top bar covers the board above the top playable line; keep the whole bar below it.
        enemy.fHealthBarTopY = fBoardTopY - back.Sprite.WorldSize.Y * 0.5f - 0.04f;
        var fill = o.Scene.CreateObject("Fill", bar);
        // The fill's pivot is its left edge, so scaling it shrinks it toward the left.
        fill.LocalPosition = new Vector3(-back.Sprite.WorldSize.X * 0.5f, 0f, -0.001f);
        var front = fill.AddComponent<SpriteRenderer>();
        front.Sprite = assets.GetSprite("fx/healthbar/fill");
        enemy.srHealthBarGreen = front;

        // The status sign rides at the bar's right end, in front of it.
        var markObj = o.Scene.CreateObject("StatusMark", bar);
        markObj.LocalPosition = new Vector3(back.Sprite.WorldSize.X * 0.5f + 0.2f, 0.02f, -0.003f);
        var mark = o.AddComponent<StatusMark>();
        mark.enemy = enemy;
        enemy.statusMark = mark;
        mark.sr = markObj.AddComponent<SpriteRenderer>();
        mark.sr.Enabled = false;
        mark.spriteTarget = assets.GetSprite("fx/mark/target");
        mark.spriteAcid = assets.GetSprite("fx/mark/acid");
        mark.spriteSlow = assets.GetSprite("fx/mark/slow");
    }

    private static void MakeArrow(SceneObject o, AssetLibrary assets, List<EnemySpriteSet> sets)
    {
        o.Name = "WayArrow";
        var sr = o.AddComponent<SpriteRenderer>();
        var arrow = o.AddComponent<WayArrow>();
        arrow.spriteRenderer = sr;
        arrow.listSpriteSet = sets;
        arrow.spriteRight = assets.GetSprite("fx/arrow/right");
        arrow.spriteLeft = assets.GetSprite("fx/arrow/left");
        arrow.spriteTop = assets.GetSprite("fx/arrow/top");
        arrow.spriteBottom = assets.GetSprite("fx/arrow/bottom");
        sr.Sprite = arrow.spriteRight;
    }
}
