namespace Frostline.Engine.Core;

/// <summary>
/// The frame clock. Game time is real frame time times <see cref="TimeScale"/>; the raw step is
/// capped first so a stall (a debugger break, a slow disk) cannot teleport anything across the board.
/// </summary>
public sealed class Clock
{
    public const float MaxStep = 0.1f;

    /// <summary>Global speed multiplier; the level's speed buttons set it to 1 or 2.</summary>
    public float TimeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(float rawStep)
    {
        if (rawStep < 0f || float.IsNaN(rawStep)) rawStep = 0f;
        UnscaledDeltaTime = MathF.Min(rawStep, MaxStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
