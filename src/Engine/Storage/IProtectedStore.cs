namespace Engine.Storage;

/// <summary>
/// Store for secrets (saved passwords, PINs). Values are never logged; an unset key reads "".
/// </summary>
public interface IProtectedStore
{
    string Get(string key);
    void Set(string key, string value);
    void Delete(string key);
    bool Has(string key);
}
