/*
 * Checks the price and combat value tables of TurUpgMngr and how the permanent levels held by US
 * change them. The constructor builds a small scene with both components over an in-memory
 * preference store. Tests then write levels into the US arrays, directly or through Upg, and ask
 * the price manager for the results. Two numbers are in play: the level of a placed turret, 0 to
 * 2, and the permanent upgrade level of its type. Extreme levels are tested too, since stored
 * values may be damaged.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;
using Frostline.Game.turrets;
using T = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.Tests.turrets;

public class TurUpgMngrTests
{
    private readonly TurUpgMngr prices;
    private readonly US us;

    public TurUpgMngrTests()
    {
        var host = new GameHost(new GameServices { Prefs = new MemoryPreferenceStore() });
        // Readonly fields cannot be assigned inside the lambda, so these locals carry the
        // components out of the scene callback.
        TurUpgMngr p = null!;
        US u = null!;
        host.BuildScene("T", scene =>
        {
            p = scene.CreateObject("TurUpgMngr").AddComponent<TurUpgMngr>();
            u = scene.CreateObject("US").AddComponent<US>();
        });
        prices = p;
        us = u;
    }

    /// <summary>
    /// Writes past the clamping done on load, which lets the tests below set levels that a saved
    /// game would not give.
    /// </summary>
    private void Upg(T type, int u) => us.iTurretLevelUpg[(int)type] = u;

    [Fact]
    public void The_manager_is_reached_through_ins()
    {
        Assert.Same(prices, TurUpgMngr.ins);
    }

    /// <summary>
    /// The refund is half the sum paid so far, rounded up. For the gun: 10 / 2 = 5, 19 / 2 = 9.5
    /// gives 10, 27 / 2 = 13.5 gives 14. Calls mix the enum and int overloads so that both are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(T.Gun, 10, 9, 8, 5, 10, 14)]
    [InlineData(T.Slow, 25, 20, 15, 13, 23, 30)]
    [InlineData(T.Plasma, 40, 30, 25, 20, 35, 48)]
    [InlineData(T.Flame, 75, 65, 55, 38, 70, 98)]
    [InlineData(T.Acid, 100, 90, 80, 50, 95, 135)]
    [InlineData(T.Rocket, 200, 180, 160, 100, 190, 270)]
    [InlineData(T.Tesla, 350, 300, 250, 175, 325, 450)]
    public void Prices_fall_along_each_row_and_a_sale_refunds_half_of_all_paid_rounded_up(T type, int b0, int b1, int b2, int r0, int r1, int r2)
    {
        Assert.Equal(new[] { b0, b1, b2 }, new[] { prices.GetBuyPrice(type, 0), prices.GetBuyPrice(type, 1), prices.GetBuyPrice((int)type, 2) });
        Assert.Equal(new[] { r0, r1, r2 }, new[] { prices.GetDestroyPrice(type, 0), prices.GetDestroyPrice((int)type, 1), prices.GetDestroyPrice(type, 2) });
    }

    /// <summary>
    /// Type 1 has base 75, so level 4 costs 75 * 5 = 375. The gun leaves this pattern: 1050 at
    /// level 4, then 250 more per level. An unknown type costs 0, and a negative level counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(0, 1, 150)]
    [InlineData(0, 4, 1050)]
    [InlineData(0, 5, 1300)]
    [InlineData(0, 6, 1550)]
    [InlineData(1, 4, 375)]
    [InlineData(6, 1, 400)]
    [InlineData(7, 0, 0)]
    [InlineData(1, -5, 75)]
    public void Permanent_upgrades_cost_the_types_base_times_the_next_level_except_the_gun(int type, int level, int exp)
    {
        Assert.Equal(exp, prices.GetUpgradeExp(type, level));
    }

    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(0, 2, 150)]
    [InlineData(1, 0, 75)]
    [InlineData(1, 2, 225)]
    public void Gas_upgrades_cost_the_gas_base_times_the_next_level(int gas, int level, int exp)
    {
        Assert.Equal(exp, prices.GetGasUpgradeExp(gas, level));
    }

    /// <summary>
    /// Damage grows by 1, 1.85 and 2.9 over the three levels, as in 20, 37, 58. The level 2 rocket
    /// has half of that, 290 / 2 = 145, along with a much shorter interval. Range gains 0.5 a level
    /// except for flame and acid.
    /// </summary>
    [Theory]
    [InlineData(T.Gun, 20f, 37f, 58f, 0.2f, 0.2f, 0.2f, 1.5f, 2.0f, 2.5f)]
    [InlineData(T.Slow, 20f, 37f, 58f, 1.2f, 1.05f, 0.9f, 1.5f, 2.0f, 2.5f)]
    [InlineData(T.Plasma, 50f, 92.5f, 145f, 2.0f, 1.85f, 1.7f, 1.5f, 2.0f, 2.5f)]
    [InlineData(T.Flame, 120f, 222f, 348f, 0.2f, 0.2f, 0.2f, 1.5f, 1.5f, 1.5f)]
    [InlineData(T.Acid, 65f, 120.25f, 188.5f, 0.15f, 0.15f, 0.15f, 1.5f, 1.5f, 1.5f)]
    [InlineData(T.Rocket, 100f, 185f, 145f, 3.0f, 2.5f, 1.0f, 3.5f, 4.5f, 5.5f)]
    [InlineData(T.Tesla, 200f, 370f, 580f, 1.0f, 1.0f, 1.0f, 2.0f, 2.5f, 3.0f)]
    public void Combat_values_at_permanent_level_0(T type, float d0, float d1, float d2, float t0, float t1, float t2, float r0, float r1, float r2)
    {
        float[] d = { d0, d1, d2 }, t = { t0, t1, t2 }, r = { r0, r1, r2 };
        for (int l = 0; l < 3; l++)
        {
            Assert.Equal(d[l], prices.GetBaseValuePerSec(type, l), 3);
            Assert.Equal(t[l], prices.GetBaseTime(type, l), 4);
            Assert.Equal(r[l], prices.GetRadius(type, l), 4);
        }
    }

    /// <summary>
    /// The factors fit 1 + 0.99^(u - 1): u = 10 gives 1 + 0.9135 and u = 100 gives 1 + 0.3697. It
    /// nears 1 again only at high levels.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 1.99f)]
    [InlineData(10, 1.9135f)]
    [InlineData(100, 1.3697f)]
    public void The_interval_doubles_at_the_first_permanent_level_then_shrinks_back(int u, float factor)
    {
        for (int type = 0; type < TurUpgMngr.iTurretCount; type++)
        {
            // Read before Upg raises the level, since the factor is measured against permanent
            // level 0.
            float base0 = prices.GetBaseTime((T)type, 1);
            Upg((T)type, u);
            Assert.Equal(base0 * factor, prices.GetBaseTime((T)type, 1), 0.0005f);
        }
    }

    [Fact]
    public void Permanent_levels_raise_damage_effect_and_range_except_the_fixed_spray_ranges()
    {
        Upg(T.Plasma, 10);
        Upg(T.Slow, 10);
        Upg(T.Flame, 500);
        Upg(T.Acid, 500);
        // Damage grows by 5 percent a level, 50 * 1.6289 = 81.4 at level 10, while effect time and
        // range grow by 1 percent.
        Assert.Equal(50f * MathF.Pow(1.05f, 10), prices.GetBaseValuePerSec(T.Plasma, 0), 2);
        Assert.Equal(2.5f * MathF.Pow(1.01f, 10), prices.GetEffectTime(T.Slow, 0), 4);
        Assert.Equal(2.0f * MathF.Pow(1.01f, 10), prices.GetRadius(T.Plasma, 1), 4);
        Assert.Equal(1.5f, prices.GetRadius(T.Flame, 2));
        Assert.Equal(1.5f, prices.GetRadius(T.Acid, 0));
        Assert.Equal(0f, prices.GetEffectTime(T.Gun, 2));
        Assert.Equal(3.5f * MathF.Pow(1.01f, 500), prices.GetEffectTime(T.Acid, 1), 2);
    }

    /// <summary>
    /// Slowing lasts 5 s plus 0.1 s a level. Acid damage is 20 * 1.05^g, about 32.6 at level 10; at
    /// 5000 the power is beyond float range and the result stops at 1e30.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0f)]
    [InlineData(10, 6f, 20f * 1.6288946f)]
    [InlineData(5000, 505f, 1e30f)]
    public void Gases_acid_lasts_4_seconds_at_every_level_and_the_slowing_gas_grows(int g, float slowSec, float acidDps)
    {
        us.iGasLevelUpg[0] = g;
        us.iGasLevelUpg[1] = g;
        Assert.Equal(slowSec, prices.GetGasEffectTime(0), 3);
        Assert.Equal(4f, prices.GetGasEffectTime(1));
        Assert.Equal(0f, prices.GetGasDamagePerSec(0));
        // Level 0 is compared with 20 exactly, and the row's 0 is not used. Other levels need a
        // relative tolerance, as fixed decimals mean nothing near 1e30.
        if (g == 0) Assert.Equal(20f, prices.GetGasDamagePerSec(1));
        else Assert.Equal(acidDps, prices.GetGasDamagePerSec(1), acidDps * 1e-4f);
    }

    /// <summary>
    /// At int.MaxValue the powers would overflow to infinity and adding 1 for the next level would
    /// wrap to a negative number, so the level has to be bounded before either is computed.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-40)]
    public void A_damaged_permanent_level_gives_finite_values_a_range_within_the_board_and_no_negative_cost(int u)
    {
        for (int type = 0; type < TurUpgMngr.iTurretCount; type++)
        {
            Upg((T)type, u);
            for (int l = 0; l < 3; l++)
            {
                Assert.True(float.IsFinite(prices.GetBaseValuePerSec((T)type, l)));
                Assert.True(float.IsFinite(prices.GetEffectTime((T)type, l)));
                Assert.True(float.IsFinite(prices.GetBaseTime((T)type, l)));
                Assert.InRange(prices.GetRadius((T)type, l), 0f, TurUpgMngr.fRadiusMax);
            }
            Assert.True(prices.GetUpgradeExp(type, u) > 0);
        }
    }

    [Fact]
    public void Saved_permanent_levels_are_read_back_clamped_to_the_upgrade_bound()
    {
        us.SetSlot(0);
        us.Services.Prefs.SetInt("Slot_00_iTurretLevelUpg_2", 99999);
        us.Services.Prefs.SetInt("Slot_00_iTurretLevelUpg_3", -7);
        us.Services.Prefs.SetInt("Slot_00_iGasLevelUpg_1", -1);
        // The stored values were changed without US knowing; selecting the slot again makes it
        // read them and apply its bounds.
        us.SetSlot(0);
        Assert.Equal(US.GetTurretUpgMax(), us.iTurretLevelUpg[2]);
        Assert.Equal(0, us.iTurretLevelUpg[3]);
        Assert.Equal(0, us.iGasLevelUpg[1]);
    }
}
