/*
 * Turns a level scene's name into a builder that, when run, loads the level file and assembles the
 * scene. A file that fails to load leads to a small scene that redirects to the main menu;
 * otherwise Build creates the managers and profile, then the board, the Level and the canvas, and
 * finally the help screens, enemy and turret furniture and snow. Later steps take objects made by
 * earlier ones, and the canvas children also depend on creation order for drawing, so moving a
 * call can change both.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.waves;

namespace Frostline.Game.scenes;

/// <summary>Builds a level scene from its level file: managers, board, paths, waves, HUD, panels, help and snow.</summary>
public static class LevelScene
{
    /// <summary>The builder for a level scene name, or null when the name is no level that has a file.</summary>
    public static Action<Scene>? Resolve(string name, GameOptions options)
    {
        // The index is 0-based: "Level_008_scrshot" gives 7 with the flag set, while "Level_000"
        // gives -1 and so null.
        int index = SceneNames.ParseLevel(name, out bool scrShot);
        if (index < 0) return null;
        // Only the file's existence is tested here. A null lets SceneCatalog.Fallback try lower
        // levels; a file that exists but is rejected is found out later, in BuildFromFile.
        if (!options.LevelFiles.Exists(index)) return null;
        return scene => BuildFromFile(scene, options, index, scrShot);
    }

    private static void BuildFromFile(Scene scene, GameOptions options, int levelIndex, bool bScrShot)
    {
        var result = LevelFileLoader.Load(options.LevelFiles, levelIndex);
        if (result.data == null)
        {
            // A broken file must not strand the player: say why, then go back to the menu.
            scene.Host.Services.Log.Write("level file rejected : " + result.sError);
            // Build normally does this, but it is not reached on this path.
            PersistentManagers.Ensure(scene, options);
            scene.CreateObject("Redirect").AddComponent<SceneRedirect>().sTarget = SceneNames.sMainMenu;
            return;
        }
        Build(scene, options, levelIndex, result.data, bScrShot);
    }

    /// <summary>
    /// Takes data that is already loaded, so a level can be built without a file. The index still
    /// matters: it picks the stage look and is stored in the Level.
    /// </summary>
    public static Level Build(Scene scene, GameOptions options, int levelIndex, LevelData data, bool bScrShot = false)
    {
        PersistentManagers.Ensure(scene, options);
        var us = ProfileObject.Create(scene, options);
        // Only ever switches the flag on. Create has already copied options.ScrShot, so a plain
        // level name keeps a screenshot mode set there.
        if (bScrShot) us.bScrShot = true;

        BoardGeometry.SetUpCamera(scene.Camera);
        scene.CreateObject("ScrMngr").AddComponent<ScrMngr>();
        scene.CreateObject("CamUI").AddComponent<CamUI>();

        // Ten levels share a look: index 9 gets the first, 10 the second, and anything past the
        // last stage keeps the last. Board, landmarks and snow use the same one.
        var look = StageLook.Of(levelIndex);
        LevelBoardBuilder.BuildBoard(scene, data, look);
        var ways = LevelBoardBuilder.BuildPaths(scene, data);
        LevelLandmarkBuilder.Build(scene, data, ways, look);
        BuildWaveMngr(scene, data);

        var levelObj = scene.CreateObject("Level");
        var level = levelObj.AddComponent<Level>();
        levelObj.AddComponent<LevelHelper>();
        level.iSceneLevel = levelIndex;
        // Created early because the top bar needs the reference; its screens are filled in near
        // the end.
        var help = scene.CreateObject("HelpMngr").AddComponent<HelpMngr>();

        // Hierarchy order is drawing order: HUD, wave furniture, help, then the menus, loading on top.
        scene.CreateObject("MenuKeys").AddComponent<MenuKeys>();
        var canvas = UiFactory.Canvas(scene, "Canvas");
        LevelHudBuilder.BuildTopBar(canvas, level, help);
        BuildFlowBuilder.BuildInfoPanel(canvas);
        var input = scene.CreateObject("InputMngr").AddComponent<InputMngr>();
        BottomBarBuilder.Build(canvas, level, input, BuildFlowBuilder.BuildMainTarget(scene));
        input.hoverTurret = BuildFlowBuilder.BuildHoverTurret(scene);
        BuildFlowBuilder.BuildCellHighlight(scene);
        var hoverMenu = scene.CreateObject("HoverMenuMngr").AddComponent<HoverMenuMngr>();
        HoverMenuBuilder.Build(canvas, hoverMenu);
        options.Play?.AttachTo(scene, input, hoverMenu);
        // These two groups are empty for now and hold a place in the drawing order. What is added
        // to them later still appears under the menus.
        var waveUi = UiFactory.Group(canvas, "WaveUi", Vector2.Zero);
        var helpUi = UiFactory.Group(canvas, "HelpUi", Vector2.Zero);
        LevelPanelsBuilder.BuildBackground(canvas, level);
        LevelPanelsBuilder.BuildPaused(canvas, level);
        LevelPanelsBuilder.BuildFailed(canvas, level);
        LevelPanelsBuilder.BuildUpgradeSlot(canvas, level);
        LevelPanelsBuilder.BuildWarningUpgrade(canvas, level);
        level.gameEndScr = GameEndBuilder.Build(canvas, level, options);
        // Built after the pause panel, whose button opens it, so it draws on top. Resetting a save
        // slot is offered from the main menu, not inside a level.
        menu.OptionsPanelBuilder.Build(canvas, bOfferSlotReset: false, onGuide: () => MenuEnemyGuide.ins?.Show());
        menu.EnemyGuideBuilder.Build(canvas);
        LevelPanelsBuilder.BuildLoading(canvas, level);

        HelpScreensBuilder.Build(helpUi, help);
        // The pool returned here is handed on to the turret furniture, so the enemies must come
        // first.
        var poolExp = LevelEnemyFurniture.Build(scene, level, waveUi);
        TurretFurniture.Build(scene, level, poolExp);
        SnowField.Build(scene, look.iSnowFlakes);
        return level;
    }

    /// <summary>
    /// Copies the level's start values, budgets, health curve and difficulty multipliers into a new
    /// WaveMngr.
    /// </summary>
    private static void BuildWaveMngr(Scene scene, LevelData data)
    {
        var mngr = scene.CreateObject("WaveMngr").AddComponent<WaveMngr>();
        mngr.iLevelStartCoin = data.iStartCoins;
        mngr.iLevelStartLife = data.iStartLives;
        mngr.iCoinToDistribute = data.iCoinBudget;
        mngr.iExpToDistribute = data.iExpBudget;
        // Fresh points every build: the manager rescales them in place at level start.
        mngr.listAttackMult = new List<AttackMult>(data.listHealthCurve.Count);
        // Keeps the file's order and makes a new AttackMult per point, so rescaling them leaves
        // the level data as loaded. An empty curve gives an empty list.
        foreach (var (iWave, fMult) in data.listHealthCurve) mngr.listAttackMult.Add(new AttackMult { iWaveNo = iWave, fMult = fMult });
        mngr.fCasualHealthMult = data.fCasualHealthMult;
        mngr.fNormalHealthMult = data.fNormalHealthMult;
        mngr.fVeteranHealthMult = data.fVeteranHealthMult;
        mngr.fHellHealthMult = data.fHellHealthMult;
    }
}
