using System.Numerics;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Game.audio;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>
/// A homing shot: the Slow's ice bullet, the Plasma's ball and the Rocket's rocket (the bomb's
/// rockets too). It flies straight at one target, hurts only that one, and explodes when it hits or
/// when the target is gone.
/// </summary>
public sealed class Bullet : Component
{
    public enum BulletType { Ice = 0, Rocket = 1, Poison = 2, Plasma = 3 }

    public SceneObject? goTarget;
    public BulletType bulletType;
    public Pooler? poolerExp;
    public float fSpeed = 8f;
    public float fDamage;
    public float fSlowPer, fSlowSec;
    public float fFlyTime;
    public SpriteRenderer? spriteRenderer;
    public AudioSource? audioRocket;

    /// <summary>The turret that fired, credited with the hit; none for the bomb's rockets.</summary>
    public Turret? turretOwner;

    private Enemy? enemyTarget;
    private int iTargetStart;

    public override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public void StartGameIce(SceneObject goTarget, float fSlowPer, float fSlowSec, float fDamage)
    {
        bulletType = BulletType.Ice;
        fSpeed = 8f;
        this.fSlowPer = fSlowPer;
        this.fSlowSec = fSlowSec;
        Begin(goTarget, fDamage);
        SoundMngr.PlayIce();
    }

    public void StartGamePlasma(SceneObject goTarget, float fDamage)
    {
        bulletType = BulletType.Plasma;
        fSpeed = 5f;
        Begin(goTarget, fDamage);
        SoundMngr.PlayPlasma();
    }

    public void StartGameRocket(SceneObject goTarget, float fDamage)
    {
        bulletType = BulletType.Rocket;
        fSpeed = 0.5f;
        Begin(goTarget, fDamage);
        audioRocket = SoundMngr.PlayRocket();
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        if (!TargetHere())
        {
            Explode();
            return;
        }
        float dt = Dt;
        var pos = Obj.Position;
        var to = goTarget!.Position;
        float dx = to.X - pos.X, dy = to.Y - pos.Y;
        float angle = MathF.Atan2(dy, dx) * 57.29578f;
        if (angle < 0f) angle += 360f;
        Obj.LocalRotation = angle;

        fFlyTime += dt;
        if (bulletType == BulletType.Rocket && fFlyTime < 0.65f) fSpeed += fSpeed * dt * 5f;

        // A step that reaches the target is a hit, however fast the game runs.
        float step = fSpeed * dt;
        if (dx * dx + dy * dy <= step * step)
        {
            Obj.Position = new Vector3(to.X, to.Y, pos.Z);
            Hit();
            return;
        }
        float r = angle * MathF.PI / 180f;
        Obj.Position = new Vector3(pos.X + MathF.Cos(r) * step, pos.Y + MathF.Sin(r) * step, pos.Z);
    }

    public override void OnTriggerEnter(CircleCollider other)
    {
        if (goTarget == null || other.Obj != goTarget || !TargetHere()) return;
        Hit();
    }

    private void Begin(SceneObject goTarget, float fDamage)
    {
        this.goTarget = goTarget;
        this.fDamage = fDamage;
        enemyTarget = goTarget.GetComponent<Enemy>();
        iTargetStart = enemyTarget?.iStartCount ?? 0;
        if (spriteRenderer != null) spriteRenderer.Enabled = true;
        fFlyTime = 0f;
    }

    /// <summary>The target is still the enemy we were fired at: active, and not started again from its pool since.</summary>
    private bool TargetHere() =>
        goTarget != null && goTarget.ActiveInHierarchy && (enemyTarget == null || enemyTarget.iStartCount == iTargetStart);

    private void Hit()
    {
        var enemy = enemyTarget;
        if (enemy != null)
        {
            if (bulletType == BulletType.Ice) enemy.Slow(fSlowPer, fSlowSec);
            if (bulletType != BulletType.Poison)
            {
                if (turretOwner != null) turretOwner.HitEnemy(enemy, fDamage);
                else enemy.Damage(fDamage);
            }
        }
        Explode();
    }

    private void Explode()
    {
        if (audioRocket != null)
        {
            audioRocket.Stop();
            audioRocket = null;
        }
        goTarget = null;
        enemyTarget = null;
        turretOwner = null;
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        var at = Obj.Position;
        Obj.SetActive(false);
        if (bulletType is not (BulletType.Rocket or BulletType.Plasma) || poolerExp == null) return;
        var go = poolerExp.GetGo();
        go.Position = at;
        go.SetActive(true);
        go.GetComponent<SpriteAnim>()?.StartGame(true);
    }
}
