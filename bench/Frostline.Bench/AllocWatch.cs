/*
 * Subscribes to the runtime's events and counts allocation samples by type name in Types; the
 * counts are samples, not numbers of objects.
 */
using System.Diagnostics.Tracing;

namespace Frostline.Bench;

/// <summary>Names the types behind allocation samples while a scenario runs (with --alloc).</summary>
internal sealed class AllocWatch : EventListener
{
    public readonly Dictionary<string, int> Types = new();

    /// <summary>
    /// The base constructor can already call this; Types is ready because field initialisers run
    /// first.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        if (i < 0) return;
        string t = e.Payload[i]?.ToString() ?? "?";
        // Events arrive on whichever thread allocates.
        lock (Types) Types[t] = Types.TryGetValue(t, out int n) ? n + 1 : 1;
    }
}
