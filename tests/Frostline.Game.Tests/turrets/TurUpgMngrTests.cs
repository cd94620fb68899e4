/*
 * Pins permanent upgrade prices by type and current level: type 1 at level 4 costs 75 × 5 = 375,
 * while type 0 follows its own steps.
 */
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.turrets;

public class TurUpgMngrTests
{
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(0, 1, 150)]
    [InlineData(0, 4, 1050)]
    [InlineData(0, 5, 1300)]
    [InlineData(0, 6, 1550)]
    [InlineData(1, 4, 375)]
    [InlineData(6, 1, 400)]
    [InlineData(7, 0, 0)]
    public void Permanent_upgrades_cost_the_types_base_times_the_next_level_except_the_gun(int type, int level, int exp)
    {
        Assert.Equal(exp, TurUpgMngr.GetUpgradeExp(type, level));
    }
}
