using System.Collections;

namespace Frostline.Engine.Core;

/// <summary>
/// An iterator method resumed on the main thread between frames. It yields null (next frame) or an
/// <see cref="IWaitable"/>; it ends when the iterator ends, when it is stopped, or when its owner's
/// object becomes inactive.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator body;
    private IWaitable? waiting;
    private long steppedFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the body up to its next yield.</summary>
    internal void Step()
    {
        if (IsDone) return;
        steppedFrame = Owner.Obj.Scene.Host.Clock.FrameCount;
        bool more;
        var host = Owner.Obj.Scene.Host;
        if (host.CatchErrors)
        {
            try { more = body.MoveNext(); }
            catch (Exception e)
            {
                // A broken routine ends; its owner keeps running.
                host.ReportFault(Owner, "routine", e, disable: false);
                more = false;
            }
        }
        else more = body.MoveNext();
        if (!more)
        {
            IsDone = true;
            return;
        }
        waiting = body.Current as IWaitable;
    }

    /// <summary>Called once per frame: resumes when the current wait is over.</summary>
    internal void Tick(Clock clock)
    {
        if (IsDone) return;
        // A routine that ran this frame (just started) waits from the next one.
        if (steppedFrame == clock.FrameCount) return;
        if (waiting != null && !waiting.Tick(clock)) return;
        waiting = null;
        Step();
    }
}
