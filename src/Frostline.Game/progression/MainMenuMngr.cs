using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.services;

namespace Frostline.Game.progression;

/// <summary>
/// Drives the main menu: full-screen panels that slide left and right, from the welcome screen
/// through the save slots, level select, game type and upgrades to loading the chosen level.
/// Every back button goes exactly one step back.
/// </summary>
public sealed class MainMenuMngr : SceneMngr<MainMenuMngr>, MenuAnimCallBack, IReportable
{
    // True until the main menu has been shown once in this run of the application.
    internal static bool bFirstInit = true;
    // The run bFirstInit speaks of: a new host (tests run many) starts on the welcome panel again.
    private static WeakReference<GameHost>? hostShown;

    public MenuAnim? menuAnimWelcome, menuAnimSlot, menuAnimLevel, menuAnimGameType, menuAnimGameUpgrade, menuAnimGameLoading;
    public UiText? txGameTypeLevel;
    public UiText?[] listTxSlotContent = new UiText?[3];

    /// <summary>The star on each slot button; shown only on a slot that holds progress.</summary>
    public SceneObject?[] listGoSlotStar = new SceneObject?[3];

    /// <summary>The faint "start here" sign an empty slot shows instead.</summary>
    public SceneObject?[] listGoSlotEmpty = new SceneObject?[3];

    /// <summary>The slot buttons, and the slot panel's keys (Enter picks the last chosen slot).</summary>
    public UiButton?[] listBtnSlot = new UiButton?[3];
    public MenuNav? navSlot;

    /// <summary>The caption on the loading panel ("Level 7").</summary>
    public UiText? txLoadingLevel;

    public string ReportKey => "menu";

    /// <summary>Which screen the player is on, for the run report.</summary>
    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("panel", CurrentPanel()?.Obj.Name ?? "");
        writer.WriteNumber("slot", US.ins?.iSlotNo ?? -1);
        writer.WriteNumber("level", US.ins?.iLevel ?? 0);
    }

    public override void Start()
    {
        Host.Clock.TimeScale = 1f;
        SoundMngr.SetMusicVolume(SoundMngr.fVolumeMenu);
        AdmobMngr.ins?.StartShowingAds();

        // The first visit opens on the welcome screen, later returns on level select.
        if (hostShown == null || !hostShown.TryGetTarget(out var shown) || shown != Host) bFirstInit = true;
        hostShown = new WeakReference<GameHost>(Host);
        var first = bFirstInit || menuAnimLevel == null ? menuAnimWelcome : menuAnimLevel;
        SetPanelActive(menuAnimWelcome, first == menuAnimWelcome);
        SetPanelActive(menuAnimLevel, first == menuAnimLevel);
        SetPanelActive(menuAnimSlot, false);
        SetPanelActive(menuAnimGameType, false);
        SetPanelActive(menuAnimGameUpgrade, false);
        SetPanelActive(menuAnimGameLoading, false);
        first?.SetCenterPos();
        if (first != null) Log("menu: " + first.Obj.Name);
        bFirstInit = false;
        UpdateSlotContentText();
    }

    public void BtnWelcomePlayClick()
    {
        UpdateSlotContentText();
        if (navSlot != null) navSlot.btnDefault = listBtnSlot[Math.Clamp(US.ins?.iSlotNo ?? 0, 0, 2)];
        Slide(menuAnimWelcome, MenuAnim.MenuAnimTypes.CenterToLeft);
        Slide(menuAnimSlot, MenuAnim.MenuAnimTypes.RightToCenter);
    }

    public void BtnSlotClick(int iSlot)
    {
        US.ins?.SetSlot(iSlot);
        UpdateSlotContentText();
        Slide(menuAnimSlot, MenuAnim.MenuAnimTypes.CenterToLeft);
        if (menuAnimLevel == null)
        {
            // Without level select (a stripped-down menu) the slot's current level is played at once.
            menuAnimGameLoading?.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, this);
            return;
        }
        menuAnimLevel.Obj.SetActive(true);
        Slide(menuAnimLevel, MenuAnim.MenuAnimTypes.RightToCenter);
        MenuLevel.ins?.StartGame();
    }

    public void BtnSlotBackClick()
    {
        Slide(menuAnimSlot, MenuAnim.MenuAnimTypes.CenterToRight);
        Slide(menuAnimWelcome, MenuAnim.MenuAnimTypes.LeftToCenter);
    }

    public void BtnLevelBackClick()
    {
        UpdateSlotContentText();
        Slide(menuAnimLevel, MenuAnim.MenuAnimTypes.CenterToRight);
        Slide(menuAnimSlot, MenuAnim.MenuAnimTypes.LeftToCenter);
    }

    /// <summary>A level button was pressed: the game type comes next, or the upgrades for endless waves.</summary>
    public void ShowGameType()
    {
        var us = US.ins;
        int iLevel = us?.iLevel ?? 0;
        if (txGameTypeLevel != null) txGameTypeLevel.Text = MenuLevel.CaptionOf(iLevel);
        Slide(menuAnimLevel, MenuAnim.MenuAnimTypes.CenterToLeft);
        if (us != null && us.iWaveCount == -1)
        {
            MenuUpgMngr.ins?.UpdateScr(true);
            Slide(menuAnimGameUpgrade, MenuAnim.MenuAnimTypes.RightToCenter);
        }
        else
        {
            Slide(menuAnimGameType, MenuAnim.MenuAnimTypes.RightToCenter);
        }
    }

    public void BtnGameTypeBackClick()
    {
        Slide(menuAnimGameType, MenuAnim.MenuAnimTypes.CenterToRight);
        Slide(menuAnimLevel, MenuAnim.MenuAnimTypes.LeftToCenter);
    }

    public void BtnGameTypeNormalClick() => ChooseGameType(US.GameTypes.Normal);

    public void BtnGameTypeEndlessClick() => ChooseGameType(US.GameTypes.Endless);

    public void BtnGameTypeSingleLifeClick() => ChooseGameType(US.GameTypes.SingleLife);

    public void BtnGameUpgradeBackClick()
    {
        bool bEndlessWaves = US.ins != null && US.ins.iWaveCount == -1;
        Slide(bEndlessWaves ? menuAnimLevel : menuAnimGameType, MenuAnim.MenuAnimTypes.LeftToCenter);
        Slide(menuAnimGameUpgrade, MenuAnim.MenuAnimTypes.CenterToRight);
    }

    /// <summary>The upgrade screen's play button: slide in the loading panel, then load the level.</summary>
    public void UpgradeScrPlay()
    {
        MenuUpgMngr.ins?.UpdateScr(true);
        if (txLoadingLevel != null) txLoadingLevel.Text = MenuLevel.CaptionOf(US.ins?.iLevel ?? 0);
        Slide(menuAnimGameUpgrade, MenuAnim.MenuAnimTypes.CenterToLeft);
        if (menuAnimGameLoading != null) menuAnimGameLoading.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, this);
        else MenuAnimFinished();
    }

    public void BtnOptionsClick() => MenuOptions.ins?.Show();

    /// <summary>The options panel started the current slot over: the screens behind show it fresh.</summary>
    public void SlotWasReset()
    {
        UpdateSlotContentText();
        MenuLevel.ins?.StartGame();
    }

    /// <summary>The loading panel has slid in: load the level.</summary>
    public void MenuAnimFinished() => US.ins?.LoadLevel();

    /// <summary>The panel the player is looking at (the one sliding in, or resting in the centre), or none.</summary>
    public MenuAnim? CurrentPanel()
    {
        MenuAnim?[] order = { menuAnimGameLoading, menuAnimGameUpgrade, menuAnimGameType, menuAnimLevel, menuAnimSlot, menuAnimWelcome };
        foreach (var p in order)
            if (p != null && p.Obj.ActiveSelf && p.IsComingIn) return p;
        return null;
    }

    private void ChooseGameType(US.GameTypes type)
    {
        if (US.ins != null)
        {
            US.ins.gameType = type;
            US.ins.SaveSettings();
        }
        ShowUpgrade();
    }

    private void ShowUpgrade()
    {
        MenuUpgMngr.ins?.UpdateScr(true);
        Slide(menuAnimGameType, MenuAnim.MenuAnimTypes.CenterToLeft);
        Slide(menuAnimGameUpgrade, MenuAnim.MenuAnimTypes.RightToCenter);
    }

    private void UpdateSlotContentText()
    {
        var us = US.ins;
        for (int i = 0; i < listTxSlotContent.Length; i++)
        {
            int iSlotLevel = us != null && i < us.listSlotLevels.Length ? us.listSlotLevels[i] : -1;
            var tx = listTxSlotContent[i];
            if (tx != null) tx.Text = GetSlotContentText(iSlotLevel);
            if (i < listGoSlotStar.Length) listGoSlotStar[i]?.SetActive(iSlotLevel >= 0);
            if (i < listGoSlotEmpty.Length) listGoSlotEmpty[i]?.SetActive(iSlotLevel < 0);
        }
    }

    /// <summary>A slot's caption; a slot past the last level shows the last level, not one more.</summary>
    public static string GetSlotContentText(int iSlotLevel)
    {
        if (iSlotLevel < 0) return "<Emty>";
        int n = iSlotLevel == US.iLevelCount ? iSlotLevel : iSlotLevel + 1;
        return "<Level " + n + ">";
    }

    private void Slide(MenuAnim? panel, MenuAnim.MenuAnimTypes type)
    {
        if (panel == null) return;
        panel.StartAnim(type, null);
        // One line per screen reached, so a player's log shows the way they went.
        if (panel.IsComingIn) Log("menu: " + panel.Obj.Name);
    }

    private static void SetPanelActive(MenuAnim? panel, bool bActive) => panel?.Obj.SetActive(bActive);
}
