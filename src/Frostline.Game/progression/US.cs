/*
 * Keeps one player's profile in memory and copies it to and from the preference store, building
 * slot keys from the prefix in sSlot. On waking it sets defaults, then loads the last chosen slot
 * if there is one; SetSlot switches slots later. Callers change the public fields directly and
 * then call SaveSettings, or the change is lost at the next load. Level records work differently:
 * stars and locks are read from and written to the store on each call, with no copy held in
 * fields. While bHoldSaves is set, the save methods return without writing.
 */
using System.Globalization;
using Frostline.Engine.Services;
using Frostline.Game.scenes;
using Frostline.Game.turrets;

namespace Frostline.Game.progression;

/// <summary>
/// The player profile: everything that outlives a level, kept in the preference store under
/// fixed keys, three save slots side by side. Each scene holds its own profile object, which
/// loads the last chosen slot when it is created.
/// </summary>
public sealed partial class US : SceneMngr<US>
{
    public enum LevelDifficulties { Casual = 0, Normal = 1, Veteran = 2, Hell = 3 }
    public enum GameTypes { Normal = 0, SingleLife = 1, Endless = 2 }

    public const int iLevelCount = 50;

    /// <summary>
    /// Indexed by the 0-based level number, one entry for each of the iLevelCount levels; read it
    /// through GetExpForLevel, which checks the range.
    /// </summary>
    private static readonly int[] listExpForLevel =
    {
        250, 300, 300, 350, 400, 450, 450, 450, 450, 500,
        550, 550, 550, 600, 550, 600, 600, 600, 600, 650,
        650, 650, 750, 750, 800, 900, 900, 900, 1000, 1250,
        1250, 1250, 1250, 1250, 1300, 1400, 1400, 1400, 1400, 1500,
        1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500,
    };

    /// <summary>
    /// Makes SetSlot empty the whole preference store, the other slots and the player's options
    /// included, before it rebuilds the chosen slot.
    /// </summary>
    public bool bLevelTest;
    public bool bYoda;
    public bool bScrShot;

    /// <summary>Set in a run opened straight into a level: nothing is written unless the level is won.</summary>
    public bool bHoldSaves;
    public LevelDifficulties levelDifficulty = LevelDifficulties.Casual;
    public GameTypes gameType = GameTypes.Normal;
    /// <summary>
    /// Indexed by Turret.TurretTypes. 0 means nothing bought, which the upgrade screen shows as
    /// level 1.
    /// </summary>
    public int[] iTurretLevelUpg = new int[7];
    public int[] iGasLevelUpg = new int[2];
    /// <summary>
    /// Must change together with iSlotNo, since every per-slot key starts with it; a mismatch would
    /// write one slot's values over another's.
    /// </summary>
    private string sSlot = "Slot_00_";
    public int iLevel;
    /// <summary>
    /// Never stored lower than iLevel: SaveSettings raises it first.
    /// </summary>
    public int iLevelUserMax;
    public int iExp;
    public int iExpAdReward = 200;
    /// <summary>
    /// Indexed by LevelDifficulties. Loading recounts it from the level records instead of taking
    /// the stored totals.
    /// </summary>
    public int[] iTotalStarCount = new int[4];
    /// <summary>
    /// Neither this nor bSoundEffect is written by SaveSettings; ResetSettings turns both back on
    /// at each load.
    /// </summary>
    public bool bMusic = true;
    public bool bSoundEffect = true;
    public int iVideoWatchCount;
    public int iStartedLevelCount;
    public int iWaveCount = 10;
    public int iSlotNo = -1;
    /// <summary>
    /// The highest level reached in each slot; -1 marks a slot that was never chosen, and SetSlot
    /// turns that into 0.
    /// </summary>
    public int[] listSlotLevels = { -1, -1, -1 };
    public long iLastVideoFinishSec = -1;
    public int iAppStartCount;

    private IPreferenceStore Prefs => Services.Prefs;

    protected override void OnAwake()
    {
        bMusic = true;
        bSoundEffect = true;
        // The arrays need their final size before the two calls below: ResetSettings clears them
        // in place and LoadSettings reads as many keys as they have entries.
        iTurretLevelUpg = new int[TurUpgMngr.iTurretCount];
        iGasLevelUpg = new int[2];
        iTotalStarCount = new int[4];
        listSlotLevels = new[] { -1, -1, -1 };
        if (Obj.Parent != null) Obj.SetParent(null, keepWorldPosition: true);
        iSlotNo = -1;
        sSlot = "Slot_00_";
        // Defaults come first because LoadSlotInfo returns early when no slot was ever chosen, and
        // these values then stay in use.
        ResetSettings();
        LoadSlotInfo();
    }

    /// <summary>Chooses a save slot (0-2, clamped) and loads it; the debug flags act here.</summary>
    public void SetSlot(int iSlot)
    {
        using var batch = Prefs.BeginBatch();
        int n = Math.Clamp(iSlot, 0, 2);
        iSlotNo = n;
        if (listSlotLevels[n] < 0) listSlotLevels[n] = 0;
        // The prefix has to be set before the next two calls, which build their keys from it.
        sSlot = SlotPrefix(n);
        SaveSlotInfo();
        // Replaces the values in memory, so anything of the previous slot not yet saved is gone
        // after this.
        LoadSettings();

        if (bScrShot)
        {
            UnlockAllLevels();
            iLevelUserMax = iLevelCount - 1;
        }
        if (bYoda)
        {
            UnlockAllLevels();
            iLevelUserMax = iLevelCount - 1;
            int[] upg = { 15, 14, 13, 10, 7, 11, 7 };
            Array.Copy(upg, iTurretLevelUpg, Math.Min(upg.Length, iTurretLevelUpg.Length));
            // Replaces the 49 set just above; SaveSettings only raises the maximum when iLevel is
            // higher, so 40 is what gets stored.
            iLevel = 40;
            iLevelUserMax = 40;
            iExp = 0;
            iExpAdReward = 1350;
            SaveSettings();
        }
        if (bLevelTest)
        {
            // ResetSettings puts iLevel back to 0, so the loaded level is carried across the wipe.
            int iLevelKeep = iLevel, iSlotKeep = iSlotNo;
            Log("************debug only begin US RESET**************");
            Prefs.DeleteAll();
            ResetSettings();
            iLevel = iLevelKeep;
            iSlotNo = iSlotKeep;
            // The wipe also removed the chosen slot number; without writing it again the next
            // start would find no slot.
            SaveSlotInfo();
            SaveSettings();
            UnlockAllLevels();
            iLevelUserMax = iLevelCount - 1;
            SaveSettings();
        }
    }

    /// <summary>Writes every value of the current slot and the global counter, as one transaction.</summary>
    public void SaveSettings()
    {
        if (bHoldSaves) return;
        using var batch = Prefs.BeginBatch();
        Prefs.SetInt(sSlot + "iLevel", iLevel);
        // Raised before both copies of the maximum are written, so they agree. With iLevel 12 and
        // a maximum of 10, the slot list and iLevelUserMax both store 12.
        if (iLevelUserMax < iLevel) iLevelUserMax = iLevel;
        SaveSlotUserMax();
        Prefs.SetInt(sSlot + "iLevelUserMax", iLevelUserMax);
        Prefs.SetInt(sSlot + "iExp", iExp);
        Prefs.SetInt(sSlot + "iExpAdReward", iExpAdReward);
        for (int d = 0; d < iTotalStarCount.Length; d++)
            Prefs.SetInt(sSlot + "iTotalStarCount_" + d, iTotalStarCount[d]);
        Prefs.SetInt(sSlot + "levelDifficulty", (int)levelDifficulty);
        Prefs.SetInt(sSlot + "gameType", (int)gameType);
        for (int t = 0; t < iTurretLevelUpg.Length; t++)
            Prefs.SetInt(sSlot + "iTurretLevelUpg_" + t, iTurretLevelUpg[t]);
        for (int g = 0; g < iGasLevelUpg.Length; g++)
            Prefs.SetInt(sSlot + "iGasLevelUpg_" + g, iGasLevelUpg[g]);
        Prefs.SetInt(sSlot + "iVideoWatchCount", iVideoWatchCount);
        Prefs.SetInt(sSlot + "iStartedLevelCount", iStartedLevelCount);
        Prefs.SetInt(sSlot + "iWaveCount", iWaveCount);
        // The value is a long, so it goes in as culture-free text that LoadSettings parses back.
        Prefs.SetString(sSlot + "iLastVideoFinishSec", iLastVideoFinishSec.ToString(CultureInfo.InvariantCulture));
        // No slot prefix: the count is shared by the three slots.
        Prefs.SetInt("iAppStartCount", iAppStartCount);
    }

    /// <summary>One level's record at one difficulty; level 0 always reads unlocked.</summary>
    public LevelSaveObj GetLevelSaveObj(int iLevelNo, LevelDifficulties difficulty)
    {
        var record = new LevelSaveObj { iLevel = iLevelNo, levelDifficulty = difficulty };
        record.iStarCount = Prefs.GetInt(StarKey(iLevelNo, difficulty), 0);
        // A missing lock key reads as 1, so a level stays locked until a record with bLocked false
        // is saved for it.
        record.bLocked = Prefs.GetInt(LockKey(iLevelNo), 1) == 1 && iLevelNo != 0;
        return record;
    }

    public LevelSaveObj GetLeveSaveObjCurrentLevel() => GetLevelSaveObj(iLevel, levelDifficulty);

    public void SaveLevelSaveObj(LevelSaveObj? record)
    {
        if (record == null) return;
        // Changes the caller's record too, even when the hold below stops the write.
        if (record.iLevel == 0) record.bLocked = false;
        if (bHoldSaves) return;
        using var batch = Prefs.BeginBatch();
        Prefs.SetInt(StarKey(record.iLevel, record.levelDifficulty), record.iStarCount);
        // The lock key carries no difficulty, so saving a record at one difficulty sets the lock
        // for all four.
        Prefs.SetInt(LockKey(record.iLevel), record.bLocked ? 1 : 0);
    }

    /// <summary>
    /// A won level ends the hold of a run opened straight into it, so the win is kept; with no
    /// slot ever chosen there is nowhere to keep it, and nothing is written.
    /// </summary>
    public bool ReleaseHeldSaves()
    {
        if (!bHoldSaves) return true;
        // Asks the store, not the iSlotNo field: SetSlot during a hold changes the field but
        // SaveSlotInfo writes nothing, so that choice does not count here.
        if (Prefs.GetInt("iSlotNo", -1) < 0)
        {
            Log("US: no save slot has been chosen; this win is not saved");
            return false;
        }
        // Only lifts the hold; the caller still has to save the win.
        bHoldSaves = false;
        return true;
    }

    /// <summary>The stars of every level record at one difficulty: the star total, worked out rather than trusted.</summary>
    public int CountStars(LevelDifficulties difficulty)
    {
        int sum = 0;
        // Each record is clamped to 0-3 stars, so a damaged one cannot push the total past 150 for
        // 50 levels.
        for (int i = 0; i < iLevelCount; i++) sum += Math.Clamp(Prefs.GetInt(StarKey(i, difficulty), 0), 0, 3);
        return sum;
    }

    /// <summary>Loads the scene of the level to play.</summary>
    public void LoadLevel() => Host.LoadScene(GetLevelSceneName(iLevel, bScrShot));

    /// <summary>"Level_" and the three-digit level number, plus "_scrshot" in screenshot mode.</summary>
    public static string GetLevelSceneName(int iLevelNo, bool bScrShotScene) => SceneNames.Level(iLevelNo, bScrShotScene);

    /// <summary>
    /// Counts from 1 and pads to three digits: level 0 gives "l_001".
    /// </summary>
    public static string GetLevelStringForAnalytics(int iLevelNo) => "l_" + (iLevelNo + 1).ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole seconds since the Unix epoch in UTC, the fraction dropped; a date of unspecified kind
    /// is taken as local time.
    /// </summary>
    public static long GetDateInSec(DateTime date) => (long)(date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime GetDateFromSec(long iSec)
    {
        // Clamp so a damaged stored value cannot push the date past what DateTime can hold.
        double maxSec = (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;
        double minSec = (DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;
        // The one second of margin absorbs rounding in the double, since AddSeconds throws when
        // the result passes DateTime.MaxValue.
        return DateTime.UnixEpoch.AddSeconds(Math.Clamp((double)iSec, minSec, maxSec - 1));
    }

    /// <summary>
    /// Outside the table the answer is 0 rather than an exception: level 0 gives 250, level 50
    /// gives 0.
    /// </summary>
    public static int GetExpForLevel(int iLevelNo) =>
        iLevelNo >= 0 && iLevelNo < listExpForLevel.Length ? listExpForLevel[iLevelNo] : 0;

    /// <summary>The largest permanent upgrade level of a turret type.</summary>
    public static int GetTurretUpgMax() => 10000;

    /// <summary>Debug: the turret upgrades a player would own on reaching level <paramref name="iLevelNo"/>.</summary>
    public void UpdateUpgradesForDebug(int iLevelNo)
    {
        var prices = TurUpgMngr.ins;
        if (prices == null)
        {
            Log("US->UpdateUpgradesForDebug no turret statistics in this scene");
            return;
        }
        Array.Clear(iTurretLevelUpg);
        int budget = 0;
        for (int i = 0; i < iLevelNo; i++)
        {
            budget += GetExpForLevel(i);
            // Even levels from 2 on pay twice. For iLevelNo 3 the income is 250 + 300 + 600 =
            // 1150.
            if (i >= 2 && i % 2 == 0) budget += GetExpForLevel(i);
            while (true)
            {
                int best = -1, bestCost = int.MaxValue;
                for (int t = 0; t < iTurretLevelUpg.Length; t++)
                {
                    int cost = prices.GetUpgradeExp(t, iTurretLevelUpg[t]);
                    // Strictly cheaper wins, so on equal prices the lower turret index is bought
                    // first.
                    if (cost < bestCost) { best = t; bestCost = cost; }
                }
                // The only way out of the loop: it relies on prices that sooner or later exceed
                // the budget. What is left carries over to the next level.
                if (best < 0 || budget < bestCost) break;
                iTurretLevelUpg[best]++;
                budget -= bestCost;
            }
        }
        // The unspent rest becomes the player's experience, and the save below overwrites the
        // current slot.
        iExp = budget;
        SaveSettings();
        for (int t = 0; t < iTurretLevelUpg.Length; t++)
            Log((Turret.TurretTypes)t + " : " + iTurretLevelUpg[t]);
    }

    private static string SlotPrefix(int n) => "Slot_0" + n.ToString(CultureInfo.InvariantCulture) + "_";

    private string StarKey(int iLevelNo, LevelDifficulties difficulty)
    {
        // For example "Slot_01_l_4_Veteran_iStarCount". The enum member's name is part of the key,
        // so renaming a difficulty would cut players off from their stored stars.
        return sSlot + "l_" + iLevelNo.ToString(CultureInfo.InvariantCulture) + "_" + difficulty + "_iStarCount";
    }

    private string LockKey(int iLevelNo) => sSlot + "l_" + iLevelNo.ToString(CultureInfo.InvariantCulture) + "_bLocked";

    private void UnlockAllLevels()
    {
        for (int i = 0; i < iLevelCount; i++)
        {
            // Any difficulty would do, as the lock is shared; reading the record first keeps its
            // star count when it is written back.
            var record = GetLevelSaveObj(i, LevelDifficulties.Casual);
            record.bLocked = false;
            SaveLevelSaveObj(record);
        }
    }

    private void LoadSlotInfo()
    {
        iSlotNo = Prefs.GetInt("iSlotNo", -1);
        if (iSlotNo < 0) return;
        // A stored number above 2 is read as slot 2, so it stays a valid index into
        // listSlotLevels.
        iSlotNo = Math.Clamp(iSlotNo, 0, 2);
        sSlot = SlotPrefix(iSlotNo);
        for (int i = 0; i < 3; i++)
            listSlotLevels[i] = Prefs.GetInt(sSlot + "listSlotLevels_" + i, -1);
        LoadSettings();
    }

    /// <summary>
    /// Each slot prefix holds its own copy of all three entries, and the next start reads only the
    /// chosen slot's copy. Writing the whole array on a switch carries the other slots' levels
    /// along.
    /// </summary>
    private void SaveSlotInfo()
    {
        if (iSlotNo < 0 || bHoldSaves) return;
        iSlotNo = Math.Clamp(iSlotNo, 0, 2);
        using var batch = Prefs.BeginBatch();
        Prefs.SetInt("iSlotNo", iSlotNo);
        for (int i = 0; i < 3; i++)
            Prefs.SetInt(sSlot + "listSlotLevels_" + i, listSlotLevels[i]);
    }

    private void SaveSlotUserMax()
    {
        // Also guards the index below, since iSlotNo is -1 until a slot is chosen.
        if (iSlotNo < 0 || bHoldSaves) return;
        listSlotLevels[iSlotNo] = iLevelUserMax;
        Prefs.SetInt(sSlot + "listSlotLevels_" + iSlotNo, iLevelUserMax);
    }

    /// <summary>
    /// Touches memory only, and leaves gameType, iSlotNo and sSlot as they are; a caller that needs
    /// a fresh game type sets it itself.
    /// </summary>
    private void ResetSettings()
    {
        iWaveCount = 10;
        bMusic = true;
        bSoundEffect = true;
        iLevel = 0;
        iLevelUserMax = 0;
        iExp = 0;
        iExpAdReward = 200;
        Array.Clear(iTotalStarCount);
        Array.Clear(iTurretLevelUpg);
        Array.Clear(iGasLevelUpg);
        iVideoWatchCount = 0;
        iStartedLevelCount = 0;
        levelDifficulty = LevelDifficulties.Casual;
        iLastVideoFinishSec = -1;
        // Cleared although it is not a slot value, so LoadSettings reads it again and ResetSlot
        // carries it across.
        iAppStartCount = 0;
    }

    // A total saved apart from its level records could be left behind by a crash; the records decide.
    private void RepairStarTotals()
    {
        for (int d = 0; d < iTotalStarCount.Length; d++)
        {
            int stored = Prefs.GetInt(sSlot + "iTotalStarCount_" + d, 0);
            // Corrects the total in memory; the store follows at the next SaveSettings.
            iTotalStarCount[d] = CountStars((LevelDifficulties)d);
            if (stored != iTotalStarCount[d])
                Log("US: star total " + stored + " of " + sSlot + (LevelDifficulties)d + " disagrees with the level records, using " + iTotalStarCount[d]);
        }
    }

    private void ResetAllUserSettings()
    {
        ResetSettings();
        SaveSettings();
    }

    private void LoadSettings()
    {
        ResetSettings();
        iLevel = Prefs.GetInt(sSlot + "iLevel", 0);
        iLevelUserMax = Prefs.GetInt(sSlot + "iLevelUserMax", 0);
        iExp = Prefs.GetInt(sSlot + "iExp", 0);
        iExpAdReward = Prefs.GetInt(sSlot + "iExpAdReward", iExpAdReward);
        RepairStarTotals();

        int iDifficulty = Prefs.GetInt(sSlot + "levelDifficulty", 0);
        // C# casts any int to an enum without complaint, so a stored 7 has to be caught here; it
        // becomes Casual.
        if (Enum.IsDefined(typeof(LevelDifficulties), iDifficulty)) levelDifficulty = (LevelDifficulties)iDifficulty;
        else
        {
            Log("US: stored levelDifficulty " + iDifficulty + " is out of range, using Casual");
            levelDifficulty = LevelDifficulties.Casual;
        }
        int iGameType = Prefs.GetInt(sSlot + "gameType", 0);
        if (Enum.IsDefined(typeof(GameTypes), iGameType)) gameType = (GameTypes)iGameType;
        else
        {
            Log("US: stored gameType " + iGameType + " is out of range, using Normal");
            gameType = GameTypes.Normal;
        }

        for (int t = 0; t < iTurretLevelUpg.Length; t++)
            iTurretLevelUpg[t] = TurUpgMngr.ClampUpg(Prefs.GetInt(sSlot + "iTurretLevelUpg_" + t, 0));
        for (int g = 0; g < iGasLevelUpg.Length; g++)
            iGasLevelUpg[g] = TurUpgMngr.ClampUpg(Prefs.GetInt(sSlot + "iGasLevelUpg_" + g, 0));
        iVideoWatchCount = Prefs.GetInt(sSlot + "iVideoWatchCount", 0);
        iStartedLevelCount = Prefs.GetInt(sSlot + "iStartedLevelCount", 0);
        // A slot without a stored count gets 30, not the 10 from ResetSettings; ResetSlot sets 30
        // as well, to match a fresh slot.
        iWaveCount = Prefs.GetInt(sSlot + "iWaveCount", 30);

        string sVideo = Prefs.GetString(sSlot + "iLastVideoFinishSec", "-1");
        // The leading sign must be allowed, because -1 is the regular value before any video has
        // finished.
        if (long.TryParse(sVideo, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long iSec))
            iLastVideoFinishSec = iSec;
        else
        {
            Log("US: stored iLastVideoFinishSec \"" + sVideo + "\" is not a number, using -1");
            iLastVideoFinishSec = -1;
        }
        iAppStartCount = Prefs.GetInt("iAppStartCount", 0);
    }
}
