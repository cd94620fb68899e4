using Frostline.Desktop.Storage;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;

namespace Frostline.Desktop.Tests.Storage;

[Collection(GameInProcess.Name)]
public class ProfileStoreTests
{
    /// <summary>A scene holding one profile object over the store, which loads the last slot.</summary>
    private static US OpenProfile(IPreferenceStore prefs)
    {
        var host = new GameHost(new GameServices { Prefs = prefs });
        US us = null!;
        host.BuildScene("T", scene => us = scene.CreateObject("US").AddComponent<US>());
        return us;
    }

    [Fact]
    public void The_profiles_keys_survive_the_real_store_across_reopening()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        using (var store = new SqlitePreferenceStore(dir.File("prefs.db"), log))
        {
            var us = OpenProfile(store);
            us.SaveSettings(); // before any slot: under Slot_00_, with the reset wave count
            us.SetSlot(0);
            us.iLevel = 4;
            us.SaveSettings();
            us.SetSlot(1);
            Assert.Equal(30, us.iWaveCount);
            us.iLevel = 2;
            us.iExp = 1234;
            us.iExpAdReward = 450;
            us.levelDifficulty = US.LevelDifficulties.Hell;
            us.gameType = US.GameTypes.SingleLife;
            us.iTurretLevelUpg = new[] { 3, 0, 2, 0, 0, 1, 0 };
            us.iGasLevelUpg = new[] { 2, 1 };
            us.iVideoWatchCount = 5;
            us.iStartedLevelCount = 9;
            us.iWaveCount = 50;
            us.iAppStartCount = 3;
            us.SaveSettings();
            us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 2, bLocked = false, iStarCount = 3, levelDifficulty = US.LevelDifficulties.Hell });
        }

        using var reopened = new SqlitePreferenceStore(dir.File("prefs.db"), log);
        Assert.Equal(10, reopened.GetInt("Slot_00_iWaveCount", 0));
        Assert.Equal("-1", reopened.GetString("Slot_01_iLastVideoFinishSec", ""));
        // Each slot's namespace holds a copy of the whole slot table.
        Assert.Equal(new[] { 4, -1, -1 }, Enumerable.Range(0, 3).Select(i => reopened.GetInt("Slot_00_listSlotLevels_" + i, 99)));
        Assert.Equal(new[] { 4, 2, -1 }, Enumerable.Range(0, 3).Select(i => reopened.GetInt("Slot_01_listSlotLevels_" + i, 99)));

        var back = OpenProfile(reopened);
        Assert.Equal(1, back.iSlotNo);
        Assert.Equal(new[] { 4, 2, -1 }, back.listSlotLevels);
        Assert.Equal((2, 2, 1234, 450), (back.iLevel, back.iLevelUserMax, back.iExp, back.iExpAdReward));
        // The star totals come from the level records: one Hell record of three stars.
        Assert.Equal(new[] { 0, 0, 0, 3 }, back.iTotalStarCount);
        Assert.Equal((US.LevelDifficulties.Hell, US.GameTypes.SingleLife), (back.levelDifficulty, back.gameType));
        Assert.Equal(new[] { 3, 0, 2, 0, 0, 1, 0 }, back.iTurretLevelUpg);
        Assert.Equal(new[] { 2, 1 }, back.iGasLevelUpg);
        Assert.Equal((5, 9, 50, 3), (back.iVideoWatchCount, back.iStartedLevelCount, back.iWaveCount, back.iAppStartCount));
        Assert.Equal(-1L, back.iLastVideoFinishSec);
        var record = back.GetLevelSaveObj(2, US.LevelDifficulties.Hell);
        Assert.Equal((false, 3), (record.bLocked, record.iStarCount));
        Assert.True(back.GetLevelSaveObj(3, US.LevelDifficulties.Hell).bLocked);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("prefs:", StringComparison.Ordinal));

        back.SetSlot(0);
        Assert.Equal(4, back.iLevel);
        // Slot 0 was first saved before any slot was chosen, so it kept the reset wave count.
        Assert.Equal(10, back.iWaveCount);
    }
}
