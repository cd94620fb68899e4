/*
 * Checks turrets one behaviour at a time: aiming, range lists, upgrades, previews, cell booking
 * and flame puffs. xUnit builds the class anew for each test case, so the tf field gives each its
 * own level. A test places a turret, puts a standing enemy near it, runs frames with tf.Step and
 * reads the turret's public state. Some call a turret or puff method directly instead, to look at
 * one step without running frames.
 */
using Frostline.Game.Tests.waves;
using Frostline.Game.turrets;
using static Frostline.Game.enemies.EnemyInfo;
using P = Frostline.Game.turrets.Turret.ShootPriority;
using T = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.Tests.turrets;

public class TurretTests
{
    private readonly TurretFixture tf = new();

    /// <summary>Gives a turret 24 named facings per level, as the painted art has.</summary>
    private static void Facings(Turret t, int n = 24)
    {
        foreach (var list in new[] { t.listSpritesLevel0, t.listSpritesLevel1, t.listSpritesLevel2 })
        {
            list.Clear();
            for (int i = 0; i < n; i++) list.Add(LevelFixture.MakeSprite("f" + i));
        }
    }

    /// <summary>
    /// The sprite lists are filled before StartGame and Activate, so the turret starts with its
    /// full set of facings. Slow and Tesla get a single image because they do not turn.
    /// </summary>
    private Turret Faced(T type, float x, float y)
    {
        var t = tf.Place(type, x, y);
        Facings(t, type is T.Slow or T.Tesla ? 1 : 24);
        t.StartGame(0);
        t.Activate();
        return t;
    }

    /// <summary>
    /// With 24 facings an image covers 15 degrees, so facing down at 270 is image 270 / 15 = 18.
    /// Tesla holds two target slots, the other types here one.
    /// </summary>
    [Theory]
    [InlineData(T.Gun, 270f, 18, true)]
    [InlineData(T.Rocket, 270f, 18, true)]
    [InlineData(T.Slow, 0f, 0, false)]
    [InlineData(T.Tesla, 0f, 0, false)]
    public void A_turret_starts_facing_down_with_image_three_quarters_round_slow_and_tesla_at_0(T type, float rot, int sprite, bool turns)
    {
        var t = Faced(type, 0f, -3f);
        Assert.Equal(rot, t.fRot);
        Assert.Equal(sprite, t.iSpriteCur);
        Assert.Equal(turns, t.bRotEnable);
        Assert.Equal(type == T.Tesla ? 2 : 1, t.listTarget.Length);
    }

    [Fact]
    public void A_turret_at_350_aiming_at_10_turns_through_0_and_is_ready_within_an_image_step()
    {
        // The enemy lies 1 to the right and 0.176 above, and atan(0.176) is about 10 degrees. From
        // 350 the short way is 20 degrees through 0, the long way 340 back.
        var t = Faced(T.Gun, 0f, -0.176f);
        t.fRot = 350f;
        // An enemy at 10° from the turret, just inside its range.
        tf.Enemy(EnemyTypes.SUV, 1f, 0f);
        bool ready = false;
        for (int i = 0; i < 10 && !ready; i++)
        {
            tf.Step(1f / 60f);
            Assert.InRange(t.fRot, 0f, 359.999f);
            ready = t.bRotReady;
        }
        Assert.True(ready);
        Assert.InRange(t.fRot, 0f, 15f);
        // fRotSprite is the angle of the shown image, a whole multiple of 15, not the finer fRot.
        Assert.Equal(t.fRotSprite / 15f, t.iSpriteCur);
    }

    [Fact]
    public void An_aim_that_rounds_to_a_full_turn_shows_image_0_and_keeps_the_muzzle_angle_below_360()
    {
        // The enemy is 1.2 to the right and 0.03 below, an angle of about 358.6. Divided by 15
        // that is 23.9, which rounds to 24, one past the last image, so it has to wrap to 0.
        var t = Faced(T.Gun, 0f, 0.1f);
        var e = tf.Enemy(EnemyTypes.SUV, 1.2f, 0.07f);
        t.fRot = 359.5f;
        // The target is set by hand and no frame runs, so only UpdateSpriteRot can change the
        // image.
        t.listTarget[0] = e;
        t.UpdateSpriteRot();
        Assert.Equal(0, t.iSpriteCur);
        Assert.Equal(0f, t.fRotSprite);
    }

    [Fact]
    public void Enemies_a_turret_cannot_hurt_never_enter_its_range_list()
    {
        // Plane and tank are both 0.5 from the slow turret, so distance cannot explain why the
        // plane is missing. The plasma turret lists the plane from farther off, about 0.71, which
        // shows that the plane can be detected.
        var slow = tf.Place(T.Slow, 0f, 0.5f);
        var plasma = tf.Place(T.Plasma, 0.5f, 0.5f);
        var plane = tf.Enemy(EnemyTypes.SmallPlaneA, 0f, 1f);
        var tank = tf.Enemy(EnemyTypes.TankA, 0f, 0f);
        tf.Step(1f / 60f);
        Assert.Equal(new[] { tank }, slow.listEnemy);
        Assert.Contains(plane, plasma.listEnemy);
    }

    [Fact]
    public void An_upgrade_returns_to_first_contact_and_restarts_the_shot_timer_with_the_new_interval()
    {
        var t = tf.Place(T.Slow, 0f, -3f);
        // Both values are moved off what the upgrade should leave behind, otherwise a missing
        // reset would go unseen.
        t.shootPriority = P.Strongest;
        t.fShotSecRem = 0.01f;
        t.UpgradeLevel();
        Assert.Equal(P.FirstContact, t.shootPriority);
        Assert.Equal(1.05f, t.fShotSecRem, 4);
        Assert.Equal(1.05f, t.fShotSecMax, 4);
        Assert.Equal(38.85f, t.fShotDamage, 3);
        Assert.Equal(0.4f, t.fSlowPer, 4);
        Assert.Equal(2.0f, t.cirCol2d!.Radius);
        Assert.Equal(4.5f, t.srTurRadius!.Obj.LocalScale.X, 4);
    }

    [Fact]
    public void A_preview_records_enemies_but_does_not_fire_and_after_purchase_the_first_shot_comes_a_tenth_later()
    {
        // Above the enemy, so the turret is aimed from the start (it faces down).
        var t = TurretPlacer.PreviewAt(T.Gun, new System.Numerics.Vector2(0f, 0.5f))!;
        // With 1000 health the enemy outlives the shots, so lost health can be read as damage.
        var e = tf.Enemy(EnemyTypes.SUV, 0f, 0f, 1000f);
        tf.Step(0.5f);
        Assert.Contains(e, t.listEnemy);
        Assert.Equal(1000f, e.fHealth);
        Assert.True(t.srTurRadius!.Enabled);
        TurretPlacer.Confirm(t);
        Assert.False(t.srTurRadius.Enabled);
        Assert.Contains(t, tf.level.listTurretInGame);
        // Step rounds to whole frames: 0.08 s is 5 frames (0.083 s), still short of a tenth. The 2
        // frames of the next step bring it to 0.117 s, and one hit of 4 has landed.
        tf.Step(0.08f);
        Assert.Equal(1000f, e.fHealth);
        tf.Step(0.04f);
        Assert.Equal(996f, e.fHealth, 3);
    }

    [Fact]
    public void Placing_on_a_cell_books_it_and_removing_frees_it()
    {
        // A board of one row with one cell, so column 0 of row 0 is the only valid place and
        // column 3 is refused.
        var board = tf.host.Scene!.CreateObject("Board").AddComponent<Frostline.Game.level.ParcelMngr>();
        var row = tf.host.Scene.CreateObject("Row", board.Obj).AddComponent<Frostline.Game.level.ParcelRow>();
        board.listParcelRow.Add(row);
        var cell = tf.host.Scene.CreateObject("Cell", row.Obj).AddComponent<Frostline.Game.level.Parcel>();
        cell.Obj.LocalPosition = new System.Numerics.Vector3(2.5f, -3.5f, 0f);
        row.listParcel.Add(cell);

        var t = TurretPlacer.Place(T.Rocket, 0, 0, 2)!;
        Assert.Equal((2.5f, -3.5f), (t.Obj.Position.X, t.Obj.Position.Y));
        Assert.Equal(2, t.iLevel);
        Assert.Same(t, cell.turret);
        // The same cell again: it is booked, so Place returns null and the first turret stays.
        Assert.Null(TurretPlacer.Place(T.Gun, 0, 0));
        Assert.Null(TurretPlacer.Place(T.Gun, 3, 0));
        TurretPlacer.Remove(t);
        Assert.Equal(Frostline.Game.level.ParcelMngr.ParcelStates.Empty, cell.state);
        Assert.False(t.Obj.ActiveSelf);
        Assert.DoesNotContain(t, tf.level.listTurretInGame);
    }

    [Fact]
    public void An_enemy_that_leaves_and_comes_back_is_listed_once_on_both_sides()
    {
        var t = tf.Place(T.Gun, 0f, -1f);
        var e = tf.Enemy(EnemyTypes.SUV, 0f, 0f);
        // Each round ends by moving the enemy back without a frame, so the return is noticed in
        // the next round, or in the extra step after the loop for the last one.
        for (int i = 0; i < 3; i++)
        {
            tf.Step(1f / 60f);
            e.Obj.Position = new System.Numerics.Vector3(10f, 0f, 0f);
            tf.Step(1f / 60f);
            e.Obj.Position = new System.Numerics.Vector3(0f, 0f, 0f);
        }
        tf.Step(1f / 60f);
        Assert.Single(t.listEnemy);
        Assert.Single(e.listTurretCollide);
    }

    [Fact]
    public void With_the_wave_test_tool_a_turret_logs_once_turns_almost_at_once_and_every_factor_is_1()
    {
        tf.host.Scene!.CreateObject("WaveTest").AddComponent<Frostline.Game.waves.WaveTest>();
        try
        {
            var t = tf.Place(T.Slow, 0f, -3f);
            tf.Step(2f / 60f);
            Assert.Equal(36000f, t.fRotPerSec);
            Assert.Single(tf.fx.log.Lines, l => l == "----DEGUG ONLY ----");
            // Slow against air is a telling pair, since a slow turret otherwise keeps planes off
            // its range list.
            Assert.Equal(1f, Turret.GetDamageMult(T.Slow, EnemyMainTypes.Air));
        }
        finally
        {
            // The field is static and outlives this test, so it is cleared even when an assertion
            // fails.
            Frostline.Game.waves.WaveTest.ins = null;
        }
    }

    [Fact]
    public void A_puff_touched_by_something_that_is_no_enemy_adds_nothing()
    {
        var go = tf.level.poolerFlame!.GetGo();
        go.SetActive(true);
        var puff = go.GetComponent<FlameAnim>()!;
        puff.StartGameFlame(new System.Numerics.Vector3(1f, 0f, 0f), 10f);
        // A turret's range touching the puff is no enemy: only enemies are burnt.
        tf.Place(T.Gun, 0f, -4f);
        // The callback is called by hand with the turret's range collider, so the result does not
        // depend on the physics step reporting the contact.
        puff.OnTriggerEnter(tf.level.listTurretInGame[0].cirCol2d!);
        Assert.Empty(puff.listEnemy);
    }
}
