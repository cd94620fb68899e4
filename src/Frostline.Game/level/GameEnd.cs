/*
 * Turns a won level into points, stars, saved progress and a row of panels that slide in.
 * StartGame drives it all: it sets the star thresholds, rates the result, lets SaveResult write to
 * the profile, fills the texts and starts the panels. Each panel gets this object as its callback,
 * so MenuAnimFinished advances iAnimNo and starts the routine for the next one until the list runs
 * out. SaveResult moves the profile on to the next level, so whatever needs the level just won
 * must read it earlier. Without a profile the screen still plays but nothing is kept.
 */
using System.Collections;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.services;

namespace Frostline.Game.level;

/// <summary>
/// The result screen of a won level: points, star thresholds from the level's own totals, stars,
/// experience banking, best-star keeping, unlocking, the win reports and the panel sequence.
/// </summary>
public sealed class GameEnd : Component, MenuAnimCallBack
{
    /// <summary>
    /// Lives left at the win, whereas Level.iLife holds the lives the level started with.
    /// </summary>
    public int iLife;
    public int iExp;
    public int iLifeMult = 1000;
    public int iExpMult = 2;
    public int iStarOnePoint;
    public int iStarTwoPoint;
    public int iStarThreePoint;
    public int iAnimNo = -1;

    public UiText? txTotal, txLife, txExp, txStarPointOne, txStarPointTwo, txStarPointThree;
    public SceneObject? goImgOneStar, goImgTwoStar, goImgThreeStar;
    public SceneObject? goImgOneStarDis, goImgTwoStarDis, goImgThreeStarDis;
    public MenuAnim[] listMenuAnim = Array.Empty<MenuAnim>();
    public SceneObject? goBtnRate;

    public const float fPanelDelay = 0.5f;
    public const float fPanelSlide = 0.2f;

    /// <summary>
    /// With the default multipliers, 12 lives and 700 experience give 12 * 1000 + 700 * 2 = 13400
    /// points.
    /// </summary>
    public int GetTotalPoint(int iL, int iE) => iL * iLifeMult + iE * iExpMult;

    /// <summary>
    /// Tests the highest threshold first, so a total that passes several earns the best rating. A
    /// total equal to a threshold earns its star.
    /// </summary>
    public int GetStarCount(int iP)
    {
        if (iP >= iStarThreePoint) return 3;
        if (iP >= iStarTwoPoint) return 2;
        if (iP >= iStarOnePoint) return 1;
        return 0;
    }

    /// <summary>Sets the three thresholds from the level's starting lives and the experience its waves could pay.</summary>
    public void SetThresholds(int iLifeTotal, int iExpTotal)
    {
        // Example with 20 lives and 1000 experience: x = 2000 and a = 4, so the thresholds are
        // 1000 + 8000 = 9000, 1800 + 12000 = 13800 and 1800 + 16000 = 17800. Two and three stars
        // ask for the same experience and differ only in lives.
        int x = iExpTotal * iExpMult;
        // A fifth of the lives is the step between stars. Below five lives the division would give
        // 0 and merge the upper two thresholds, so the step is held at 1.
        int a = iLifeTotal < 5 ? 1 : iLifeTotal / 5;
        iStarOnePoint = x * 5 / 10 + iLifeMult * (iLifeTotal - 3 * a);
        iStarTwoPoint = x * 9 / 10 + iLifeMult * (iLifeTotal - 2 * a);
        iStarThreePoint = x * 9 / 10 + iLifeMult * (iLifeTotal - a);
    }

    public void StartGame(int iLifeTotal, int iLifeRem, int iExpTotal, int iExpGained)
    {
        var us = US.ins;
        // Rating needs the game's own store page; without one the button is hidden, not dead.
        goBtnRate?.SetActive(us != null && us.iLevel > 2 && us.HasStoreLink(1));
        iExp = iExpGained;
        iLife = iLifeRem;
        SetThresholds(iLifeTotal, iExpTotal);
        bool singleLife = us != null && us.gameType == US.GameTypes.SingleLife;
        // With a single life the lives cannot grade the result, so zero thresholds give three
        // stars for any total that is not negative.
        if (singleLife) iStarOnePoint = iStarTwoPoint = iStarThreePoint = 0;
        SetText(txStarPointOne, singleLife ? "" : iStarOnePoint.ToString());
        SetText(txStarPointTwo, singleLife ? "" : iStarTwoPoint.ToString());
        SetText(txStarPointThree, singleLife ? "" : iStarThreePoint.ToString());

        int stars = GetStarCount(GetTotalPoint(iLifeRem, iExpGained));
        if (us == null) Log("GameEnd->StartGame no profile; the result is not saved");
        else
        {
            us.ReleaseHeldSaves();
            // One transaction for the whole result: a crash keeps all of it or none of it.
            using var batch = Services.Prefs.BeginBatch();
            SaveResult(us, stars, iLifeTotal, iLifeRem, iExpGained);
        }

        RefreshScr(stars);
        // Panels are hidden and the index goes back to -1 because MenuAnimFinished increments
        // before it starts a panel; calling it by hand here brings in panel 0.
        for (int i = 0; i < listMenuAnim.Length; i++) listMenuAnim[i].Obj.SetActive(false);
        iAnimNo = -1;
        MenuAnimFinished();
    }

    private void SaveResult(US us, int stars, int iLifeTotal, int iLifeRem, int iExpGained)
    {
        // Fetched while iLevel still names the won level; the increment further down makes the
        // same call return another record.
        var record = us.GetLeveSaveObjCurrentLevel();
        int best = Math.Max(stars, record.iStarCount);
        us.iExp += iExpGained;
        // Integer division rounds down to a multiple of 50, so 137 becomes 100 and anything under
        // 50 becomes 0. The profile keeps the larger of this and what it already holds.
        int adReward = iExpGained / 50 * 50;
        if (adReward > us.iExpAdReward) us.iExpAdReward = adReward;
        record.iStarCount = best;
        us.SaveLevelSaveObj(record);
        int d = (int)us.levelDifficulty;
        // The total is counted afresh after the record is saved, not added to, so replaying a
        // level does not count its stars twice.
        if (d >= 0 && d < us.iTotalStarCount.Length) us.iTotalStarCount[d] = us.CountStars(us.levelDifficulty);

        string levelText = US.GetLevelStringForAnalytics(us.iLevel);
        if (us.iLevelUserMax == us.iLevel)
        {
            int percent = iLifeTotal > 0 ? iLifeRem * 100 / iLifeTotal : 0;
            // A win reports at least 1 percent even if the division gives 0, because
            // Level.ChangeLevelState sends 0 under the same key for a failure.
            TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), Level.LifeRemKey(us), Math.Max(1, percent));
        }
        Services.Get<IPlatformAnalytics>()?.CustomEvent("B001",
            new Dictionary<string, string> { [us.levelDifficulty + "_" + levelText] = "Win" });

        // From here on the profile points at the next level, which is then unlocked through the
        // same lookup.
        us.iLevel += 1;
        var next = us.GetLeveSaveObjCurrentLevel();
        next.bLocked = false;
        us.SaveLevelSaveObj(next);
        us.SaveSettings();
    }

    private void RefreshScr(int stars)
    {
        SetText(txTotal, "Total : " + GetTotalPoint(iLife, iExp));
        SetText(txLife, iLife + "x" + iLifeMult + " = " + iLife * iLifeMult);
        SetText(txExp, iExp + "x" + iExpMult + " = " + iExp * iExpMult);
        SetStar(goImgOneStar, goImgOneStarDis, stars >= 1);
        SetStar(goImgTwoStar, goImgTwoStarDis, stars >= 2);
        SetStar(goImgThreeStar, goImgThreeStarDis, stars == 3);
    }

    public void MenuAnimFinished()
    {
        iAnimNo += 1;
        if (iAnimNo >= 0 && iAnimNo < listMenuAnim.Length) StartRoutine(BringPanel(iAnimNo));
    }

    private IEnumerator BringPanel(int iNo)
    {
        yield return Wait.Seconds(fPanelDelay);
        // The last two panels drop from the top and those before them come from the right: of five
        // panels, 0 to 2 slide from the right, 3 and 4 from the top.
        var type = iNo >= listMenuAnim.Length - 2 ? MenuAnim.MenuAnimTypes.TopToCenter : MenuAnim.MenuAnimTypes.RightToCenter;
        listMenuAnim[iNo].StartAnim(type, this, fPanelSlide);
    }

    public void BtnRateClick() => US.ins?.DownloadPromo_2();

    private static void SetText(UiText? tx, string s)
    {
        if (tx != null) tx.Text = s;
    }

    private static void SetStar(SceneObject? on, SceneObject? off, bool bEarned)
    {
        on?.SetActive(bEarned);
        off?.SetActive(!bEarned);
    }
}
