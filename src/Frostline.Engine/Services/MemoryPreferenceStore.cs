/*
 * Keeps integers, floats and strings in one dictionary of boxed values, so a key holds just its
 * latest write, whatever the type.
 */
namespace Frostline.Engine.Services;

/// <summary>A preference store held in memory; the headless default.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public readonly Dictionary<string, object> Values = new();

    /// <summary>
    /// The stored type must match: after SetFloat("a", 1f), GetInt("a", 5) returns 5, though
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => Values[key] = value;
    public float GetFloat(string key, float defaultValue) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => Values[key] = value;
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => Values[key] = value;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();
    /// <summary>
    /// Writes reach the dictionary at once, so disposal has nothing to commit and one stateless
    /// instance serves nested batches too.
    /// </summary>
    public IDisposable BeginBatch() => NoBatch.Instance;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();
        public void Dispose() { }
    }
}
