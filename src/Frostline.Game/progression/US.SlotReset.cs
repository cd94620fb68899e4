namespace Frostline.Game.progression;

/// <summary>Starting a save slot over, for the options panel's reset.</summary>
public sealed partial class US
{
    /// <summary>
    /// Starts the current slot over: every value back to its fresh-slot value and every level
    /// record removed, so level 1 is the only open level again. The slot stays chosen and in use.
    /// </summary>
    public void ResetSlot()
    {
        if (iSlotNo < 0) return;
        using var batch = Prefs.BeginBatch();
        for (int i = 0; i <= iLevelCount; i++)
        {
            Prefs.DeleteKey(LockKey(i));
            foreach (LevelDifficulties d in Enum.GetValues<LevelDifficulties>()) Prefs.DeleteKey(StarKey(i, d));
        }
        int iStarts = iAppStartCount;
        ResetSettings();
        iAppStartCount = iStarts;
        gameType = GameTypes.Normal;
        iWaveCount = 30;
        SaveSettings();
        Log("US->ResetSlot slot " + iSlotNo + " starts over");
    }
}
