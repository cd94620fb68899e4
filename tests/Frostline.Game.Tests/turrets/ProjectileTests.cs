/*
 * Checks shoot points, Tesla bolts, bullets and flame or acid puffs in flight, mostly without a
 * turret firing them. Bullets are taken from the level's pools through Launch and puffs directly,
 * then started with chosen damage and stepped by the fixture. The tests read target health,
 * whether the object went back to its pool, and the explosion pool. An object has to be active and
 * in place before its start method is called, the order used throughout.
 */
using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.turrets;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.turrets;

public class ProjectileTests
{
    private readonly TurretFixture tf = new();

    /// <summary>
    /// The rows fit 15-degree steps folded back into 0 to 6: 100 holds 6 whole steps, 12 - 6 = 6;
    /// 195 holds 13, 13 - 12 = 1; 300 holds 20, 24 - 20 = 4.
    /// </summary>
    [Theory]
    // Angle, point index, mirror: 0 none, 1 left-right, 2 through the centre, 3 top-bottom.
    [InlineData(0f, 0, 0)]
    [InlineData(80f, 5, 0)]
    [InlineData(90f, 6, 0)]
    [InlineData(100f, 6, 1)]
    [InlineData(105f, 5, 1)]
    [InlineData(195f, 1, 2)]
    [InlineData(300f, 4, 3)]
    [InlineData(360f, 0, 3)]
    public void Shoot_points_mirror_the_first_quadrant_into_the_other_three(float fRot, int index, int mirror)
    {
        var sp = new ShootPoint { vCenter = new Vector3(0.1f, 0.2f, 0f) };
        // Every point differs in both coordinates, so a wrong index cannot pass for the right one.
        for (int i = 0; i < 7; i++) sp.vList[i] = new Vector3(1f + i, 10f + i, 0f);
        var p = sp.vList[index];
        // Mirroring about the centre (0.1, 0.2) turns x into 2 * 0.1 - x and y into 2 * 0.2 - y.
        // Point 1, (2, 11), seen at 195 degrees becomes (-1.8, -10.6).
        var expected = mirror switch
        {
            1 => new Vector3(0.2f - p.X, p.Y, 0f),
            2 => new Vector3(0.2f - p.X, 0.4f - p.Y, 0f),
            3 => new Vector3(p.X, 0.4f - p.Y, 0f),
            _ => p,
        };
        Assert.Equal(expected, sp.GetShootPoint(fRot));
    }

    [Fact]
    public void A_bolt_from_0_0_to_3_4_is_scaled_2_5_and_turned_53_13_degrees()
    {
        var tesla = tf.Place(Turret.TurretTypes.Tesla, -10f, -4f);
        var bolt = tesla.teslaBolt_0!;
        // No enemy is near to switch the bolt on, so the test activates it and sets both ends
        // itself. The length is 5, scale 2.5 means half the length, and atan2(4, 3) is 53.13
        // degrees.
        bolt.Obj.SetActive(true);
        bolt.vBegin = Vector3.Zero;
        bolt.vEnd = new Vector3(3f, 4f, 0f);
        tf.Step(1f / 60f);
        Assert.Equal(2.5f, bolt.goBolt!.LocalScale.X, 4);
        Assert.Equal(53.13f, bolt.goBolt.Rotation, 2);
        Assert.Equal(Vector3.Zero, bolt.goBolt.Position);
    }

    /// <summary>
    /// Takes a bullet from the pool and places it before the start callback runs, so that its
    /// flight begins at the given point.
    /// </summary>
    private Bullet Launch(Enemy target, Vector3 at, Action<Bullet> start, Frostline.Game.level.Pooler pool)
    {
        var go = pool.GetGo();
        go.SetActive(true);
        go.Position = at;
        var b = go.GetComponent<Bullet>()!;
        start(b);
        return b;
    }

    [Fact]
    public void A_rocket_speeds_up_for_38_frames_to_about_10_5_and_keeps_that_speed()
    {
        // The gap of 38 units is far more than a rocket at about 10.5 covers in 60 frames, so no
        // hit cuts the measurement short.
        var far = tf.Enemy(EnemyTypes.TankA, 19f, 0f, 1e6f);
        var rocket = Launch(far, new Vector3(-19f, 0f, -1f), b => b.StartGameRocket(far.Obj, 10f), tf.level.poolerRocket!);
        float last = rocket.fSpeed;
        int growing = 0;
        for (int i = 0; i < 60; i++)
        {
            tf.Step(1f / 60f);
            if (rocket.fSpeed > last) growing++;
            last = rocket.fSpeed;
        }
        Assert.Equal(38, growing);
        // The last argument is a tolerance of 0.2, not a number of decimals.
        Assert.Equal(10.5f, rocket.fSpeed, 0.2f);
    }

    [Fact]
    public void An_ice_bullet_slows_and_hurts_only_its_target_and_vanishes_without_an_explosion()
    {
        // The bystander stands on the straight path from -3 to 1, so the bullet has to pass
        // through it unharmed.
        var bystander = tf.Enemy(EnemyTypes.SUV, -1f, 0f, 100f);
        var target = tf.Enemy(EnemyTypes.SUV, 1f, 0f, 100f);
        var ice = Launch(target, new Vector3(-3f, 0f, -1f), b => b.StartGameIce(target.Obj, 0.4f, 3f, 24f), tf.level.poolerBulletIce!);
        tf.Step(1f);
        Assert.Equal(100f, bystander.fHealth);
        Assert.Equal(0f, bystander.fSlowSec);
        Assert.Equal(76f, target.fHealth, 3);
        Assert.Equal(0.4f, target.fSlowPer);
        Assert.False(ice.Obj.ActiveSelf);
        Assert.DoesNotContain(tf.fx.poolExp.list, o => o.ActiveSelf);
    }

    [Fact]
    public void A_rocket_whose_target_died_or_was_reused_explodes_where_it_is()
    {
        var target = tf.Enemy(EnemyTypes.TankA, 10f, 0f, 100f);
        var rocket = Launch(target, new Vector3(-10f, 0f, -1f), b => b.StartGameRocket(target.Obj, 50f), tf.level.poolerRocket!);
        tf.Step(0.1f);
        // The target dies, and its object comes straight back from the pool as a newcomer.
        target.Damage(1000f);
        var newcomer = target;
        newcomer.Obj.SetActive(true);
        newcomer.StartGame(new EnemyInfo { enemyType = EnemyTypes.TankA, fHealth = 100f, fSpeed = 0f }, tf.fx.ways[0]);
        // Standing where the old enemy stood, the newcomer cannot be told apart by object or
        // position, yet the rocket must not hit it.
        newcomer.Obj.Position = new Vector3(10f, 0f, 0f);
        var at = rocket.Obj.Position;
        tf.Step(1f / 60f);
        Assert.False(rocket.Obj.ActiveSelf);
        Assert.Null(rocket.audioRocket);
        Assert.Equal(100f, newcomer.fHealth);
        Assert.Contains(tf.fx.poolExp.list, o => o.ActiveSelf && MathF.Abs(o.Position.X - at.X) < 0.5f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(4f / 60f)]
    public void A_plasma_ball_hits_even_when_one_step_would_carry_it_past(float dt)
    {
        var target = tf.Enemy(EnemyTypes.SUV, 0f, 0f, 100f);
        var ball = Launch(target, new Vector3(-0.3f, 0f, -1f), b => b.StartGamePlasma(target.Obj, 30f), tf.level.poolerPlasma!);
        // Faster than the whole gap in one step.
        ball.fSpeed = 20f;
        // At speed 20 one step covers 0.33 units at 1/60 s and 1.33 at 4/60 s, both beyond the gap
        // of 0.3. The hit must come from the path, not from where the ball lands.
        tf.fx.host.StepFrames(2, dt);
        Assert.Equal(70f, target.fHealth, 3);
        Assert.False(ball.Obj.ActiveSelf);
    }

    [Fact]
    public void A_flame_puff_burns_everything_it_overlaps_each_frame_and_skips_the_dead()
    {
        var a = tf.Enemy(EnemyTypes.TankA, 0f, 0f, 1000f);
        var b = tf.Enemy(EnemyTypes.TankA, 0.1f, 0f, 1000f);
        var go = tf.level.poolerFlame!.GetGo();
        go.SetActive(true);
        go.Position = new Vector3(0f, 0f, -1f);
        var puff = go.GetComponent<FlameAnim>()!;
        // A direction this short counts as zero, so the puff stays put and overlaps both tanks
        // throughout.
        puff.StartGameFlame(new Vector3(0f, 0.0000001f, 0f), 60f);
        Assert.Equal(Vector3.Zero, puff.vForward);
        tf.Step(1f / 60f);
        tf.Step(0.5f);
        Assert.Equal(1000f - 60f * 0.5f, a.fHealth, 1);
        Assert.Equal(a.fHealth, b.fHealth, 3);
        // Kills b inside the puff; a must go on losing 60 per second, 36 in all after 0.6 s.
        b.Damage(5000f);
        tf.Step(0.1f);
        Assert.Equal(1000f - 60f * 0.6f, a.fHealth, 1);
    }

    [Fact]
    public void A_puff_plays_its_frames_once_and_goes_back_to_its_pool()
    {
        var go = tf.level.poolerAcid!.GetGo();
        go.SetActive(true);
        var puff = go.GetComponent<FlameAnim>()!;
        puff.StartGameAcid(new Vector3(1f, 0f, 0f), 10f, 10f, 3f);
        // Each sprite lasts as many ticks of fFps as there are sprites, hence the square: 4
        // sprites at 8 per second would live 4 * 4 / 8 = 2 s. The two steps look 0.05 s before and
        // after that end.
        float life = puff.listSprite.Count * puff.listSprite.Count / puff.fFps;
        tf.Step(life - 0.05f);
        Assert.True(go.ActiveSelf);
        tf.Step(0.1f);
        Assert.False(go.ActiveSelf);
        Assert.Empty(puff.listEnemy);
    }
}
