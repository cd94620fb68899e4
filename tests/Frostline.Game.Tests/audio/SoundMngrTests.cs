/*
 * Exercises the sound manager through a real game host, with a fake audio backend whose voices end
 * only when a test says so. Build makes the scene, sets the player's sound option and runs one
 * frame; the tests then call the static operations and inspect the manager's sources, counts and
 * track number. Timing is driven by stepping the host at 60 frames a second, so playlist checks
 * fall at predictable moments. Tests about music that arrives late build their own library and
 * host. The static ins is cleared first, since it would otherwise carry over from an earlier test.
 */
using Frostline.Engine.Assets;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.audio;

public class SoundMngrTests
{
    private static readonly string[] listClipNames =
    {
        "music/0", "music/1", "music/2", "sfx/click", "sfx/machinegun", "sfx/tesla", "sfx/spray",
        "sfx/rocket", "sfx/plasma", "sfx/explosion", "sfx/ice",
    };

    /// <summary>
    /// Kept as a field because tests end voices on the same backend the host plays through.
    /// </summary>
    private readonly FakeAudioBackend audio = new();
    private readonly AssetLibrary assets = new();
    private readonly GameHost host;
    /// <summary>
    /// Stays null when Build is called without a level, which is how the menu situation is set up.
    /// </summary>
    private Level? level;
    private US? profile;

    public SoundMngrTests()
    {
        SoundMngr.ins = null;
        // 1000 samples at a rate of 1000 make a one-second clip, but with the fake backend the
        // length ends nothing: a voice plays on until End or Stop.
        foreach (var name in listClipNames) assets.AddClip(new AudioClip(name, 1000, new short[1000]));
        host = new GameHost(new GameServices { Audio = audio, Assets = assets });
    }

    /// <summary>
    /// The option is set after the scene is built, because the profile exists only then, and before
    /// the first step, so no frame runs with the wrong setting. The step lets the manager start up
    /// before it is returned.
    /// </summary>
    private SoundMngr Build(bool withLevel = true, bool bSoundEffect = true)
    {
        host.BuildScene("T", scene =>
        {
            PersistentManagers.Ensure(scene, new GameOptions());
            if (withLevel) level = scene.CreateObject("Level").AddComponent<Level>();
            profile = scene.CreateObject("US").AddComponent<US>();
        });
        profile!.bSoundEffect = bSoundEffect;
        host.Step(1f / 60f);
        return SoundMngr.ins!;
    }

    public static TheoryData<string> LoopKinds => new() { "machinegun", "tesla", "spray" };

    /// <summary>
    /// Lets one test body cover the three loops by pairing the static start and stop with readers
    /// for the matching source and count. The last arm takes any other name as spray, so a new kind
    /// needs its own arm.
    /// </summary>
    private static (Action start, Action stop, Func<SoundMngr, AudioSource?> source, Func<SoundMngr, int> count) Loop(string kind) => kind switch
    {
        "machinegun" => (SoundMngr.StartMachineGun, SoundMngr.StopMachineGun, m => m.audioMachGun, m => m.iMachGunCount),
        "tesla" => (SoundMngr.StartTesla, SoundMngr.StopTesla, m => m.audioTesla, m => m.iTeslaCount),
        _ => (SoundMngr.StartSpray, SoundMngr.StopSpray, m => m.audioSpray, m => m.iSprayCount),
    };

    [Theory]
    [MemberData(nameof(LoopKinds))]
    public void A_loop_plays_while_any_weapon_of_its_kind_fires_and_an_extra_stop_leaves_the_count_at_0(string kind)
    {
        var m = Build();
        var (start, stop, source, count) = Loop(kind);
        Assert.True(source(m)!.Loop);
        // Two starts stand for two weapons firing, so the count goes 2, then 1 after the first
        // stop, and the loop must still play.
        start();
        start();
        stop();
        Assert.True(source(m)!.IsPlaying);
        // The frame update also decides whether the loop plays, so the state is checked again
        // after a step to show that it agrees with the count.
        host.Step(1f / 60f);
        Assert.True(source(m)!.IsPlaying);
        stop();
        Assert.False(source(m)!.IsPlaying);
        // A third stop for two starts. If the count fell to -1, the next weapon to fire would only
        // bring it back to 0 and stay silent.
        stop();
        Assert.Equal(0, count(m));
        host.Step(1f / 60f);
        Assert.False(source(m)!.IsPlaying);
    }

    [Theory]
    [InlineData(true, Level.LevelStates.Game)]
    [InlineData(false, Level.LevelStates.PauseMenu)]
    [InlineData(false, Level.LevelStates.GameEnd)]
    public void Pausing_or_a_menu_silences_every_loop_and_play_resumes_them_next_frame(bool bPaused, Level.LevelStates state)
    {
        var m = Build();
        SoundMngr.StartMachineGun();
        SoundMngr.StartTesla();
        SoundMngr.StartSpray();
        // The first case pauses during play; the other two leave bPaused false and rely on the
        // level state alone, so either condition must be enough to silence the loops.
        level!.bPaused = bPaused;
        level.levelState = state;
        host.Step(1f / 60f);
        Assert.False(m.audioMachGun!.IsPlaying || m.audioTesla!.IsPlaying || m.audioSpray!.IsPlaying);
        // The counts survive the silence. They are what lets the loops resume below without any
        // weapon calling start again.
        Assert.Equal(new[] { 1, 1, 1 }, new[] { m.iMachGunCount, m.iTeslaCount, m.iSprayCount });

        level.bPaused = false;
        level.levelState = Level.LevelStates.Game;
        host.Step(1f / 60f);
        Assert.True(m.audioMachGun.IsPlaying && m.audioTesla!.IsPlaying && m.audioSpray!.IsPlaying);
    }

    [Fact]
    public void A_level_start_drops_the_loop_counts_left_by_the_previous_level()
    {
        var m = Build();
        SoundMngr.StartMachineGun();
        SoundMngr.StartSpray();
        SoundMngr.StartGame();
        Assert.Equal(new[] { 0, 0, 0 }, new[] { m.iMachGunCount, m.iTeslaCount, m.iSprayCount });
        // The step matters: a count left above 0 would make the frame update start the loop again.
        host.Step(1f / 60f);
        Assert.False(m.audioMachGun!.IsPlaying || m.audioSpray!.IsPlaying);
    }

    [Fact]
    public void One_shots_rotate_through_their_ring_and_skip_when_the_source_in_turn_is_busy()
    {
        var m = Build();
        // The index moves on before a source is picked, so from 0 the ring of three is used in the
        // order 1, 2, 0.
        var shots = new[] { SoundMngr.PlayPlasma(), SoundMngr.PlayPlasma(), SoundMngr.PlayPlasma() };
        Assert.Equal(new[] { m.listPlasma[1], m.listPlasma[2], m.listPlasma[0] }, shots);
        Assert.Null(SoundMngr.PlayPlasma());
        // The refused fourth call still moved the index from 0 to 1, where it met a busy source.
        // The turn is used up, so the next call looks at source 2.
        Assert.Equal(1, m.iLastPlasma);

        // The fake ends voices by clip, so other sources holding the same clip are freed too.
        // Source 2 is expected because its turn has come, not because it is the only free one.
        audio.End(m.listPlasma[2].Clip!);
        Assert.Same(m.listPlasma[2], SoundMngr.PlayPlasma());

        // A rocket whose source is busy gets none, so it has nothing to stop when it explodes.
        Assert.All(new[] { SoundMngr.PlayRocket(), SoundMngr.PlayRocket(), SoundMngr.PlayRocket() }, Assert.NotNull);
        Assert.Null(SoundMngr.PlayRocket());
    }

    [Fact]
    public void With_sound_effects_off_no_one_shot_or_click_plays_and_the_ring_stays_put()
    {
        var m = Build(bSoundEffect: false);
        Assert.Null(SoundMngr.PlayRocket());
        SoundMngr.PlayExplosion();
        SoundMngr.PlayIce();
        SoundMngr.PlayClick();
        // With effects off the call returns before touching the index; compare the busy case,
        // where the index does advance.
        Assert.Equal(0, m.iLastRocket);
        Assert.DoesNotContain(m.listExplosion, s => s.IsPlaying);
        Assert.False(m.audioClick!.IsPlaying);

        // The option is read at the moment of the call, so switching it on works without a step or
        // a restart.
        profile!.bSoundEffect = true;
        SoundMngr.PlayClick();
        Assert.True(m.audioClick.IsPlaying);
    }

    [Fact]
    public void The_playlist_starts_at_once_and_moves_on_at_the_first_check_after_a_track_ends()
    {
        var m = Build(withLevel: false);
        Assert.Equal(0, m.iTrackNo);
        Assert.True(m.listMusic[0].IsPlaying);
        // Only the current track's source is enabled; moving on must switch the old one off and
        // the new one on.
        Assert.False(m.listMusic[1].Enabled);
        Assert.Equal(SoundMngr.fVolumeMenu, m.listMusic[0].Volume);

        // Checks fall 3 s after a track starts, then every 6 s: here at 3 s and 9 s.
        host.StepFrames(240, 1f / 60f); // 4 s
        // Ended just after the 3 s check, so the silence lasts until the check at 9 s. That gap is
        // what the next two assertions bracket.
        audio.End(m.listMusic[0].Clip!);
        host.StepFrames(290, 1f / 60f); // ~8.8 s
        Assert.Equal(0, m.iTrackNo);
        host.StepFrames(30, 1f / 60f); // ~9.3 s
        Assert.Equal(1, m.iTrackNo);
        Assert.True(m.listMusic[1].IsPlaying);
        Assert.False(m.listMusic[0].Enabled);

        // Jumps to the last track without playing it. The next check finds it silent, takes it as
        // finished and wraps from 2 to 0; 6.5 s is long enough for one check.
        m.iTrackNo = 2;
        m.listMusic[2].Enabled = true;
        host.StepFrames(6 * 60 + 30, 1f / 60f);
        Assert.Equal(0, m.iTrackNo);
        Assert.True(m.listMusic[0].IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tracks_still_being_made_are_skipped_silently_and_the_first_one_ready_plays_at_once(bool stoppedFirst)
    {
        // As in a window, where the music is made after the first frame; silent audio, as headless.
        SoundMngr.ins = null;
        var late = new AssetLibrary();
        // ExpectClip announces a name whose clip will come later, so the library lists it as
        // pending instead of missing. The effects are ready from the start.
        foreach (var name in listClipNames)
            if (name.StartsWith("music/", StringComparison.Ordinal)) late.ExpectClip(name);
            else late.AddClip(new AudioClip(name, 1000, new short[1000]));
        var lateHost = new GameHost(new GameServices { Audio = new NullAudioBackend(), Assets = late });
        lateHost.BuildScene("T", scene => PersistentManagers.Ensure(scene, new GameOptions()));
        lateHost.StepFrames(8 * 60, 1f / 60f);
        var m = SoundMngr.ins!;
        Assert.Equal(3, m.listMusic.Length);
        Assert.DoesNotContain(m.listMusic, t => t.IsPlaying);
        Assert.DoesNotContain(late.MissingNames, n => n.StartsWith("music/", StringComparison.Ordinal));
        // Stopping while nothing plays yet must also cancel the wait, or the first track to arrive
        // would start against the player's wish.
        if (stoppedFirst) SoundMngr.StopMusic();

        // Twenty seconds long, so it cannot run out during the second that the rest of the test
        // steps through.
        late.AddClip(new AudioClip("music/1", 1000, new short[20_000]));
        // A single step is enough: with nothing playing, an arriving track is noticed on the next
        // frame and not at the next 6 s check.
        lateHost.Step(1f / 60f);
        Assert.Equal(!stoppedFirst, m.listMusic[1].IsPlaying);
        if (stoppedFirst) return;
        // Track 1 plays although track 0 comes first in the list, because being ready counts for
        // more than order here.
        Assert.Equal(1, m.iTrackNo);
        Assert.Equal(SoundMngr.fVolumeMenu, m.listMusic[1].Volume);

        // A track arriving while another plays waits for its turn.
        late.AddClip(new AudioClip("music/0", 1000, new short[20_000]));
        lateHost.StepFrames(60, 1f / 60f);
        Assert.Equal(1, m.iTrackNo);
        Assert.False(m.listMusic[0].IsPlaying);
        Assert.Equal(new[] { "music/2" }, late.PendingClipNames);
    }

    [Fact]
    public void Where_tracks_are_made_as_needed_the_next_is_asked_for_near_the_end_and_a_played_one_let_go()
    {
        // As in a window, which makes each track when the playlist wants it (30 s tracks here).
        SoundMngr.ins = null;
        var lazy = new AssetLibrary();
        var asked = new List<string>();
        // The maker only writes down the name it is asked for. The clip appears when the test adds
        // it, which separates asking from arriving.
        lazy.SetClipMaker(asked.Add);
        foreach (var name in listClipNames)
            if (name.StartsWith("music/", StringComparison.Ordinal)) lazy.ExpectClip(name);
            else lazy.AddClip(new AudioClip(name, 1000, new short[1000]));
        var fake = new FakeAudioBackend();
        var h = new GameHost(new GameServices { Audio = fake, Assets = lazy });
        h.BuildScene("T", scene => PersistentManagers.Ensure(scene, new GameOptions()));
        h.StepFrames(8 * 60, 1f / 60f);
        var m = SoundMngr.ins!;
        // It waits for its first track rather than asking for every one in turn.
        Assert.Equal(new[] { "music/0" }, asked);
        Assert.Equal(0, m.iTrackNo);

        lazy.AddClip(new AudioClip("music/0", 1000, new short[30_000]));
        h.Step(1f / 60f);
        Assert.True(m.listMusic[0].IsPlaying);
        // Checks fall 6 s apart: at 6 s 24 s are left, at 12 s 18 s, under the 20 s lead.
        h.StepFrames(9 * 60, 1f / 60f);
        Assert.Equal(new[] { "music/0" }, asked);
        h.StepFrames(4 * 60, 1f / 60f);
        Assert.Equal(new[] { "music/0", "music/1" }, asked);

        // The next track waits for its turn; then the played one is let go, to be made again later.
        var first = m.listMusic[0].Clip!;
        lazy.AddClip(new AudioClip("music/1", 1000, new short[30_000]));
        h.StepFrames(60, 1f / 60f);
        Assert.Equal(0, m.iTrackNo);
        fake.End(first);
        // Seven seconds exceed the 6 s between checks, so at least one check sees the finished
        // track.
        h.StepFrames(7 * 60, 1f / 60f);
        Assert.Equal(1, m.iTrackNo);
        Assert.True(m.listMusic[1].IsPlaying);
        // Letting go has three parts: the source drops the clip, the library no longer holds it,
        // and its name is pending again so that a later round can ask for it.
        Assert.Null(m.listMusic[0].Clip);
        Assert.False(lazy.TryGetClip("music/0", out _));
        Assert.Contains("music/0", lazy.PendingClipNames);
        Assert.DoesNotContain(lazy.MissingNames, n => n.StartsWith("music/", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_the_music_silences_the_track_and_ends_the_playlist()
    {
        var m = Build(withLevel: false);
        SoundMngr.StopMusic();
        Assert.False(m.listMusic[0].IsPlaying);
        Assert.False(m.listMusic[0].Enabled);
        // Twenty seconds span several checks, any of which would move the track number on if the
        // playlist were still running.
        host.StepFrames(20 * 60, 1f / 60f);
        Assert.Equal(0, m.iTrackNo);
        Assert.DoesNotContain(m.listMusic, t => t.IsPlaying);
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_a_second_copy_removes_itself()
    {
        var first = Build();
        host.BuildScene("Next", scene =>
        {
            PersistentManagers.Ensure(scene, new GameOptions());
            // Builds a second manager directly, past Ensure, to force the clash that the duplicate
            // must settle by removing itself.
            PersistentManagers.BuildSoundMngr(scene);
        });
        host.Step(1f / 60f);
        Assert.Same(first, SoundMngr.ins);
        Assert.False(first.Obj.IsDestroyed);
        // Searching the new scene finds just the first manager, so it was moved here and the copy
        // is gone.
        Assert.Equal(new[] { first }, host.Scene!.FindComponents<SoundMngr>());
        Assert.True(first.listMusic[0].IsPlaying);
    }

    [Fact]
    public void Loops_playing_when_the_level_is_left_fall_silent_in_the_next_scene()
    {
        var m = Build();
        SoundMngr.StartTesla();
        SoundMngr.StartMachineGun();
        host.Step(1f / 60f);
        Assert.True(m.audioTesla!.IsPlaying);
        // No weapon calls stop and the new scene has no level, so the silence has to come from the
        // manager's own frame update.
        host.BuildScene("Menu", scene => PersistentManagers.Ensure(scene, new GameOptions()));
        host.Step(1f / 60f);
        Assert.False(m.audioTesla.IsPlaying || m.audioMachGun!.IsPlaying);
    }

    [Fact]
    public void Every_static_operation_is_harmless_before_the_manager_exists()
    {
        // Build is never called here and the constructor cleared ins, so these calls meet a null
        // manager. Those without a result must merely not throw; the rocket and plasma calls
        // return null, as they do for a busy source.
        SoundMngr.StartGame();
        SoundMngr.StartMusic();
        SoundMngr.StopMusic();
        SoundMngr.SetMusicVolume(0.3f);
        SoundMngr.StartMachineGun();
        SoundMngr.StopMachineGun();
        SoundMngr.StartTesla();
        SoundMngr.StopTesla();
        SoundMngr.StartSpray();
        SoundMngr.StopSpray();
        SoundMngr.PlayExplosion();
        SoundMngr.PlayIce();
        SoundMngr.PlayClick();
        SoundMngr.StartSoundEffects();
        SoundMngr.StopSoundEffects();
        Assert.Null(SoundMngr.PlayRocket());
        Assert.Null(SoundMngr.PlayPlasma());
    }
}
