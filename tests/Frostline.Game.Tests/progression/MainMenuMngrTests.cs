/*
 * Drives the real main menu through pointer clicks and checks its panels, slot captions and the
 * request for a level. The constructor installs the game on a host, wraps the scene resolver so
 * that scene names are recorded, and loads the menu. Tests then click at screen points, let the
 * slides finish with Settle, and read the result through MainMenuMngr.ins and US.ins. Those two
 * and the sound manager are reached through static fields, so set-up has to clear what an earlier
 * test left there.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

public class MainMenuMngrTests
{
    private readonly MemoryPreferenceStore prefs = new();
    private readonly GameHost host;
    private readonly List<string> listAskedScenes = new();

    public MainMenuMngrTests()
    {
        // Both statics outlive a host. Without this reset a second test would find the sound
        // manager of an earlier host and a first-run flag already cleared.
        SoundMngr.ins = null;
        MainMenuMngr.bFirstInit = true;
        host = new GameHost(new GameServices { Prefs = prefs, Random = new SeededRandom(7) });
        FrostlineGame.Install(host, new GameOptions());
        // The resolver is captured after Install has run, so the wrapper can pass the menu's name
        // on to the game's own one.
        var inner = host.SceneResolver;
        // Only the menu is built here; a level request is recorded and refused.
        host.SceneResolver = name =>
        {
            listAskedScenes.Add(name);
            return name == "MainMenu" ? inner(name) : null;
        };
        // Stay on the menu after a refused level so the loading panel can be looked at.
        host.SceneFallback = null;
        host.LoadSceneNow("MainMenu");
        host.Step(1f / 60f);
    }

    private MainMenuMngr Mngr => MainMenuMngr.ins!;

    /// <summary>
    /// Press and release each get their own frame, so the user interface sees the button go down
    /// and then up.
    /// </summary>
    private void Click(float x, float y)
    {
        host.Pointer.Press(new Vector2(x, y));
        host.Step(1f / 60f);
        host.Pointer.Release(new Vector2(x, y));
        host.Step(1f / 60f);
    }

    /// <summary>
    /// Runs enough frames for a panel slide to end and its listener to act.
    /// </summary>
    private void Settle() => host.StepFrames(40);

    private static void AssertCentred(MenuAnim anim)
    {
        Assert.True(anim.Obj.ActiveSelf);
        Assert.Equal(1024f, anim.Obj.LocalPosition.X, 0.01f);
        Assert.Equal(640f, anim.Obj.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// The stored level counts from 0 and the caption from 1, so 12 shows as 13. A value of -1
    /// marks an unused slot, and 50, one past the last level, is still shown as level 50.
    /// </summary>
    [Theory]
    [InlineData(-1, "<Emty>")]
    [InlineData(0, "<Level 1>")]
    [InlineData(12, "<Level 13>")]
    [InlineData(49, "<Level 50>")]
    [InlineData(50, "<Level 50>")]
    public void A_slot_caption_shows_its_furthest_level_counted_from_1(int iSlotLevel, string caption)
    {
        Assert.Equal(caption, MainMenuMngr.GetSlotContentText(iSlotLevel));
    }

    [Fact]
    public void The_menu_opens_on_the_welcome_panel_with_snow_music_and_a_profile()
    {
        AssertCentred(Mngr.menuAnimWelcome!);
        Assert.False(Mngr.menuAnimSlot!.Obj.ActiveSelf);
        Assert.False(Mngr.menuAnimGameLoading!.Obj.ActiveSelf);
        Assert.NotEmpty(host.Scene!.FindComponents<SnowFlake>());
        Assert.NotNull(SoundMngr.ins);
        Assert.NotNull(US.ins);
        Assert.False(MainMenuMngr.bFirstInit);
    }

    [Fact]
    public void Play_then_back_slides_to_the_slots_and_returns_to_the_welcome_panel()
    {
        prefs.SetInt("iSlotNo", 0);
        // The whole slot table is read under the prefix of the last chosen slot, so the third
        // slot's level is stored here under Slot_00. The menu is loaded again because the profile
        // made by the constructor has already read the store.
        prefs.SetInt("Slot_00_listSlotLevels_2", 49);
        host.LoadSceneNow("MainMenu");
        host.Step(1f / 60f);

        Click(1024f, 390f);
        Settle();
        Assert.False(Mngr.menuAnimWelcome!.Obj.ActiveSelf);
        AssertCentred(Mngr.menuAnimSlot!);
        Assert.Equal(new[] { "<Emty>", "<Emty>", "<Level 50>" }, Mngr.listTxSlotContent.Select(t => t!.Text));

        Click(1024f, 290f);
        Settle();
        Assert.False(Mngr.menuAnimSlot!.Obj.ActiveSelf);
        AssertCentred(Mngr.menuAnimWelcome!);
    }

    [Fact]
    public void Choosing_an_empty_slot_starts_it_shows_loading_and_then_loads_its_level()
    {
        Click(1024f, 390f);
        Settle();
        Click(1024f + 490f, 650f);
        Assert.Equal(2, US.ins!.iSlotNo);
        Assert.Equal("<Level 1>", Mngr.listTxSlotContent[2]!.Text);
        // The fallback of -1 differs from the expected 0, so a missing key fails the test.
        Assert.Equal(0, prefs.GetInt("Slot_02_listSlotLevels_2", -1));
        Settle();
        Assert.False(Mngr.menuAnimSlot!.Obj.ActiveSelf);
        AssertCentred(Mngr.menuAnimGameLoading!);
        // The first name comes from the constructor's load, the second from the chosen slot's
        // level 0.
        Assert.Equal(new[] { "MainMenu", "Level_001" }, listAskedScenes);
    }

    [Fact]
    public void A_later_return_to_the_menu_in_the_same_run_keeps_one_sound_manager()
    {
        var sound = SoundMngr.ins;
        host.LoadSceneNow("MainMenu");
        host.Step(1f / 60f);
        Assert.Same(sound, SoundMngr.ins);
        // The manager is carried over into the new scene, and the cleared bFirstInit keeps the
        // menu from adding another.
        Assert.Single(host.Scene!.FindComponents<SoundMngr>());
        AssertCentred(Mngr.menuAnimWelcome!);
    }
}
