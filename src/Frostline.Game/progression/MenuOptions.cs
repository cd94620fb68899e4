using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>
/// The options panel, over the welcome panel or the pause menu: the two volumes, full screen,
/// pausing on focus loss, analytics, status marks, the enemy guide and (in the main menu) a reset
/// of the current save slot behind a confirmation.
/// </summary>
public sealed class MenuOptions : SceneMngr<MenuOptions>
{
    public MenuAnim? menuAnim;
    public MenuSlider? sliderMusic, sliderEffects;
    public MenuToggle? toggleFullscreen, togglePauseOnFocus, toggleAnalytics, toggleStatusMarks;
    public SceneObject? goFullscreenRow;
    public SceneObject? goBtnResetSlot, goConfirm;
    public UiText? txConfirm;

    /// <summary>What the reset touches: shown as "Reset Slot 2".</summary>
    public UiText? txResetSlot;

    /// <summary>Run after the slot was reset, so the screens behind show the fresh slot.</summary>
    public Action? onSlotReset;

    public bool IsOpen => menuAnim != null && menuAnim.IsComingIn;

    public void Show()
    {
        Refresh();
        goConfirm?.SetActive(false);
        menuAnim?.StartAnim(MenuAnim.MenuAnimTypes.TopToCenter, null);
    }

    public void BtnCloseClick()
    {
        OptionsMngr.ins?.Save();
        goConfirm?.SetActive(false);
        menuAnim?.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, null);
    }

    public void BtnResetSlotClick()
    {
        var us = US.ins;
        if (us == null || us.iSlotNo < 0) return;
        if (txConfirm != null)
            txConfirm.Text = "Reset Slot " + (us.iSlotNo + 1) + "? Its levels, stars, experience and upgrades are lost for good.";
        goConfirm?.SetActive(true);
    }

    public void BtnResetConfirmClick()
    {
        US.ins?.ResetSlot();
        goConfirm?.SetActive(false);
        onSlotReset?.Invoke();
        Refresh();
    }

    public void BtnResetCancelClick() => goConfirm?.SetActive(false);

    /// <summary>Esc: the confirmation first, then the panel itself.</summary>
    public void Back()
    {
        if (goConfirm != null && goConfirm.ActiveSelf) BtnResetCancelClick();
        else BtnCloseClick();
    }

    private void Refresh()
    {
        var opts = OptionsMngr.ins;
        var o = opts?.options ?? new PlayerOptions();
        sliderMusic?.SetValue(o.fMusicVolume);
        sliderEffects?.SetValue(o.fEffectsVolume);
        toggleFullscreen?.SetOn(o.bFullscreen);
        togglePauseOnFocus?.SetOn(o.bPauseOnFocusLoss);
        toggleAnalytics?.SetOn(o.bAnalytics);
        toggleStatusMarks?.SetOn(o.bStatusMarks);
        goFullscreenRow?.SetActive(opts != null && opts.CanSwitchFullscreen);
        var us = US.ins;
        bool bSlot = us != null && us.iSlotNo >= 0;
        goBtnResetSlot?.SetActive(bSlot && goBtnResetSlot != null);
        if (bSlot && txResetSlot != null) txResetSlot.Text = "Reset Slot " + (us!.iSlotNo + 1);
    }
}
