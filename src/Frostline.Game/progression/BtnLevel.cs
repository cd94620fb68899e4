/*
 * Shows one level's state and passes a click on to the menu. SetButtonInf supplies the level,
 * stars and lock; until then the index is -1, and both clicks and the pulse are ignored. Update
 * swings the scale between 1 and 1.1 while this is the furthest level reached and the button can
 * be pressed.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>One level button of level select: number, stars, lock, and a pulse on the furthest level reached.</summary>
public sealed class BtnLevel : Component
{
    public UiButton? button;
    public UiText? txLevel;
    public UiImage? imgStar0, imgStar1, imgStar2, imgStar3;
    public UiImage? imgLock;

    private int iLevel = -1;
    private float fScaleCur = 1f;
    private readonly float fScaleMax = 1.1f;
    private readonly float fAnimTime = 5f;
    private readonly float fScaleAddMult = 1f;
    private float fScaleAdd;

    /// <summary>The level index shown, or -1 before the first refresh.</summary>
    public int Level => iLevel;

    public override void Start() => fScaleAdd = fScaleAddMult;

    public void SetButtonInf(int iLevelNo, int iStarCount, bool bLocked)
    {
        iLevel = iLevelNo;
        if (txLevel != null)
        {
            txLevel.Obj.SetActive(!bLocked);
            txLevel.Text = (iLevelNo + 1).ToString();
        }
        // The four images exclude each other: 0 or fewer stars show the first, 3 or more the last,
        // and a locked level none.
        ShowStar(imgStar0, !bLocked && iStarCount <= 0);
        ShowStar(imgStar1, !bLocked && iStarCount == 1);
        ShowStar(imgStar2, !bLocked && iStarCount == 2);
        ShowStar(imgStar3, !bLocked && iStarCount >= 3);
        imgLock?.Obj.SetActive(bLocked);
        if (button != null) button.Interactable = !bLocked;
    }

    public void BtnClick()
    {
        var us = US.ins;
        if (us == null || iLevel < 0) return;
        // The choice must be stored before ShowGameType, which reads us.iLevel for its caption.
        us.iLevel = iLevel;
        us.SaveSettings();
        if (us.bLevelTest) us.UpdateUpgradesForDebug(us.iLevel);
        MainMenuMngr.ins?.ShowGameType();
    }

    public override void Update()
    {
        var us = US.ins;
        bool bPulse = us != null && iLevel >= 0 && iLevel == us.iLevelUserMax && button is { Interactable: true };
        if (!bPulse)
        {
            // Returns to normal size once, then leaves the scale alone while there is no pulse.
            if (fScaleCur != 1f) SetScale(1f);
            return;
        }
        // The scale moves by Dt / 5, so the 0.1 climb takes 0.5 of game time. Clamping at each end
        // before turning round stops a long frame from overshooting.
        fScaleCur += fScaleAdd * Dt / fAnimTime;
        if (fScaleAdd > 0f && fScaleCur > fScaleMax)
        {
            fScaleCur = fScaleMax;
            fScaleAdd = -fScaleAddMult;
        }
        else if (fScaleAdd < 0f && fScaleCur < 1f)
        {
            fScaleCur = 1f;
            fScaleAdd = fScaleAddMult;
        }
        SetScale(fScaleCur);
    }

    private void SetScale(float f)
    {
        fScaleCur = f;
        Obj.LocalScale = new Vector3(f, f, 1f);
    }

    private static void ShowStar(UiImage? img, bool bShow) => img?.Obj.SetActive(bShow);
}
