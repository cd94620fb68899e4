/*
 * Pins down the lifetime of the static ins member that scene and persistent managers share through
 * their base classes. The probe managers count their set-up calls, and the tests drive them
 * through hosts that build, load or abandon scenes. Because ins is static, it outlives a host that
 * is simply dropped, so several tests create a second host on purpose to see what it inherits.
 * Scene managers must vanish with their scene, while a persistent one must follow its host from
 * scene to scene.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Game.Tests;

public sealed class SceneProbeMngr : SceneMngr<SceneProbeMngr>
{
    public int iAwakes;
    protected override void OnAwake() => iAwakes++;
}

public sealed class OtherProbeMngr : SceneMngr<OtherProbeMngr>;

public sealed class PersistentProbeMngr : PersistentMngr<PersistentProbeMngr>
{
    public int iAwakes, iStarts;
    protected override void OnAwake() => iAwakes++;
    public override void Start() => iStarts++;
}

public class ManagerBaseTests
{
    /// <summary>
    /// Without a resolver of its own, the host maps any scene name to an empty builder, so
    /// LoadSceneNow succeeds for a name the test never set up.
    /// </summary>
    private static GameHost NewHost(Func<string, Action<Scene>?>? resolver = null) =>
        new(new GameServices()) { SceneResolver = resolver ?? (_ => _ => { }) };

    [Fact]
    public void A_scene_manager_is_ins_from_creation_even_hidden_and_is_cleared_when_destroyed()
    {
        var host = NewHost();
        SceneProbeMngr? m = null;
        var scene = host.BuildScene("A", s =>
        {
            var o = s.CreateObject("Probe");
            m = o.AddComponent<SceneProbeMngr>();
            // Hidden while the scene is still being built, before any frame has run; ins and the
            // single OnAwake call are expected all the same.
            o.SetActive(false);
        });
        Assert.Same(m, SceneProbeMngr.ins);
        Assert.True(m!.IsIns);
        Assert.True(SceneProbeMngr.InScene(scene));
        Assert.Equal(1, m.iAwakes);

        m.Obj.Destroy();
        Assert.Null(SceneProbeMngr.ins);
        Assert.False(SceneProbeMngr.InScene(scene));
    }

    [Fact]
    public void Ending_the_scene_clears_its_managers_and_a_new_scene_sees_none_of_another_host()
    {
        var host = NewHost();
        host.BuildScene("A", s => s.CreateObject("Probe").AddComponent<SceneProbeMngr>());
        host.LoadSceneNow("B");
        Assert.Null(SceneProbeMngr.ins);

        // A host dropped without ending its scene (as tests do) leaves its manager behind...
        var old = NewHost();
        old.BuildScene("Old", s => s.CreateObject("Other").AddComponent<OtherProbeMngr>());
        Assert.NotNull(OtherProbeMngr.ins);
        // ...until the first manager of any new scene wakes.
        var scene = NewHost().BuildScene("New", s => s.CreateObject("Probe").AddComponent<SceneProbeMngr>());
        // The manager that woke is of another type, so the clearing has to reach the ins of
        // manager types that are absent from the new scene.
        Assert.Null(OtherProbeMngr.ins);
        Assert.True(SceneProbeMngr.InScene(scene));
    }

    [Fact]
    public void A_persistent_manager_survives_loads_and_a_second_copy_destroys_itself_before_its_set_up()
    {
        PersistentProbeMngr? copy = null;
        // Only B can be loaded by name here, and its builder makes the rival copy; scene A is
        // given its builder directly.
        var host = NewHost(name => name == "B"
            ? s => copy = s.CreateObject("Copy").AddComponent<PersistentProbeMngr>()
            : null);
        PersistentProbeMngr? first = null;
        host.BuildScene("A", s => first = s.CreateObject("First").AddComponent<PersistentProbeMngr>());
        host.Step(1f / 60f);

        Assert.True(host.LoadSceneNow("B"));
        host.StepFrames(2);
        Assert.Same(first, PersistentProbeMngr.ins);
        Assert.False(first!.Obj.IsDestroyed);
        // The survivor is carried into the new scene, not left pointing at the ended one.
        Assert.Same(host.Scene, first.Scene);
        Assert.True(copy!.Obj.IsDestroyed);
        // Frames ran both before and after the load, so a survivor set up again would show 2 here.
        // The copy's zeros prove it was removed before OnAwake as well as before Start.
        Assert.Equal((1, 1), (first.iAwakes, first.iStarts));
        Assert.Equal((0, 0), (copy.iAwakes, copy.iStarts));

        // Another host has a manager of its own.
        var other = NewHost();
        Assert.False(PersistentProbeMngr.ExistsFor(other));
        other.BuildScene("C", s => s.CreateObject("Own").AddComponent<PersistentProbeMngr>());
        Assert.True(PersistentProbeMngr.ExistsFor(other));
        // The type has one ins, which now points to the newer host's manager, although the first
        // manager was never destroyed.
        Assert.NotSame(first, PersistentProbeMngr.ins);

        PersistentProbeMngr.ins!.Obj.Destroy();
        // Destroying the current manager leaves null; ins does not fall back to the first host's
        // manager.
        Assert.Null(PersistentProbeMngr.ins);

        // A manager left by a host that was dropped is not reachable from the next host's scenes.
        NewHost().BuildScene("D", s => s.CreateObject("Own").AddComponent<PersistentProbeMngr>());
        Assert.NotNull(PersistentProbeMngr.ins);
        NewHost().BuildScene("E", s => s.CreateObject("Probe").AddComponent<SceneProbeMngr>());
        Assert.Null(PersistentProbeMngr.ins);
    }
}
