/*
 * Runs a turret's weapon once per update, after target choice and turning have filled listTarget
 * and set bRotReady. Shot counts down the timer, keeps the Gun flash and Tesla bolts going every
 * frame, and on expiry fires by turret type. Gun, Tesla, Flame and Acid damage goes straight
 * through HitEnemy, while Slow, Plasma and Rocket book theirs on the target with DamagePre and
 * launch a pooled bullet. Tesla still passes through the timer, but only to count shots, since its
 * damage is dealt per frame.
 */
using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.waves;
using MainTypes = Frostline.Game.enemies.EnemyInfo.EnemyMainTypes;

namespace Frostline.Game.turrets;

/// <summary>Firing: the shot timer, the continuous flash and bolts, and one shot of the turret's kind.</summary>
public sealed partial class Turret
{
    // Air, Tank, Others, Humanoid for each turret type.
    private static readonly float[,] listDamageMult =
    {
        { 1f, 0.6f, 1f, 1f },
        { 0f, 1f, 1f, 1f },
        { 1f, 1f, 0.6f, 1f },
        { 0f, 1f, 0.6f, 0.6f },
        { 0f, 0.6f, 1f, 0.6f },
        { 1f, 1f, 1f, 1f },
        { 1f, 1f, 1f, 1f },
    };

    // The enemies a splash considers, copied at the shot: a kill during the walk changes the range list.
    private List<Enemy> listSplash = new();

    /// <summary>The factor of this turret's type against the enemy's main type; every factor is 1 under the wave test tool.</summary>
    public float GetDamageMult(Enemy enemy) => GetDamageMult(turretType, enemy.enemyInfo.GetMainType(Services.Log));

    /// <summary>
    /// Types and main types outside the table, such as None (-1), get a neutral 1. A factor of 0
    /// does more than cancel damage: OnTriggerEnter refuses enemies below 0.01, so they never enter
    /// the range list.
    /// </summary>
    public static float GetDamageMult(TurretTypes type, MainTypes mainType)
    {
        if (WaveTest.ins != null) return 1f;
        int t = (int)type, m = (int)mainType;
        if (t < 0 || t >= listDamageMult.GetLength(0) || m < 0 || m >= listDamageMult.GetLength(1)) return 1f;
        return listDamageMult[t, m];
    }

    /// <summary>Damage from this turret, counted toward its own and the level's tally.</summary>
    public void HitEnemy(Enemy enemy, float fDamage)
    {
        // An enemy already out of play is ignored; otherwise a late hit on a dying one would see
        // its state below and count a second kill.
        if (enemy.enemyState != Enemy.EnemyStates.Game) return;
        float fBefore = enemy.fHealth;
        enemy.Damage(fDamage);
        // Overkill is not credited: a hit of 8 on an enemy with 5 health left counts as 5.
        float fDealt = MathF.Min(fDamage, MathF.Max(0f, fBefore));
        bool bKilled = enemy.enemyState != Enemy.EnemyStates.Game;
        fDamageDealt += fDealt;
        if (bKilled) iKills++;
        turretReport?.OnHit(turretType, fDealt, bKilled);
    }

    /// <summary>
    /// Needs StartGame to have run, because it sizes listTarget; Tesla reads slot 1.
    /// </summary>
    private void Shot()
    {
        float dt = Dt;
        // Counted down even while turning or without a target, so a turret that has waited long
        // enough fires as soon as it is aimed.
        fShotSecRem -= dt;
        bool bGun = turretType == TurretTypes.Gun, bTesla = turretType == TurretTypes.Tesla;

        // The head is still turning, so continuous effects must stop here or their sound and
        // picture would carry on without a shot.
        if (bRotEnable && !bRotReady)
        {
            if (bGun) StopGun();
            if (bTesla) StopBolts();
            return;
        }
        var target = listTarget[0];
        if (bTesla)
        {
            // Each bolt is stopped on its own, so losing the second target leaves the first bolt
            // running.
            if (target == null) StopBolt(0);
            if (listTarget[1] == null) StopBolt(1);
        }
        if (target == null)
        {
            if (bGun) StopGun();
            return;
        }

        var pos = Obj.Position;
        var shootPoint = iLevel < listShootPoints.Length ? listShootPoints[iLevel] : null;
        if (bTesla) ShockTargets(target, pos, shootPoint, dt);
        // The muzzle follows fRotSprite, the angle of the picture shown, rather than the exact aim
        // in fRot.
        var muzzle = shootPoint?.GetShootPoint(fRotSprite) ?? Vector3.Zero;
        if (bGun) BlinkFlash(pos, muzzle, dt);

        if (fShotSecRem > 0f) return;
        // Shots already under way are booked to kill this target. The timer stays expired, so a
        // new target can be fired at without another wait. The main target is put in slot 0 even
        // when booked, and this check is what holds fire on it.
        if (target.fHealthPre < 0f)
        {
            bOrderedListDirty = true;
            return;
        }
        fShotSecRem = fShotSecMax;
        iShots++;
        turretReport?.OnShot(turretType);
        float m = GetDamageMult(target);
        float d = fShotDamage * m;
        var level = Level.ins;
        switch (turretType)
        {
            case TurretTypes.Gun:
                HitEnemy(target, d);
                break;
            case TurretTypes.Slow:
                // Booked before the bullet lands, so other turrets' searches can skip an enemy
                // that is already due to die.
                target.DamagePre(d);
                var ice = Launch(level?.poolerBulletIce, pos + (shootPoint?.vCenter ?? Vector3.Zero), 0f);
                ice?.StartGameIce(target.Obj, fSlowPer, fEffectTime, d);
                break;
            case TurretTypes.Plasma:
                target.DamagePre(d);
                Launch(level?.poolerPlasma, pos + muzzle, fRot)?.StartGamePlasma(target.Obj, d);
                break;
            case TurretTypes.Rocket:
                target.DamagePre(d);
                float b = 0f;
                // At level 2 rockets alternate between two barrels, 0.25 to either side of the
                // muzzle.
                if (iLevel == 2)
                {
                    b = iBarrelNo == 0 ? -0.25f : 0.25f;
                    iBarrelNo = 1 - iBarrelNo;
                }
                float r = fRot * MathF.PI / 180f;
                // The aim direction turned a quarter left: at fRot 0 it is (0, 1), at 90 it is
                // (-1, 0).
                var up = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
                Launch(level?.poolerRocket, pos + muzzle + b * up, fRot)?.StartGameRocket(target.Obj, d);
                break;
            case TurretTypes.Flame:
            case TurretTypes.Acid:
                Spray(level, target, pos, muzzle, m);
                break;
        }
    }

    /// <summary>
    /// Damage is dealt here at once and does not depend on the puff, so an empty pool costs only
    /// the picture.
    /// </summary>
    private void Spray(Level? level, Enemy target, Vector3 pos, Vector3 muzzle, float m)
    {
        bool bAcid = turretType == TurretTypes.Acid;
        var go = (bAcid ? level?.poolerAcid : level?.poolerFlame)?.GetGo();
        FlameAnim? puff = null;
        if (go != null)
        {
            go.SetActive(true);
            go.LocalRotation = fRot;
            go.Position = new Vector3(pos.X + muzzle.X, pos.Y + muzzle.Y, fEffectDepth);
            puff = go.GetComponent<FlameAnim>();
        }

        if (target.enemyState == Enemy.EnemyStates.Game)
        {
            listSplash.Clear();
            listSplash.AddRange(listEnemy);
            var at = target.Obj.Position;
            for (int i = 0; i < listSplash.Count; i++)
            {
                var s = listSplash[i];
                if (!s.Obj.ActiveInHierarchy) continue;
                var sp = s.Obj.Position;
                // The splash area is a square reaching fFlameRad each way along both axes, not a
                // circle; the target itself is never left out.
                if (s != target && (MathF.Abs(sp.X - at.X) > fFlameRad || MathF.Abs(sp.Y - at.Y) > fFlameRad)) continue;
                float ms = GetDamageMult(s);
                // One interval's worth of damage per puff, using each victim's own factor: 10 per
                // second at 0.5 s gives 5.
                HitEnemy(s, fDamagePerSec * ms * fShotSecMax);
                if (bAcid) s.Acid(fDamagePerSec * ms, fEffectTime);
            }
            listSplash.Clear();
        }

        if (puff == null) return;
        puff.turretOwner = this;
        if (bAcid) puff.StartGameAcid(muzzle, fDamagePerSec * m, fDamagePerSecAcid * m, fEffectTime);
        else puff.StartGameFlame(muzzle, fDamagePerSec * m);
    }

    /// <summary>
    /// Returns null without a pool, a pooled object or a Bullet component, so callers start the
    /// bullet with a null check.
    /// </summary>
    private Bullet? Launch(Pooler? pool, Vector3 at, float fAngle)
    {
        var go = pool?.GetGo();
        if (go == null) return null;
        go.SetActive(true);
        go.LocalRotation = fAngle;
        go.Position = new Vector3(at.X, at.Y, fEffectDepth);
        var bullet = go.GetComponent<Bullet>();
        if (bullet != null) bullet.turretOwner = this;
        return bullet;
    }

    /// <summary>
    /// Damage is scaled by dt, so the total over a second does not depend on frame rate. Both bolts
    /// share one start point, picked again at random each frame.
    /// </summary>
    private void ShockTargets(Enemy target, Vector3 pos, ShootPoint? shootPoint, float dt)
    {
        var random = Services.Random;
        var p = shootPoint?.GetShootPoint(random.Range(0f, 359f)) ?? Vector3.Zero;
        var begin = new Vector3(pos.X + p.X, pos.Y + p.Y, fEffectDepth);
        SetTeslaShooting_0(true);
        Aim(teslaBolt_0, begin, target, random);
        HitEnemy(target, fDamagePerSec * dt * GetDamageMult(target));

        var second = listTarget[1];
        // If the first hit took the target out of play, the second is left alone until targets are
        // chosen again.
        if (second == null || !second.Obj.ActiveInHierarchy || target.enemyState != Enemy.EnemyStates.Game) return;
        SetTeslaShooting_1(true);
        Aim(teslaBolt_1, begin, second, random);
        HitEnemy(second, fDamagePerSec * dt * GetDamageMult(second));
    }

    private static void Aim(TeslaBolt? bolt, Vector3 begin, Enemy to, Engine.Services.IRandomSource random)
    {
        if (bolt == null) return;
        // A small random offset moves the bolt's end every frame.
        var o = new Vector3(random.Range(0f, 0.2f), random.Range(0f, 0.2f), 0f);
        bolt.Obj.SetActive(true);
        bolt.vBegin = begin;
        var e = to.Obj.Position + o;
        bolt.vEnd = new Vector3(e.X, e.Y, fEffectDepth);
    }

    /// <summary>The muzzle flash blinks with a period of twice its interval, visible for the first half.</summary>
    private void BlinkFlash(Vector3 pos, Vector3 muzzle, float dt)
    {
        fGunShootIntRem -= dt;
        // Set before the null check, so the sound loops even on a turret with no flash object.
        SetMachGunShooting(true);
        if (goGunShoot == null) return;
        goGunShoot.SetActive(fGunShootIntRem >= fGunShootInt);
        // With an interval of 0.05 the timer restarts at 0.1: shown down to 0.05, then hidden
        // until it drops below zero.
        if (fGunShootIntRem < 0f) fGunShootIntRem = 2f * fGunShootInt;
        goGunShoot.Position = new Vector3(pos.X + muzzle.X, pos.Y + muzzle.Y, fEffectDepth);
        goGunShoot.LocalRotation = fRot;
    }

    private void StopGun()
    {
        SetMachGunShooting(false);
        goGunShoot?.SetActive(false);
    }

    private void StopBolts()
    {
        StopBolt(0);
        StopBolt(1);
    }

    /// <summary>
    /// Can be called every frame: the sound setter acts only on a change, which keeps starts and
    /// stops paired.
    /// </summary>
    private void StopBolt(int i)
    {
        if (i == 0)
        {
            teslaBolt_0?.Obj.SetActive(false);
            SetTeslaShooting_0(false);
        }
        else
        {
            teslaBolt_1?.Obj.SetActive(false);
            SetTeslaShooting_1(false);
        }
    }
}
