/*
 * Checks how the clock turns raw frame times into game time, first on its own and then as seen by
 * a component during a step.
 */
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class ClockTests
{
    /// <summary>
    /// The cap of 0.1 comes before the scale: 5 seconds at scale 2 become 0.1 unscaled and 0.2
    /// scaled. Negative and NaN times count as zero, but the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.02f, 0.02f)]
    [InlineData(2f, 0.02f, 0.04f, 0.02f)]
    [InlineData(0f, 0.02f, 0f, 0.02f)]
    [InlineData(1f, 5f, 0.1f, 0.1f)]
    [InlineData(2f, 5f, 0.2f, 0.1f)]
    [InlineData(1f, -1f, 0f, 0f)]
    [InlineData(1f, float.NaN, 0f, 0f)]
    public void The_step_is_capped_real_time_times_the_time_scale(float scale, float raw, float dt, float unscaled)
    {
        var clock = new Clock { TimeScale = scale };
        clock.Advance(raw);
        // A second step shows that the totals add up while the deltas stay those of one step.
        clock.Advance(raw);
        Assert.Equal(dt, clock.DeltaTime, 5);
        Assert.Equal(unscaled, clock.UnscaledDeltaTime, 5);
        Assert.Equal(2 * dt, clock.Time, 5);
        Assert.Equal(2 * unscaled, clock.UnscaledTime, 5);
        Assert.Equal(2, clock.FrameCount);
    }

    [Fact]
    public void Components_see_the_scaled_step_of_the_frame()
    {
        var (host, _) = Hosts.WithScene(s => s.CreateObject("w").AddComponent<StepReader>());
        host.Clock.TimeScale = 2f;
        host.Step(0.25f);
        Assert.Equal(0.2f, host.Scene!.FindComponent<StepReader>()!.Seen, 5);
    }
}
