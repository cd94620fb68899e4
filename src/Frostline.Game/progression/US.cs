using Frostline.Engine.Core;

namespace Frostline.Game.progression;

/// <summary>The player profile. (Contract stub: the bodies are being written.)</summary>
public sealed class US : Component
{
    public enum LevelDifficulties { Casual = 0, Normal = 1, Veteran = 2, Hell = 3 }
    public enum GameTypes { Normal = 0, SingleLife = 1, Endless = 2 }

    public static US? ins;
    public static int iLevelCount = 50;

    public bool bLevelTest;
    public bool bYoda;
    public bool bScrShot;
    public LevelDifficulties levelDifficulty = LevelDifficulties.Casual;
    public GameTypes gameType = GameTypes.Normal;
    public int[] iTurretLevelUpg = new int[7];
    public int[] iGasLevelUpg = new int[2];
    public int iLevel;
    public int iLevelUserMax;
    public int iExp;
    public int iExpAdReward = 200;
    public int[] iTotalStarCount = new int[4];
    public bool bMusic = true;
    public bool bSoundEffect = true;
    public int iVideoWatchCount;
    public int iStartedLevelCount;
    public int iWaveCount = 10;
    public int iSlotNo = -1;
    public int[] listSlotLevels = { -1, -1, -1 };
    public long iLastVideoFinishSec = -1;
    public int iAppStartCount;

    public void SetSlot(int iSlot) { }
    public void SaveSettings() { }
    public LevelSaveObj GetLevelSaveObj(int iLevelNo, LevelDifficulties difficulty) => new() { iLevel = iLevelNo, levelDifficulty = difficulty };
    public LevelSaveObj GetLeveSaveObjCurrentLevel() => GetLevelSaveObj(iLevel, levelDifficulty);
    public void SaveLevelSaveObj(LevelSaveObj? record) { }
    public void LoadLevel() { }
    public static string GetLevelStringForAnalytics(int iLevelNo) => "l_" + (iLevelNo + 1).ToString("000");
}
