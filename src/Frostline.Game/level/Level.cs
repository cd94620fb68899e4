/*
 * Holds the running state of one level and routes its buttons, counters and panels. Start takes
 * coins and lives from WaveMngr, resets speed and pause, and enters the Game state; Update then
 * rolls the shown coins and experience toward their targets. State changes go through
 * ChangeLevelState, which sets ads, music, pause, clock speed and panels together and hands a win
 * to GameEnd. Pausing is the bPaused flag, not a stopped clock, so code that must halt has to
 * check it. Help and Level call each other, which makes the order of their steps matter.
 */
using System.Numerics;
using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.enemies;
using Frostline.Game.input;
using Frostline.Game.progression;
using Frostline.Game.services;
using Frostline.Game.turrets;
using Frostline.Game.waves;
using Frostline.Game.scenes;

namespace Frostline.Game.level;

/// <summary>
/// The hub of a level scene: coins, experience and lives, the level's states, pause and speed, the
/// registries of enemies and turrets in play, and the handlers of the in-level panels.
/// </summary>
public sealed class Level : SceneMngr<Level>, AdmobInterMngrCallback, IReportable
{
    public enum LevelStates { Game = 0, GameEnd = 1, GameFailed = 2, PauseMenu = 3, WarningUpgrade = 4 }

    public const int iTagGameEndInterstitial = 101;
    /// <summary>Lives of a level whose scene gives none.</summary>
    public const int iLifeDefault = 10;

    /// <summary>
    /// The number on screen, which trails the real balance in iCoinTarget while Update rolls it;
    /// iExp and iExpTarget work the same way.
    /// </summary>
    public int iCoin;
    public int iCoinTarget;
    public int iExp;
    public int iExpTarget;
    /// <summary>
    /// Lives at the start, kept as the base for the star thresholds and the percentage; losses come
    /// off iLifeRem.
    /// </summary>
    public int iLife = iLifeDefault;
    public int iLifeRem;
    public bool bPaused;
    public int iSpeed = 1;
    /// <summary>
    /// The speed that pausing and resuming return to. It differs from iSpeed only in the bYoda
    /// mode, where it stays 1 while iSpeed climbs.
    /// </summary>
    public int iSpeedLast = 1;
    public LevelStates levelState;
    /// <summary>
    /// While false, the first turret placed opens the upgrade warning. Start clears it only for
    /// level 0.
    /// </summary>
    public bool bUpgradeWarningShown = true;

    public List<Enemy> listEnemyInGame = new();
    public List<Turret> listTurretInGame = new();
    public Enemy? enemyMainTarget;

    // Scene references, set by the level builder.
    public Pooler? poolerBulletIce, poolerRocket, poolerPlasma, poolerFlame, poolerAcid;
    public Pooler? poolerEnemy, poolerEnemyAir, poolerWayArrow;

    /// <summary>One pool of turrets per type, indexed by the type's number.</summary>
    public Pooler?[] listPoolerTurret = new Pooler?[TurUpgMngr.iTurretCount];
    public UiText? txCoin, txExp, txLife, txWaveNo, txWaveSec;
    public UiImage? imgPauseUnsel, imgPauseSel, imgPlayUnsel, imgPlaySel, imgPlayForwardUnsel, imgPlayForwardSel;
    public SceneObject? goMenuBottom, goMenuGame, goMenuBg, goMenuLoading, goMenuUpgrade, goMenuFailed, goMenuPaused;
    public MenuAnim? menuAnimUpgrage;
    public MenuAnim? menuAnimWarningUpgrage;
    public GameEnd? gameEndScr;

    /// <summary>The level index the scene was built for; the profile follows it when they differ.</summary>
    public int iSceneLevel = -1;

    public string ReportKey => "level";

    protected override void OnAwake()
    {
        listEnemyInGame = new List<Enemy>();
        listTurretInGame = new List<Turret>();
        txWaveSec?.Obj.SetActive(false);
    }

    public override void Start()
    {
        var us = US.ins;
        if (us != null && iSceneLevel >= 0 && us.iLevel != iSceneLevel)
        {
            Log("Level->Start profile level " + us.iLevel + " differs from the scene's " + iSceneLevel + "; following the scene");
            us.iLevel = iSceneLevel;
        }
        // Without a profile the level counts as 0, so the first-level help and upgrade warning
        // apply.
        int iLevelNo = us?.iLevel ?? 0;
        bUpgradeWarningShown = iLevelNo != 0;
        if (us != null)
        {
            us.iStartedLevelCount += 1;
            us.SaveSettings();
        }
        SoundMngr.StartGame();
        enemyMainTarget = null;

        var waves = WaveMngr.ins;
        if (waves == null) Log("Level->Start no wave manager; starting with no coins and " + iLifeDefault + " lives");
        iCoin = iCoinTarget = waves?.iLevelStartCoin ?? 0;
        iLife = waves?.iLevelStartLife ?? iLifeDefault;
        RefreshCoinText();
        iExp = iExpTarget = 0;
        RefreshExpText();
        bPaused = false;
        iSpeed = iSpeedLast = 1;
        // The single-life mode overrides the lives the wave manager gave, in both the total and
        // the remainder.
        if (us != null && us.gameType == US.GameTypes.SingleLife) iLife = iLifeRem = 1;
        else iLifeRem = iLife;
        UpdatePlayButtons();
        RefreshLifeText();

        goMenuLoading?.SetActive(false);
        goMenuUpgrade?.SetActive(false);
        goMenuFailed?.SetActive(false);
        menuAnimWarningUpgrage?.Obj.SetActive(false);
        TurretPreInfMngr.ins?.HideMenu();

        // levelState is already Game in a fresh scene, so this call sets up panels, ads and music
        // but leaves the clock's scale as it is.
        ChangeLevelState(LevelStates.Game);
        HelpMngr.ins?.HideAll();
        // Has to come last: the state change and HideAll would both take the help down again, and
        // the state change would also clear the pause that screen 0 sets.
        if (iLevelNo == 0) HelpMngr.ins?.ShowScr(0);
    }

    public override void Update()
    {
        float dt = Dt;
        if (iCoin != iCoinTarget)
        {
            // Gains roll three times as fast as spending.
            iCoin = CountToward(iCoin, iCoinTarget, dt, iCoin < iCoinTarget ? 15f : 5f);
            RefreshCoinText();
            HoverMenuMngr.ins?.UpdateMenuButtons();
            InputMngr.ins?.UpdateMenuButtons();
        }
        if (iExp != iExpTarget)
        {
            iExp = CountToward(iExp, iExpTarget, dt, 5f);
            RefreshExpText();
            InputMngr.ins?.UpdateMenuButtons();
        }
    }

    /// <summary>
    /// One frame of a counter running toward its target: a share of the gap that grows with the
    /// step; a step too small to move the counter lands on the target, so the last units arrive at once.
    /// </summary>
    public static int CountToward(int iValue, int iTarget, float dt, float fFactor)
    {
        // Capped at 1 so that a long frame lands on the target and cannot overshoot it.
        float k = MathF.Min(1f, dt * fFactor);
        // The cast drops the fraction. From 0 to 100 with dt 0.1 and factor 5, k is 0.5 and the
        // values run 50, 75, 87, 93, 96, 98, 99; the next step gives 99.5, which is 99 again, so
        // the result jumps to 100.
        int v = (int)(iValue + (iTarget - iValue) * k);
        bool stillShort = iValue < iTarget ? v < iTarget : v > iTarget;
        return stillShort && v != iValue ? v : iTarget;
    }

    public void OnEnemySpawn(Enemy enemy) => listEnemyInGame.Add(enemy);

    public void OnEnemyHide(Enemy enemy) => listEnemyInGame.RemoveRef(enemy);

    public void OnTurretSpawn(Turret turret)
    {
        listTurretInGame.Add(turret);
        if (!bUpgradeWarningShown)
        {
            // Set before the state change so that the warning opens only once, whatever turrets
            // follow.
            bUpgradeWarningShown = true;
            ChangeLevelState(LevelStates.WarningUpgrade);
        }
    }

    public void OnTurretHide(Turret turret) => listTurretInGame.RemoveRef(turret);

    /// <summary>
    /// Moves only the balance and leaves the text to Update. The refresh here covers the case where
    /// the counter already equals the new balance, which Update would skip. A negative amount is
    /// taken off without a floor.
    /// </summary>
    public void AddCoin(int iCoinAdd)
    {
        iCoinTarget += iCoinAdd;
        if (iCoin == iCoinTarget) RefreshCoinText();
    }

    /// <summary>
    /// Sets counter and balance together, so the new amount shows at once instead of rolling.
    /// </summary>
    public void SetCoin(int iNewCoin)
    {
        iCoin = iCoinTarget = iNewCoin;
        RefreshCoinText();
    }

    public void AddExp(int iExpAdd)
    {
        iExpTarget += iExpAdd;
        if (iExp == iExpTarget) RefreshExpText();
    }

    public void SetExp(int iNewExp)
    {
        iExp = iExpTarget = iNewExp;
        RefreshExpText();
    }

    public void LifeLose(int iLifeLose)
    {
        // Once the level has left the Game state further losses are ignored, so a second enemy
        // getting through cannot trigger the failure twice.
        if (levelState != LevelStates.Game) return;
        if (US.ins is not { bScrShot: true }) iLifeRem -= iLifeLose;
        if (iLifeRem <= 0)
        {
            // A loss larger than the remainder, such as 5 from 2, shows as 0 and not as a negative
            // number.
            iLifeRem = 0;
            ChangeLevelState(LevelStates.GameFailed);
        }
        RefreshLifeText();
    }

    /// <summary>
    /// Play lights up at speed 1 and forward at exactly 2, so a higher speed from the bYoda mode
    /// lights neither.
    /// </summary>
    public void UpdatePlayButtons()
    {
        bool playSel = !bPaused && iSpeed == 1;
        bool forwardSel = !bPaused && iSpeed == 2;
        imgPauseSel?.Obj.SetActive(bPaused);
        imgPauseUnsel?.Obj.SetActive(!bPaused);
        imgPlaySel?.Obj.SetActive(playSel);
        imgPlayUnsel?.Obj.SetActive(!playSel);
        imgPlayForwardSel?.Obj.SetActive(forwardSel);
        imgPlayForwardUnsel?.Obj.SetActive(!forwardSel);
    }

    public void LevelEnd() => ChangeLevelState(LevelStates.GameEnd);

    /// <summary>
    /// Throughout the body levelState is still the state being left and levelStateNew the one being
    /// entered; several steps compare the two.
    /// </summary>
    public void ChangeLevelState(LevelStates levelStateNew)
    {
        if (levelStateNew != levelState) Log("level: " + levelStateNew);
        var us = US.ins;
        // A failure is reported as 0 percent of lives, and only on the highest level the player
        // has reached, the same condition GameEnd uses for wins.
        if (levelStateNew == LevelStates.GameFailed && us != null && us.iLevelUserMax == us.iLevel)
            TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), LifeRemKey(us), 0);

        if (AdmobMngr.ins != null)
        {
            if (levelStateNew == LevelStates.Game) AdmobMngr.ins.HideAds();
            else AdmobMngr.ins.StartShowingAds();
        }
        HelpMngr.ins?.HideAll();

        bool game = levelStateNew == LevelStates.Game;
        if (!game)
        {
            SoundMngr.SetMusicVolume(SoundMngr.fVolumeMenu);
            HoverMenuMngr.ins?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
            InputMngr.ins?.HideAll();
            // The flag stops the game while the clock goes on at normal speed, so a fast-forwarded
            // level does not speed up its menus.
            bPaused = true;
            Host.Clock.TimeScale = 1f;
        }
        else
        {
            SoundMngr.SetMusicVolume(SoundMngr.fVolumeGame);
            bPaused = false;
            // Menus run at speed 1; coming back, play resumes at the speed the controls show.
            if (levelState != LevelStates.Game) Host.Clock.TimeScale = iSpeed;
        }

        goMenuGame?.SetActive(game);
        goMenuBottom?.SetActive(game);
        goMenuBg?.SetActive(!game);
        goMenuFailed?.SetActive(levelStateNew == LevelStates.GameFailed);
        goMenuPaused?.SetActive(levelStateNew == LevelStates.PauseMenu);
        gameEndScr?.Obj.SetActive(levelStateNew == LevelStates.GameEnd);

        if (levelStateNew == LevelStates.GameEnd)
        {
            // The result screen's object has been activated just above, before StartGame begins
            // its panel routines.
            if (gameEndScr != null) gameEndScr.StartGame(iLife, iLifeRem, WaveMngr.ins?.iExpLevelTotal ?? 0, iExp);
            else Log("Level->ChangeLevelState no result screen");
        }
        if (levelStateNew == LevelStates.WarningUpgrade)
        {
            // The general rule above showed the menu background for every state but Game; the
            // warning takes it away again and slides in its own panel.
            goMenuBg?.SetActive(false);
            txWaveSec?.Obj.SetActive(false);
            menuAnimWarningUpgrage?.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null, 0.4f);
        }
        // Runs on any exit from the warning, so BtnWarningUpgradeCloseClick needs only to change
        // the state.
        if (levelState == LevelStates.WarningUpgrade && levelStateNew != LevelStates.WarningUpgrade)
            menuAnimWarningUpgrage?.StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, null, 0.4f);

        UpdatePlayButtons();
        // Assigned last because the checks above need the previous state; moving it up would lose
        // the speed restore and the warning's slide out.
        levelState = levelStateNew;
    }

    /// <summary>"Life_Rem_Percent_" + difficulty + "_" + the level's analytics string.</summary>
    public static string LifeRemKey(US us) =>
        "Life_Rem_Percent_" + us.levelDifficulty + "_" + US.GetLevelStringForAnalytics(us.iLevel);

    public void BtnPauseClick()
    {
        // Resuming with a help screen up takes it down, as Play does: the game never runs behind it.
        if (bPaused && HelpMngr.ins is { iCurScr: >= 0 })
        {
            CloseOpenHelp();
            return;
        }
        // Pausing and resuming both fall back to iSpeedLast: normal fast-forward survives a pause,
        // while a bYoda speed of 3 drops to 1.
        iSpeed = iSpeedLast;
        bPaused = !bPaused;
        Host.Clock.TimeScale = iSpeedLast;
        UpdatePlayButtons();
        Log(bPaused ? "level: paused" : "level: resumed");
    }

    public void BtnPlayClick()
    {
        // If help is open and the level paused, CloseScr calls this method again. The inner call
        // finds iCurScr at -1 and goes no deeper, and the outer one then sets the same values.
        CloseOpenHelp();
        if (bPaused) Log("level: resumed");
        bPaused = false;
        iSpeed = iSpeedLast = 1;
        Host.Clock.TimeScale = 1f;
        UpdatePlayButtons();
    }

    public void BtnPlayForwardClick()
    {
        // Closing help can reset the speed to 1 through BtnPlayClick, so it must happen before the
        // new speed is chosen.
        CloseOpenHelp();
        bPaused = false;
        if (US.ins is { bYoda: true })
        {
            Log("----Yoda----");
            // Each click goes one faster without a cap: 1, 2, 3, 4 and so on.
            iSpeed = iSpeed < 2 ? 2 : iSpeed + 1;
            iSpeedLast = 1;
        }
        else
        {
            iSpeed = iSpeedLast = 2;
        }
        Host.Clock.TimeScale = iSpeed;
        UpdatePlayButtons();
    }

    public void BtnMenuClick()
    {
        // HideAll is used and not CloseScr, which would resume the game just before the pause menu
        // opens.
        if (HelpMngr.ins is { iCurScr: >= 0 } open) open.HideAll();
        ChangeLevelState(LevelStates.PauseMenu);
    }

    public void BtnPausedPlayClick() => ChangeLevelState(LevelStates.Game);

    /// <summary>
    /// Only panels are swapped; levelState stays PauseMenu, which lets BtnUpgradeBackClick find its
    /// way back.
    /// </summary>
    public void BtnPausedReplayClick()
    {
        goMenuPaused?.SetActive(false);
        goMenuUpgrade?.SetActive(true);
        MenuUpgMngr.ins?.UpdateScr(true);
        VideoAdsMngr.ins?.CheckVideoAndLoadMainScreen(false);
    }

    public void BtnPausedMainMenuClick()
    {
        goMenuPaused?.SetActive(false);
        goMenuLoading?.SetActive(true);
        if (VideoAdsMngr.ins != null) VideoAdsMngr.ins.CheckVideoAndLoadMainScreen(true);
        else Host.LoadScene(SceneNames.sMainMenu);
    }

    /// <summary>
    /// As with the paused replay, levelState is left at GameFailed so that going back returns to
    /// the failed menu.
    /// </summary>
    public void BtnFailedReplayClick()
    {
        goMenuFailed?.SetActive(false);
        goMenuUpgrade?.SetActive(true);
        MenuUpgMngr.ins?.UpdateScr(true);
    }

    public void BtnFailedMainMenuClick()
    {
        goMenuFailed?.SetActive(false);
        goMenuLoading?.SetActive(true);
        Host.LoadScene(SceneNames.sMainMenu);
    }

    /// <summary>Back from the replay's upgrade screen to the menu that opened it.</summary>
    public void BtnUpgradeBackClick()
    {
        goMenuUpgrade?.SetActive(false);
        (levelState == LevelStates.GameFailed ? goMenuFailed : goMenuPaused)?.SetActive(true);
    }

    public void UpgradeScrReplay()
    {
        goMenuUpgrade?.SetActive(false);
        goMenuLoading?.SetActive(true);
        if (US.ins != null) US.ins.LoadLevel();
        else Host.LoadScene(Scene.Name);
    }

    /// <summary>
    /// Tries the ways to the main menu in order: an interstitial if the random draw is above 50 and
    /// one is ready, then the video manager if it is ready, then a direct load. The first two
    /// return early, as the scene load is then left to them.
    /// </summary>
    public void BtnGameEndFinishClick()
    {
        gameEndScr?.Obj.SetActive(false);
        goMenuLoading?.SetActive(true);
        var inter = AdmobInterMngr.ins;
        if (Services.Random.Range(0, 100) > 50 && inter != null && inter.IsAdReady())
        {
            // False means the interstitial is on screen; its close brings the main menu.
            if (!inter.ShowAd(this, iTagGameEndInterstitial)) return;
        }
        var video = VideoAdsMngr.ins;
        if (video != null && video.IsCheckVideoAndLoadMainScreenReady())
        {
            video.CheckVideoAndLoadMainScreen(true);
            return;
        }
        // Reached only when no ad route was taken; an interstitial that is not ready is
        // initialised before leaving.
        if (inter != null && !inter.IsAdReady()) inter.InitGoogleInterstitial();
        Host.LoadScene(SceneNames.sMainMenu);
    }

    public void BtnWarningUpgradeCloseClick() => ChangeLevelState(LevelStates.Game);

    public void GoogleInterstitialClose(int iTag)
    {
        // The tag limits the scene change to the interstitial opened from the result screen.
        if (iTag == iTagGameEndInterstitial) Host.LoadScene(SceneNames.sMainMenu);
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("state", levelState.ToString());
        // The balances, not the counters on screen, which may still be rolling toward them.
        writer.WriteNumber("coins", iCoinTarget);
        writer.WriteNumber("exp", iExpTarget);
        writer.WriteNumber("lives", iLifeRem);
        writer.WriteNumber("livesTotal", iLife);
        writer.WriteNumber("speed", iSpeed);
        writer.WriteBoolean("paused", bPaused);
    }

    private void CloseOpenHelp()
    {
        var help = HelpMngr.ins;
        if (help != null && help.iCurScr >= 0) help.CloseScr(help.iCurScr);
    }

    private void RefreshCoinText()
    {
        if (txCoin != null) txCoin.Text = iCoin.ToString();
    }

    private void RefreshExpText()
    {
        // Shows the profile's banked experience and this level's gain side by side, for example
        // 1200+35; the gain is added to the profile only when GameEnd saves a win.
        if (txExp != null) txExp.Text = (US.ins?.iExp ?? 0) + "+" + iExp;
    }

    private void RefreshLifeText()
    {
        if (txLife != null) txLife.Text = iLifeRem.ToString();
    }

    /// <summary>The board's depth rule (<see cref="BoardGeometry.WithDepth"/>).</summary>
    public static Vector3 GetFixedPosZ(Vector3 v) => BoardGeometry.WithDepth(v);

    /// <summary>The point snapped to the centre of its unit cell, with its depth.</summary>
    public static Vector3 GetFixedPosXYZ(Vector3 v) => BoardGeometry.SnapToCellCentre(v);
}
