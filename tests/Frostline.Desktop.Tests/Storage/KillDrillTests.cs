/*
 * Runs a short save drill with eight kills and fails with the drill's own report if a confirmed
 * save was lost.
 */
using Frostline.SaveDrill;

namespace Frostline.Desktop.Tests.Storage;

public class KillDrillTests
{
    [Fact]
    public void A_game_killed_with_sigkill_while_saving_loses_nothing_it_confirmed_and_its_store_stays_whole()
    {
        // The short drill; tools/kill-proof.sh runs the long one.
        var report = new StringWriter();
        var result = Drill.Run(kills: 8, timeLimit: TimeSpan.FromSeconds(90), report);
        Assert.True(result.Lost == 0, report.ToString());
        Assert.Equal(8, result.Kills);
        // Without enough confirmed saves, losing none would prove little.
        Assert.True(result.ConfirmedSaves > 8, result.ToString());
    }
}
