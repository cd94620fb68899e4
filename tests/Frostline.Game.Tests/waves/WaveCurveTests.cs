/*
 * Checks the curve that makes enemies tougher from wave to wave. Curve installs the points, wave
 * count and difficulty on a disabled manager and then rescales, so that order matters. At selects
 * a wave, recalculates and returns the health multiplier, and the speed multiplier can be read
 * from the manager afterwards. Expected values combine the interpolated curve with a difficulty
 * factor.
 */
using Frostline.Game.progression;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.waves;

public class WaveCurveTests
{
    /// <summary>
    /// Points are pairs of wave number and multiplier, so 0, 1f, 50, 3f means 1 at wave 0 and 3 at
    /// wave 50. They replace the fixture's flat curve.
    /// </summary>
    private static LevelFixture Curve(int iWaves, US.LevelDifficulties difficulty, params float[] points)
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 25, 0));
        fx.mngr.listAttackMult = new List<AttackMult>();
        for (int i = 0; i + 1 < points.Length; i += 2)
            fx.mngr.listAttackMult.Add(new AttackMult { iWaveNo = (int)points[i], fMult = points[i + 1] });
        fx.mngr.iTotalWaveCount = iWaves;
        fx.mngr.fCasualHealthMult = 1f;
        fx.us.levelDifficulty = difficulty;
        WaveCurve.Rescale(fx.mngr);
        return fx;
    }

    private static float At(LevelFixture fx, int iWave)
    {
        fx.mngr.iWaveNo = iWave;
        fx.mngr.CalculateAttackMult();
        return fx.mngr.fMultHealth;
    }

    [Theory]
    [InlineData(20, new[] { 0, 10, 25, 50 }, new[] { 0, 4, 10, 20 })]
    [InlineData(25, new[] { 0, 25, 50 }, new[] { 0, 12, 25 })]
    [InlineData(-1, new[] { 0, 10, 20 }, new[] { 0, 25, 50 })]
    [InlineData(1, new[] { 0, 41 }, new[] { 0, 0 })]
    [InlineData(100, new[] { 0, 25, 50 }, new[] { 0, 50, 100 })]
    public void The_curve_is_stretched_to_the_chosen_wave_count(int iWaves, int[] before, int[] after)
    {
        var pts = new List<float>();
        foreach (var w in before) pts.AddRange(new[] { (float)w, 1f });
        var fx = Curve(iWaves, US.LevelDifficulties.Casual, pts.ToArray());
        Assert.Equal(after, fx.mngr.listAttackMult.ConvertAll(p => p.iWaveNo));
    }

    [Theory]
    [InlineData(50, 10, 1.12f)]
    [InlineData(50, 30, 1.92f)]
    [InlineData(50, 0, 0.8f)]
    [InlineData(25, 12, 1.6f)]
    public void The_curve_is_read_between_its_points_times_the_difficulty(int iWaves, int iWave, float fExpected)
    {
        var fx = Curve(iWaves, US.LevelDifficulties.Normal, 0, 1f, 25, 2f, 50, 4f);
        Assert.Equal(fExpected, At(fx, iWave), 4);
    }

    [Theory]
    [InlineData(50, 3f)]
    [InlineData(51, 5.08f)]
    [InlineData(60, 5.8f)]
    public void Endless_play_past_the_curve_climbs_at_twice_the_last_slope(int iWave, float fExpected)
    {
        var fx = Curve(-1, US.LevelDifficulties.Casual, 0, 1f, 50, 3f);
        Assert.Equal(fExpected, At(fx, iWave), 4);
    }

    [Theory]
    [InlineData(US.LevelDifficulties.Casual, 0.8f, 0.9f)]
    [InlineData(US.LevelDifficulties.Normal, 0.8f, 0.9f)]
    [InlineData(US.LevelDifficulties.Veteran, 1.1f, 1.1f)]
    [InlineData(US.LevelDifficulties.Hell, 1.2f, 1.2f)]
    public void Each_difficulty_scales_health_and_speed(US.LevelDifficulties difficulty, float fHealth, float fSpeed)
    {
        var fx = Curve(10, difficulty, 0, 1f, 10, 1f);
        // Only Casual reads these two fields. Normal has the same numbers as constants, which is
        // why it still gives 0.8 in tests where the field is 1.
        fx.mngr.fCasualHealthMult = 0.8f;
        fx.mngr.fCasualSpeedMult = 0.9f;
        Assert.Equal(fHealth, At(fx, 3), 5);
        Assert.Equal(fSpeed, fx.mngr.fMultSpeed, 5);
    }

    [Fact]
    public void The_screenshot_mode_makes_enemies_five_times_tougher()
    {
        var fx = Curve(10, US.LevelDifficulties.Hell, 0, 1f, 10, 1f);
        fx.us.bScrShot = true;
        // Hell's 1.2 times 5, on a curve value of 1.
        Assert.Equal(6f, At(fx, 3), 4);
    }

    [Fact]
    public void A_single_point_curve_logs_on_every_wave_and_uses_one_whatever_the_difficulty()
    {
        var fx = Curve(10, US.LevelDifficulties.Hell, 0, 3f);
        // Neither the point's value 3 nor Hell's 1.2 is applied. The message is logged per
        // calculation, so two calls give two lines.
        Assert.Equal(1f, At(fx, 2));
        Assert.Equal(1f, At(fx, 3));
        Assert.Equal(1f, fx.mngr.fMultSpeed);
        Assert.Equal(2, fx.log.Lines.FindAll(l => l == "WaveMngr->CalculateAttackMult invalid listAttackMult 2 ").Count);
    }

    [Fact]
    public void An_unknown_difficulty_logs_and_leaves_the_curve_value()
    {
        var fx = Curve(10, (US.LevelDifficulties)9, 0, 2f, 10, 2f);
        Assert.Equal(2f, At(fx, 5));
        Assert.Contains("WaveMngr->CalculateAttackMult missing level Difficulty", fx.log.Lines);
    }
}
