/*
 * Checks how an enemy type is sorted into its main type and which values a new EnemyInfo starts
 * with. The sorting is a static call that gets its log passed in, so each case reads a MemoryLog
 * of its own and needs no level.
 */
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.enemies;

public class EnemyInfoTests
{
    [Theory]
    [InlineData(EnemyTypes.HoverA, EnemyMainTypes.Others)]
    [InlineData(EnemyTypes.DronB, EnemyMainTypes.Others)]
    [InlineData(EnemyTypes.SmallPlaneB, EnemyMainTypes.Air)]
    [InlineData(EnemyTypes.AirPlaneA, EnemyMainTypes.Air)]
    [InlineData(EnemyTypes.Minotaur, EnemyMainTypes.Humanoid)]
    [InlineData(EnemyTypes.TankE, EnemyMainTypes.Tank)]
    [InlineData(EnemyTypes.BuggyC, EnemyMainTypes.Others)]
    public void Each_type_has_its_main_type(EnemyTypes type, EnemyMainTypes expected)
    {
        var log = new MemoryLog();
        Assert.Equal(expected, GetMainEnemyType(type, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_unknown_type_logs_its_number_and_counts_as_others()
    {
        var log = new MemoryLog();
        // The cast gives 21, a number with no main type mapped to it. The call must not throw: it
        // falls back to Others and leaves one line with the number.
        Assert.Equal(EnemyMainTypes.Others, GetMainEnemyType((EnemyTypes)21, log));
        Assert.Equal("Enemy->GetMainEnemyType : Missing main type for 21", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_fresh_record_is_a_slow_weak_suv_worth_five_and_five()
    {
        var info = new EnemyInfo();
        Assert.Equal((EnemyTypes.SUV, 1f, 20f, 5, 5), (info.enemyType, info.fSpeed, info.fHealth, info.iKillCoin, info.iKillExp));
    }
}
