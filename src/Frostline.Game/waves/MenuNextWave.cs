using System.Collections;
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.waves;

/// <summary>
/// The next-wave panel: slides in from the left with one row per enemy kind of the coming wave,
/// stays a moment, slides out, and shows the next page when the kinds outnumber the rows.
/// </summary>
public sealed class MenuNextWave : SceneMngr<MenuNextWave>, MenuAnimCallBack
{
    public const float fSlideInTime = 2f;
    public const float fSlideOutTime = 1f;
    public const float fShowTime = 1.8f;

    public MenuAnim? menuAnim;
    public List<NextWaveItem> listNextWaveItem = new();
    public List<Sprite> listSpriteEnemy = new();
    public List<NextWaveInfo> listNextWaveInfo = new();
    public bool bMenuVisible;

    // Layout: the backing box shrinks to the rows in use, keeping its top edge where it is.
    public UiImage? imgBox;
    public float fBoxTop;
    public float fRowHeight = 100f;
    public float fBoxPadding = 24f;

    // PERF: a row's count is small, so its texts are made once per scene, not once per wave.
    private readonly string?[] listCountText = new string?[100];

    protected override void OnAwake() => Obj.SetActive(false);

    /// <summary>"Count : n", cached for the usual counts.</summary>
    public string CountText(int iCount) =>
        iCount >= 0 && iCount < listCountText.Length ? listCountText[iCount] ??= "Count : " + iCount : "Count : " + iCount;

    public void ShowMenu(List<NextWaveInfo> listNextWaveInfo)
    {
        this.listNextWaveInfo = listNextWaveInfo;
        ShowNewList();
    }

    /// <summary>Fills the rows with the next page of lines, in enemy-type order, and slides in.</summary>
    public void ShowNewList()
    {
        bMenuVisible = false;
        bool bAny = false;
        for (int i = 0; i < listNextWaveInfo.Count; i++)
        {
            if (listNextWaveInfo[i].iCount <= 0) continue;
            bAny = true;
            break;
        }
        if (!bAny) return;
        foreach (var item in listNextWaveItem)
        {
            while (listNextWaveInfo.Count > 0 && listNextWaveInfo[0].iCount <= 0) listNextWaveInfo.RemoveAt(0);
            if (listNextWaveInfo.Count > 0)
            {
                item.ShowItem(listNextWaveInfo[0]);
                listNextWaveInfo.RemoveAt(0);
            }
            else item.HideItem();
        }
        FitBox();
        bMenuVisible = true;
        if (menuAnim != null) menuAnim.StartAnim(MenuAnim.MenuAnimTypes.LeftToCenter, this, fSlideInTime);
        else Obj.SetActive(true);
    }

    private void FitBox()
    {
        if (imgBox == null) return;
        int iShown = 0;
        foreach (var item in listNextWaveItem)
            if (item.goBase != null && item.goBase.ActiveSelf) iShown++;
        float fHeight = iShown * fRowHeight + fBoxPadding;
        imgBox.Size = new Vector2(imgBox.Size.X, fHeight);
        var p = imgBox.Obj.LocalPosition;
        imgBox.Obj.LocalPosition = new Vector3(p.X, fBoxTop - fHeight * 0.5f, p.Z);
    }

    public void MenuAnimFinished()
    {
        if (bMenuVisible) StartRoutine(WaitAndHideMenu());
        else ShowNewList();
    }

    public IEnumerator WaitAndHideMenu()
    {
        yield return Wait.Seconds(fShowTime);
        bMenuVisible = false;
        menuAnim?.StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, this, fSlideOutTime);
    }
}
