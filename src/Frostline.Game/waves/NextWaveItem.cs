/*
 * Fills one row from a NextWaveInfo and shows or hides it through goBase, whose active state
 * MenuNextWave counts afterwards to size its box.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.waves;

/// <summary>One row of the next-wave panel: a picture, the count and the total health of a kind.</summary>
public sealed class NextWaveItem : Component
{
    public SceneObject? goBase;
    public UiImage? imgEnemy;
    public UiText? txCount;
    public UiText? txHp;

    public void ShowItem(NextWaveInfo nextWaveInfo)
    {
        var panel = MenuNextWave.ins;
        int iType = (int)nextWaveInfo.enemyType;
        // The enemy kind doubles as the index into the panel's sprites; outside that list the row
        // keeps its previous picture.
        if (imgEnemy != null && panel != null && iType >= 0 && iType < panel.listSpriteEnemy.Count)
            imgEnemy.Sprite = panel.listSpriteEnemy[iType];
        if (txCount != null) txCount.Text = panel != null ? panel.CountText(nextWaveInfo.iCount) : "Count : " + nextWaveInfo.iCount;
        if (txHp != null) txHp.Text = "T.HP:" + nextWaveInfo.iTotalHp;
        goBase?.SetActive(true);
    }

    public void HideItem() => goBase?.SetActive(false);
}
