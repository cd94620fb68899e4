namespace Frostline.Engine.Services;

/// <summary>The key-value preference store of integers, floats and strings.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Groups the writes until disposal into one transaction (nesting is allowed).</summary>
    IDisposable BeginBatch();
}
