using System.Numerics;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;
using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>
/// The three board-wide abilities of the bottom bar, paid with experience: a bomb that sends a
/// rocket at every enemy, and the slowing and acid gases. Each use doubles that ability's cost for
/// the rest of the level (up to a cap) and starts its cool-down.
/// </summary>
public sealed partial class InputMngr
{
    public const int iGasSlowExpStart = 75, iGasAcidExpStart = 150, iBombExpStart = 300;
    public const float fBombDamage = 1_000_000f;
    private static readonly int[] listCostLabels = { 75, 150, 300, 600, 1200, 2400, 4800, 9600 };
    private static readonly string[] listCostTexts = Array.ConvertAll(listCostLabels, c => c.ToString());

    public float fBombUseRem, fBombUseTotal = 30f;
    public float fGasAcidUseRem, fGasAcidUseTotal = 20f;
    public float fGasSlowUseRem, fGasSlowUseTotal = 10f;
    public UiImage? srBombTime, srGasSlowTime, srGasAcidTime;
    public UiText? srTxGasSlow, srTxGasAcid, srTxBomb;
    public int iGasSlowExp, iGasAcidExp, iBombExp;
    public int iGasMaxExp = 9600;

    /// <summary>Abilities refused because they were cooling down, unpaid or had nothing to hit.</summary>
    public int iAbilityRefused;

    public bool BtnGasSlowClick()
    {
        if (!UseAbility(ref fGasSlowUseRem, fGasSlowUseTotal, ref iGasSlowExp, "slowing gas")) return false;
        float sec = GasEffectTime(0);
        foreach (var e in Level.ins!.listEnemyInGame) e.Slow(0.5f, sec);
        AfterUse();
        actionSink?.OnGas(0);
        return true;
    }

    public bool BtnGasAcidClick()
    {
        if (!UseAbility(ref fGasAcidUseRem, fGasAcidUseTotal, ref iGasAcidExp, "acid gas")) return false;
        float sec = GasEffectTime(1), dps = GasDamagePerSec(1);
        foreach (var e in Level.ins!.listEnemyInGame) e.Acid(dps, sec);
        AfterUse();
        actionSink?.OnGas(1);
        return true;
    }

    public bool BtnBombClick()
    {
        if (!UseAbility(ref fBombUseRem, fBombUseTotal, ref iBombExp, "bomb")) return false;
        var level = Level.ins!;
        // Only the enemies present now: one rocket each, from above the board and to the left.
        var targets = level.listEnemyInGame;
        for (int i = 0; i < targets.Count; i++) FireBombRocket(level, targets[i]);
        AfterUse();
        actionSink?.OnBomb();
        return true;
    }

    /// <summary>Checks, pays and starts the cool-down; the cost doubles (to the cap) once the effect is applied.</summary>
    private bool UseAbility(ref float fRem, float fTotal, ref int iCost, string sName)
    {
        var level = Level.ins;
        if (fRem > 0f || level == null || level.listEnemyInGame.Count == 0) return Refuse(sName, "not ready or nothing to hit");
        var us = US.ins;
        int banked = us?.iExp ?? 0;
        // Pay from the balance the counter is heading for, so experience still counting up is kept.
        int have = level.iExpTarget;
        if (have + banked < iCost) return Refuse(sName, "needs " + iCost + " experience");
        if (have >= iCost)
        {
            level.SetExp(have - iCost);
        }
        else
        {
            us!.iExp -= iCost - have;
            us.SaveSettings();
            level.SetExp(0);
        }
        fRem = fTotal;
        iCost = Math.Min(iCost * 2, iGasMaxExp);
        return true;
    }

    private bool Refuse(string sName, string sWhy)
    {
        iAbilityRefused++;
        Log("InputMngr : " + sName + " refused, " + sWhy);
        return false;
    }

    private void AfterUse()
    {
        UpdateGasTx();
        UpdateMenuButtons();
    }

    private void FireBombRocket(Level level, Enemy enemy)
    {
        var pool = level.poolerRocket;
        if (pool == null)
        {
            Log("InputMngr : no rocket pool for the bomb");
            return;
        }
        var go = pool.GetGo();
        go.SetActive(true);
        go.LocalRotation = 270f;
        var p = enemy.Obj.Position;
        go.LocalPosition = new Vector3(p.X - 4f, 7f, 0f);
        LaunchRocket(go, enemy);
    }

    private void UpdateGasTx()
    {
        SetCostLabel(srTxGasSlow, iGasSlowExp);
        SetCostLabel(srTxGasAcid, iGasAcidExp);
        SetCostLabel(srTxBomb, iBombExp);
    }

    private void SetCostLabel(UiText? label, int iCost)
    {
        if (label != null) label.Text = GetGasTxText(iCost) ?? "";
    }

    /// <summary>The label of a cost; one of the eight that doubling from the start costs reaches.</summary>
    private string? GetGasTxText(int iCost)
    {
        int i = Array.IndexOf(listCostLabels, iCost);
        if (i >= 0) return listCostTexts[i];
        Log("InputMngr->GetGasTxSprite : Missing text sprite for gas");
        return null;
    }

    /// <summary>Cool-downs run only while the level is not paused; a finished one re-greys the bar; the bars grow to full.</summary>
    private void RunCoolDowns(bool bPaused)
    {
        if (!bPaused)
        {
            float dt = Dt;
            if (fBombUseRem > 0f) fBombUseRem -= dt;
            if (fGasSlowUseRem > 0f) fGasSlowUseRem -= dt;
            if (fGasAcidUseRem > 0f) fGasAcidUseRem -= dt;
        }
        if ((fBombUseRem <= 0f && Shown(srBombTime)) || (fGasAcidUseRem <= 0f && Shown(srGasAcidTime)) ||
            (fGasSlowUseRem <= 0f && Shown(srGasSlowTime)))
            UpdateMenuButtons();
        ShowCoolDown(srBombTime, fBombUseRem, fBombUseTotal);
        ShowCoolDown(srGasSlowTime, fGasSlowUseRem, fGasSlowUseTotal);
        ShowCoolDown(srGasAcidTime, fGasAcidUseRem, fGasAcidUseTotal);
    }

    private static bool Shown(UiImage? bar) => bar != null && bar.Obj.ActiveSelf;

    private static void ShowCoolDown(UiImage? bar, float fRem, float fTotal)
    {
        if (bar == null) return;
        bool on = fRem > 0f;
        if (bar.Obj.ActiveSelf != on) bar.Obj.SetActive(on);
        if (on) bar.Obj.LocalScale = new Vector3((fTotal - fRem) / fTotal, 1f, 1f);
    }

    private static float GasEffectTime(int iGas) => TurUpgMngr.ins?.GetGasEffectTime(iGas) ?? 0f;

    private static float GasDamagePerSec(int iGas) => TurUpgMngr.ins?.GetGasDamagePerSec(iGas) ?? 0f;

    private static void LaunchRocket(SceneObject go, Enemy enemy) => go.GetComponent<Bullet>()?.StartGameRocket(enemy.Obj, fBombDamage);
}
