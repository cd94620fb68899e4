using System.Numerics;
using Frostline.Game.level;
using Frostline.Game.turrets;
using static Frostline.Game.turrets.Turret;
using MainTypes = Frostline.Game.enemies.EnemyInfo.EnemyMainTypes;

namespace Frostline.Game.autoplay;

/// <summary>
/// Decides the autoplayer's next move from what is on screen: coins, lives, the wave announced,
/// the board, the turrets' ranges and prices from their menus, the units in play. It spends on
/// whatever adds the most damage where the roads are, keeps a slowing turret at the busiest
/// stretches, points heavy guns at the strongest, marks tanks, sells turrets that never fire and
/// throws the bomb and gases when the camps are pressed.
/// </summary>
public sealed partial class AutoBrain
{
    public const float fThinkSec = 0.25f;
    public const float fBombEverySec = 20f;
    public const float fGasEverySec = 25f;
    public const float fMarkEverySec = 10f;
    /// <summary>A free cell is worth coins too: the fewer good cells are left, the dearer a new turret.</summary>
    public const float fCellCost = 30f;
    /// <summary>A camp counts as pressed when units come this close.</summary>
    public const float fCampDanger = 2.6f;
    /// <summary>Coins kept back for a dear purchase only once this share of its price is there.</summary>
    public const float fSaveFrom = 0.6f;
    /// <summary>Damage per second at which a road cell counts as half defended.</summary>
    public const float fDefenceEnough = 150f;
    /// <summary>How much of the air lanes seen the anti-air turrets should reach (in the units of <see cref="BoardSight.AirCover"/>).</summary>
    public const float fAirGuardWanted = 3f;

    public AutoStrategies strategy;
    public readonly BoardSight sight = new();
    public readonly WaveSight wave = new();
    public readonly List<Vector2> listCamp = new();

    private readonly Queue<PlanAction> pending = new();
    private readonly HashSet<TurretTypes> listNoMore = new();
    private readonly Dictionary<Turret, int> builtAtWave = new();
    private float fNextBomb, fNextGas0, fNextGas1, fNextMark;
    private int iSellWave = -1;
    private int iGoodCellsAtStart = -1;
    private bool bSpeedSet;

    public AutoBrain(AutoStrategies strategy) => this.strategy = strategy;

    public PlanAction? Next(Level level, ParcelMngr board, int iWaveNo, float fTime)
    {
        sight.Look(board, level);
        wave.Look(iWaveNo);
        if (!bSpeedSet)
        {
            bSpeedSet = true;
            return Act(PlanAction.Verbs.Speed, iArg: 2);
        }
        if (strategy == AutoStrategies.Idle) return null;
        if (pending.Count > 0) return pending.Dequeue();
        foreach (var t in sight.listTurret) builtAtWave.TryAdd(t, iWaveNo);
        if (iGoodCellsAtStart < 0) iGoodCellsAtStart = Math.Max(1, GoodCells());
        if (strategy == AutoStrategies.Balanced)
        {
            var tactic = Abilities(fTime) ?? Mark(fTime) ?? Sell(iWaveNo);
            if (tactic != null) return tactic;
        }
        // The balance the menus go by: what the counter is heading for, not the digits still rolling.
        return GuardAir(level.iCoinTarget, iWaveNo) ?? Spend(level.iCoinTarget);
    }

    /// <summary>
    /// Hears why the game refused a move. A type the game will not place any more (every one of its
    /// kind is in use) is not offered again; a refused build also drops the priority queued for it.
    /// </summary>
    public void OnRefused(PlanAction a, string why)
    {
        if (a.verb != PlanAction.Verbs.Build) return;
        if (why.Contains("refused the turret", StringComparison.Ordinal)) listNoMore.Add(a.turretType);
        if (pending.Count > 0 && pending.Peek().iCol == a.iCol && pending.Peek().iRow == a.iRow) pending.Dequeue();
    }

    private PlanAction? Spend(int iCoin)
    {
        var stats = TurUpgMngr.ins;
        if (stats == null) return null;
        PlanAction? best = null, bestAffordable = null;
        float bestScore = 0f, bestAffordableScore = 0f;
        int bestPrice = 0;
        void Offer(PlanAction m, float score, int price)
        {
            if (score <= 0f) return;
            if (score > bestScore) { best = m; bestScore = score; bestPrice = price; }
            if (price <= iCoin && score > bestAffordableScore) { bestAffordable = m; bestAffordableScore = score; }
        }

        Array.Clear(sight.fDefence);
        foreach (var t in sight.listTurret)
        {
            var (tx, ty) = CellOfTurret(t);
            sight.AddDefence(tx, ty, stats.GetRadius(t.turretType, t.iLevel), stats.GetBaseValuePerSec(t.turretType, t.iLevel) * Effect(t.turretType));
        }
        float cellCost = fCellCost * (1f + 3f * (1f - Math.Clamp(GoodCells() / (float)iGoodCellsAtStart, 0f, 1f)));
        int slows = sight.listTurret.Count(t => t.turretType == TurretTypes.Slow);
        // A slowing turret helps the others; it is no defence on its own.
        int hitters = sight.listTurret.Count - slows;
        bool wantSlow = strategy == AutoStrategies.Balanced && hitters >= 3 && wave.Share(MainTypes.Air) < 0.7f && slows < hitters / 5 + 1;
        foreach (var type in Types())
        {
            if (type == TurretTypes.Slow && !wantSlow || listNoMore.Contains(type)) continue;
            int price = stats.GetBuyPrice(type, 0);
            var (cell, cover) = BestCell(type, stats.GetRadius(type, 0));
            if (cell.x < 0) continue;
            float value = type == TurretTypes.Slow ? 60f : stats.GetBaseValuePerSec(type, 0) * Effect(type);
            Offer(Act(PlanAction.Verbs.Build, type, cell.x, cell.y), value * Saturate(cover) / (price + cellCost), price);
        }
        foreach (var t in sight.listTurret)
        {
            if (t.iLevel >= 2) continue;
            int price = stats.GetBuyPrice(t.turretType, t.iLevel + 1);
            var (x, y) = CellOfTurret(t);
            float gain = t.turretType == TurretTypes.Slow ? 15f
                : (stats.GetBaseValuePerSec(t.turretType, t.iLevel + 1) - stats.GetBaseValuePerSec(t.turretType, t.iLevel)) * Effect(t.turretType);
            float cover = Cover(t.turretType, x, y, stats.GetRadius(t.turretType, t.iLevel + 1));
            Offer(Act(PlanAction.Verbs.Upgrade, t.turretType, x, y), gain * Saturate(cover) / price, price);
        }
        if (best == null) return null;
        // Buy the best now if it is affordable; save up for it only when it is nearly in reach and
        // nothing affordable comes close.
        var pick = bestPrice <= iCoin ? best
            : iCoin >= bestPrice * fSaveFrom && bestAffordableScore < bestScore * 0.7f ? null : bestAffordable;
        if (pick is { verb: PlanAction.Verbs.Build } b)
        {
            var wanted = b.turretType switch
            {
                TurretTypes.Slow => ShootPriority.Fastest,
                TurretTypes.Plasma or TurretTypes.Rocket or TurretTypes.Tesla => ShootPriority.Strongest,
                _ => ShootPriority.FirstContact,
            };
            if (wanted != ShootPriority.FirstContact && strategy == AutoStrategies.Balanced)
                pending.Enqueue(Act(PlanAction.Verbs.Priority, b.turretType, b.iCol, b.iRow, wanted));
        }
        return pick;
    }

    /// <summary>A move in the plan's own words, so plans and the autoplayer are carried out by the same code.</summary>
    public static PlanAction Act(PlanAction.Verbs verb, TurretTypes type = TurretTypes.None, int iCol = 0, int iRow = 0,
        ShootPriority priority = ShootPriority.FirstContact, int iArg = 0, float fX = 0f, float fY = 0f)
    {
        var a = new PlanAction { verb = verb, turretType = type, iCol = iCol, iRow = iRow, priority = priority, iArg = iArg, fX = fX, fY = fY };
        a.sText = verb switch
        {
            PlanAction.Verbs.Build => "build " + type + " at " + iCol + "," + iRow,
            PlanAction.Verbs.Upgrade or PlanAction.Verbs.Sell => verb.ToString().ToLowerInvariant() + " " + iCol + "," + iRow,
            PlanAction.Verbs.Priority => "priority " + priority + " at " + iCol + "," + iRow,
            PlanAction.Verbs.Gas => "gas " + (iArg == 0 ? "slow" : "acid"),
            PlanAction.Verbs.MarkAt => FormattableString.Invariant($"mark at {fX:0.00},{fY:0.00}"),
            PlanAction.Verbs.Speed => "speed " + iArg,
            _ => verb.ToString().ToLowerInvariant(),
        };
        return a;
    }

    private IEnumerable<TurretTypes> Types()
    {
        if (strategy == AutoStrategies.Guns)
        {
            yield return TurretTypes.Gun;
            yield break;
        }
        for (int i = 0; i < TurUpgMngr.iTurretCount; i++) yield return (TurretTypes)i;
    }

    /// <summary>How well a type does against the health announced, by the turrets' damage factors.</summary>
    private float Effect(TurretTypes type)
    {
        float air = AirWeight();
        float e = air * GetDamageMult(type, MainTypes.Air);
        float rest = 1f - wave.Share(MainTypes.Air);
        for (int m = 1; m < WaveSight.iMainTypes; m++)
            if (rest > 0f) e += (1f - air) * wave.Share((MainTypes)m) / rest * GetDamageMult(type, (MainTypes)m);
        return e;
    }

    /// <summary>
    /// How much to weigh air units: what the panel announces, but once planes have been seen a
    /// player keeps guarding their lanes even when the next wave brings none.
    /// </summary>
    private float AirWeight() => MathF.Max(wave.Share(MainTypes.Air), sight.fAirSeenTotal > 0f ? fAirKeep : 0f);

    /// <summary>The share of attention air lanes keep once air units have been seen.</summary>
    public const float fAirKeep = 0.3f;

    private float Cover(TurretTypes type, int x, int y, float r)
    {
        float air = AirWeight();
        float c = sight.OpenRoadCover(x, y, r, fDefenceEnough) * (1f - air);
        if (GetDamageMult(type, MainTypes.Air) > 0.01f) c += sight.AirCover(x, y, r) * air * 4f;
        return c;
    }

    private ((int x, int y) cell, float cover) BestCell(TurretTypes type, float r)
    {
        (int, int) best = (-1, -1);
        float bestCover = 0f;
        foreach (var (x, y) in sight.listFree)
        {
            float c = Cover(type, x, y, r);
            if (c > bestCover) { bestCover = c; best = (x, y); }
        }
        return (best, bestCover);
    }

    /// <summary>A turret shoots one target at a time: beyond a handful of road cells, more reach adds little.</summary>
    private static float Saturate(float cover) => 6f * (1f - MathF.Exp(-cover / 6f));

    private int GoodCells()
    {
        int n = 0;
        foreach (var (x, y) in sight.listFree)
            if (sight.RoadCover(x, y, 1.5f) >= 2f) n++;
        return n;
    }

    private (int x, int y) CellOfTurret(Turret t)
    {
        var p = t.Obj.Position;
        return sight.CellOf(p.X, p.Y);
    }
}
