using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>Target choice: fills the target slots from the range list by the shooting priority.</summary>
public sealed partial class Turret
{
    // Reused for every search, so choosing targets allocates nothing.
    private readonly List<Enemy> listRemove = new();

    /// <summary>
    /// Chooses the targets again when they are marked stale: drops enemies no longer in play from
    /// the range list, skips those booked to die or already carrying this turret's effect, and puts
    /// the player's main target first whatever the priority.
    /// </summary>
    private void FindTarget(bool bExcludeSlowed, bool bExludeAcid)
    {
        if (!bOrderedListDirty) return;
        bOrderedListDirty = false;
        for (int i = 0; i < listTarget.Length; i++) listTarget[i] = null;
        listRemove.Clear();

        switch (shootPriority)
        {
            case ShootPriority.FirstContact:
                for (int i = 0; i < listEnemy.Count && !SlotsFull(); i++) Offer(listEnemy[i], bExcludeSlowed, bExludeAcid);
                break;
            case ShootPriority.LastContact:
                for (int i = listEnemy.Count - 1; i >= 0 && !SlotsFull(); i--) Offer(listEnemy[i], bExcludeSlowed, bExludeAcid);
                break;
            default:
                for (int i = 0; i < listEnemy.Count; i++) Rank(listEnemy[i], bExcludeSlowed, bExludeAcid);
                break;
        }

        for (int i = 0; i < listRemove.Count; i++) listEnemy.RemoveRef(listRemove[i]);
        listRemove.Clear();

        // A dying main target (a body still fading) stays out of the slots.
        var main = Level.ins?.enemyMainTarget;
        if (main != null && InGame(main) && listEnemy.ContainsRef(main))
        {
            if (iTargetCount > 1 && listTarget[0] != main) listTarget[1] = listTarget[0];
            listTarget[0] = main;
        }
    }

    private bool SlotsFull() => listTarget[iTargetCount - 1] != null;

    /// <summary>Contact order: an eligible enemy takes the next empty slot.</summary>
    private void Offer(Enemy e, bool bExcludeSlowed, bool bExludeAcid)
    {
        if (!InGame(e)) { listRemove.Add(e); return; }
        if (Excluded(e, bExcludeSlowed, bExludeAcid)) return;
        for (int s = 0; s < iTargetCount; s++)
        {
            if (listTarget[s] != null) continue;
            listTarget[s] = e;
            return;
        }
    }

    /// <summary>Ranking order: the best enemy in slot 0, the one it displaced (or a later runner-up) in slot 1.</summary>
    private void Rank(Enemy e, bool bExcludeSlowed, bool bExludeAcid)
    {
        if (!InGame(e)) { listRemove.Add(e); return; }
        if (Excluded(e, bExcludeSlowed, bExludeAcid)) return;
        var first = listTarget[0];
        if (first == null)
        {
            listTarget[0] = e;
            return;
        }
        if (Better(e, first))
        {
            if (iTargetCount > 1) listTarget[1] = first;
            listTarget[0] = e;
            return;
        }
        // An empty second slot is filled only by a displacement from the first.
        if (iTargetCount > 1 && listTarget[1] is { } second && Better(e, second)) listTarget[1] = e;
    }

    private static bool Excluded(Enemy e, bool bExcludeSlowed, bool bExludeAcid) =>
        e.fHealthPre < 0f || (bExcludeSlowed && e.fSlowSec > 0f) || (bExludeAcid && e.fAcidEffectTime > 0f);

    /// <summary>Strictly better by the priority, so ties keep the enemy found first.</summary>
    private bool Better(Enemy a, Enemy b) => shootPriority switch
    {
        ShootPriority.Fastest => a.GetCurrentSpeed() > b.GetCurrentSpeed(),
        ShootPriority.Slowest => a.GetCurrentSpeed() < b.GetCurrentSpeed(),
        ShootPriority.Strongest => a.fHealth > b.fHealth,
        ShootPriority.Weakest => a.fHealth < b.fHealth,
        _ => false,
    };
}
