/*
 * Slides help panels in and out and keeps the level's pause in step with them. iCurScr is the
 * index of the open panel, or -1 when none is open, and Level reads it to decide whether its
 * buttons must close help first. ShowScr and PrevScrClick swap panels in opposite directions,
 * CloseScr slides the panel away and resumes play, and HideAll clears everything at once without
 * touching the pause.
 */
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.level;

/// <summary>
/// The in-level help screens: sliding panels shown one at a time. Opening the first pauses the
/// game; closing any resumes it at normal speed.
/// </summary>
public sealed class HelpMngr : SceneMngr<HelpMngr>
{
    public List<MenuAnim> listMenuAnim = new();
    public UiImage? imgHelpSel, imgHelpUnsel;
    public int iCurScr = -1;

    // Help panels slide slowly: the player is reading, not playing.
    public const float fSlideTime = 1f;

    protected override void OnAwake() => iCurScr = -1;

    public void ShowScr(int iScr)
    {
        if (iScr < 0 || iScr >= listMenuAnim.Count)
        {
            Log("HelpMngr->ShowScr no help screen " + iScr);
            return;
        }
        SetHelpLook(true);
        var level = Level.ins;
        // BtnPauseClick is a toggle, so it is called only when the game is running; otherwise
        // opening help would resume a paused level.
        if (iScr == 0 && level != null && !level.bPaused) level.BtnPauseClick();
        if (iCurScr >= 0 && iCurScr < listMenuAnim.Count)
        {
            listMenuAnim[iCurScr].Obj.SetActive(true);
            listMenuAnim[iCurScr].StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, null, fSlideTime);
        }
        iCurScr = iScr;
        listMenuAnim[iScr].Obj.SetActive(true);
        listMenuAnim[iScr].StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null, fSlideTime);
    }

    public void CloseScr(int iScr)
    {
        SetHelpLook(false);
        if (iScr >= 0 && iScr < listMenuAnim.Count)
            listMenuAnim[iScr].StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, null, fSlideTime);
        // Must be cleared before BtnPlayClick, which closes any open help through CloseScr; with
        // the old index still set, the two would call each other without end.
        iCurScr = -1;
        var level = Level.ins;
        if (level != null && level.bPaused) level.BtnPlayClick();
    }

    /// <summary>
    /// Mirrors ShowScr with the slides reversed, and leaves the pause alone because an earlier
    /// panel has already set it.
    /// </summary>
    public void PrevScrClick(int iScrNew)
    {
        if (iScrNew < 0 || iScrNew >= listMenuAnim.Count)
        {
            Log("HelpMngr->PrevScrClick no help screen " + iScrNew);
            return;
        }
        if (iCurScr >= 0 && iCurScr < listMenuAnim.Count)
            listMenuAnim[iCurScr].StartAnim(MenuAnim.MenuAnimTypes.CenterToRight, null, fSlideTime);
        iCurScr = iScrNew;
        listMenuAnim[iScrNew].Obj.SetActive(true);
        listMenuAnim[iScrNew].StartAnim(MenuAnim.MenuAnimTypes.LeftToCenter, null, fSlideTime);
    }

    public void BtnHelpClick()
    {
        if (iCurScr < 0) ShowScr(0);
        else CloseScr(iCurScr);
    }

    /// <summary>
    /// Level.ChangeLevelState calls this on every state change and sets the pause itself, so
    /// nothing is resumed here.
    /// </summary>
    public void HideAll()
    {
        iCurScr = -1;
        SetHelpLook(false);
        for (int i = 0; i < listMenuAnim.Count; i++) listMenuAnim[i].Obj.SetActive(false);
    }

    private void SetHelpLook(bool bOpen)
    {
        if (imgHelpSel != null) imgHelpSel.Enabled = bOpen;
        if (imgHelpUnsel != null) imgHelpUnsel.Enabled = !bOpen;
        // The countdown stands just above the screens' top edge and would peek out over them.
        if (Level.ins?.txWaveSec is { } countdown) countdown.Enabled = !bOpen;
    }
}
