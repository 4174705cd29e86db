/*
 * Holds secrets in a dictionary, so they vanish with the instance.
 */
namespace Engine.Storage;

/// <summary>Protected store kept in memory, for tests.</summary>
public sealed class MemoryProtectedStore : IProtectedStore
{
    private readonly Dictionary<string, string> _values = new();
    public string Get(string key) => _values.TryGetValue(key, out var v) ? v : "";
    /// <summary>
    /// Null is stored as "", which Get also returns for a missing key; Has tells the two apart.
    /// </summary>
    public void Set(string key, string value) => _values[key] = value ?? "";
    public void Delete(string key) => _values.Remove(key);
    public bool Has(string key) => _values.ContainsKey(key);
}
