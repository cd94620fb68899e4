using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;
using Frostline.Game.waves;

namespace Frostline.Game.scenes;

/// <summary>Builds a level scene from its level file: managers, board, paths, waves, HUD, panels, help and snow.</summary>
public static class LevelScene
{
    public const string sPrefix = "Level_";
    public const string sScrShotSuffix = "_scrshot";

    /// <summary>The level index (0-based) of a level scene name, and whether it is the screenshot variant; -1 when it is none.</summary>
    public static int ParseName(string name, out bool bScrShot)
    {
        bScrShot = name.EndsWith(sScrShotSuffix, StringComparison.Ordinal);
        string core = bScrShot ? name[..^sScrShotSuffix.Length] : name;
        if (!core.StartsWith(sPrefix, StringComparison.Ordinal) || core.Length != sPrefix.Length + 3) return -1;
        int n = 0;
        for (int i = sPrefix.Length; i < core.Length; i++)
        {
            char c = core[i];
            if (c < '0' || c > '9') return -1;
            n = n * 10 + (c - '0');
        }
        return n >= 1 ? n - 1 : -1;
    }

    /// <summary>The scene name of a level index: Level_001 for index 0.</summary>
    public static string NameOf(int levelIndex, bool bScrShot) =>
        US.GetLevelSceneName(levelIndex, bScrShot);

    public static string FilePathOf(GameOptions options, int levelIndex) =>
        Path.Combine(options.LevelsDirectory, LevelFileLoader.FileNameOf(levelIndex));

    /// <summary>The builder for a level scene name, or null when the name is no level that has a file.</summary>
    public static Action<Scene>? Resolve(string name, GameOptions options)
    {
        int index = ParseName(name, out bool scrShot);
        if (index < 0) return null;
        string path = FilePathOf(options, index);
        if (!File.Exists(path)) return null;
        return scene => BuildFromFile(scene, options, index, path, scrShot);
    }

    private static void BuildFromFile(Scene scene, GameOptions options, int levelIndex, string path, bool bScrShot)
    {
        var result = LevelFileLoader.Load(path);
        if (result.data == null)
        {
            // A broken file must not strand the player: say why, then go back to the menu.
            scene.Host.Services.Log.Write("level file rejected : " + result.sError);
            PersistentManagers.Ensure(scene, options);
            scene.CreateObject("Redirect").AddComponent<SceneRedirect>().sTarget = "MainMenu";
            return;
        }
        Build(scene, options, levelIndex, result.data, bScrShot);
    }

    public static Level Build(Scene scene, GameOptions options, int levelIndex, LevelData data, bool bScrShot = false)
    {
        ResetSceneManagers();
        PersistentManagers.Ensure(scene, options);
        var us = ProfileObject.Create(scene, options);
        if (bScrShot) us.bScrShot = true;

        scene.Camera.Position = Vector2.Zero;
        scene.Camera.OrthoSize = 5f;
        scene.Camera.Aspect = 1.6f;
        scene.CreateObject("ScrMngr").AddComponent<ScrMngr>();
        scene.CreateObject("CamUI").AddComponent<CamUI>();

        var look = StageLook.Of(levelIndex);
        LevelBoardBuilder.BuildBoard(scene, data, look);
        var ways = LevelBoardBuilder.BuildPaths(scene, data);
        LevelLandmarkBuilder.Build(scene, data, ways, look);
        BuildWaveMngr(scene, data);

        var levelObj = scene.CreateObject("Level");
        var level = levelObj.AddComponent<Level>();
        levelObj.AddComponent<LevelHelper>();
        level.iSceneLevel = levelIndex;
        var help = scene.CreateObject("HelpMngr").AddComponent<HelpMngr>();

        // Hierarchy order is drawing order: HUD, wave furniture, help, then the menus, loading on top.
        var canvas = UiFactory.Canvas(scene, "Canvas");
        LevelHudBuilder.BuildTopBar(canvas, level, help);
        LevelHudBuilder.BuildBottomBar(canvas, level);
        var waveUi = UiFactory.Group(canvas, "WaveUi", Vector2.Zero);
        var helpUi = UiFactory.Group(canvas, "HelpUi", Vector2.Zero);
        LevelPanelsBuilder.BuildBackground(canvas, level);
        LevelPanelsBuilder.BuildPaused(canvas, level);
        LevelPanelsBuilder.BuildFailed(canvas, level);
        LevelPanelsBuilder.BuildUpgradeSlot(canvas, level);
        LevelPanelsBuilder.BuildWarningUpgrade(canvas, level);
        level.gameEndScr = GameEndBuilder.Build(canvas, level, options);
        LevelPanelsBuilder.BuildLoading(canvas, level);

        // The input, hover-menu and info-panel managers have their objects from the start, so their
        // ins members are always this scene's; the upgrade screen's manager lives on its panel.
        scene.CreateObject("InputMngr").AddComponent<InputMngr>();
        scene.CreateObject("HoverMenuMngr").AddComponent<HoverMenuMngr>();
        scene.CreateObject("TurretPreInfMngr").AddComponent<TurretPreInfMngr>();

        HelpScreensBuilder.Build(helpUi, help);
        var poolExp = LevelEnemyFurniture.Build(scene, level, waveUi);
        TurretFurniture.Build(scene, level, poolExp);
        SnowField.Build(scene, look.iSnowFlakes);
        return level;
    }

    private static void BuildWaveMngr(Scene scene, LevelData data)
    {
        var mngr = scene.CreateObject("WaveMngr").AddComponent<WaveMngr>();
        mngr.iLevelStartCoin = data.iStartCoins;
        mngr.iLevelStartLife = data.iStartLives;
        mngr.iCoinToDistribute = data.iCoinBudget;
        mngr.iExpToDistribute = data.iExpBudget;
        // Fresh points every build: the manager rescales them in place at level start.
        mngr.listAttackMult = new List<AttackMult>(data.listHealthCurve.Count);
        foreach (var (iWave, fMult) in data.listHealthCurve) mngr.listAttackMult.Add(new AttackMult { iWaveNo = iWave, fMult = fMult });
        mngr.fCasualHealthMult = data.fCasualHealthMult;
        mngr.fNormalHealthMult = data.fNormalHealthMult;
        mngr.fVeteranHealthMult = data.fVeteranHealthMult;
        mngr.fHellHealthMult = data.fHellHealthMult;
    }

    /// <summary>Scene-owned managers of the last scene must not leak into this one.</summary>
    private static void ResetSceneManagers()
    {
        Level.ins = null;
        ParcelMngr.ins = null;
        ScrMngr.ins = null;
        CamUI.ins = null;
        HelpMngr.ins = null;
        WaveMngr.ins = null;
        HoverMenuMngr.ins = null;
        InputMngr.ins = null;
        TurretPreInfMngr.ins = null;
        MenuUpgMngr.ins = null;
        TurUpgMngr.ins = null;
    }
}
