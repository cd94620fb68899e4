/*
 * Checks which enemies a turret puts in its target slots under each priority, and what overrides
 * that order. Most tests build enemies with Three, let Choose run a single search on a fresh
 * turret, and compare the slots as a string from Letters. Names follow entry order, A being the
 * first to enter. The last test uses real contacts instead, to watch when a search is asked for.
 */
using Frostline.Game.enemies;
using static Frostline.Game.enemies.EnemyInfo;
using P = Frostline.Game.turrets.Turret.ShootPriority;
using T = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.Tests.turrets;

public class TargetingTests
{
    private readonly TurretFixture tf = new();

    /// <summary>
    /// A working turret far from the enemies, its range list filled by hand in entry order, then
    /// one update: what the slots hold shows the choice alone, with no contacts in the way.
    /// </summary>
    private Enemy?[] Choose(T type, P priority, params Enemy[] entered)
    {
        var t = tf.Place(type, -15f, -4f);
        t.listEnemy.AddRange(entered);
        t.shootPriority = priority;
        t.bOrderedListDirty = true;
        t.Update();
        // One slot for a gun or a slow turret and two for a Tesla, so the expected strings differ
        // in length.
        return t.listTarget;
    }

    private Enemy[] Three(float h0, float h1, float h2) => new[]
    {
        tf.Enemy(EnemyTypes.SUV, 8f, 0f, h0), tf.Enemy(EnemyTypes.SUV, 9f, 0f, h1), tf.Enemy(EnemyTypes.SUV, 10f, 0f, h2),
    };

    [Theory]
    // Entered A, B, C; A booked to die where marked. Expected slots by letter, "-" for empty.
    [InlineData(T.Gun, P.FirstContact, false, "A")]
    [InlineData(T.Gun, P.FirstContact, true, "B")]
    [InlineData(T.Tesla, P.FirstContact, true, "BC")]
    [InlineData(T.Gun, P.LastContact, false, "C")]
    [InlineData(T.Tesla, P.LastContact, false, "CB")]
    public void Contact_priorities_take_the_eligible_enemies_in_entry_order_or_its_reverse(T type, P priority, bool bBookA, string expected)
    {
        var e = Three(100f, 100f, 100f);
        // Booking 150 against 100 health leaves fHealthPre at -50 while fHealth is untouched; such
        // an enemy is passed over as already dead.
        if (bBookA) e[0].DamagePre(150f);
        Assert.Equal(expected, Letters(Choose(type, priority, e), e));
    }

    /// <summary>
    /// With 100, 300, 300 the equal C does not replace B in slot 0 but ends in slot 1 ahead of A.
    /// With 300, 100, 50 nothing pushes A out, so a Tesla's slot 1 stays empty although two enemies
    /// are left.
    /// </summary>
    [Theory]
    [InlineData(T.Gun, 100f, 300f, 300f, "B")]
    [InlineData(T.Tesla, 100f, 300f, 300f, "BC")]
    [InlineData(T.Tesla, 300f, 100f, 50f, "A-")]
    public void Strongest_keeps_the_first_of_equals_and_fills_slot_1_only_by_displacement(T type, float h0, float h1, float h2, string expected)
    {
        var e = Three(h0, h1, h2);
        Assert.Equal(expected, Letters(Choose(type, P.Strongest, e), e));
    }

    [Fact]
    public void Weakest_and_the_speed_priorities_rank_by_health_and_by_speed_after_slowing()
    {
        var e = Three(100f, 40f, 70f);
        Assert.Equal("B", Letters(Choose(T.Gun, P.Weakest, e), e));

        var fast = tf.Enemy(EnemyTypes.SUV, 8f, 0f, 100f, 2f);
        var slowed = tf.Enemy(EnemyTypes.SUV, 9f, 0f, 100f, 3f);
        // Speed 3 slowed by half is 1.5, below the other's 2, so the ranking differs from the one
        // by unslowed speed.
        slowed.Slow(0.5f, 100f);
        var both = new[] { fast, slowed };
        Assert.Equal("A", Letters(Choose(T.Gun, P.Fastest, both), both));
        Assert.Equal("B", Letters(Choose(T.Gun, P.Slowest, both), both));
    }

    [Fact]
    public void The_main_target_goes_first_even_when_excluded_and_a_tesla_keeps_its_old_first_in_slot_1()
    {
        var e = Three(100f, 300f, 200f);
        // Being slowed, C would be left out by a slow turret while fresh enemies remain; as main
        // target it still goes first. For the Tesla, Strongest picks B with 300, and C then moves
        // B to slot 1.
        e[2].Slow(0.3f, 5f);
        tf.level.enemyMainTarget = e[2];
        Assert.Equal("C", Letters(Choose(T.Slow, P.FirstContact, e), e));
        Assert.Equal("CB", Letters(Choose(T.Tesla, P.Strongest, e), e));
    }

    [Fact]
    public void A_dying_main_target_is_not_put_back_in_front()
    {
        var goblin = tf.Enemy(EnemyTypes.GoblinA, 8f, 0f, 10f);
        var other = tf.Enemy(EnemyTypes.SUV, 9f, 0f, 100f);
        tf.level.enemyMainTarget = goblin;
        goblin.Damage(50f);
        // The body is still on the board, fading.
        Assert.True(goblin.Obj.ActiveSelf);
        var e = new[] { goblin, other };
        Assert.Equal("B", Letters(Choose(T.Gun, P.FirstContact, e), e));
    }

    [Fact]
    public void Stale_enemies_are_pruned_by_the_search_that_reaches_them()
    {
        var e = Three(100f, 100f, 100f);
        var t = tf.Place(T.Gun, -15f, -4f);
        t.listEnemy.AddRange(e);
        // Switching the object off by hand leaves its entry in the range list, so only the search
        // can remove it.
        e[0].Obj.SetActive(false);
        t.bOrderedListDirty = true;
        t.Update();
        Assert.Same(e[1], t.listTarget[0]);
        Assert.Equal(new[] { e[1], e[2] }, t.listEnemy);
    }

    [Fact]
    public void A_slow_turret_leaves_slowed_enemies_for_fresh_ones_and_falls_back_when_all_are_slowed()
    {
        var e = Three(100f, 100f, 100f);
        e[0].Slow(0.3f, 5f);
        Assert.Equal("B", Letters(Choose(T.Slow, P.FirstContact, e), e));
        // No time passes between these calls, so the slows still hold. With no fresh enemy left,
        // the choice returns to plain entry order.
        e[1].Slow(0.3f, 5f);
        e[2].Slow(0.3f, 5f);
        Assert.Equal("A", Letters(Choose(T.Slow, P.FirstContact, e), e));
    }

    [Fact]
    public void A_tesla_with_one_enemy_keeps_slot_1_empty_without_searching_every_frame()
    {
        var t = tf.Place(T.Tesla, 0f, -1f);
        var a = tf.Enemy(EnemyTypes.SUV, 0f, 0f);
        tf.Step(0.1f);
        Assert.Same(a, t.listTarget[0]);
        Assert.Null(t.listTarget[1]);
        // An empty slot 1 alone must not ask for another search; the second enemy coming into
        // range has to bring it about.
        Assert.False(t.bOrderedListDirty);
        tf.Enemy(EnemyTypes.SUV, 0.5f, 0f);
        tf.Step(0.05f);
        Assert.NotNull(t.listTarget[1]);
    }

    /// <summary>The slots as letters of the named enemies in order, "-" for an empty slot.</summary>
    private static string Letters(Enemy?[] slots, Enemy[] named)
    {
        // An enemy missing from the named list has index -1 and shows as "@", which matches no
        // expected string.
        var s = "";
        foreach (var e in slots) s += e == null ? "-" : ((char)('A' + Array.IndexOf(named, e))).ToString();
        return s;
    }
}
