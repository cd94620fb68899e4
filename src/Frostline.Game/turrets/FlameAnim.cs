/*
 * Runs one reusable spray puff from launch to hiding. StartGameFlame or StartGameAcid stores the
 * damage values and calls Begin, which resets direction, frames and contacts; Update then steps
 * the animation, drifts the puff and hurts whatever the trigger callbacks have put in listEnemy.
 * When the frames run out, Update deactivates the object and drops turretOwner. Neither start
 * method activates the object or sets the owner, so the launcher must do both for each launch.
 */
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Game.audio;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>
/// A puff of the Flame or Acid spray: it drifts away from the muzzle, plays its frames once and
/// hurts every enemy it overlaps, per second, while it lives.
/// </summary>
public sealed class FlameAnim : Component
{
    public float fFps = 30f;
    public List<Sprite> listSprite = new();
    public SpriteRenderer? spriteRenderer;
    public int iSprite;
    public float fSpriteTime;
    public float fSpriteChangeTime;
    public Vector3 vForward;
    public float fSpeed = 1.2f;
    public float fAlphaMult = 0.9f;
    public float fDamagePerSec, fDamagePerSecAcid, fAcidEffectTime;
    public List<Enemy> listEnemy = new();
    public Turret.TurretTypes turretType = Turret.TurretTypes.Flame;
    public Color4 colorSprite = Color4.White;

    /// <summary>The turret that sprayed, credited with the contact damage.</summary>
    public Turret? turretOwner;

    public override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        fSpriteChangeTime = fFps > 0f ? listSprite.Count / fFps : 0f;
        if (spriteRenderer != null) colorSprite = spriteRenderer.Color;
        listEnemy = new List<Enemy>(16);
    }

    public void StartGameFlame(Vector3 vForward, float fDamagePerSec)
    {
        turretType = Turret.TurretTypes.Flame;
        this.fDamagePerSec = fDamagePerSec;
        // Clears values a previous acid launch may have left on this object.
        fDamagePerSecAcid = fAcidEffectTime = 0f;
        Begin(vForward);
    }

    public void StartGameAcid(Vector3 vForward, float fDamagePerSec, float fDamagePerSecAcid, float fAcidEffectTime)
    {
        turretType = Turret.TurretTypes.Acid;
        this.fDamagePerSec = fDamagePerSec;
        this.fDamagePerSecAcid = fDamagePerSecAcid;
        this.fAcidEffectTime = fAcidEffectTime;
        Begin(vForward);
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        float dt = Dt;
        fSpriteTime += dt;
        bool bChanged = false;
        // Leftover time carries over and a slow tick can step several frames: with 0.1 s per
        // frame, 0.25 s advances two and keeps 0.05 s.
        while (fSpriteTime > fSpriteChangeTime)
        {
            iSprite++;
            fSpriteTime -= fSpriteChangeTime;
            bChanged = true;
            if (iSprite >= listSprite.Count)
            {
                iSprite = 0;
                // Rewound while hidden, so the next launch does not start on the faded last frame.
                if (spriteRenderer != null && listSprite.Count > 0) spriteRenderer.Sprite = listSprite[0];
                Obj.SetActive(false);
                SoundMngr.StopSpray();
                listEnemy.Clear();
                turretOwner = null;
                return;
            }
            // A puff without frames or time per frame would spin here for ever.
            if (fSpriteChangeTime <= 0f) break;
        }
        // The first frame change ends the launch tint set in Begin and brings back the colour read
        // in Awake.
        if (bChanged && spriteRenderer != null)
        {
            spriteRenderer.Sprite = listSprite[iSprite];
            spriteRenderer.Color = colorSprite;
        }

        Obj.Position += vForward * (fSpeed * dt);

        for (int i = 0; i < listEnemy.Count; i++)
        {
            var e = listEnemy[i];
            // A listed enemy can die or be deactivated while still overlapping, so each is checked
            // again before it is hurt.
            if (!e.Obj.ActiveInHierarchy || e.fHealth <= 0f) continue;
            // Acid gets its rate and duration unscaled, while contact damage is multiplied by dt:
            // 120 per second over a 0.02 s tick deals 2.4.
            if (turretType == Turret.TurretTypes.Acid) e.Acid(fDamagePerSecAcid, fAcidEffectTime);
            if (turretOwner != null) turretOwner.HitEnemy(e, fDamagePerSec * dt);
            else e.Damage(fDamagePerSec * dt);
        }
    }

    public override void OnTriggerEnter(CircleCollider other)
    {
        if (other.Tag != "Enemy") return;
        var enemy = other.GetComponent<Enemy>();
        if (enemy != null) listEnemy.Add(enemy);
    }

    public override void OnTriggerExit(CircleCollider other)
    {
        if (other.Tag != "Enemy") return;
        var enemy = other.GetComponent<Enemy>();
        if (enemy != null) listEnemy.RemoveRef(enemy);
    }

    private void Begin(Vector3 vDir)
    {
        float len = vDir.Length();
        // Normalised so that fSpeed alone sets the pace: (3, 4, 0) becomes (0.6, 0.8, 0). A
        // near-zero direction gives a puff that stays put instead of dividing by zero.
        vForward = len < 0.00001f ? Vector3.Zero : vDir / len;
        vForward.Z = 0f;
        fSpriteTime = 0f;
        iSprite = 0;
        if (spriteRenderer != null) spriteRenderer.Color = Color4.White.WithAlpha(fAlphaMult);
        // Emptied rather than renewed: a spray launches several puffs a second.
        listEnemy.Clear();
        // Paired with the StopSpray in Update when the last frame ends.
        SoundMngr.StartSpray();
    }
}
