/*
 * Spawns enemies on hand-made paths and checks how they walk, take slow, acid and damage, and
 * leave play. StartOne builds the level fixture, gives the pool's template a sprite set and spawns
 * one enemy on the first way. A test then acts on that enemy directly, steps the fixture by
 * seconds or the host by single frames, and reads back the enemy, the level's totals and the wave
 * manager's counts. The template needs its sprites before the spawn, because an enemy with no set
 * for its type is logged and left out of the level's list.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.Tests.waves;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.enemies;

public class EnemyTests
{
    /// <summary>
    /// The path is a flat list of x, y pairs, so 0, 0, 20, 0 runs from the origin to (20, 0). The
    /// kill reward is fixed at 7 coins and 4 experience, the numbers the payment tests add up. Air
    /// types come from their own pool, so the sprite set has to go on the template of the pool that
    /// matches the type.
    /// </summary>
    private static (LevelFixture fx, Enemy enemy) StartOne(EnemyTypes type, float fSpeed, float fHealth, int iFrames, float fCycle,
        params float[] path)
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(path));
        var info = new EnemyInfo { enemyType = type, fSpeed = fSpeed, fHealth = fHealth, iKillCoin = 7, iKillExp = 4 };
        var pool = info.GetMainType(null) == EnemyMainTypes.Air ? fx.level.poolerEnemyAir! : fx.level.poolerEnemy!;
        var template = pool.goBase.GetComponent<Enemy>()!;
        template.listSpriteSet = new List<EnemySpriteSet> { LevelFixture.MakeSet(type, iFrames, fCycle) };
        var enemy = fx.Spawn(info, fx.ways[0]);
        return (fx, enemy);
    }

    /// <summary>
    /// The slow is a share taken off the speed: 2 less a quarter gives 1.5. It lasts 100 seconds
    /// and the path is 20 long, so neither the end of the slow nor a corner falls within the one
    /// second measured.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f)]
    [InlineData(2f, 0.25f, 1.5f)]
    [InlineData(1f, 0.5f, 0.5f)]
    public void An_enemy_walks_its_speed_less_its_slow_each_second(float fSpeed, float fSlow, float fExpected)
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, fSpeed, 50f, 1, 1f, 0, 0, 20, 0);
        enemy.Slow(fSlow, 100f);
        fx.Step(1f);
        Assert.Equal(fExpected, enemy.GetCurrentSpeed(), 4);
        Assert.Equal(fExpected, enemy.Obj.Position.X, 3);
        Assert.Equal(0f, enemy.Obj.Position.Y, 5);
    }

    /// <summary>
    /// Strength and time are kept separately, each at its larger value: 0.3 for 4 seconds and then
    /// 0.5 for 1 second leaves 0.5 for 4 seconds. The steps of 3.9 and 0.2 seconds fall on either
    /// side of that end, when the colour must go back to white too.
    /// </summary>
    [Fact]
    public void A_weak_long_slow_after_a_strong_short_one_keeps_the_strong_slow_for_the_long_time()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 1f, 50f, 1, 1f, 0, 0, 50, 0);
        enemy.Slow(0.3f, 4f);
        enemy.Slow(0.5f, 1f);
        Assert.Equal(0.5f, enemy.fSlowPer);
        Assert.Equal(4f, enemy.fSlowSec);
        Assert.Equal(Enemy.colorSlow, enemy.spriteRenderer!.Color);
        fx.Step(3.9f);
        Assert.Equal(0.5f, enemy.fSlowPer);
        fx.Step(0.2f);
        Assert.Equal(0f, enemy.fSlowPer);
        Assert.Equal(Color4.White, enemy.spriteRenderer.Color);
    }

    /// <summary>
    /// Point 0 is the start, so the first target is point 1 at (1, 0). The position is compared
    /// exactly, so whatever the last step overshot must be dropped and not carried into the next
    /// leg.
    /// </summary>
    [Fact]
    public void Passing_a_point_snaps_the_enemy_onto_it_and_turns_it_up_the_next_leg()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 3f, 50f, 1, 1f, 0, 0, 1, 0, 1, 5);
        Assert.Equal("right0", enemy.spriteRenderer!.Sprite!.Name);
        while (enemy.iPointTarget == 1) fx.host.Step(1f / 60f);
        Assert.Equal(2, enemy.iPointTarget);
        // At (1, 0) the depth is a ten-thousandth in front of the origin's.
        Assert.Equal(new Vector2(1f, 0f), new Vector2(enemy.Obj.Position.X, enemy.Obj.Position.Y));
        Assert.Equal(-0.0001f, enemy.Obj.Position.Z, 6);
        Assert.Equal(new Vector3(0f, 1f, 0f), enemy.vForward);
        Assert.Equal("top0", enemy.spriteRenderer.Sprite!.Name);
        // This is the shadow's "s" in front of "top0", not a picture of a stopped enemy.
        Assert.Equal("stop0", enemy.spriteRendererShadow!.Sprite!.Name);
    }


    /// <summary>
    /// The path's second point is five times the given direction. Left or right needs the sideways
    /// part to be strictly larger: (-2, 1) has 2 against 1 and gives left, while the tie at (1, 1)
    /// gives top.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "right0")]
    [InlineData(-1f, 0f, "left0")]
    [InlineData(0f, 1f, "top0")]
    [InlineData(0f, -1f, "bottom0")]
    [InlineData(1f, 1f, "top0")]
    [InlineData(-1f, -1f, "bottom0")]
    [InlineData(-2f, 1f, "left0")]
    public void The_direction_sprite_follows_the_dominant_axis_and_a_diagonal_counts_as_vertical(float dx, float dy, string sExpected)
    {
        var (_, enemy) = StartOne(EnemyTypes.SUV, 1f, 50f, 1, 1f, 0, 0, dx * 5, dy * 5);
        Assert.Equal(sExpected, enemy.spriteRenderer!.Sprite!.Name);
        Assert.Equal("s" + sExpected, enemy.spriteRendererShadow!.Sprite!.Name);
    }

    [Fact]
    public void Acid_takes_its_rate_over_its_time_in_green_and_then_lets_the_enemy_be()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 0.5f, 100f, 1, 1f, 0, 0, 50, 0);
        enemy.Acid(10f, 2f);
        fx.Step(1f);
        // Precision 0 compares whole numbers, which leaves room for one frame's share of acid,
        // 10/60 or about 0.17.
        Assert.Equal(90f, enemy.fHealth, 0);
        Assert.Equal(Enemy.colorAcid, enemy.spriteRenderer!.Color);
        fx.Step(1.5f);
        // The last frame applies a full frame's share, so at most one frame's damage more than 20.
        Assert.InRange(enemy.fHealth, 80f - 10f / 60f - 0.01f, 80.01f);
        Assert.Equal(0f, enemy.fAcidEffectTime);
        Assert.Equal(Color4.White, enemy.spriteRenderer.Color);
    }

    /// <summary>
    /// Five health at 10 a second lasts about half a second, so the enemy dies in the middle of a
    /// long path and with acid time left over.
    /// </summary>
    [Fact]
    public void An_enemy_killed_by_acid_pays_once_and_does_not_move_in_the_frame_it_dies()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 1f, 5f, 1, 1f, 0, 0, 50, 0);
        int iCoin0 = fx.level.iCoinTarget, iExp0 = fx.level.iExpTarget;
        enemy.Acid(10f, 2f);
        Vector3 before = enemy.Obj.Position;
        // Keeps the position from just before each frame. When the loop ends, that is the position
        // before the deadly frame, and it must equal the final one.
        while (enemy.Obj.ActiveSelf)
        {
            before = enemy.Obj.Position;
            fx.host.Step(1f / 60f);
        }
        Assert.Equal(before, enemy.Obj.Position);
        // A further second after the death, in which leftover acid could pay the reward again.
        fx.Step(1f);
        Assert.Equal(iCoin0 + 7, fx.level.iCoinTarget);
        Assert.Equal(iExp0 + 4, fx.level.iExpTarget);
        Assert.Equal(1, fx.mngr.iKills);
        Assert.DoesNotContain(enemy, fx.level.listEnemyInGame);
    }

    /// <summary>
    /// The types cover ground and air, vehicle and humanoid, since these use different pools or die
    /// differently. Reaching the end counts as a life lost and not as a kill, hence the (1, 0) at
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(EnemyTypes.SUV)]
    [InlineData(EnemyTypes.TankC)]
    [InlineData(EnemyTypes.Knight)]
    [InlineData(EnemyTypes.AirPlaneB)]
    public void The_end_of_the_path_costs_exactly_one_life_and_pays_nothing(EnemyTypes type)
    {
        var (fx, enemy) = StartOne(type, 2f, 50f, 1, 1f, 0, 0, 1, 0, 1, 1);
        int iCoin0 = fx.level.iCoinTarget, iExp0 = fx.level.iExpTarget;
        Assert.Contains(enemy, fx.level.listEnemyInGame);
        fx.Step(2f);
        Assert.False(enemy.Obj.ActiveSelf);
        // The level fills its lives on its first frame, so count from the total it started with.
        Assert.Equal(fx.level.iLife - 1, fx.level.iLifeRem);
        Assert.Equal(iCoin0, fx.level.iCoinTarget);
        Assert.Equal(iExp0, fx.level.iExpTarget);
        Assert.DoesNotContain(enemy, fx.level.listEnemyInGame);
        Assert.Equal((1, 0), (fx.mngr.iLivesLost, fx.mngr.iKills));
    }

    /// <summary>
    /// Death comes in two stages. Damage at once sets the Death state, hides the health bar, shows
    /// the death picture and takes the enemy off the level's list, but the object stays active
    /// while it fades. The fade takes about a second: alpha is near 0.5 after half of it, and the
    /// object is inactive by 1.05 seconds.
    /// </summary>
    [Fact]
    public void A_humanoid_leaves_a_fading_body_that_cannot_be_killed_twice()
    {
        var (fx, enemy) = StartOne(EnemyTypes.Knight, 1f, 30f, 1, 1f, 0, 0, 0, -20);
        int iCoin0 = fx.level.iCoinTarget;
        fx.Step(0.1f);
        enemy.Damage(50f);
        Assert.Equal(Enemy.EnemyStates.Death, enemy.enemyState);
        Assert.True(enemy.Obj.ActiveSelf);
        Assert.False(enemy.srHealthBarRed!.Obj.ActiveSelf);
        Assert.Equal("dbottom", enemy.spriteRenderer!.Sprite!.Name);
        Assert.DoesNotContain(enemy, fx.level.listEnemyInGame);
        // Hits the body while it is still active. The reward of 7 and the kill count of 1 checked
        // below must not grow from it.
        enemy.Damage(50f);
        fx.Step(0.5f);
        Assert.InRange(enemy.spriteRenderer.Color.A, 0.45f, 0.55f);
        Assert.Equal(iCoin0 + 7, fx.level.iCoinTarget);
        fx.Step(0.55f);
        Assert.False(enemy.Obj.ActiveSelf);
        Assert.Equal(1, fx.mngr.iKills);
    }

    /// <summary>
    /// Unlike a humanoid, the vehicle is inactive as soon as Damage returns, with no frame stepped.
    /// Damage of 30 against 30 health also shows that reaching exactly zero kills.
    /// </summary>
    [Fact]
    public void A_killed_vehicle_explodes_from_the_explosion_pool_and_leaves_at_once()
    {
        var (fx, enemy) = StartOne(EnemyTypes.TankA, 1f, 30f, 1, 1f, 0, 0, 20, 0);
        fx.Step(0.5f);
        var pos = enemy.Obj.Position;
        enemy.Damage(30f);
        Assert.False(enemy.Obj.ActiveSelf);
        // Filtered to active objects, so that idle members of the explosion pool are not counted.
        var explosions = fx.host.Scene!.FindComponents<SpriteAnim>().FindAll(a => a.Obj.ActiveSelf);
        var boom = Assert.Single(explosions);
        Assert.Equal(pos, boom.Obj.Position);
        Assert.True(boom.bOneTime);
    }

    [Fact]
    public void The_health_bar_follows_the_damage_and_a_reused_enemy_starts_full()
    {
        var (fx, enemy) = StartOne(EnemyTypes.TankA, 1f, 40f, 1, 1f, 0, 0, 20, 0);
        var fill = enemy.srHealthBarGreen!.Obj;
        fx.Step(0.2f);
        Assert.Equal(1f, fill.LocalScale.X);
        // 30 of 40 health left gives a bar scale of 0.75. The later hit of 30 brings health to
        // exactly zero and kills.
        enemy.Damage(10f);
        fx.Step(0.2f);
        Assert.Equal(0.75f, fill.LocalScale.X);
        enemy.Damage(30f);
        Assert.False(enemy.Obj.ActiveSelf);
        // Handed out again by its pool, emptied bar and all.
        enemy.Obj.SetActive(true);
        enemy.StartGame(new EnemyInfo { enemyType = EnemyTypes.TankA, fSpeed = 1f, fHealth = 40f }, fx.ways[0]);
        fx.Step(0.2f);
        Assert.Equal(1f, fill.LocalScale.X);
    }

    /// <summary>
    /// The rows fit distance divided by fCycle, times the number of frames, rounded down and
    /// wrapped. At speed 1, 0.55 seconds gives 0.55 * 4 = 2.2, frame 2; 1.1 seconds gives 4.4,
    /// which wraps to frame 0. Slowed by half, 0.55 seconds covers just 0.275 and gives 1.1, frame
    /// 1, so distance counts and not time.
    /// </summary>
    [Theory]
    [InlineData(4, 1f, 0f, 0.3f, 1)]
    [InlineData(4, 1f, 0f, 0.55f, 2)]
    [InlineData(4, 1f, 0f, 1.1f, 0)]
    [InlineData(4, 1f, 0.5f, 0.55f, 1)]
    [InlineData(2, 0.5f, 0f, 0.3f, 1)]
    [InlineData(1, 1f, 0f, 0.8f, 0)]
    public void Walk_frames_advance_with_the_distance_travelled(int iFrames, float fCycle, float fSlow, float fSeconds, int iExpected)
    {
        var (fx, enemy) = StartOne(EnemyTypes.Knight, 1f, 50f, iFrames, fCycle, 0, 0, 0, -20);
        if (fSlow > 0f) enemy.Slow(fSlow, 100f);
        fx.Step(fSeconds);
        Assert.Equal(iExpected, enemy.iWalkAnimNo);
        Assert.Equal("bottom" + iExpected, enemy.spriteRenderer!.Sprite!.Name);
        Assert.Equal("sbottom" + iExpected, enemy.spriteRendererShadow!.Sprite!.Name);
    }

    [Fact]
    public void The_main_target_stays_red_while_slowed_or_under_acid_and_loses_the_mark_when_it_leaves()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 1f, 50f, 1, 1f, 0, 0, 20, 0);
        // The level's reference and the enemy's own mark are set separately, so both lines are
        // needed to make it the main target. Its colour then wins over those of slow and acid, and
        // its death clears the level's reference.
        fx.level.enemyMainTarget = enemy;
        enemy.OnBecomeEnemyMainTarget();
        enemy.Slow(0.5f, 3f);
        enemy.Acid(1f, 3f);
        Assert.Equal(Enemy.colorMainTarget, enemy.spriteRenderer!.Color);
        enemy.Damage(100f);
        Assert.Null(fx.level.enemyMainTarget);
    }

    [Fact]
    public void While_paused_no_timer_moves_the_enemy_or_its_effects()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 1f, 50f, 1, 1f, 0, 0, 20, 0);
        fx.Step(0.2f);
        // Applied after the last unpaused step, so both timers still hold their full 2 seconds and
        // can be compared exactly after the pause.
        enemy.Slow(0.5f, 2f);
        enemy.Acid(5f, 2f);
        var pos = enemy.Obj.Position;
        float fHealth = enemy.fHealth;
        fx.level.bPaused = true;
        fx.Step(1f);
        Assert.Equal(pos, enemy.Obj.Position);
        Assert.Equal((2f, 2f, fHealth), (enemy.fSlowSec, enemy.fAcidEffectTime, enemy.fHealth));
    }

    /// <summary>
    /// Builds the fixture by hand, because StartOne would give the template a set for the very type
    /// being spawned. Here the template knows SUV and the enemy is a TankE.
    /// </summary>
    [Fact]
    public void An_enemy_without_a_sprite_set_for_its_type_logs_and_is_never_registered()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0));
        fx.level.poolerEnemy!.goBase.GetComponent<Enemy>()!.listSpriteSet =
            new List<EnemySpriteSet> { LevelFixture.MakeSet(EnemyTypes.SUV, 1, 1f) };
        var other = fx.Spawn(new EnemyInfo { enemyType = EnemyTypes.TankE }, fx.ways[0]);
        Assert.Contains("Enemy->StartGame : Missing enemy sprite set", fx.log.Lines);
        Assert.DoesNotContain(other, fx.level.listEnemyInGame);
    }

    /// <summary>
    /// The second and third points are the same, so the leg between them has no direction to walk
    /// in. The whole path is 5 long at speed 4, about 1.25 seconds, so within 2 seconds the enemy
    /// must have reached the end and cost its life.
    /// </summary>
    [Fact]
    public void A_leg_of_no_length_is_passed_instead_of_holding_the_enemy_forever()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 4f, 50f, 1, 1f, 0, 0, 2, 0, 2, 0, 2, 3);
        fx.Step(2f);
        Assert.False(enemy.Obj.ActiveSelf);
        Assert.Equal(1, fx.mngr.iLivesLost);
    }

    /// <summary>
    /// The enemy from StartOne stays in play as a control: after the refusal the level's list holds
    /// it alone, and the refused one is inactive.
    /// </summary>
    [Fact]
    public void A_path_of_one_point_is_refused_with_a_logged_line()
    {
        var (fx, enemy) = StartOne(EnemyTypes.SUV, 1f, 50f, 1, 1f, 0, 0, 20, 0);
        var way = LevelFixture.MakeWay(fx.host.Scene!, "Dot", Way.WayTypes.WayGround, new[] { Vector2.Zero });
        var other = fx.Spawn(new EnemyInfo { enemyType = EnemyTypes.SUV }, way);
        Assert.Contains("Enemy->StartGame : invalid way Dot", fx.log.Lines);
        Assert.False(other.Obj.ActiveSelf);
        Assert.Equal(new[] { enemy }, fx.level.listEnemyInGame);
    }

    [Fact]
    public void An_air_unit_is_drawn_in_front_of_the_board_with_its_shadow_back_on_the_ground()
    {
        var (_, enemy) = StartOne(EnemyTypes.SmallPlaneA, 1f, 50f, 1, 1f, 0, 0, 20, 0);
        // The path point (0, 0) has depth 0.
        const float fGroundZ = 0f;
        // A smaller Z is nearer the viewer. The plane sits more than 1 in front of the ground, its
        // health bar in front of the plane, and its shadow less than 0.01 behind the ground's
        // depth.
        Assert.True(enemy.Obj.Position.Z < fGroundZ - 1f);
        var shadow = enemy.spriteRendererShadow!.Obj.Position;
        Assert.True(shadow.Z > fGroundZ && shadow.Z < fGroundZ + 0.01f);
        Assert.True(enemy.srHealthBarGreen!.Obj.Position.Z < enemy.Obj.Position.Z);
    }
}
