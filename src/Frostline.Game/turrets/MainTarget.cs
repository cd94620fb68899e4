using System.Numerics;
using Frostline.Engine.Rendering;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.turrets;

/// <summary>
/// The player's marked enemy, which every turret with it in range fires at first. Draws a pulsing
/// marker above it and serves the bar's previous, set and next buttons, which cycle the mark
/// through the enemies in the order they were spawned.
/// </summary>
public sealed class MainTarget : SceneMngr<MainTarget>
{
    public SpriteRenderer? spriteRenderer;
    public float fAnimTotal = 0.5f;
    public float fAnimRem;
    public bool bAnimScaleUp;
    public float fAnimScale = 1f;
    public float fAnimScaleMin = 0.7f, fAnimScaleMax = 1.2f;
    public UiImage? srBtnTargetPrev, srBtnTargetSet, srBtnTargetNext;

    protected override void OnAwake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override void Start()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        fAnimScale = 1f;
        bAnimScaleUp = false;
        fAnimRem = fAnimTotal;
        ShowButton(srBtnTargetSet, true);
        ShowButton(srBtnTargetPrev, false);
        ShowButton(srBtnTargetNext, false);
    }

    /// <summary>Marks the enemy, or removes the mark when it is the one marked; every turret re-chooses its targets.</summary>
    public void SelectTarget(Enemy enemy)
    {
        var level = Level.ins;
        if (level == null) return;
        var previous = level.enemyMainTarget;
        level.enemyMainTarget = previous == enemy ? null : enemy;
        foreach (var t in level.listTurretInGame) t.OnEnemyMainTargetUpdate();
        previous?.OnLoseEnemyMainTarget();
        enemy.OnBecomeEnemyMainTarget();
    }

    /// <summary>Removes the mark, or marks the enemy with the most health left after the damage already on its way.</summary>
    public void BtnTargetSetClick()
    {
        var level = Level.ins;
        if (level == null) return;
        if (level.enemyMainTarget != null)
        {
            SelectTarget(level.enemyMainTarget);
            return;
        }
        Enemy? best = null;
        foreach (var e in level.listEnemyInGame)
            if (best == null || e.fHealthPre > best.fHealthPre) best = e;
        if (best != null) SelectTarget(best);
    }

    /// <summary>Moves the mark one place toward the front of the spawn order, wrapping round.</summary>
    public void BtnTargetNextClick()
    {
        var level = Level.ins;
        if (level?.enemyMainTarget is not { } marked || level.listEnemyInGame.Count < 2) return;
        var list = level.listEnemyInGame;
        int i = list.IndexOf(marked);
        var pick = i > 0 ? list[i - 1] : list[^1];
        if (pick != marked) SelectTarget(pick);
    }

    /// <summary>Moves the mark one place toward the back of the spawn order, wrapping round.</summary>
    public void BtnTargetPrevClick()
    {
        var level = Level.ins;
        if (US.ins is { bYoda: true }) level?.AddCoin(350);
        if (level?.enemyMainTarget is not { } marked || level.listEnemyInGame.Count < 2) return;
        var list = level.listEnemyInGame;
        int i = list.IndexOf(marked);
        Enemy? pick = i >= 0 && i < list.Count - 1 ? list[i + 1] : null;
        if (pick == null)
            foreach (var e in list)
                if (e != marked) { pick = e; break; }
        if (pick != null) SelectTarget(pick);
    }

    // Runs while paused too: the marker keeps pulsing over a frozen board.
    public override void Update()
    {
        var level = Level.ins;
        if (level == null) return;
        bool many = level.listEnemyInGame.Count > 1;
        ShowButton(srBtnTargetPrev, many);
        ShowButton(srBtnTargetSet, many);
        ShowButton(srBtnTargetNext, many);
        var marked = level.enemyMainTarget;
        if (marked == null || spriteRenderer == null)
        {
            if (spriteRenderer != null) spriteRenderer.Enabled = false;
            return;
        }
        spriteRenderer.Enabled = true;
        fAnimRem -= Dt;
        if (fAnimRem <= 0f)
        {
            fAnimRem = fAnimTotal;
            bAnimScaleUp = !bAnimScaleUp;
        }
        float t = Math.Clamp((fAnimTotal - fAnimRem) / fAnimTotal, 0f, 1f);
        fAnimScale = Math.Clamp(float.Lerp(fAnimScale, bAnimScaleUp ? fAnimScaleMax : fAnimScaleMin, t), 0.7f, 1.2f);
        Obj.LocalScale = new Vector3(fAnimScale, fAnimScale, 1f);
        var p = marked.Obj.Position;
        // Drawn in front of the enemy it marks.
        Obj.LocalPosition = new Vector3(p.X, p.Y + 0.25f, p.Z - 0.5f);
    }

    private static void ShowButton(UiImage? img, bool on)
    {
        if (img != null && img.Enabled != on) img.Enabled = on;
    }
}
