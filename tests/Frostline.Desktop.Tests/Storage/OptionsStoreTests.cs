/*
 * Checks that the player's options survive closing and reopening the SQLite store. An empty store
 * first gives the defaults, then changed options are saved beside a slot value, and a second store
 * on the same file must return both.
 */
using Frostline.Desktop.Storage;
using Frostline.Engine.Services;
using Frostline.Game.progression;

namespace Frostline.Desktop.Tests.Storage;

public class OptionsStoreTests
{
    [Fact]
    public void The_options_survive_the_real_store_under_their_own_keys_and_leave_the_slots_alone()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        using (var store = new SqlitePreferenceStore(dir.File("prefs.db"), log))
        {
            var fresh = PlayerOptions.Load(store);
            Assert.Equal((1f, 1f, false, true, true, false),
                (fresh.fMusicVolume, fresh.fEffectsVolume, fresh.bFullscreen, fresh.bPauseOnFocusLoss, fresh.bAnalytics, fresh.bStatusMarks));
            // Each value differs from its default, so one that was not saved would show up. The
            // volume of 0 also proves that zero is not taken for missing.
            new PlayerOptions
            {
                fMusicVolume = 0.3f, fEffectsVolume = 0f, bFullscreen = true,
                bPauseOnFocusLoss = false, bAnalytics = false, bStatusMarks = true,
            }.Save(store);
            store.SetInt("Slot_00_iLevel", 7);
        }
        // The first store is disposed by now, so the values have to come from the file.
        using (var store = new SqlitePreferenceStore(dir.File("prefs.db"), log))
        {
            var o = PlayerOptions.Load(store);
            Assert.Equal((0.3f, 0f, true, false, false, true),
                (o.fMusicVolume, o.fEffectsVolume, o.bFullscreen, o.bPauseOnFocusLoss, o.bAnalytics, o.bStatusMarks));
            Assert.Equal(0.3f, store.GetFloat(PlayerOptions.sMusicVolumeKey, -1f));
            Assert.Equal(7, store.GetInt("Slot_00_iLevel", 0));
        }
    }
}
