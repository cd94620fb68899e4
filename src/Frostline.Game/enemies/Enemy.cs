using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.turrets;
using Frostline.Game.waves;

namespace Frostline.Game.enemies;

/// <summary>
/// One unit walking a path: speed cut by the strongest slow it carries, acid over time, a health
/// bar, a tint for its status, a walk animation driven by the distance travelled, and two ways out
/// (killed for a reward, or at the end of the path for a life).
/// </summary>
public sealed class Enemy : Component
{
    public enum EnemyStates { Game = 0, Death = 1 }

    /// <summary>
    /// Air units fly over turrets and everything else on the board, so their body is drawn this far
    /// in front of what the depth rule alone would give; their shadow stays on the ground.
    /// </summary>
    public const float fAirDepthLift = 2f;

    /// <summary>
    /// Enemies sit on their own collider layer and do not listen to it: enemies brushing past each
    /// other mean nothing, and a crowded path would otherwise flood the frame with contacts.
    /// </summary>
    public const int iColliderLayer = 8;

    public static readonly Color4 colorMainTarget = new(1f, 0f, 0f, 1f);
    public static readonly Color4 colorAcid = new(0f, 1f, 0f, 1f);
    public static readonly Color4 colorSlow = new(148f / 255f, 215f / 255f, 1f, 1f);

    public EnemyStates enemyState;
    public List<EnemySpriteSet> listSpriteSet = new();
    public EnemySpriteSet? spriteSet;
    public bool bWalkAnim;
    public int iWalkAnimNo;
    public float fSpriteChangeDistance = 1f;
    public float fSpriteChangeDistanceRem = 1f;
    public float fRemoveGameTimeTotal = 1f;
    public float fRemoveGameTimeRem = 1f;
    public Pooler? poolerExp;
    public SpriteRenderer? srHealthBarGreen, srHealthBarRed;
    /// <summary>Where the bar sits above the unit, and the highest world y its centre may reach:
    /// on the top line the bar drops below the top bar instead of hiding under it.</summary>
    public float fHealthBarHeight;
    public float fHealthBarTopY = float.MaxValue;
    public EnemyInfo enemyInfo = new();
    public float fHealth;
    public float fHealthPre;
    public int iPointTarget;
    public Way? way;
    /// <summary>The unit direction of the leg being walked; set at each new point.</summary>
    public Vector3 vForward
    {
        get => forward;
        private set => (forward, fForwardLength) = (value, value.Length());
    }
    public SpriteRenderer? spriteRendererShadow;
    public SpriteRenderer? spriteRenderer;
    /// <summary>The sign beside the health bar (optional: enemies made without one have none).</summary>
    public StatusMark? statusMark;
    public float fSlowPer;
    public float fSlowSec;
    public List<Turret> listTurretCollide = new();
    public float fDamagePerSecAcid;
    public float fAcidEffectTime;

    /// <summary>How many times this pooled object has started; a shot remembers it to notice a reused target.</summary>
    public int iStartCount;

    private bool bAir;
    // PERF: the walk animation needs the direction's length every frame; it changes only with the direction.
    private Vector3 forward;
    private float fForwardLength;

    // PERF: what the health bar shows now (the health and full health it was drawn from, and its
    // height), so a frame in which it does not change leaves the bar's objects untouched (NaN: not
    // known, draw it).
    private float fHealthShown = float.NaN, fFullHealthShown = float.NaN;
    private float fHealthBarYShown = float.NaN;

    public override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        // A clone would share its template's record; each enemy gets one of its own to copy into.
        enemyInfo = new EnemyInfo();
        fHealthShown = fFullHealthShown = fHealthBarYShown = float.NaN;
    }

    public void StartGame(EnemyInfo enemyInfo, Way way)
    {
        srHealthBarRed?.Obj.SetActive(true);
        fHealthShown = fFullHealthShown = fHealthBarYShown = float.NaN;
        iStartCount++;
        enemyState = EnemyStates.Game;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        // Reused rather than renewed: a pooled enemy starts often and the list is only ours.
        listTurretCollide.Clear();

        spriteSet = null;
        for (int i = 0; i < listSpriteSet.Count; i++)
        {
            if (listSpriteSet[i].enemyType != enemyInfo.enemyType) continue;
            spriteSet = listSpriteSet[i];
            break;
        }
        if (spriteSet == null)
        {
            Log("Enemy->StartGame : Missing enemy sprite set");
            // Nothing was placed or registered; give the object back to its pool.
            enemyState = EnemyStates.Death;
            Obj.SetActive(false);
            return;
        }

        iWalkAnimNo = 0;
        int iFrames = spriteSet.listBottom.Count;
        bWalkAnim = iFrames > 1;
        if (bWalkAnim) fSpriteChangeDistance = fSpriteChangeDistanceRem = spriteSet.fWalkCycleDistance / iFrames;

        if (way.PointCount < 2)
        {
            Log("Enemy->StartGame : invalid way " + way.Obj.Name);
            enemyState = EnemyStates.Death;
            Obj.SetActive(false);
            return;
        }

        // PERF: copied into the enemy's own record, so a spawn allocates nothing and the caller may reuse its one.
        if (!ReferenceEquals(this.enemyInfo, enemyInfo)) this.enemyInfo.CopyFrom(enemyInfo);
        this.way = way;
        bAir = enemyInfo.GetMainType(Services.Log) == EnemyInfo.EnemyMainTypes.Air;
        iPointTarget = 1;
        UpdatePositionForNewPoint(0);

        fHealth = fHealthPre = enemyInfo.fHealth;
        fSlowPer = fSlowSec = 0f;
        if (spriteRenderer != null) spriteRenderer.Color = Color4.White;
        if (spriteRendererShadow != null) spriteRendererShadow.Color = Color4.White;
        fDamagePerSecAcid = fAcidEffectTime = 0f;

        UpdateHealthBar();
        UpdateColor();
        Level.ins?.OnEnemySpawn(this);
    }

    public override void Update()
    {
        Step();
        // PERF: the sign is refreshed from here rather than as an updatable of its own, which
        // saves visiting a second component per enemy every frame.
        statusMark?.Refresh();
    }

    private void Step()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        float dt = Dt;

        if (enemyState == EnemyStates.Death)
        {
            UpdateBodyFade(dt);
            return;
        }
        if (way == null || spriteSet == null) return;

        if (fSlowSec > 0f)
        {
            fSlowSec -= dt;
            if (fSlowSec <= 0f)
            {
                fSlowPer = fSlowSec = 0f;
                UpdateColor();
            }
        }

        if (fAcidEffectTime > 0f)
        {
            fAcidEffectTime -= dt;
            Damage(fDamagePerSecAcid * dt);
            if (fAcidEffectTime <= 0f)
            {
                fDamagePerSecAcid = fAcidEffectTime = 0f;
                UpdateColor();
            }
            if (enemyState != EnemyStates.Game) return;
        }

        float fSpeedNow = GetCurrentSpeed();
        if (WayWalk.Advance(Obj, vForward, fSpeedNow * dt, way.GetPoint(iPointTarget), out var pos))
        {
            if (iPointTarget + 1 >= way.PointCount)
            {
                RemoveFromGame(true);
                return;
            }
            UpdatePositionForNewPoint(iPointTarget);
            iPointTarget += 1;
            pos = Obj.Position;
        }

        UpdateHealthBar(pos.Y);

        if (bWalkAnim)
        {
            fSpriteChangeDistanceRem -= dt * fForwardLength * fSpeedNow;
            int iFrames = spriteSet.listBottom.Count;
            int iWalkAnimBefore = iWalkAnimNo;
            while (fSpriteChangeDistanceRem < 0f)
            {
                fSpriteChangeDistanceRem += fSpriteChangeDistance;
                iWalkAnimNo += 1;
                if (iWalkAnimNo >= iFrames) iWalkAnimNo = 0;
            }
            // The facing changes only at a new point, which shows it at once; here only the frame.
            if (iWalkAnimNo != iWalkAnimBefore) UpdateSprite();
        }
    }

    /// <summary>
    /// A speed of 2 with fSlowPer 0.3 gives 1.4.
    /// </summary>
    public float GetCurrentSpeed() => enemyInfo.fSpeed * (1f - fSlowPer);

    /// <summary>
    /// The state check makes a kill count once, however many hits land afterwards. Health of
    /// exactly 0 is a kill. The explosion is placed before RemoveFromGame, while the unit is still
    /// active at its position.
    /// </summary>
    public void Damage(float fDamage)
    {
        if (enemyState != EnemyStates.Game) return;
        fHealth -= fDamage;
        UpdateHealthBar();
        if (fHealth > 0f) return;
        srHealthBarRed?.Obj.SetActive(false);
        SoundMngr.PlayExplosion();
        PutDestroyAnim();
        RemoveFromGame(false);
    }

    public void DamagePre(float fDamage) => fHealthPre -= fDamage;

    /// <summary>
    /// Strength and time are maximised separately, so effects do not add up: 0.5 for 1 s followed
    /// by 0.2 for 3 s gives 0.5 for 3 s.
    /// </summary>
    public void Slow(float fSlowPer, float fSlowSec)
    {
        this.fSlowPer = MathF.Max(this.fSlowPer, fSlowPer);
        this.fSlowSec = MathF.Max(this.fSlowSec, fSlowSec);
        UpdateColor();
    }

    /// <summary>
    /// Follows the same rule as Slow: the higher damage rate and the longer remaining time win,
    /// even if they come from different hits.
    /// </summary>
    public void Acid(float fDamagePerSecAcid, float fAcidEffectTime)
    {
        this.fDamagePerSecAcid = MathF.Max(this.fDamagePerSecAcid, fDamagePerSecAcid);
        this.fAcidEffectTime = MathF.Max(this.fAcidEffectTime, fAcidEffectTime);
        UpdateColor();
    }

    public void OnTurretCollide(Turret turret) => listTurretCollide.Add(turret);

    public void OnTurrectDisable(Turret turret) => listTurretCollide.RemoveRef(turret);

    /// <summary>
    /// The tint is worked out from level.enemyMainTarget, so that field must be changed before this
    /// or OnLoseEnemyMainTarget is called.
    /// </summary>
    public void OnBecomeEnemyMainTarget() => UpdateColor();

    public void OnLoseEnemyMainTarget() => UpdateColor();

    public void UpdatePositionForNewPoint(int iPoint)
    {
        var w = way!;
        var pos = Level.GetFixedPosZ(w.GetPoint(iPoint));
        // Smaller Z is nearer the viewer, hence the subtraction.
        if (bAir) pos.Z -= fAirDepthLift;
        Obj.Position = pos;
        vForward = WayWalk.LegForward(w, iPoint);
        UpdateSprite();
    }

    public void UpdateSprite()
    {
        var set = spriteSet;
        if (set == null) return;
        var frames = WayWalk.Facing(vForward, set.listRight, set.listLeft, set.listTop, set.listBottom);
        var shadows = WayWalk.Facing(vForward, set.listRightShadow, set.listLeftShadow, set.listTopShadow, set.listBottomShadow);
        // A direction with fewer frames than iWalkAnimNo keeps its previous picture instead of
        // failing; body and shadow are checked separately.
        if (spriteRenderer != null && iWalkAnimNo < frames.Count) spriteRenderer.Sprite = frames[iWalkAnimNo];
        if (spriteRendererShadow != null && iWalkAnimNo < shadows.Count) spriteRendererShadow.Sprite = shadows[iWalkAnimNo];
    }

    public void UpdateSpriteForHumanoidDeath()
    {
        var set = spriteSet;
        if (set == null || spriteRenderer == null) return;
        var body = WayWalk.Facing(vForward, set.spriteHumanoidDeathRight, set.spriteHumanoidDeathLeft,
            set.spriteHumanoidDeathTop, set.spriteHumanoidDeathBottom);
        // Without a death picture for this direction the last walk frame stays and fades instead.
        if (body != null) spriteRenderer.Sprite = body;
    }

    /// <summary>
    /// One tint shows at a time: main target first, then acid, then slow. The state check keeps a
    /// late call from resetting the alpha of a fading body.
    /// </summary>
    public void UpdateColor()
    {
        if (spriteRenderer == null || enemyState != EnemyStates.Game) return;
        var level = Level.ins;
        if (level != null && level.enemyMainTarget == this) spriteRenderer.Color = colorMainTarget;
        else if (fAcidEffectTime > 0f) spriteRenderer.Color = colorAcid;
        else if (fSlowSec > 0f) spriteRenderer.Color = colorSlow;
        else spriteRenderer.Color = Color4.White;
    }

    public void UpdateHealthBar() => UpdateHealthBar(Obj.Position.Y);

    /// <summary>The fill follows the health and the bar's height the unit's world y.</summary>
    private void UpdateHealthBar(float y)
    {
        if (srHealthBarGreen == null) return;
        float fFull = enemyInfo.fHealth;
        if (fHealth != fHealthShown || fFull != fFullHealthShown)
        {
            float fRatio = fFull > 0f ? MathF.Max(0f, fHealth / fFull) : 0f;
            srHealthBarGreen.Obj.LocalScale = new Vector3(fRatio, 1f, 1f);
            (fHealthShown, fFullHealthShown) = (fHealth, fFull);
        }
        PlaceHealthBar(y);
    }

    private void PlaceHealthBar(float y)
    {
        if (srHealthBarRed == null) return;
        // A unit still under the top bar keeps its bar hidden with it.
        float want = y < fHealthBarTopY ? MathF.Min(fHealthBarHeight, fHealthBarTopY - y) : fHealthBarHeight;
        if (want == fHealthBarYShown) return;
        var bar = srHealthBarRed.Obj;
        var local = bar.LocalPosition;
        if (local.Y != want) bar.LocalPosition = local with { Y = want };
        fHealthBarYShown = want;
    }

    public void PutDestroyAnim()
    {
        if (enemyInfo.GetMainType(Services.Log) == EnemyInfo.EnemyMainTypes.Humanoid || poolerExp == null) return;
        var go = poolerExp.GetGo();
        go.Position = Obj.Position;
        go.SetActive(true);
        go.GetComponent<SpriteAnim>()?.StartGame(true);
    }

    public void RemoveFromGame(bool bEndOfWay)
    {
        enemyState = EnemyStates.Death;
        fHealth = 0f;
        var level = Level.ins;
        var mngr = WaveMngr.ins;
        if (bEndOfWay)
        {
            level?.LifeLose(1);
            way?.camp?.LifeLost();
            mngr?.OnEnemyReachedEnd();
            level?.OnEnemyHide(this);
            Obj.SetActive(false);
            return;
        }
        level?.AddCoin(enemyInfo.iKillCoin);
        level?.AddExp(enemyInfo.iKillExp);
        mngr?.OnEnemyKilled(enemyInfo.iKillCoin, enemyInfo.iKillExp);
        bool bHumanoid = enemyInfo.GetMainType(Services.Log) == EnemyInfo.EnemyMainTypes.Humanoid;
        if (bHumanoid)
        {
            fRemoveGameTimeRem = fRemoveGameTimeTotal;
            UpdateSpriteForHumanoidDeath();
        }
        level?.OnEnemyHide(this);
        if (!bHumanoid) Obj.SetActive(false);
    }

    public override void OnDisable()
    {
        var level = Level.ins;
        if (level != null && level.enemyMainTarget == this)
        {
            // Without a MainTarget to handle it, the field is cleared here so that Level does not
            // keep pointing at a pooled unit.
            if (MainTarget.ins != null) MainTarget.ins.SelectTarget(this);
            else level.enemyMainTarget = null;
        }
        // Walk down: a turret may drop itself from our list while we tell it.
        for (int i = listTurretCollide.Count - 1; i >= 0; i--)
        {
            // One call may remove several entries, which can leave i past the end of the list.
            if (i >= listTurretCollide.Count) continue;
            listTurretCollide[i].OnEnemyDisable(this);
        }
    }

    private void UpdateBodyFade(float dt)
    {
        fRemoveGameTimeRem -= dt;
        if (fRemoveGameTimeRem <= 0f)
        {
            fRemoveGameTimeRem = 0f;
            Obj.SetActive(false);
        }
        // With 1 s in total and 0.25 s left, alpha is 0.25; a total of 0 gives 0 instead of
        // dividing by zero.
        float fAlpha = fRemoveGameTimeTotal > 0f ? fRemoveGameTimeRem / fRemoveGameTimeTotal : 0f;
        if (spriteRenderer != null) spriteRenderer.Color = spriteRenderer.Color.WithAlpha(fAlpha);
        // The shadow fades with the body so nothing is left lying under a vanished figure.
        if (spriteRendererShadow != null) spriteRendererShadow.Color = spriteRendererShadow.Color.WithAlpha(fAlpha);
    }
}
