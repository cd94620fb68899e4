using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.input;
using Frostline.Game.turrets;
using static Frostline.Game.turrets.Turret;
using MainTypes = Frostline.Game.enemies.EnemyInfo.EnemyMainTypes;

namespace Frostline.Game.autoplay;

/// <summary>The autoplayer's tactics beside building: bomb and gases, marks, air guard and selling.</summary>
public sealed partial class AutoBrain
{
    private PlanAction? Abilities(float fTime)
    {
        int ground = 0, pressed = 0;
        foreach (var e in sight.listSeen)
        {
            var p = new Vector2(e.Obj.Position.X, e.Obj.Position.Y);
            if (e.enemyInfo.GetMainType(null) != MainTypes.Air) ground++;
            foreach (var c in listCamp)
                if (Vector2.Distance(p, c) < fCampDanger) { pressed++; break; }
        }
        if (pressed >= 2 && fTime >= fNextBomb && Ready(HoverItem.HoverItemTypes.Bomb))
        {
            fNextBomb = fTime + fBombEverySec;
            return Act(PlanAction.Verbs.Bomb);
        }
        if (ground >= 7 && fTime >= fNextGas0 && Ready(HoverItem.HoverItemTypes.GasSlow))
        {
            fNextGas0 = fTime + fGasEverySec;
            return Act(PlanAction.Verbs.Gas, iArg: 0);
        }
        if (ground >= 9 && fTime >= fNextGas1 && Ready(HoverItem.HoverItemTypes.GasAcid))
        {
            fNextGas1 = fTime + fGasEverySec;
            return Act(PlanAction.Verbs.Gas, iArg: 1);
        }
        return null;
    }

    /// <summary>
    /// Planes over a lane no turret can reach: put a gun under it, selling a turret that cannot
    /// shoot planes to pay for it when the coins are not there (at most once a wave).
    /// </summary>
    private PlanAction? GuardAir(int iCoin, int iWaveNo)
    {
        var stats = TurUpgMngr.ins;
        if (stats == null || !sight.listSeen.Exists(e => e.enemyInfo.GetMainType(null) == MainTypes.Air)) return null;
        float guarded = 0f;
        foreach (var t in sight.listTurret)
        {
            if (GetDamageMult(t.turretType, MainTypes.Air) < 0.01f) continue;
            var (tx, ty) = CellOfTurret(t);
            guarded += sight.AirCover(tx, ty, stats.GetRadius(t.turretType, t.iLevel));
        }
        if (guarded >= fAirGuardWanted) return null;
        (int x, int y) best = (-1, -1);
        float bestCover = 0f;
        float r = stats.GetRadius(TurretTypes.Gun, 0);
        foreach (var (x, y) in sight.listFree)
        {
            float c = sight.AirCover(x, y, r);
            if (c > bestCover) { bestCover = c; best = (x, y); }
        }
        if (best.x < 0 || bestCover < fAirGuardWanted * 0.2f) return null;
        if (iCoin >= stats.GetBuyPrice(TurretTypes.Gun, 0)) return Act(PlanAction.Verbs.Build, TurretTypes.Gun, best.x, best.y);
        if (iWaveNo == iSellWave) return null;
        Turret? spare = null;
        foreach (var t in sight.listTurret)
            if (GetDamageMult(t.turretType, MainTypes.Air) < 0.01f && (spare == null || t.iLevel < spare.iLevel)) spare = t;
        if (spare == null) return null;
        iSellWave = iWaveNo;
        var (sx, sy) = CellOfTurret(spare);
        return Act(PlanAction.Verbs.Sell, spare.turretType, sx, sy);
    }

    /// <summary>Whether the bottom bar shows the ability's button lit (paid for and cooled down).</summary>
    private static bool Ready(HoverItem.HoverItemTypes type)
    {
        var input = InputMngr.ins;
        if (input == null) return false;
        foreach (var item in input.listHoverItems)
            if (item.type == type) return item.bBtnEnabled;
        return false;
    }

    /// <summary>Marks the heaviest tank on the board, by its look: the tank types grow in the order they are listed.</summary>
    private PlanAction? Mark(float fTime)
    {
        if (fTime < fNextMark) return null;
        Enemy? heavy = null;
        foreach (var e in sight.listSeen)
            if (e.enemyInfo.GetMainType(null) == MainTypes.Tank && (heavy == null || e.enemyInfo.enemyType > heavy.enemyInfo.enemyType)) heavy = e;
        if (heavy == null) return null;
        fNextMark = fTime + fMarkEverySec;
        var p = heavy.Obj.Position;
        return Act(PlanAction.Verbs.MarkAt, fX: p.X, fY: p.Y);
    }

    /// <summary>Sells, at most once a wave, a turret whose menu has shown no damage for three waves.</summary>
    private PlanAction? Sell(int iWaveNo)
    {
        if (iWaveNo == iSellWave) return null;
        foreach (var t in sight.listTurret)
        {
            if (t.iLevel > 0 || t.fDamageDealt > 0f || t.parcel == null) continue;
            if (!builtAtWave.TryGetValue(t, out int w) || iWaveNo - w < 3) continue;
            iSellWave = iWaveNo;
            var (x, y) = CellOfTurret(t);
            builtAtWave.Remove(t);
            return Act(PlanAction.Verbs.Sell, iCol: x, iRow: y);
        }
        return null;
    }
}
