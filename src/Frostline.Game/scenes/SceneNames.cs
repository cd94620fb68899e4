using System.Globalization;

namespace Frostline.Game.scenes;

/// <summary>The scenes' names: the main menu, one scene per level (Level_001 ...) and their screenshot variants.</summary>
public static class SceneNames
{
    public const string sMainMenu = "MainMenu";
    public const string sEnemySheet = "EnemySheet";
    public const string sTurretSheet = "TurretSheet";
    public const string sTurretBattle = "TurretBattle";
    public const string sLevelPrefix = "Level_";
    public const string sScrShotSuffix = "_scrshot";

    /// <summary>The scene name of a level index (0-based): Level_001 for 0, with "_scrshot" for the screenshot variant.</summary>
    public static string Level(int iLevel, bool bScrShot = false)
    {
        string name = sLevelPrefix + (iLevel + 1).ToString("000", CultureInfo.InvariantCulture);
        return bScrShot ? name + sScrShotSuffix : name;
    }

    /// <summary>The level index (0-based) of a level scene name, and whether it is the screenshot variant; -1 when it is none.</summary>
    public static int ParseLevel(string name, out bool bScrShot)
    {
        bScrShot = name.EndsWith(sScrShotSuffix, StringComparison.Ordinal);
        string core = bScrShot ? name[..^sScrShotSuffix.Length] : name;
        if (!core.StartsWith(sLevelPrefix, StringComparison.Ordinal) || core.Length != sLevelPrefix.Length + 3) return -1;
        int n = 0;
        for (int i = sLevelPrefix.Length; i < core.Length; i++)
        {
            char c = core[i];
            if (c < '0' || c > '9') return -1;
            n = n * 10 + (c - '0');
        }
        return n >= 1 ? n - 1 : -1;
    }
}
