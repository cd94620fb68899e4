using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;

namespace Frostline.Game.progression;

/// <summary>
/// Drives the main menu: full-screen panels that slide left and right, from the welcome screen
/// through the save slots to loading the chosen level. Panels not built yet are left null and
/// their steps are skipped.
/// </summary>
public sealed class MainMenuMngr : SceneMngr<MainMenuMngr>, MenuAnimCallBack
{
    // True until the main menu has been shown once in this run of the application.
    internal static bool bFirstInit = true;

    public MenuAnim? menuAnimWelcome, menuAnimSlot, menuAnimLevel, menuAnimGameType, menuAnimGameUpgrade, menuAnimGameLoading;
    public UiText? txGameTypeLevel;
    public UiText?[] listTxSlotContent = new UiText?[3];

    public override void Start()
    {
        Host.Clock.TimeScale = 1f;
        SoundMngr.SetMusicVolume(SoundMngr.fVolumeMenu);

        // The first visit opens on the welcome screen, later returns on level select.
        var first = bFirstInit || menuAnimLevel == null ? menuAnimWelcome : menuAnimLevel;
        SetPanelActive(menuAnimWelcome, first == menuAnimWelcome);
        SetPanelActive(menuAnimLevel, first == menuAnimLevel);
        SetPanelActive(menuAnimSlot, false);
        SetPanelActive(menuAnimGameType, false);
        SetPanelActive(menuAnimGameUpgrade, false);
        SetPanelActive(menuAnimGameLoading, false);
        first?.SetCenterPos();
        bFirstInit = false;
        UpdateSlotContentText();
    }

    public void BtnWelcomePlayClick()
    {
        UpdateSlotContentText();
        menuAnimWelcome?.StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, null);
        menuAnimSlot?.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null);
    }

    public void BtnSlotClick(int iSlot)
    {
        US.ins?.SetSlot(iSlot);
        UpdateSlotContentText();
        menuAnimSlot?.StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, null);
        if (menuAnimLevel != null)
            menuAnimLevel.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null);
        else
            // Until level select exists the chosen slot's current level is played at once.
            menuAnimGameLoading?.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, this);
    }

    public void BtnSlotBackClick()
    {
        menuAnimSlot?.StartAnim(MenuAnim.MenuAnimTypes.CenterToRight, null);
        menuAnimWelcome?.StartAnim(MenuAnim.MenuAnimTypes.LeftToCenter, null);
    }

    /// <summary>The loading panel has slid in: load the level.</summary>
    public void MenuAnimFinished() => US.ins?.LoadLevel();

    private void UpdateSlotContentText()
    {
        var us = US.ins;
        for (int i = 0; i < listTxSlotContent.Length; i++)
        {
            var tx = listTxSlotContent[i];
            if (tx == null) continue;
            int iSlotLevel = us != null && i < us.listSlotLevels.Length ? us.listSlotLevels[i] : -1;
            tx.Text = GetSlotContentText(iSlotLevel);
        }
    }

    /// <summary>A slot's caption; a slot past the last level shows the last level, not one more.</summary>
    public static string GetSlotContentText(int iSlotLevel)
    {
        if (iSlotLevel < 0) return "<Emty>";
        int n = iSlotLevel == US.iLevelCount ? iSlotLevel : iSlotLevel + 1;
        return "<Level " + n + ">";
    }

    private static void SetPanelActive(MenuAnim? panel, bool bActive) => panel?.Obj.SetActive(bActive);
}
