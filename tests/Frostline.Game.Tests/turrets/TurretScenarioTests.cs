/*
 * Plays one level to its end twice, first bare and then with eight turrets, and compares the
 * outcomes. Play opens the scene with ten waves, books any turrets before the first step, and runs
 * the host until the level leaves its Game state. It hands back the lives lost, the kills counted
 * by the turret report and the final state.
 */
using Frostline.Game.level;
using Frostline.Game.scenes;
using Frostline.Game.Tests.level;
using Frostline.Game.turrets;
using T = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.Tests.turrets;

public class TurretScenarioTests
{
    /// <summary>Plays Level_002 at double speed to its end; returns the lives lost and the turrets' kills.</summary>
    private static (int livesLost, int kills, Level.LevelStates state) Play(bool bDefend)
    {
        var host = LevelScenes.OpenQuiet(us => us.iWaveCount = 10);
        var level = LevelScenes.Level;
        int placed = 0;
        if (bDefend)
        {
            T[] mix = { T.Gun, T.Plasma, T.Flame, T.Slow, T.Gun, T.Rocket, T.Tesla, T.Acid };
            foreach (var (x, y) in TurretBattle.CellsBesideThePath(ParcelMngr.ins!))
            {
                if (placed == mix.Length) break;
                // A cell that refuses the turret gives null and leaves placed unchanged, so the
                // same type is tried on the next cell.
                if (TurretPlacer.Place(mix[placed], x, y, 1) != null) placed++;
            }
            Assert.Equal(mix.Length, placed);
        }
        level.BtnPlayForwardClick();
        // The cap of 40000 frames, about 1333 seconds of host time, ends a run that stays in Game.
        for (int i = 0; i < 40000 && level.levelState == Level.LevelStates.Game; i++) host.Step(1f / 30f);
        int kills = host.Scene!.FindComponent<TurretReport>()!.TotalKills();
        return (level.iLife - level.iLifeRem, kills, level.levelState);
    }

    [Fact]
    public void Level_2_with_a_handful_of_turrets_placed_by_code_kills_enemies_and_loses_fewer_lives_than_undefended()
    {
        var (lostBare, killsBare, _) = Play(false);
        var (lostDefended, kills, state) = Play(true);
        Assert.Equal(0, killsBare);
        Assert.True(kills > 20, "kills " + kills);
        Assert.True(lostDefended < lostBare, "lives lost " + lostDefended + " against " + lostBare);
        Assert.Equal(Level.LevelStates.GameEnd, state);
    }
}
