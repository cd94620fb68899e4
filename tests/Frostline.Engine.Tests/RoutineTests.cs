/*
 * Checks on which frame a routine resumes and what ends it for good. Worker records frame numbers
 * in Frames as its routines run, so the tests compare exact frames instead of elapsed time. Setup
 * steps one frame before it returns, so a routine started afterwards first records 1, while one
 * started straight after the build records 0.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Engine.Tests;

public class RoutineTests
{
    private static (GameHost Host, Worker W) Setup(Action<Worker>? configure = null)
    {
        Worker? w = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            w = new Worker();
            // Configured before it is attached, so the start flags are already set when Awake
            // runs.
            configure?.Invoke(w);
            s.CreateObject("w").AddComponent(w);
        });
        host.Step(Hosts.Step);
        return (host, w!);
    }

    /// <summary>
    /// The frame count is seconds * 60 / timeScale for scaled waits: 1 second at scale 2 takes 30
    /// frames and at 0.5 takes 120. A real-time wait ignores the scale, so it stays at 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 60)]
    [InlineData(2f, 1f, false, 30)]
    [InlineData(0.5f, 1f, false, 120)]
    [InlineData(2f, 1f, true, 60)]
    [InlineData(1f, 0.25f, false, 15)]
    public void A_wait_lasts_its_seconds_of_scaled_or_real_time(float timeScale, float seconds, bool real, int frames)
    {
        var (host, w) = Setup();
        host.Clock.TimeScale = timeScale;
        w.StartRoutine(w.After(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        // Stops one frame short, so a wait that ends early is caught as well as one that ends
        // late.
        host.StepFrames(frames - 1);
        Assert.Single(w.Frames);
        host.Step(Hosts.Step);
        Assert.Equal(new long[] { 1, 1 + frames }, w.Frames);
    }

    [Fact]
    public void Yielding_null_resumes_on_each_following_frame_never_twice_in_one()
    {
        var (host, w) = Setup(w => w.StartOnFirstUpdate = true);
        host.StepFrames(3);
        // The routine starts during the Update of frame 1. A second entry for frame 1 would mean
        // it was resumed again in the frame that started it.
        Assert.Equal(new long[] { 1, 2, 3, 4 }, w.Frames);
    }

    [Fact]
    public void A_routine_started_in_awake_on_an_active_object_runs()
    {
        var (host, w) = Setup(w => w.StartInAwake = true);
        host.Step(Hosts.Step);
        Assert.Equal(new long[] { 0, 1, 2 }, w.Frames);
    }

    [Fact]
    public void Waiting_until_a_condition_resumes_on_the_frame_it_holds()
    {
        var (host, w) = Setup();
        bool go = false;
        w.StartRoutine(w.After(Wait.Until(() => go)));
        host.StepFrames(5);
        // Frames 2 to 6 found the condition false, so frame 7 is the first that can resume the
        // routine.
        go = true;
        host.Step(Hosts.Step);
        Assert.Equal(new long[] { 1, 7 }, w.Frames);
    }

    [Fact]
    public void Waiting_on_a_web_request_resumes_once_it_completes()
    {
        var (host, w) = Setup();
        var req = new WebRequest("https://example.invalid/x");
        w.StartRoutine(w.After(req));
        host.StepFrames(3);
        // The request is completed by hand between frames 4 and 5, and the routine picks that up
        // in the next step.
        req.Complete("ok");
        host.Step(Hosts.Step);
        Assert.Equal(new long[] { 1, 5 }, w.Frames);
    }

    /// <summary>
    /// StopAll is the one case that leaves the owner active; the others make it inactive, directly
    /// or through its parent.
    /// </summary>
    public enum Halt { DeactivateObject, DeactivateParent, DisableComponent, Destroy, StopAll }

    [Theory]
    [InlineData(Halt.DeactivateObject)]
    [InlineData(Halt.DeactivateParent)]
    [InlineData(Halt.DisableComponent)]
    [InlineData(Halt.Destroy)]
    [InlineData(Halt.StopAll)]
    public void A_routine_ends_for_good_when_its_owner_stops_being_active(Halt how)
    {
        Worker? w = null;
        SceneObject? parent = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            parent = s.CreateObject("parent");
            w = s.CreateObject("w", parent).AddComponent<Worker>();
        });
        w!.StartRoutine(w.Ticker());
        host.StepFrames(2);
        switch (how)
        {
            case Halt.DeactivateObject: w.Obj.SetActive(false); break;
            case Halt.DeactivateParent: parent!.SetActive(false); break;
            case Halt.DisableComponent: w.Enabled = false; break;
            case Halt.Destroy: w.Obj.Destroy(); break;
            case Halt.StopAll: w.StopAllRoutines(); break;
        }
        host.StepFrames(2);
        // Coming back does not bring the old routine back.
        w.Obj.SetActive(true);
        parent!.SetActive(true);
        w.Enabled = true;
        // Whichever switch was thrown, all are set back, so a surviving routine would add 5 and 6
        // to Frames.
        host.StepFrames(2);
        Assert.Equal(new long[] { 0, 1, 2 }, w.Frames);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_owner()
    {
        Worker? w = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            w = s.CreateObject("w").AddComponent<Worker>();
            w.Obj.SetActive(false);
        });
        // A refused start still returns a handle, already done, and the body does not run even as
        // far as its first entry.
        var r = w!.StartRoutine(w.Ticker());
        host.StepFrames(2);
        Assert.True(r.IsDone);
        Assert.Empty(w.Frames);
    }
}
