using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.waves;

/// <summary>
/// Owns the level's waves: has each one generated when it is needed, counts down to it, releases
/// its groups along their paths, waits for the board to clear and finally tells the level it is won.
/// </summary>
public sealed class WaveMngr : SceneMngr<WaveMngr>, IReportable
{
    public enum WaveMngrStates { Active = 0, WaitingWaveEnd = 1, End = 2, GameEnd = 3 }

    /// <summary>The budget divisor of endless play: the sum 1 + 2 + … + 50.</summary>
    public const int iEndlessBudgetDivisor = 1275;


    // Scene values, filled from the level file.
    public int iLevelStartCoin;
    public int iLevelStartLife = Level.iLifeDefault;
    public int iCoinToDistribute = 1000;
    public int iExpToDistribute = 500;
    public List<AttackMult> listAttackMult = new();
    public float fCasualHealthMult = LevelHealthFactors.fCasualDefault;
    public float fNormalHealthMult = LevelHealthFactors.fNormalDefault;
    public float fVeteranHealthMult = LevelHealthFactors.fVeteranDefault;
    public float fHellHealthMult = LevelHealthFactors.fHellDefault;
    public float fCasualSpeedMult = 0.9f;
    public float fNormalSpeedMult = 0.9f;
    public float fVeteranSpeedMult = 1.1f;
    public float fHellSpeedMult = 1.2f;
    public int iTotalWaveCount = -1;

    // Run-time state.
    public WaveMngrStates waveMngrState;
    /// <summary>
    /// Counts from 0 and steps on when the wave's last group is finished, before the board is
    /// clear.
    /// </summary>
    public int iWaveNo;
    public List<Way> listWay = new();
    public Wave? waveCurrent;
    public float fMultHealth = 1f;
    public float fMultSpeed = 1f;
    public bool bWaveSecVisible;
    /// <summary>
    /// One budget share: the wave at index n gets n + 1 of them while it lies within the health
    /// curve.
    /// </summary>
    public float fCoinFirstWave;
    public float fExpFirstWave;
    /// <summary>
    /// Kill experience of the waves generated so far, added up in WaveMngrHelper.SpreadRewards.
    /// </summary>
    public int iExpLevelTotal;

    // What happened so far, for the exit report.
    public int iKills;
    public int iLivesLost;
    public int iCoinsEarned;
    public int iExpEarned;

    /// <summary>The parts every wave is made of, reused from wave to wave.</summary>
    public readonly WavePool wavePool = new();

    private int iWaveSecShown = int.MinValue;
    private readonly EnemyInfo spawnInfo = new();
    private readonly string?[] listWaveSecText = new string?[100];
    // Screenshot mode: counters drawn at start, handed to the level on the first update.
    private int iScrShotCoin = -1, iScrShotExp = -1;

    public string ReportKey => "waves";

    protected override void OnAwake() => listWay = new List<Way>();

    public override void Start()
    {
        iExpLevelTotal = 0;
        iKills = iLivesLost = iCoinsEarned = iExpEarned = 0;
        var us = US.ins;
        // The Endless game type plays on whatever wave count is chosen: the waves never stop.
        if (us != null) iTotalWaveCount = us.gameType == US.GameTypes.Endless ? -1 : us.iWaveCount;
        WaveCurve.Rescale(this);

        int d = iTotalWaveCount >= 1 ? iTotalWaveCount * (iTotalWaveCount + 1) / 2 : iEndlessBudgetDivisor;
        fCoinFirstWave = iCoinToDistribute / (float)d;
        fExpFirstWave = iExpToDistribute / (float)d;
        waveMngrState = WaveMngrStates.Active;

        listWay.Clear();
        foreach (var o in Scene.FindObjectsWithTag("Way"))
        {
            var way = o.GetComponent<Way>();
            if (way != null) listWay.Add(way);
        }

        iWaveNo = 0;
        if (us != null && us.bScrShot)
        {
            iWaveNo = 2 * iTotalWaveCount / 3;
            // Drawn now, shown on the first update: the level's own start sets its counters
            // too, and whichever first-frame call runs last would otherwise win.
            iScrShotCoin = Services.Random.Range(100, 500);
            iScrShotExp = Services.Random.Range(100, 500);
        }
        CreateWave();
        UpdateWaveText();
        bWaveSecVisible = false;
    }

    public override void Update()
    {
        var level = Level.ins;
        // Placed ahead of the pause check, so a paused level gets its counters too. Resetting them
        // to -1 makes this happen once.
        if (level != null && iScrShotCoin >= 0)
        {
            level.SetCoin(iScrShotCoin);
            level.SetExp(iScrShotExp);
            iScrShotCoin = iScrShotExp = -1;
        }
        if (level == null || level.bPaused) return;
        switch (waveMngrState)
        {
            case WaveMngrStates.Active:
                HandleWaveMngrStateActive();
                break;
            case WaveMngrStates.WaitingWaveEnd:
                HandleWaveMngrStateWaitingWaveEnd();
                break;
            case WaveMngrStates.End:
                if (level.listEnemyInGame.Count > 0) break;
                // GameEnd has no case in this switch, so the level is told only once.
                waveMngrState = WaveMngrStates.GameEnd;
                level.ChangeLevelState(Level.LevelStates.GameEnd);
                break;
        }
    }

    public void CalculateAttackMult() => WaveCurve.CalculateAttackMult(this);

    public void CreateWave()
    {
        // Must come first: it sets the health and speed factors that are passed to GetNewWave.
        CalculateAttackMult();
        int w = iWaveNo;
        if (listAttackMult.Count > 0)
        {
            int iLast = listAttackMult[^1].iWaveNo;
            // Past the curve's end the reward drops to that of a middle wave instead of growing
            // on: with a last point at 50, wave index 60 is paid 26 shares, not 61.
            if (iWaveNo > iLast) w = iLast / 2;
        }
        waveCurrent = WaveMngrHelper.GetNewWave(this, iWaveNo, fMultHealth, (w + 1) * fCoinFirstWave, (w + 1) * fExpFirstWave,
            fMultSpeed);
    }

    public void UpdateWaveText()
    {
        var tx = Level.ins?.txWaveNo;
        if (tx == null) return;
        tx.Text = iTotalWaveCount >= 1
            ? "Wave " + (iWaveNo + 1) + " of " + iTotalWaveCount
            : "Wave " + (iWaveNo + 1);
    }

    public void ShowWaveInfo(Wave wave) => WaveInfo.Show(this, wave);

    // The release pass fills one record over and over; each enemy copies it into its own.
    private static EnemyInfo FillEnemyInfo(WaveAttack waveAttack, EnemyInfo info)
    {
        info.enemyType = waveAttack.enemyType;
        info.fHealth = waveAttack.fHealth;
        info.fSpeed = waveAttack.fSpeed;
        info.iKillCoin = waveAttack.iKillCoin;
        info.iKillExp = waveAttack.iKillExp;
        return info;
    }

    /// <summary>
    /// Needs a live Level.ins, which Update has checked. The wave's timer keeps falling below zero
    /// during the release, so the countdown check stays passed.
    /// </summary>
    public void HandleWaveMngrStateActive()
    {
        var level = Level.ins!;
        var wave = waveCurrent;
        if (wave == null) return;
        float dt = Dt;
        if (!wave.bWaveInfoShown)
        {
            wave.bWaveInfoShown = true;
            ShowWaveInfo(wave);
            bWaveSecVisible = true;
            level.txWaveSec?.Obj.SetActive(true);
        }
        wave.fWaitTime -= dt;
        if (bWaveSecVisible)
        {
            // The cast drops the fraction, so a first wave's 5 seconds read 4, 3, 2, 1 and the
            // label then hides. A later wave's 1 second is below 1 after the first step, so its
            // label hides in the same call.
            SetWaveSecText(level, (int)wave.fWaitTime);
            if (wave.fWaitTime < 1f)
            {
                bWaveSecVisible = false;
                level.txWaveSec?.Obj.SetActive(false);
            }
        }
        if (wave.fWaitTime > 0f) return;

        if (!ReleasePass(level, wave, dt)) return;

        bool bAnyLeft = false;
        foreach (var ww in wave.listWaveWays)
        {
            if (ww.listWaveAtack.Count == 0) continue;
            // Paths advance together: a path that finishes its group early waits for the others
            // before its next group starts. Paths without groups are skipped, and a wave with none
            // at all ends here at once.
            ww.listWaveAtack.RemoveAt(0);
            if (ww.listWaveAtack.Count > 0) bAnyLeft = true;
        }
        if (bAnyLeft) return;

        iWaveNo += 1;
        // With 10 waves, finishing index 9 makes iWaveNo 10, which is not below 10, so the state
        // becomes End.
        waveMngrState = iTotalWaveCount == -1 || iWaveNo < iTotalWaveCount ? WaveMngrStates.WaitingWaveEnd : WaveMngrStates.End;
    }

    public void HandleWaveMngrStateWaitingWaveEnd()
    {
        var level = Level.ins;
        // The wave text also stays on the old number until the board is clear.
        if (level == null || level.listEnemyInGame.Count > 0) return;
        waveMngrState = WaveMngrStates.Active;
        CreateWave();
        UpdateWaveText();
    }

    /// <summary>Called by an enemy that was killed, so the run's totals stay honest.</summary>
    public void OnEnemyKilled(int iCoin, int iExp)
    {
        iKills += 1;
        iCoinsEarned += iCoin;
        iExpEarned += iExp;
    }

    /// <summary>Called by an enemy that reached the end of its path.</summary>
    public void OnEnemyReachedEnd() => iLivesLost += 1;

    public void WriteReport(Utf8JsonWriter writer)
    {
        // iWaveNo has already moved past the final wave at the end, so the number is capped: after
        // 10 of 10 it would read 11.
        int iShown = iWaveNo + 1;
        if (iTotalWaveCount >= 1 && iShown > iTotalWaveCount) iShown = iTotalWaveCount;
        writer.WriteNumber("waveNo", iShown);
        writer.WriteNumber("totalWaves", iTotalWaveCount);
        writer.WriteString("state", waveMngrState.ToString());
        writer.WriteNumber("enemiesInPlay", Level.ins?.listEnemyInGame.Count ?? 0);
        writer.WriteNumber("livesLost", iLivesLost);
        writer.WriteNumber("kills", iKills);
        writer.WriteNumber("coinsEarned", iCoinsEarned);
        writer.WriteNumber("expEarned", iExpEarned);
    }

    /// <summary>
    /// One pass over the paths, at most one enemy released per path. True when every path's head
    /// group is exhausted and both its timers ran out this frame.
    /// </summary>
    private bool ReleasePass(Level level, Wave wave, float dt)
    {
        bool bDone = true;
        foreach (var ww in wave.listWaveWays)
        {
            if (ww.listWaveAtack.Count == 0) continue;
            var g = ww.listWaveAtack[0];
            bool bExhausted = g.iCount <= 0;
            g.fAttackWaitTime -= dt;
            if (g.fAttackWaitTime > 0f)
            {
                bDone = false;
                continue;
            }
            g.fWaitTimeForNextEnemy -= dt;
            if (g.fWaitTimeForNextEnemy > 0f)
            {
                bDone = false;
                continue;
            }
            if (bExhausted) continue;

            var info = FillEnemyInfo(g, spawnInfo);
            var pool = info.GetMainType(Services.Log) == EnemyInfo.EnemyMainTypes.Air ? level.poolerEnemyAir : level.poolerEnemy;
            var go = pool?.GetGo();
            var enemy = go?.GetComponent<Enemy>();
            bDone = false;
            if (go == null || enemy == null || ww.way == null) continue;
            g.iCount -= 1;
            go.SetActive(true);
            enemy.StartGame(info, ww.way);
            g.fWaitTimeForNextEnemy = g.fDistanceToNext / g.fSpeed;
        }
        return bDone;
    }

    private void SetWaveSecText(Level level, int iSec)
    {
        var tx = level.txWaveSec;
        if (tx == null || iSec == iWaveSecShown) return;
        iWaveSecShown = iSec;
        // PERF: the countdown's few texts are made once per scene, not once per second.
        if (iSec >= 0 && iSec < listWaveSecText.Length) tx.Text = listWaveSecText[iSec] ??= "Wave starts in " + iSec;
        else tx.Text = "Wave starts in " + iSec;
    }
}
