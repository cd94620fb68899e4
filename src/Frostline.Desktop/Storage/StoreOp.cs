namespace Frostline.Desktop.Storage;

/// <summary>One change waiting for the writer: a value set, a key deleted, or everything deleted.</summary>
public readonly record struct StoreOp(StoreOpKind Kind, string Key, string ValueKind, object? Value)
{
    public static readonly StoreOp DeleteEverything = new(StoreOpKind.DeleteAll, "", "", null);

    /// <summary>
    /// The same end state in fewer steps: the last change of each key, after the last delete-all.
    /// Merging queued transactions through this keeps a long outage from growing without bound.
    /// </summary>
    public static StoreOp[] Compact(IEnumerable<StoreOp> ops)
    {
        var last = new Dictionary<string, StoreOp>(StringComparer.Ordinal);
        var order = new List<string>();
        bool clearFirst = false;
        foreach (var op in ops)
        {
            if (op.Kind == StoreOpKind.DeleteAll)
            {
                last.Clear();
                order.Clear();
                clearFirst = true;
                continue;
            }
            if (!last.ContainsKey(op.Key)) order.Add(op.Key);
            last[op.Key] = op;
        }
        var result = new List<StoreOp>(order.Count + 1);
        if (clearFirst) result.Add(DeleteEverything);
        foreach (var key in order) result.Add(last[key]);
        return result.ToArray();
    }
}

public enum StoreOpKind { Set, Delete, DeleteAll }
