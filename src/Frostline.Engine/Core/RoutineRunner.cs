using System.Collections;

namespace Frostline.Engine.Core;

/// <summary>Holds every running routine; resumed once per frame after the trigger contacts.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly GameHost host;

    internal RoutineRunner(GameHost host) => this.host = host;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Awake runs before the component counts as active, so judge by where it is about to be.
        var o = owner.Obj;
        if (o == null || o.IsDestroyed || !owner.Enabled || !o.ActiveInHierarchy) { r.Stop(); return r; }
        running.Add(r);
        r.Step();
        return r;
    }

    internal void StopOwnedBy(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    internal void Tick()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.Owner.Obj.IsDestroyed || !r.Owner.IsActive) { r.Stop(); continue; }
            r.Tick(host.Clock);
        }
        running.RemoveAll(static r => r.IsDone);
    }
}
