using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.services;
using Frostline.Game.turrets;

namespace Frostline.Game.progression;

/// <summary>
/// The permanent upgrade screen: one selected turret type or gas at a time, its level, what one
/// more level brings, its cost and the player's experience; each press buys one level. It lives in
/// the main menu (before a level) and in the level (before a replay).
/// </summary>
public sealed class MenuUpgMngr : SceneMngr<MenuUpgMngr>
{
    public static readonly Color4 colorUnselected = new(0.63f, 0.63f, 0.63f, 0.5f);
    public static readonly Color4 colorDisabled = new(0.5f, 0.5f, 0.5f, 0f);

    private static readonly string[] listGasNames = { "Slowing gas", "Acid gas" };

    public UiImage?[] listImgTurret = new UiImage?[7];
    public UiImage?[] listImgGas = new UiImage?[2];
    public UiText? txLevelCur, txInfLine0, txInfLine1, txUpgradeCost, txUserExp, txLevelInfo;
    public UiImage? imgUpgrade;
    public UiButton? btnUpgrade;
    public UiText? txUpgrade;
    public UiText? txExpReward;
    public UiButton? btnVideoAds;

    /// <summary>The selected item's name, and the line that says why buying is not possible.</summary>
    public UiText? txItemName, txShortfall;

    /// <summary>The gold frame that sits on the selected item's button.</summary>
    public UiImage? imgSelected;

    /// <summary>The selected item's large picture: the same sprite as its small button.</summary>
    public UiImage? imgItem;

    public Turret.TurretTypes typeSel = Turret.TurretTypes.Gun;
    public int iGasNo = -1;

    public void BtnTurrectClick(int iTurretType)
    {
        typeSel = (Turret.TurretTypes)iTurretType;
        iGasNo = -1;
        UpdateScr(false);
    }

    public void BtnGasClick(int iGas)
    {
        iGasNo = iGas;
        UpdateScr(false);
    }

    public void BtnUpgUpgradeClick()
    {
        var us = US.ins;
        if (us == null) return;
        int cost = CostOfSelection(us);
        if (us.iExp >= cost)
        {
            us.iExp -= cost;
            if (iGasNo >= 0) us.iGasLevelUpg[iGasNo]++;
            else us.iTurretLevelUpg[(int)typeSel]++;
            us.SaveSettings();
        }
        UpdateScr(false);
    }

    public void BtnUpgPlayClick()
    {
        if (MainMenuMngr.ins is { } menu) menu.UpgradeScrPlay();
        else if (Level.ins is { } level) level.UpgradeScrReplay();
    }

    public void BtnShowVideoAdsClick()
    {
        TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), "BtnShowVideoAdsClick", US.ins?.iLevel ?? 0);
        VideoAdsMngr.ins?.ShowAds();
    }

    public void UserRewarded() => UpdateScr(true);

    /// <summary>Refreshes the whole screen; on opening it first selects the cheapest turret upgrade.</summary>
    public void UpdateScr(bool bIndicateMinExp)
    {
        var us = US.ins;
        if (us == null) return;
        if (us.bYoda)
        {
            Log("----Yoda----");
            us.iExp = Services.Random.Range(2000, 5000);
        }
        var video = VideoAdsMngr.ins;
        btnVideoAds?.Obj.SetActive(video != null && video.fTimeToNextAds <= 0f);

        int iMax = US.GetTurretUpgMax();
        var prices = TurUpgMngr.ins;
        if (bIndicateMinExp && prices != null)
        {
            int best = 2000000;
            for (int t = 0; t < us.iTurretLevelUpg.Length && t < TurUpgMngr.iTurretCount; t++)
            {
                int c = us.iTurretLevelUpg[t];
                if (c >= iMax) continue;
                int cost = prices.GetUpgradeExp(t, c);
                if (cost < best)
                {
                    best = cost;
                    typeSel = (Turret.TurretTypes)t;
                    iGasNo = -1;
                }
            }
        }

        int iCur = LevelOfSelection(us);
        int iCost = CostOfSelection(us);
        bool bCanBuy = iCur < iMax && us.iExp >= iCost;
        SetText(txUserExp, us.iExp.ToString());
        SetText(txLevelCur, (iCur + 1).ToString());
        SetText(txUpgradeCost, iCost.ToString());
        if (btnUpgrade != null) btnUpgrade.Interactable = bCanBuy;
        if (imgUpgrade != null) imgUpgrade.Color = bCanBuy ? Color4.White : colorDisabled;
        SetText(txUpgrade, bCanBuy ? "Upgrade" : "Upgrade Cost");
        SetText(txExpReward, us.iExpAdReward.ToString());
        SetText(txLevelInfo, "Current Level");
        var (line0, line1) = InfLines(typeSel, iGasNo);
        SetText(txInfLine0, line0);
        SetText(txInfLine1, line1);
        SetText(txItemName, iGasNo >= 0 ? listGasNames[iGasNo] : typeSel.ToString());
        SetText(txShortfall, ShortfallText(iCur, iMax, iCost, us.iExp));

        var small = iGasNo >= 0 ? listImgGas[iGasNo] : listImgTurret[(int)typeSel];
        if (imgItem != null && small != null) imgItem.Sprite = small.Sprite;
        if (imgSelected != null && small?.Obj.Parent is { } btn) imgSelected.Obj.LocalPosition = btn.LocalPosition;
        for (int i = 0; i < listImgTurret.Length; i++)
            if (listImgTurret[i] is { } img) img.Color = i == (int)typeSel && iGasNo < 0 ? Color4.White : colorUnselected;
        for (int j = 0; j < listImgGas.Length; j++)
            if (listImgGas[j] is { } img) img.Color = j == iGasNo ? Color4.White : colorUnselected;
    }

    /// <summary>What one more level brings, as two lines.</summary>
    public static (string, string) InfLines(Turret.TurretTypes type, int iGas)
    {
        if (iGas == 0) return ("Effect Time +0.1 sec", "");
        if (iGas == 1) return ("Damage +5%", "");
        return type switch
        {
            Turret.TurretTypes.Slow => ("Effect Time +1%", "Damage +5%,Radius +1%"),
            Turret.TurretTypes.Flame => ("Damage +5%", ""),
            Turret.TurretTypes.Acid => ("Effect Time +1%", "Damage +5%"),
            _ => ("Damage +5%", "Radius +1%"),
        };
    }

    /// <summary>Why the buy button is off, or nothing when it is on.</summary>
    public static string ShortfallText(int iCur, int iMax, int iCost, int iExp)
    {
        if (iCur >= iMax) return "Highest level reached";
        if (iExp < iCost) return "Need " + (iCost - iExp) + " more experience";
        return "";
    }

    private int LevelOfSelection(US us) => iGasNo >= 0 ? us.iGasLevelUpg[iGasNo] : us.iTurretLevelUpg[(int)typeSel];

    /// <summary>The same getters the turrets play with, so the cost shown is the cost charged.</summary>
    private int CostOfSelection(US us)
    {
        var prices = TurUpgMngr.ins;
        if (prices == null)
        {
            // Without the statistics nothing can be priced, so nothing is sold.
            Log("MenuUpgMngr no turret statistics in this scene");
            return int.MaxValue;
        }
        int c = LevelOfSelection(us);
        return iGasNo >= 0 ? prices.GetGasUpgradeExp(iGasNo, c) : prices.GetUpgradeExp(typeSel, c);
    }

    private static void SetText(UiText? tx, string s)
    {
        if (tx != null) tx.Text = s;
    }
}
