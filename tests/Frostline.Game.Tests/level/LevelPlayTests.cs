/*
 * Plays whole levels without a screen, stepping the host until the level leaves its Game state,
 * and checks how they end. One run has no defence and must fail, another kills every enemy at once
 * and must win, and a third checks the numbers shown in screenshot mode. The profile values set
 * while opening decide the game type, the wave count and the mode, so they have to be in place
 * before the level's first frame.
 */
using Frostline.Game.level;

namespace Frostline.Game.Tests.level;

public class LevelPlayTests
{
    [Fact]
    public void An_undefended_level_bleeds_lives_on_screen_and_ends_on_the_failure_panel()
    {
        var host = LevelScenes.Open(1, us => { us.iLevel = 1; us.gameType = Frostline.Game.progression.US.GameTypes.Normal; });
        var level = LevelScenes.Level;
        level.BtnPlayForwardClick();
        int frames = 0;
        // The cap of 20000 steps, 1000 seconds at 0.05 each, turns a level that never ends into a
        // failed state check instead of a hang.
        while (level.levelState == Level.LevelStates.Game && frames < 20000)
        {
            host.Step(0.05f);
            frames++;
            Assert.Equal(level.iLifeRem.ToString(), level.txLife!.Text);
        }
        Assert.Equal(Level.LevelStates.GameFailed, level.levelState);
        Assert.Equal(0, level.iLifeRem);
        Assert.True(level.goMenuFailed!.ActiveSelf);
        Assert.True(level.goMenuBg!.ActiveSelf);
        Assert.False(level.goMenuGame!.ActiveSelf);
        // The run was started at fast forward, so a scale of 1 shows that failing resets the
        // clock.
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.True(frames > 100);
    }

    /// <summary>
    /// Two thirds of the 30 waves is wave 20. The counters are drawn at random, so the test checks
    /// their range under two seeds, and that each equals its target, which leaves nothing to count
    /// towards.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void The_screenshot_mode_opens_two_thirds_in_with_drawn_coins_and_experience_on_show(ulong seed)
    {
        var services = new Frostline.Engine.Services.GameServices { Random = new Frostline.Engine.Services.SeededRandom(seed) };
        var host = LevelScenes.Open(2, us => { us.iLevel = 2; us.bScrShot = true; us.iWaveCount = 30; }, services, scrShot: true);
        host.Step(LevelScenes.Step);
        var level = LevelScenes.Level;
        Assert.Equal(20, Frostline.Game.waves.WaveMngr.ins!.iWaveNo);
        Assert.InRange(level.iCoin, 100, 499);
        Assert.InRange(level.iExp, 100, 499);
        Assert.Equal((level.iCoin, level.iExp), (level.iCoinTarget, level.iExpTarget));
        Assert.Equal(level.iCoin.ToString(), level.txCoin!.Text);
        Assert.Equal("0+" + level.iExp, level.txExp!.Text);
    }

    [Fact]
    public void Clearing_every_wave_wins_with_three_stars_banks_the_experience_and_unlocks_the_next_level()
    {
        // Three waves keep the run short, and a highest level of 1 leaves level 2 for the win to
        // unlock.
        var host = LevelScenes.Open(1, us => { us.iLevel = 1; us.iLevelUserMax = 1; us.iWaveCount = 3; });
        var level = LevelScenes.Level;
        var us = Frostline.Game.progression.US.ins!;
        int frames = 0;
        while (level.levelState == Level.LevelStates.Game && frames < 20000)
        {
            // A perfect defender: every enemy falls the moment it appears.
            foreach (var enemy in level.listEnemyInGame.ToArray()) enemy.Damage(1e6f);
            host.Step(0.05f);
            frames++;
        }
        Assert.Equal(Level.LevelStates.GameEnd, level.levelState);
        var end = level.gameEndScr!;
        Assert.True(end.Obj.ActiveSelf);
        Assert.Equal(20, end.iLife);
        Assert.True(end.iExp > 0);
        Assert.Equal(3, end.GetStarCount(end.GetTotalPoint(end.iLife, end.iExp)));
        Assert.Equal(2, us.iLevel);
        // The two are equal only because the profile began with no experience.
        Assert.Equal(end.iExp, us.iExp);
        Assert.Equal(3, us.GetLevelSaveObj(1, us.levelDifficulty).iStarCount);
        Assert.False(us.GetLevelSaveObj(2, us.levelDifficulty).bLocked);
        // The result screen brings its items in over time, so they are checked after 120 more
        // frames.
        host.StepFrames(120);
        Assert.All(end.listMenuAnim, a => Assert.True(a.Obj.ActiveSelf));
    }
}
