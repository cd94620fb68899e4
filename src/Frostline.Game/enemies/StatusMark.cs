using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.enemies;

/// <summary>
/// A small sign beside an enemy's health bar for players who cannot tell the tints apart: a
/// crosshair on the marked enemy, else a drop while acid burns it, else an ice crystal while it is
/// slowed. Shown only when the option is on.
/// </summary>
public sealed class StatusMark : Component
{
    public Enemy? enemy;
    public SpriteRenderer? sr;
    public Sprite? spriteTarget, spriteAcid, spriteSlow;

    // PERF: whether the sign shows, kept here: with nothing to show, most frames, the renderer is
    // not read at all. Only this component switches it; read again if the renderer is replaced.
    private SpriteRenderer? srKnown;
    private bool bShown;

    /// <summary>Shows the sign the enemy's state calls for; its enemy calls this every frame, right after its own update.</summary>
    public void Refresh()
    {
        if (enemy == null || sr == null) return;
        if (!ReferenceEquals(sr, srKnown)) (srKnown, bShown) = (sr, sr.Enabled);
        var sprite = OptionsMngr.StatusMarksOn && enemy.enemyState == Enemy.EnemyStates.Game ? Pick(enemy) : null;
        if (sprite == null)
        {
            if (bShown) sr.Enabled = bShown = false;
            return;
        }
        sr.Sprite = sprite;
        if (!bShown) sr.Enabled = bShown = true;
    }

    private Sprite? Pick(Enemy e)
    {
        if (Level.ins != null && Level.ins.enemyMainTarget == e) return spriteTarget;
        if (e.fAcidEffectTime > 0f) return spriteAcid;
        if (e.fSlowSec > 0f) return spriteSlow;
        return null;
    }
}
