using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.waves;

namespace Frostline.Game.turrets;

/// <summary>
/// One gun emplacement on a board cell: its values for its level, the enemies inside its range
/// (kept from trigger contacts), target choice, turning and firing. Seven types share this class;
/// target choice and firing live in the other two parts of it.
/// </summary>
public sealed partial class Turret : Component
{
    public enum TurretTypes { None = -1, Gun = 0, Slow = 1, Plasma = 2, Flame = 3, Acid = 4, Rocket = 5, Tesla = 6 }

    public enum ShootPriority { FirstContact = 0, LastContact = 1, Fastest = 2, Slowest = 3, Strongest = 4, Weakest = 5 }

    /// <summary>Range circles listen to the enemies' layer only; turrets never hear each other.</summary>
    public const int iColliderLayer = 9;

    /// <summary>
    /// Shots, puffs, bolts and flashes are drawn at this depth: in front of everything on the ground,
    /// behind the aircraft (which fly two units nearer).
    /// </summary>
    public const float fEffectDepth = -1f;

    /// <summary>The range circle lies just behind the effects.</summary>
    public const float fRadiusDepth = -0.9f;

    private const int iRangeCapacity = 64;

    public bool bAutoActivate;
    public TurretTypes turretType;
    public ShootPoint[] listShootPoints = Array.Empty<ShootPoint>();
    public List<Sprite> listSpritesLevel0 = new();
    public List<Sprite> listSpritesLevel1 = new();
    public List<Sprite> listSpritesLevel2 = new();
    public SceneObject? goGunShoot;
    public TeslaBolt? teslaBolt_0, teslaBolt_1;
    public float fGunShootInt = 0.05f;
    public float fGunShootIntRem;
    public bool bActive;
    public ShootPriority shootPriority;
    public bool bRotEnable = true;
    public bool bRotReady = true;
    public int iLevel;
    public float fShotDamage;
    public float fShotSecRem;
    public float fShotSecMax = 0.5f;
    public SpriteRenderer? spriteRenderer;
    public float fRotPerSec = 360f;
    public float fRot;
    public float fAnglePerSprite;
    public float fRotSprite;
    public int iSpriteCur;
    public float fSlowPer;
    public int iBarrelNo;
    public float fDamagePerSec;
    public float fDamagePerSecAcid;
    public float fEffectTime;
    public CircleCollider? cirCol2d;
    public float fFlameRad = 1f;
    public List<Enemy> listEnemy = new();
    public Enemy?[] listTarget = new Enemy?[1];
    public int iTargetCount = 1;
    public bool bOrderedListDirty = true;
    public SpriteRenderer? srTurRadius;
    public bool bMachGunShooting, bTeslaShooting_0, bTeslaShooting_1;

    /// <summary>The fixed base under the turning head, one picture per level.</summary>
    public SpriteRenderer? srBase;
    public Sprite?[] listSpritesBase = new Sprite?[3];

    /// <summary>The cell the turret stands on, when it was placed on one.</summary>
    public Parcel? parcel;

    /// <summary>The level's tally of every turret's work; none outside a level.</summary>
    public TurretReport? turretReport;

    /// <summary>What this turret has done since it was placed, for its menu.</summary>
    public int iKills;
    public float fDamageDealt;
    public int iShots;

    public override void Awake()
    {
        // Clones share the template's collections until they make their own; roomy from the
        // start, so a crowded range does not grow the list in the middle of a battle.
        listEnemy = new List<Enemy>(iRangeCapacity);
        listTarget = new Enemy?[iTargetCount];
        listSplash = new List<Enemy>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        cirCol2d ??= GetComponent<CircleCollider>();
    }

    public override void Start()
    {
        if (bAutoActivate)
        {
            StartGame(iLevel);
            Activate();
        }
        if (WaveTest.ins != null)
        {
            Log("----DEGUG ONLY ----");
            fRotPerSec = 36000f;
        }
    }

    /// <summary>Prepares a turret just placed on its cell: a preview with its range shown, not yet working.</summary>
    public void StartGame(int iNewLevel)
    {
        bActive = false;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        cirCol2d ??= GetComponent<CircleCollider>();
        fAnglePerSprite = 360f / Math.Max(1, listSpritesLevel0.Count);
        // Emptied rather than renewed: the list is ours alone and placing must not allocate.
        listEnemy.Clear();
        if (teslaBolt_0 != null)
        {
            teslaBolt_0.Obj.SetActive(false);
            SetTeslaShooting_0(false);
        }
        if (teslaBolt_1 != null)
        {
            teslaBolt_1.Obj.SetActive(false);
            SetTeslaShooting_1(false);
        }
        goGunShoot?.SetActive(false);
        iLevel = Math.Clamp(iNewLevel, 0, 2);
        var p = Obj.Position;
        Obj.Position = Level.GetFixedPosZ(new Vector3(p.X, p.Y, 0f));
        if (srTurRadius != null) srTurRadius.Obj.Position = new Vector3(p.X, p.Y, fRadiusDepth);
        fShotDamage = 3f;
        fShotSecRem = 0f;
        fShotSecMax = 0.5f;
        iBarrelNo = 0;
        bool bFixed = turretType is TurretTypes.Slow or TurretTypes.Tesla;
        bRotEnable = !bFixed;
        bRotReady = bFixed;
        fRot = fRotSprite = bFixed ? 0f : 270f;
        iTargetCount = turretType == TurretTypes.Tesla ? 2 : 1;
        iSpriteCur = (int)(fRot / fAnglePerSprite);
        SetLevelValues();
        ShowRadius();
        listTarget = new Enemy?[iTargetCount];
        bMachGunShooting = bTeslaShooting_0 = bTeslaShooting_1 = false;
        bOrderedListDirty = true;
        iKills = iShots = 0;
        fDamageDealt = 0f;
    }

    /// <summary>Makes a bought turret work; its first shot can come a tenth of a second later.</summary>
    public void Activate()
    {
        bActive = true;
        Level.ins?.OnTurretSpawn(this);
        bOrderedListDirty = true;
        fShotSecRem = 0.1f;
        HideRadius();
    }

    /// <summary>One level up. The caller pays, and never calls it at level 2.</summary>
    public void UpgradeLevel()
    {
        iLevel = Math.Min(iLevel + 1, 2);
        SetLevelValues();
    }

    public void SetLevelValues()
    {
        var prices = TurUpgMngr.ins;
        if (prices == null) Log("Turret->SetLevelValues no turret statistics in this scene");
        fDamagePerSec = prices?.GetBaseValuePerSec(turretType, iLevel) ?? 0f;
        float t = prices?.GetBaseTime(turretType, iLevel) ?? 0.5f;
        fShotSecRem = fShotSecMax = t;
        fShotDamage = t * fDamagePerSec;
        fSlowPer = 0.3f + 0.1f * iLevel;
        fEffectTime = prices?.GetEffectTime(turretType, iLevel) ?? 0f;
        fDamagePerSecAcid = fDamagePerSec;
        float r = prices?.GetRadius(turretType, iLevel) ?? 1f;
        if (cirCol2d != null) cirCol2d.Radius = r;
        if (srTurRadius != null) srTurRadius.Obj.LocalScale = new Vector3(2f * r + 0.5f, 2f * r + 0.5f, 1f);
        shootPriority = ShootPriority.FirstContact;
        ShowSprite(iSpriteCur);
        if (srBase != null && iLevel < listSpritesBase.Length && listSpritesBase[iLevel] != null) srBase.Sprite = listSpritesBase[iLevel];
    }

    public void ShowRadius()
    {
        if (srTurRadius != null) srTurRadius.Enabled = true;
    }

    public void HideRadius()
    {
        if (srTurRadius != null) srTurRadius.Enabled = false;
    }

    /// <summary>An enemy in range is leaving play.</summary>
    public void OnEnemyDisable(Enemy enemy) => listEnemy.RemoveRef(enemy);

    public void OnEnemyMainTargetUpdate() => bOrderedListDirty = true;

    public override void OnTriggerEnter(CircleCollider other)
    {
        if (other.Tag != "Enemy") return;
        var enemy = other.GetComponent<Enemy>();
        if (enemy == null || GetDamageMult(enemy) < 0.01f) return;
        listEnemy.Add(enemy);
        var level = Level.ins;
        if ((level != null && level.enemyMainTarget == enemy)
            || shootPriority is ShootPriority.Fastest or ShootPriority.Slowest or ShootPriority.Strongest or ShootPriority.Weakest
            || listTarget[0] == null
            || (iTargetCount > 1 && listTarget[1] == null))
            bOrderedListDirty = true;
        enemy.OnTurretCollide(this);
    }

    public override void OnTriggerExit(CircleCollider other)
    {
        if (other.Tag != "Enemy") return;
        var enemy = other.GetComponent<Enemy>();
        if (enemy == null) return;
        if (listTarget[0] == enemy || (iTargetCount > 1 && listTarget[1] == enemy)) bOrderedListDirty = true;
        listEnemy.RemoveRef(enemy);
        // The enemy forgets us too, or its list would grow each time it came back into range.
        enemy.OnTurrectDisable(this);
    }

    public override void Update()
    {
        var level = Level.ins;
        if ((level != null && level.bPaused) || !bActive) return;

        if (!bOrderedListDirty)
        {
            var t0 = listTarget[0];
            if ((t0 != null && !InGame(t0))
                || (t0 == null && listEnemy.Count > 0)
                || (iTargetCount > 1 && listTarget[1] == null && listEnemy.Count > 1)
                || (iTargetCount > 1 && listTarget[1] is { } t1 && !InGame(t1)))
                bOrderedListDirty = true;
        }
        bool bSlow = turretType == TurretTypes.Slow, bAcid = turretType == TurretTypes.Acid;
        if (bSlow || bAcid) bOrderedListDirty = true;
        FindTarget(bSlow, bAcid);
        if ((bSlow || bAcid) && listTarget[0] == null)
        {
            bOrderedListDirty = true;
            FindTarget(false, false);
        }
        UpdateSpriteRot();
        Shot();
    }

    public override void OnDisable()
    {
        for (int i = 0; i < listEnemy.Count; i++) listEnemy[i].OnTurrectDisable(this);
        Level.ins?.OnTurretHide(this);
        if (!bActive) return;
        if (turretType == TurretTypes.Gun) SetMachGunShooting(false);
        if (turretType == TurretTypes.Tesla)
        {
            SetTeslaShooting_0(false);
            SetTeslaShooting_1(false);
        }
    }

    private static bool InGame(Enemy e) => e.Obj.ActiveInHierarchy && e.enemyState == Enemy.EnemyStates.Game;
}
