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
        // No frame is stepped here, so the profile has to load its values while the scene is being
        // built; the callers read the fields straight away.
        var host = new GameHost(new GameServices { Prefs = prefs });
        US us = null!;
        host.BuildScene("T", scene => us = scene.CreateObject("US").AddComponent<US>());
        return us;
    }

    /// <summary>The stores a profile lives in: the memory store the tests use and the real one, each opened twice.</summary>
    public static TheoryData<string> Stores() => new() { "memory", "sqlite" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Every_profile_value_survives_a_save_and_a_reopened_store(string sStore)
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        var memory = new MemoryPreferenceStore();
        IPreferenceStore Open() => sStore == "memory" ? memory : new SqlitePreferenceStore(dir.File("prefs.db"), log);

        var first = Open();
        var us = OpenProfile(first);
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
        us.gameType = US.GameTypes.Endless;
        us.iTurretLevelUpg = new[] { 3, 0, 2, 0, 0, 1, 7 };
        us.iGasLevelUpg = new[] { 2, 1 };
        us.iVideoWatchCount = 5;
        us.iStartedLevelCount = 9;
        us.iWaveCount = -1;
        us.iLastVideoFinishSec = 3_000_000_000L;
        us.iAppStartCount = 3;
        us.SaveSettings();
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 2, bLocked = false, iStarCount = 3, levelDifficulty = US.LevelDifficulties.Hell });
        if (first is IDisposable closing) closing.Dispose();

        var reopened = Open();
        try
        {
            Assert.Equal(10, reopened.GetInt("Slot_00_iWaveCount", 0));
            Assert.Equal("3000000000", reopened.GetString("Slot_01_iLastVideoFinishSec", ""));
            // Each slot's namespace holds a copy of the whole slot table.
            Assert.Equal(new[] { 4, -1, -1 }, Enumerable.Range(0, 3).Select(i => reopened.GetInt("Slot_00_listSlotLevels_" + i, 99)));
            Assert.Equal(new[] { 4, 2, -1 }, Enumerable.Range(0, 3).Select(i => reopened.GetInt("Slot_01_listSlotLevels_" + i, 99)));

            var back = OpenProfile(reopened);
            Assert.Equal(1, back.iSlotNo);
            Assert.Equal(new[] { 4, 2, -1 }, back.listSlotLevels);
            Assert.Equal((2, 2, 1234, 450), (back.iLevel, back.iLevelUserMax, back.iExp, back.iExpAdReward));
            // The star totals come from the level records: one Hell record of three stars.
            Assert.Equal(new[] { 0, 0, 0, 3 }, back.iTotalStarCount);
            Assert.Equal((US.LevelDifficulties.Hell, US.GameTypes.Endless), (back.levelDifficulty, back.gameType));
            Assert.Equal(new[] { 3, 0, 2, 0, 0, 1, 7 }, back.iTurretLevelUpg);
            Assert.Equal(new[] { 2, 1 }, back.iGasLevelUpg);
            Assert.Equal((5, 9, -1, 3), (back.iVideoWatchCount, back.iStartedLevelCount, back.iWaveCount, back.iAppStartCount));
            Assert.Equal(3_000_000_000L, back.iLastVideoFinishSec);
            var record = back.GetLevelSaveObj(2, US.LevelDifficulties.Hell);
            Assert.Equal((false, 3), (record.bLocked, record.iStarCount));
            Assert.True(back.GetLevelSaveObj(3, US.LevelDifficulties.Hell).bLocked);
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("prefs:", StringComparison.Ordinal));

            back.SetSlot(0);
            Assert.Equal(4, back.iLevel);
            // Slot 0 was first saved before any slot was chosen, so it kept the reset wave count.
            Assert.Equal(10, back.iWaveCount);
        }
        finally
        {
            if (reopened is IDisposable d) d.Dispose();
        }
    }
}
