/*
 * Runs the help screens inside real level scenes and checks how they act on the pause, the game
 * speed and the pause menu. Each test builds a scene through LevelScenes and only then reads the
 * static HelpMngr.ins and Level.ins, which belong to the scene just built. Open(0) starts with
 * screen 0 showing and the level paused, while OpenQuiet starts the second level with nothing
 * open. An iCurScr of -1 means that no screen is open.
 */
using Frostline.Game.level;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.level;

public class HelpMngrTests
{
    /// <summary>
    /// Local x of screen i. A screen at rest in view sits at 1024; smaller values lie to its left
    /// and larger ones to its right.
    /// </summary>
    private static float X(HelpMngr help, int i) => help.listMenuAnim[i].Obj.LocalPosition.X;

    [Fact]
    public void The_first_level_waits_behind_the_first_screen_and_closing_it_plays_at_speed_one()
    {
        var host = LevelScenes.Open(0);
        var help = HelpMngr.ins!;
        var level = LevelScenes.Level;
        Assert.True(level.bPaused);
        Assert.True(help.imgHelpSel!.Enabled);
        Assert.False(help.imgHelpUnsel!.Enabled);
        Assert.False(level.txWaveSec!.Enabled, "the countdown hides behind an open screen");
        // Seventy frames let the screen finish sliding in, so the close button is at its resting
        // place when the click position is worked out from it.
        host.StepFrames(70);
        Assert.Equal(1024f, X(help, 0), 1);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/HelpUi/HelpScr_0/BtnClose"));
        Assert.Equal(-1, help.iCurScr);
        Assert.Equal((false, 1, 1f), (level.bPaused, level.iSpeed, host.Clock.TimeScale));
        Assert.False(help.imgHelpSel.Enabled);
        Assert.True(help.imgHelpUnsel.Enabled);
        Assert.True(level.txWaveSec.Enabled);
    }

    [Fact]
    public void Help_over_fast_forward_pauses_and_closing_it_resumes_at_normal_speed()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        level.BtnPlayForwardClick();
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnHelp"));
        Assert.Equal(0, HelpMngr.ins!.iCurScr);
        Assert.True(level.bPaused);
        // The same button closes an open screen. The level comes back at speed 1, not at the fast
        // forward that was running before help opened.
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnHelp"));
        Assert.Equal(-1, HelpMngr.ins.iCurScr);
        Assert.Equal((false, 1, 1f), (level.bPaused, level.iSpeed, host.Clock.TimeScale));
    }

    [Fact]
    public void Help_while_paused_keeps_the_pause_until_it_closes()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        var help = HelpMngr.ins!;
        level.BtnPauseClick();
        help.BtnHelpClick();
        Assert.True(level.bPaused);
        Assert.Equal(0, help.iCurScr);
        // Closing help also ends a pause that the player set before opening it.
        help.BtnHelpClick();
        Assert.False(level.bPaused);
    }

    /// <summary>
    /// Button 0 is play, 1 is fast forward and 2 is pause. The level is already paused behind the
    /// screen, so pause acts as a toggle here and resumes at speed 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void Play_fast_forward_or_unpause_with_a_screen_open_closes_it_first(int button, int speed)
    {
        var host = LevelScenes.Open(0);
        var level = LevelScenes.Level;
        if (button == 1) level.BtnPlayForwardClick();
        else if (button == 2) level.BtnPauseClick();
        else level.BtnPlayClick();
        Assert.Equal(-1, HelpMngr.ins!.iCurScr);
        Assert.Equal((false, speed, (float)speed), (level.bPaused, level.iSpeed, host.Clock.TimeScale));
    }

    [Fact]
    public void The_pause_menu_hides_an_open_screen_at_once()
    {
        LevelScenes.Open(0);
        var help = HelpMngr.ins!;
        LevelScenes.Level.BtnMenuClick();
        Assert.Equal(-1, help.iCurScr);
        // No frame has run since the menu click, so the screens must be switched off directly and
        // not by a slide that ends later.
        Assert.All(help.listMenuAnim, a => Assert.False(a.Obj.ActiveSelf));
        Assert.Equal(Level.LevelStates.PauseMenu, LevelScenes.Level.levelState);
    }

    [Fact]
    public void Forward_and_back_slide_the_screens_past_each_other()
    {
        var host = LevelScenes.Open(0);
        var help = HelpMngr.ins!;
        host.StepFrames(70);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/HelpUi/HelpScr_0/BtnNext"));
        Assert.Equal(1, help.iCurScr);
        Assert.True(LevelScenes.Level.bPaused, "a later screen keeps the pause");
        // The click has run just two frames, so both screens are still moving: screen 0 is leaving
        // to the left while screen 1 comes in from the right.
        Assert.True(X(help, 0) < 1024f && X(help, 1) > 1024f);
        host.StepFrames(70);
        // A screen that has finished sliding out is deactivated, not just left out of view.
        Assert.False(help.listMenuAnim[0].Obj.ActiveSelf);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/HelpUi/HelpScr_1/BtnBack"));
        Assert.Equal(0, help.iCurScr);
        // Screen 1 leaves to the right, screen 0 returns from the left.
        Assert.True(X(help, 1) > 1024f && X(help, 0) < 1024f);
        host.StepFrames(70);
        Assert.Equal(1024f, X(help, 0), 1);
        Assert.False(help.listMenuAnim[1].Obj.ActiveSelf);
    }

    [Fact]
    public void Every_help_screen_has_a_picture_a_title_and_a_way_out()
    {
        LevelScenes.OpenQuiet();
        var help = HelpMngr.ins!;
        Assert.True(help.listMenuAnim.Count >= 3);
        // Pictures in screen order. Screens past the end of this array are checked for a key list
        // instead, so a new picture screen needs its name added here.
        string[] pictures = ["help/build", "help/enemies", "help/abilities"];
        for (int i = 0; i < help.listMenuAnim.Count; i++)
        {
            var scr = help.listMenuAnim[i].Obj;
            // The last screen lists the mouse and keys instead of showing a picture.
            if (i < pictures.Length)
                Assert.Equal(pictures[i], scr.FindChild("PictureFrame")!.FindChild("Picture")!.GetComponent<Engine.Ui.UiImage>()!.Sprite!.Name);
            else
                Assert.Equal(HelpScreensBuilder.listKeys[0].key, scr.FindChild("Key_0")!.FindChild("Key")!.GetComponent<Engine.Ui.UiText>()!.Text);
            Assert.NotEmpty(scr.FindChild("Title")!.GetComponent<Engine.Ui.UiText>()!.Text);
            Assert.NotNull(scr.FindChild("BtnClose"));
            // Screen 0 has nothing before it and must not have a back button; later screens must
            // have one.
            Assert.Equal(i > 0, scr.FindChild("BtnBack") != null);
        }
    }
}
