namespace Frostline.Engine.Core;

/// <summary>Factory for the things a routine may yield. Yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits the given number of seconds of game (scaled) time.</summary>
    public static IWaitable Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Waits the given number of seconds of real (unscaled) time.</summary>
    public static IWaitable RealSeconds(float seconds) => new WaitSeconds(seconds, unscaled: true);

    /// <summary>Waits until the condition holds; checked once per frame.</summary>
    public static IWaitable Until(Func<bool> condition) => new WaitUntil(condition);

    private sealed class WaitSeconds(float seconds, bool unscaled = false) : IWaitable
    {
        private float remaining = seconds;

        public bool Tick(Clock clock)
        {
            remaining -= unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            // Float steps rarely sum to the exact wait; a hair's tolerance keeps 60 × 1/60 at one second.
            return remaining <= 1e-5f;
        }
    }

    private sealed class WaitUntil(Func<bool> condition) : IWaitable
    {
        public bool Tick(Clock clock) => condition();
    }
}
