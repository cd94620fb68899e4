/*
 * Checks what the host does when component code throws. With CatchErrors on, a failing Update is
 * logged and its component disabled, while failures in routines and click handlers are logged and
 * leave their components enabled. With the guard left at its default, the exception goes out
 * through StepFrames. The small components below fail at chosen points or count their calls.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;

namespace Frostline.Engine.Tests;

public sealed class FaultGuardTests
{
    private sealed class Faulty : Component
    {
        public int Updates;
        public override void Update()
        {
            // Counted before the throw, so the total shows how often the host called Update even
            // though no call finishes.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public override void Update() => Updates++;
    }

    private sealed class BrokenRoutine : Component
    {
        public override void Start() => StartRoutine(Body());

        private static IEnumerator Body()
        {
            // The first yield moves the failure to a later resume, so it happens in the host's
            // routine handling and not inside Start.
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
    }

    [Fact]
    public void A_throwing_update_is_logged_once_and_switched_off_while_the_rest_keep_running()
    {
        var (host, scene) = Hosts.WithScene(_ => { });
        // Set before the failing component is added and before any frame runs.
        host.CatchErrors = true;
        var faulty = scene.CreateObject("bad").AddComponent<Faulty>();
        var counter = scene.CreateObject("good").AddComponent<Counter>();

        host.StepFrames(5);

        var log = (MemoryLog)host.Services.Log;
        // One call in five frames proves that the component was switched off after its first
        // failure, while the counter ran in all five.
        Assert.Equal(1, faulty.Updates);
        Assert.False(faulty.Enabled);
        Assert.Equal(5, counter.Updates);
        Assert.Single(log.Lines, l => l.StartsWith("error: Faulty on bad failed in Update", StringComparison.Ordinal));
    }

    [Fact]
    public void Broken_routines_and_click_handlers_are_logged_without_ending_the_frame()
    {
        var (host, scene) = Hosts.WithScene(_ => { });
        host.CatchErrors = true;
        var owner = scene.CreateObject("r").AddComponent<BrokenRoutine>();
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<UiCanvas>();
        var btnObj = scene.CreateObject("btn", canvas);
        btnObj.LocalPosition = new Vector3(100, 100, 0);
        var btn = btnObj.AddComponent<UiButton>();
        btn.OnClick = () => throw new InvalidOperationException("click boom");

        // These frames run Start and then resume the routine past its yield, so its fault is
        // recorded before the click.
        host.StepFrames(3);
        // The pointer hits the button's own position. Press and release each get a step, so the
        // button sees both halves of the click.
        host.Pointer.Press(new Vector2(100, 100));
        host.Step(Hosts.Step);
        host.Pointer.Release(new Vector2(100, 100));
        host.Step(Hosts.Step);

        // One fault is from the routine and one from the click; the routine is not resumed to fail
        // again.
        Assert.Equal(2, host.FaultCount);
        Assert.True(owner.Enabled);
        Assert.True(btn.Enabled);
    }

    [Fact]
    public void Without_the_guard_a_fault_reaches_the_caller()
    {
        var (host, scene) = Hosts.WithScene(_ => { });
        scene.CreateObject("bad").AddComponent<Faulty>();
        Assert.Throws<InvalidOperationException>(() => host.StepFrames(2));
    }
}
