using System.Collections;
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

/// <summary>A component for routine tests: records the frame of each resumption.</summary>
public sealed class Worker : Component
{
    public List<long> Frames = new();
    public bool StartInAwake;
    public bool StartOnFirstUpdate;
    private bool begun;

    public override void Awake()
    {
        Frames = new List<long>();
        if (StartInAwake) StartRoutine(Ticker());
    }

    public override void Update()
    {
        if (StartOnFirstUpdate && !begun)
        {
            begun = true;
            StartRoutine(Ticker());
        }
    }

    /// <summary>Notes the frame, then once every following frame, forever.</summary>
    public IEnumerator Ticker()
    {
        while (true)
        {
            Frames.Add(Host.Clock.FrameCount);
            yield return null;
        }
    }

    /// <summary>Notes the frame it starts on and the frame the wait ends on.</summary>
    public IEnumerator After(object wait)
    {
        Frames.Add(Host.Clock.FrameCount);
        yield return wait;
        Frames.Add(Host.Clock.FrameCount);
    }
}
