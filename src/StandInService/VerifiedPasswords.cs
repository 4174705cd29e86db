using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace StandInService;

/// <summary>
/// Stored hashes and the passwords that matched them, so that a repeated login skips the full
/// derivation. Only a password that was right is ever kept, so a wrong one still pays every round and
/// the stored hashes lose nothing; the password itself is not kept, only its HMAC under a key made
/// for this process. A hash that changes (a new password, an upgrade) is a new entry.
/// </summary>
internal sealed class VerifiedPasswords
{
    private const int Capacity = 1024;

    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    private readonly ConcurrentDictionary<string, byte[]> _digests = new(StringComparer.Ordinal);

    public bool Holds(string stored, string password) =>
        _digests.TryGetValue(stored, out var digest) && CryptographicOperations.FixedTimeEquals(digest, Digest(password));

    public void Add(string stored, string password)
    {
        if (_digests.Count >= Capacity)
        {
            _digests.Clear();
        }
        _digests[stored] = Digest(password);
    }

    private byte[] Digest(string password) => HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(password));
}
