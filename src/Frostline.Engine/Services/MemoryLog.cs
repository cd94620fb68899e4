namespace Frostline.Engine.Services;

/// <summary>Keeps log lines in memory: the headless default and what tests read back.</summary>
public sealed class MemoryLog : ILog
{
    private const int MaxLines = 10000;
    public readonly List<string> Lines = new();

    public void Write(string line)
    {
        if (Lines.Count >= MaxLines) Lines.RemoveAt(0);
        Lines.Add(line);
    }

    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
}
