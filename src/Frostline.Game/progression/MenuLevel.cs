using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>
/// Level select: one stage of level buttons with stars and locks, paging at most one stage past
/// the furthest one reached, the four difficulties and the wave count. Every choice is saved at once.
/// </summary>
public sealed class MenuLevel : SceneMngr<MenuLevel>
{

    public BtnLevel[] listButtons = Array.Empty<BtnLevel>();
    public UiImage? imgCasualSelected, imgCasualUnselected, imgNormalSelected, imgNormalUnselected;
    public UiImage? imgVeteranSelected, imgVeteranUnselected, imgHellSelected, imgHellUnselected;
    public SceneObject? goBtnStagePrev, goBtnStageNext;
    public UiText? txStage, txLevelClear, txWaveCount;

    /// <summary>Stars won at the chosen difficulty, out of all there are ("12 / 150").</summary>
    public UiText? txStarTotal;
    public SceneObject? goBtnWavePrev, goBtnWaveNext;

    /// <summary>The heading: names the level under the pointer, else asks for a choice.</summary>
    public UiText? txHeading;
    public string sHeadingIdle = "Choose a level";

    /// <summary>The panel's keys: Enter plays the furthest level reached when it is on the stage shown.</summary>
    public MenuNav? nav;

    /// <summary>Whether a level can be played in this build (its file ships); unknown levels read as present.</summary>
    public Func<int, bool> fnLevelExists = _ => true;

    /// <summary>A level's own name from its file; "" when it has none.</summary>
    public Func<int, string> fnLevelName = _ => "";

    private int iLevelStart = -1;
    private readonly List<int> listWaveCounts = new();
    private int iHeadingLevel = -2;

    /// <summary>The wave counts offered now; -1 stands for endless.</summary>
    public IReadOnlyList<int> WaveCounts => listWaveCounts;

    /// <summary>The first level index of the stage shown.</summary>
    public int LevelStart => iLevelStart;

    public override void Start() => StartGame();

    /// <summary>A slot was chosen: open on the stage of its current level.</summary>
    public void StartGame()
    {
        iLevelStart = -1;
        UpdateLevelInf();
        UpdateWaveInf();
    }

    /// <summary>How a level is named to the player.</summary>
    public static string GetLevelTitle(int iLevelNo) => "Level " + (iLevelNo + 1);

    /// <summary>The level's number with its name: "Level 12: Skater's Bend".</summary>
    public string LevelCaption(int iLevelNo)
    {
        string name = fnLevelName(iLevelNo);
        return name.Length == 0 ? GetLevelTitle(iLevelNo) : GetLevelTitle(iLevelNo) + ": " + name;
    }

    /// <summary>The caption of the live level select, or the bare number without one.</summary>
    public static string CaptionOf(int iLevelNo) =>
        ins != null ? ins.LevelCaption(iLevelNo) : GetLevelTitle(iLevelNo);

    public override void Update()
    {
        if (txHeading == null) return;
        int hovered = -1;
        for (int i = 0; i < listButtons.Length; i++)
        {
            var b = listButtons[i];
            if (b.button != null && b.button.IsHovered && b.Obj.ActiveInHierarchy) hovered = b.Level;
        }
        if (hovered == iHeadingLevel) return;
        // Only when the pointer moves onto another button, so resting costs nothing.
        iHeadingLevel = hovered;
        txHeading.Text = hovered >= 0 ? LevelCaption(hovered) : sHeadingIdle;
    }

    public void BtnStageNextClick()
    {
        iLevelStart += StageSize;
        UpdateLevelInf();
    }

    public void BtnStagePrevClick()
    {
        iLevelStart = Math.Max(0, iLevelStart - StageSize);
        UpdateLevelInf();
    }

    public void BtnCasualClick() => ChooseDifficulty(US.LevelDifficulties.Casual);
    public void BtnNormalClick() => ChooseDifficulty(US.LevelDifficulties.Normal);
    public void BtnVeteranClick() => ChooseDifficulty(US.LevelDifficulties.Veteran);
    public void BtnHellClick() => ChooseDifficulty(US.LevelDifficulties.Hell);

    public void BtnWaveNextClick() => StepWaveCount(+1);
    public void BtnWavePrevClick() => StepWaveCount(-1);

    private int StageSize => Math.Max(1, listButtons.Length);

    private void ChooseDifficulty(US.LevelDifficulties difficulty)
    {
        var us = US.ins;
        if (us == null) return;
        us.levelDifficulty = difficulty;
        us.SaveSettings();
        UpdateLevelInf();
    }

    private void UpdateLevelInf()
    {
        var us = US.ins;
        if (us == null) return;
        int n = StageSize;
        if (iLevelStart < 0) iLevelStart = us.iLevel;
        if (iLevelStart > US.iLevelCount - 1) iLevelStart = US.iLevelCount - 1;
        if (iLevelStart < 0) iLevelStart = 0;
        iLevelStart = iLevelStart / n * n;

        bool bOutOfReach = iLevelStart >= Math.Max(0, us.iLevelUserMax) / n * n + n;
        goBtnStagePrev?.SetActive(iLevelStart > 0);
        goBtnStageNext?.SetActive(!bOutOfReach && iLevelStart + n < US.iLevelCount);
        if (txLevelClear != null)
        {
            txLevelClear.Obj.SetActive(bOutOfReach);
            txLevelClear.Text = "Please clear Level " + iLevelStart + " first";
        }

        for (int i = 0; i < listButtons.Length; i++)
        {
            var b = listButtons[i];
            int iLevelNo = iLevelStart + i;
            bool bShow = !bOutOfReach && iLevelNo < US.iLevelCount;
            b.Obj.SetActive(bShow);
            if (!bShow) continue;
            var record = us.GetLevelSaveObj(iLevelNo, us.levelDifficulty);
            // A level this build does not ship stays locked, so it can never strand the player.
            bool bLocked = record.bLocked || !fnLevelExists(iLevelNo);
            b.SetButtonInf(iLevelNo, record.iStarCount, bLocked);
        }

        var d = us.levelDifficulty;
        ShowPair(imgCasualSelected, imgCasualUnselected, d == US.LevelDifficulties.Casual);
        ShowPair(imgNormalSelected, imgNormalUnselected, d == US.LevelDifficulties.Normal);
        ShowPair(imgVeteranSelected, imgVeteranUnselected, d == US.LevelDifficulties.Veteran);
        ShowPair(imgHellSelected, imgHellUnselected, d == US.LevelDifficulties.Hell);
        if (txStage != null) txStage.Text = "Stage " + (iLevelStart / n + 1);
        int dNo = (int)d;
        if (txStarTotal != null && dNo >= 0 && dNo < us.iTotalStarCount.Length)
            txStarTotal.Text = us.iTotalStarCount[dNo] + " / " + US.iLevelCount * 3;
        if (nav != null)
        {
            int at = us.iLevelUserMax - iLevelStart;
            nav.btnDefault = !bOutOfReach && at >= 0 && at < listButtons.Length ? listButtons[at].button : null;
        }
        iHeadingLevel = -2;
    }

    private void UpdateWaveInf()
    {
        var us = US.ins;
        if (us == null) return;
        int n = StageSize;
        listWaveCounts.Clear();
        if (us.iLevel < n && us.iLevelUserMax <= 0) listWaveCounts.Add(10);
        if (us.iLevel < n && us.iLevelUserMax <= 2) listWaveCounts.Add(15);
        if (us.iLevelUserMax <= 4) listWaveCounts.Add(20);
        listWaveCounts.AddRange(new[] { 30, 40, 50, 75, 100, -1 });
        if (!listWaveCounts.Contains(us.iWaveCount))
        {
            us.iWaveCount = listWaveCounts[0];
            us.SaveSettings();
        }
        if (txWaveCount != null) txWaveCount.Text = us.iWaveCount == -1 ? "Endless Wave" : "Wave Count : " + us.iWaveCount;
        goBtnWaveNext?.SetActive(us.iWaveCount != -1);
        goBtnWavePrev?.SetActive(us.iWaveCount > listWaveCounts[0] || us.iWaveCount == -1);
    }

    private void StepWaveCount(int iStep)
    {
        var us = US.ins;
        if (us == null) return;
        int at = listWaveCounts.IndexOf(us.iWaveCount);
        if (at < 0) us.iWaveCount = listWaveCounts.Count > 0 ? listWaveCounts[0] : 30;
        else if (iStep > 0 && at < listWaveCounts.Count - 1) us.iWaveCount = listWaveCounts[at + 1];
        else if (iStep < 0 && at > 0) us.iWaveCount = listWaveCounts[at - 1];
        us.SaveSettings();
        UpdateWaveInf();
    }

    // The pictures are switched, not their objects: the unselected one is its button's own skin.
    private static void ShowPair(UiImage? selected, UiImage? unselected, bool bSelected)
    {
        if (selected != null) selected.Enabled = bSelected;
        if (unselected != null) unselected.Enabled = !bSelected;
    }
}
