namespace Engine.Storage;

/// <summary>
/// Persistent key-value store of string, int and float values. An unset key reads as "", 0
/// or 0.0; a key holding another type reads as that default too.
/// </summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes are committed as they happen; Save exists for callers that ask for it.</summary>
    void Save();
    IReadOnlyCollection<string> Keys { get; }
}
