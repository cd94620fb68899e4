/*
 * Drives GameHost through scene changes, both requested ones (LoadScene) and direct ones
 * (LoadSceneNow), and checks what survives them. Start builds a World whose resolver knows "First"
 * and "Second", and loads the first, leaving the kept and dropped objects in its fields. The tests
 * then step frames, switch, and read the journal shared by the probes.
 */
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class SceneSwitchTests
{
    private sealed class World
    {
        public GameHost Host = Hosts.New();
        public List<string> Journal = new();
        public Worker Keeper = null!;
        public SceneObject KeptChild = null!;
        public Probe Dropped = null!;
        public int Builds;
    }

    private static World Start()
    {
        var w = new World();
        w.Host.SceneResolver = name => name switch
        {
            "First" => s =>
            {
                w.Builds++;
                var keeper = s.CreateObject("Managers");
                keeper.Tag = "Manager";
                w.Keeper = keeper.AddComponent<Worker>();
                w.KeptChild = s.CreateObject("Music", keeper);
                w.KeptChild.Tag = "Music";
                w.KeptChild.AddProbe(w.Journal, "music");
                // Called on the parent alone; its child "Music" is kept with it, while "Board", a
                // separate root, stays behind.
                keeper.DontDestroyOnLoad();
                w.Dropped = s.CreateObject("Board").AddProbe(w.Journal, "board");
            },
            "Second" => s => s.CreateObject("Menu").AddProbe(w.Journal, "menu"),
            _ => null,
        };
        // A direct load builds the scene at once, before any frame, so no probe has had its Start
        // when this returns.
        Assert.True(w.Host.LoadSceneNow("First"));
        return w;
    }

    [Fact]
    public void A_requested_switch_happens_at_the_end_of_the_frame_and_keeps_persistent_objects_with_their_routines()
    {
        var w = Start();
        w.Host.StepFrames(2);
        w.Keeper.StartRoutine(w.Keeper.Ticker());
        w.Host.Step(Hosts.Step);
        // Drops the lines from the first scene's start-up, so the assert below sees the switching
        // frame alone.
        w.Journal.Clear();

        w.Host.LoadScene("Second");
        Assert.Equal("First", w.Host.Scene!.Name);
        w.Host.Step(Hosts.Step);
        var second = w.Host.Scene!;
        Assert.Equal("Second", second.Name);
        // The old scene is torn down before the new one is built. The kept probe has no line, as
        // it is neither disabled nor woken again, and "menu" has no Start until the next frame.
        Assert.Equal(new[] { "board:OnDisable", "board:OnDestroy", "menu:Awake", "menu:OnEnable" }, w.Journal);

        w.Host.StepFrames(2);
        // Consecutive numbers: one entry from starting the routine and one for each of the four
        // steps since, the switching frame included.
        Assert.Equal(new long[] { 2, 3, 4, 5, 6 }, w.Keeper.Frames);
        Assert.Same(w.Keeper.Obj, second.Find("Managers"));
        Assert.Same(w.KeptChild, second.Find("Music"));
        Assert.Equal(new[] { w.KeptChild }, second.FindObjectsWithTag("Music"));
        Assert.Same(second, w.KeptChild.Scene);
        Assert.True(w.KeptChild.GetComponent<Probe>()!.IsActive);
    }

    [Fact]
    public void Objects_left_behind_are_disabled_destroyed_and_no_longer_updated()
    {
        var w = Start();
        w.Host.Step(Hosts.Step);
        w.Host.LoadSceneNow("Second");
        w.Host.StepFrames(3);
        Assert.Equal(1, w.Dropped.Journal.Count(e => e == w.Dropped.Label + ":OnDestroy"));
        Assert.False(w.Dropped.IsActive);
        Assert.True(w.Dropped.Obj.IsDestroyed);
        // The one update comes from the step before the switch; the three frames after it add
        // none.
        Assert.Equal(1, w.Dropped.Updates);
        Assert.Null(w.Host.Scene!.Find("Board"));
    }

    [Fact]
    public void A_persistent_object_made_on_the_switching_frame_still_starts_and_updates_in_the_new_scene()
    {
        var w = Start();
        // The switch comes before the first frame, so nobody has started yet.
        w.Host.LoadSceneNow("Second");
        w.Host.StepFrames(2);
        Assert.Contains("music:Start", w.Journal);
        Assert.Equal(2, w.KeptChild.GetComponent<Probe>()!.Updates);
        Assert.DoesNotContain("board:Start", w.Journal);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_a_line_and_keeps_the_current_one()
    {
        var w = Start();
        Assert.False(w.Host.LoadSceneNow("Nowhere"));
        w.Host.LoadScene("Nowhere");
        w.Host.Step(Hosts.Step);
        Assert.Equal("First", w.Host.Scene!.Name);
        Assert.Contains("scene not found : Nowhere", ((Services.MemoryLog)w.Host.Services.Log).Lines);
    }

    [Fact]
    public void A_requested_switch_to_an_unknown_scene_builds_the_stand_in_but_a_direct_load_does_not()
    {
        var host = Hosts.New();
        // A null builder is what makes a name unknown; "A" and "Menu" get builders that create
        // nothing.
        host.SceneResolver = name => name is "A" or "Menu" ? _ => { } : null;
        host.SceneFallback = _ => "Menu";
        host.LoadSceneNow("A");

        Assert.False(host.LoadSceneNow("Missing"));
        Assert.Equal("A", host.Scene!.Name);

        host.LoadScene("Missing");
        // The request is resolved as the frame ends: "Missing" has no builder, so SceneFallback
        // supplies "Menu".
        host.Step(Hosts.Step);
        Assert.Equal("Menu", host.Scene!.Name);
    }
}
