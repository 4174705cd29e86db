using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Protected store for the saved login and the parents' PIN: values are sealed with AES-GCM under
/// a random 256-bit key that lives in an owner-only file in a folder apart from the data, so a
/// copy of the data folder alone gives nothing away.
/// </summary>
/// <remarks>
/// Each value gets its own random nonce and is bound to its key name (associated data), so a
/// sealed value moved under another name does not open. An entry that fails to open (tampered,
/// truncated, sealed under another key) is dropped with a log line and reads as "".
/// Neither values nor anything derived from them is ever logged.
/// </remarks>
public sealed class FileProtectedStore : IProtectedStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12; // AesGcm.NonceByteSizes.MaxSize
    private const int TagSize = 16;   // AesGcm.TagByteSizes.MaxSize
    private const int FormatVersion = 1;

    private readonly Log _log;
    private readonly byte[] _key;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public FileProtectedStore(string dataFilePath, string keyFilePath, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFilePath);
        ArgumentException.ThrowIfNullOrWhiteSpace(keyFilePath);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        DataFilePath = Path.GetFullPath(dataFilePath);
        KeyFilePath = Path.GetFullPath(keyFilePath);

        var dataFolder = Path.GetDirectoryName(DataFilePath)!;
        var keyFolder = Path.GetDirectoryName(KeyFilePath)!;
        if (string.Equals(Path.TrimEndingDirectorySeparator(dataFolder), Path.TrimEndingDirectorySeparator(keyFolder), StringComparison.Ordinal))
            throw new ArgumentException("The key file must be kept in a folder apart from the protected data.", nameof(keyFilePath));

        _key = LoadOrCreateKey(out var keyIsNew);
        if (keyIsNew && File.Exists(DataFilePath))
            _log.Info("Protected store: a new key was made; values sealed under the old one cannot be read and are dropped.");
        Load(keyIsNew);
    }

    public string DataFilePath { get; }
    public string KeyFilePath { get; }

    public string Get(string key) => _values.TryGetValue(key, out var v) ? v : "";

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value ?? "";
        Persist();
    }

    public void Delete(string key)
    {
        if (_values.Remove(key)) Persist();
    }

    private byte[] LoadOrCreateKey(out bool isNew)
    {
        isNew = false;
        if (File.Exists(KeyFilePath))
        {
            try
            {
                var bytes = File.ReadAllBytes(KeyFilePath);
                if (bytes.Length == KeySize) return bytes;
                _log.Error($"Protected store: key file '{KeyFilePath}' is damaged (wrong length); a new key is made.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Protected store: key file '{KeyFilePath}' cannot be read ({e.Message}); a new key is made.");
            }
        }

        isNew = true;
        var key = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(KeyFilePath)!);
            OwnerOnly.WriteAllBytes(KeyFilePath, key, flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values still work for this run; they will not open after a restart.
            _log.Error($"Protected store: key file '{KeyFilePath}' cannot be written: {e.Message}");
        }
        return key;
    }

    private void Load(bool keyIsNew)
    {
        if (keyIsNew || !File.Exists(DataFilePath)) return;

        Dictionary<string, string>? sealedValues;
        try
        {
            var file = JsonSerializer.Deserialize<StoreFile>(File.ReadAllBytes(DataFilePath));
            sealedValues = file?.Version == FormatVersion ? file.Values : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Protected store: '{DataFilePath}' cannot be read ({e.GetType().Name}); starting empty.");
            return;
        }
        if (sealedValues is null)
        {
            _log.Error($"Protected store: '{DataFilePath}' is not in a known format; starting empty.");
            return;
        }

        foreach (var (name, sealedText) in sealedValues)
        {
            if (TryOpen(name, sealedText, out var value)) _values[name] = value;
            else _log.Error($"Protected store: value '{name}' is damaged or was altered; it reads as empty.");
        }
    }

    private void Persist()
    {
        var file = new StoreFile { Version = FormatVersion, Values = new Dictionary<string, string>(StringComparer.Ordinal) };
        foreach (var (name, value) in _values) file.Values[name] = Seal(name, value);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(file);

        var temp = DataFilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DataFilePath)!);
            OwnerOnly.WriteAllBytes(temp, bytes, flushToDisk: true);
            // Replace in one step so a crash leaves either the old or the new file, never half of one.
            File.Move(temp, DataFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Protected store: '{DataFilePath}' cannot be written: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    private string Seal(string name, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var blob = new byte[NonceSize + TagSize + plain.Length];
        var nonce = blob.AsSpan(0, NonceSize);
        var tag = blob.AsSpan(NonceSize, TagSize);
        var cipher = blob.AsSpan(NonceSize + TagSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(_key, TagSize))
            aes.Encrypt(nonce, plain, cipher, tag, Encoding.UTF8.GetBytes(name));
        CryptographicOperations.ZeroMemory(plain);
        return Convert.ToBase64String(blob);
    }

    private bool TryOpen(string name, string sealedText, out string value)
    {
        value = "";
        byte[] blob;
        try { blob = Convert.FromBase64String(sealedText ?? ""); }
        catch (FormatException) { return false; }
        if (blob.Length < NonceSize + TagSize) return false;

        var plain = new byte[blob.Length - NonceSize - TagSize];
        try
        {
            using var aes = new AesGcm(_key, TagSize);
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(name));
        }
        catch (CryptographicException)
        {
            return false;
        }
        value = Encoding.UTF8.GetString(plain);
        CryptographicOperations.ZeroMemory(plain);
        return true;
    }

    private sealed class StoreFile
    {
        public int Version { get; set; }
        public Dictionary<string, string>? Values { get; set; }
    }
}
