/*
 * Checks what turrets do once they shoot: damage factors, shot timing, muzzle flash, splash, Tesla
 * bolts, looping sounds and the combat report. Each test places turrets and enemies through a
 * TurretFixture, steps simulated time and reads the resulting state from turrets, enemies, pools
 * or sound counters. xUnit builds a new instance per test case, so the fixture field is not shared
 * between cases. Contacts need a frame to reach a turret, which is why many tests step once or
 * loop until the first shot before they assert.
 */
using System.Numerics;
using Frostline.Game.audio;
using Frostline.Game.enemies;
using Frostline.Game.turrets;
using static Frostline.Game.enemies.EnemyInfo;
using T = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.Tests.turrets;

public class FiringTests
{
    private readonly TurretFixture tf = new();

    [Theory]
    [InlineData(T.Gun, 1f, 0.6f, 1f, 1f)]
    [InlineData(T.Slow, 0f, 1f, 1f, 1f)]
    [InlineData(T.Plasma, 1f, 1f, 0.6f, 1f)]
    [InlineData(T.Flame, 0f, 1f, 0.6f, 0.6f)]
    [InlineData(T.Acid, 0f, 0.6f, 1f, 0.6f)]
    [InlineData(T.Rocket, 1f, 1f, 1f, 1f)]
    [InlineData(T.Tesla, 1f, 1f, 1f, 1f)]
    public void The_damage_factor_follows_the_turret_type_and_the_enemys_main_type(T type, float air, float tank, float others, float humanoid)
    {
        Assert.Equal(new[] { air, tank, others, humanoid }, new[]
        {
            Turret.GetDamageMult(type, EnemyMainTypes.Air), Turret.GetDamageMult(type, EnemyMainTypes.Tank),
            Turret.GetDamageMult(type, EnemyMainTypes.Others), Turret.GetDamageMult(type, EnemyMainTypes.Humanoid),
        });
    }

    /// <summary>
    /// A shot carries damage per second times the interval: 20 * 0.2 = 4, and the gun's tank factor
    /// of 0.6 makes that 2.4. The steps end at 0.12 s and 0.37 s, so one shot and then two have
    /// fallen, with the third not yet due.
    /// </summary>
    [Theory]
    [InlineData(EnemyTypes.GoblinA, 4f)]
    [InlineData(EnemyTypes.TankA, 2.4f)]
    public void A_level_0_gun_deals_4_a_shot_every_fifth_of_a_second_less_to_tanks(EnemyTypes type, float perShot)
    {
        tf.Place(T.Gun, 0f, 0.5f);
        var e = tf.Enemy(type, 0f, 0f, 1000f);
        tf.Step(0.12f);
        Assert.Equal(1000f - perShot, e.fHealth, 3);
        tf.Step(0.25f);
        Assert.Equal(1000f - 2f * perShot, e.fHealth, 3);
    }

    [Fact]
    public void The_muzzle_flash_is_hidden_first_then_blinks_with_a_tenth_second_period_and_goes_with_the_last_enemy()
    {
        var gun = tf.Place(T.Gun, 0f, 0.5f);
        var e = tf.Enemy(EnemyTypes.SUV, 0f, 0f, 1e6f);
        var seen = new List<bool>();
        for (int i = 0; i < 14; i++)
        {
            tf.Step(1f / 60f);
            seen.Add(gun.goGunShoot!.ActiveSelf);
        }
        // The contact arrives after the first frame's update; the frame after sees the enemy, hidden.
        // Visible while the countdown runs from 0.1 to 0.05 s, hidden down to 0, then again.
        Assert.Equal(new[] { false, false, true, true, true, false, false, false }, seen.Take(8));
        // Frame 8, where the blink period turns over, is covered by neither assertion; frames 9 to
        // 11 show the second visible phase.
        Assert.Equal(new[] { true, true, true }, seen.Skip(9).Take(3));
        Assert.True(gun.bMachGunShooting);
        // At x = 8 the enemy is far outside the level 0 range of 1.5. Two frames let the contact
        // end and the turret then react to it.
        e.Obj.Position = new Vector3(8f, 0f, 0f);
        tf.Step(2f / 60f);
        Assert.False(gun.goGunShoot!.ActiveSelf);
        Assert.False(gun.bMachGunShooting);
    }

    [Fact]
    public void A_plasma_ball_in_flight_books_the_kill_so_a_second_plasma_turret_picks_another_enemy()
    {
        var first = tf.Place(TurretTypesPlasma, -1.2f, 0.4f);
        var second = tf.Place(TurretTypesPlasma, 1.2f, 0.4f);
        first.fShotDamage = 100f;
        var weak = tf.Enemy(EnemyTypes.GoblinA, 0f, 0f, 50f);
        var strong = tf.Enemy(EnemyTypes.GoblinA, 0.5f, 0f, 500f);
        // Only the first turret may shoot yet.
        second.fShotSecRem = 100f;
        // Entered by hand so that the weak enemy is in the first turret's range list before
        // contacts arrive. The loop then stops on the frame a shot is booked, when fHealthPre
        // falls to 50 - 100 = -50 while the ball is still flying.
        first.listEnemy.Add(weak);
        for (int i = 0; i < 120 && weak.fHealthPre >= 0f; i++) tf.Step(1f / 60f);
        Assert.Equal(-50f, weak.fHealthPre, 3);
        second.fShotSecRem = 0f;
        // Marking the list dirty forces a new search, which must now pass over the enemy already
        // booked to die.
        second.bOrderedListDirty = true;
        tf.Step(2f / 60f);
        Assert.Same(strong, second.listTarget[0]);
    }

    private const T TurretTypesPlasma = T.Plasma;

    [Fact]
    public void A_level_2_rocket_alternates_its_launch_point_a_quarter_either_side_starting_on_the_minus_side()
    {
        var rocket = tf.Place(T.Rocket, 0f, 3f, 2);
        tf.Enemy(EnemyTypes.TankA, 0f, 0f, 1e6f);
        var launches = new List<float>();
        var pool = tf.level.poolerRocket!;
        var seen = new HashSet<object>();
        // The level 2 interval is 1 s, so 400 frames, about 6.7 s, leave ample time for three
        // launches.
        for (int i = 0; i < 400 && launches.Count < 3; i++)
        {
            tf.Step(1f / 60f);
            // A flight time of at most one frame marks a rocket launched just now, and the set
            // stops the same flight from being counted twice.
            foreach (var o in pool.list)
                if (o.ActiveSelf && o.GetComponent<Bullet>()!.fFlyTime <= 1f / 60f + 1e-4f && seen.Add(o))
                    launches.Add(o.Position.X - rocket.Obj.Position.X);
            // Pooled objects are reused, so a rocket that has gone inactive is forgotten and can
            // count again at its next launch.
            foreach (var o in pool.list) if (!o.ActiveSelf) seen.Remove(o);
        }
        var muzzle = rocket.listShootPoints[2].GetShootPoint(rocket.fRotSprite);
        // Facing down, the rocket's up direction points along +x.
        Assert.Equal(3, launches.Count);
        Assert.Equal(muzzle.X - 0.25f, launches[0], 4);
        Assert.Equal(muzzle.X + 0.25f, launches[1], 4);
        Assert.Equal(muzzle.X - 0.25f, launches[2], 4);
    }

    /// <summary>
    /// One shot deals 120 * 0.2 = 24, with a flame factor of 1 for tanks. The far tank is about
    /// 1.25 from the turret, inside its range of 1.5, but 1.1 from the target, so only the distance
    /// to the target can spare it.
    /// </summary>
    [Fact]
    public void A_flame_shot_splashes_everything_within_a_unit_of_its_target()
    {
        var flame = tf.Place(T.Flame, 0f, 0.6f);
        var target = tf.Enemy(EnemyTypes.TankA, 0f, 0f, 1000f);
        var near = tf.Enemy(EnemyTypes.TankA, 0.9f, 0f, 1000f);
        var far = tf.Enemy(EnemyTypes.TankA, -1.1f, 0f, 1000f);
        tf.Step(1f / 60f);
        // Stops at the first shot, so the health values below show exactly one splash.
        for (int i = 0; i < 30 && flame.iShots == 0; i++) tf.Step(1f / 60f);
        Assert.Equal(1000f - 120f * 0.2f, target.fHealth, 2);
        Assert.Equal(1000f - 120f * 0.2f, near.fHealth, 2);
        Assert.Equal(1000f, far.fHealth);
    }

    [Fact]
    public void One_acid_splash_kills_several_enemies_at_once_each_counted_once()
    {
        var acid = tf.Place(T.Acid, 0f, 0.6f);
        var list = new List<Enemy>();
        // The five stand at x = -0.4 to 0.4 with 5 health each. A splash is worth 65 * 0.15 =
        // 9.75, and even a factor of 0.6 leaves 5.85, enough to kill.
        for (int i = 0; i < 5; i++) list.Add(tf.Enemy(EnemyTypes.SUV, -0.4f + 0.2f * i, 0f, 5f));
        tf.Step(1f / 60f);
        for (int i = 0; i < 30 && acid.iShots == 0; i++) tf.Step(1f / 60f);
        Assert.All(list, e => Assert.Equal(Enemy.EnemyStates.Death, e.enemyState));
        Assert.Equal(5, acid.iKills);
        Assert.Equal(5, tf.report.listKills[(int)T.Acid]);
        // Damage dealt counts only health really taken: 5 * 5 = 25, without the excess of each
        // hit.
        Assert.Equal(25f, acid.fDamageDealt, 3);
        Assert.Empty(acid.listEnemy);
    }

    [Fact]
    public void A_tesla_shows_bolt_1_only_for_a_second_target_and_damages_both_continuously()
    {
        var tesla = tf.Place(T.Tesla, 0f, 1f);
        var a = tf.Enemy(EnemyTypes.SUV, 0f, 0f, 1000f);
        tf.Step(0.1f);
        Assert.True(tesla.teslaBolt_0!.Obj.ActiveSelf);
        Assert.False(tesla.teslaBolt_1!.Obj.ActiveSelf);
        var b = tf.Enemy(EnemyTypes.SUV, 0.5f, 0f, 1000f);
        tf.Step(0.5f);
        Assert.True(tesla.teslaBolt_1.Obj.ActiveSelf);
        Assert.True(b.fHealth < 1000f);
        // About 0.6 s at 200 per second gives 120, with 0.05 s of slack each way for the frames
        // before the first contact. Sharing the damage between two targets would fall below this
        // range.
        Assert.InRange(1000f - a.fHealth, 200f * 0.55f, 200f * 0.65f);
        Assert.True(tesla.bTeslaShooting_0 && tesla.bTeslaShooting_1);
    }

    [Fact]
    public void Loop_counts_rise_once_per_shooter_and_fall_when_they_stop_pause_or_are_sold()
    {
        // Cleared first so that the instance read below is the one made by this test's own
        // fixture.
        SoundMngr.ins = null;
        var assets = new Frostline.Engine.Assets.AssetLibrary();
        foreach (var name in new[] { "sfx/machinegun", "sfx/tesla", "sfx/spray" })
            assets.AddClip(new Frostline.Engine.Assets.AudioClip(name, 1000, new short[1000]));
        var audio = new Frostline.Game.Tests.audio.FakeAudioBackend();
        // This local hides the field of the same name; its services carry the fake audio backend
        // and the three silent clips.
        var tf = new TurretFixture(log => new Frostline.Engine.Services.GameServices { Log = log, Audio = audio, Assets = assets });
        var sound = SoundMngr.ins!;
        var gun1 = tf.Place(T.Gun, 0f, 0.5f);
        var gun2 = tf.Place(T.Gun, 0.4f, 0.5f);
        var tesla = tf.Place(T.Tesla, -0.5f, 1f);
        tf.Enemy(EnemyTypes.SUV, 0f, 0f, 1e6f);
        tf.Enemy(EnemyTypes.SUV, 0.3f, 0f, 1e6f);
        tf.Step(0.5f);
        // A Tesla counts once per bolt, so one Tesla with two targets gives 2, just as two guns
        // do.
        Assert.Equal((2, 2), (sound.iMachGunCount, sound.iTeslaCount));
        Assert.True(sound.audioMachGun!.IsPlaying);

        tf.level.BtnPauseClick();
        tf.Step(0.1f);
        Assert.False(sound.audioMachGun.IsPlaying);
        tf.level.BtnPauseClick();
        tf.Step(0.1f);
        Assert.True(sound.audioMachGun.IsPlaying);

        TurretPlacer.Remove(gun1);
        TurretPlacer.Remove(tesla);
        tf.Step(1f / 60f);
        // Selling the Tesla takes back both of its counts, while the remaining gun keeps the
        // machine gun loop alive.
        Assert.Equal((1, 0), (sound.iMachGunCount, sound.iTeslaCount));
        TurretPlacer.Remove(gun2);
        tf.Step(1f / 60f);
        Assert.Equal(0, sound.iMachGunCount);
        Assert.False(sound.audioMachGun.IsPlaying);
    }

    [Fact]
    public void The_report_counts_shots_damage_and_kills_per_type_and_keeps_a_sold_turrets_work()
    {
        var gun = tf.Place(T.Gun, 0f, 0.5f);
        var e = tf.Enemy(EnemyTypes.SUV, 0f, 0f, 10f);
        tf.Step(1f);
        Assert.Equal(Enemy.EnemyStates.Death, e.enemyState);
        // Hits of 4, 4 and 2 use up the 10 health: three shots, though a full second would have
        // allowed more.
        Assert.Equal((1, 10f, 3), (gun.iKills, gun.fDamageDealt, gun.iShots));
        TurretPlacer.Remove(gun);
        var json = ReportJson();
        Assert.Contains("\"count\":0", json);
        Assert.Contains("\"shots\":3", json);
        Assert.Contains("\"damageDealt\":10", json);
        Assert.Contains("\"kills\":1", json);
        Assert.Contains("\"killsByType\":{\"Gun\":1,", json);
    }

    /// <summary>
    /// WriteReport adds properties to an object that is already open, so the braces are written
    /// here. The inner using ends before the stream is read because the writer holds back output
    /// until it is flushed or disposed.
    /// </summary>
    private string ReportJson()
    {
        using var ms = new MemoryStream();
        using (var w = new System.Text.Json.Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            tf.report.WriteReport(w);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}
