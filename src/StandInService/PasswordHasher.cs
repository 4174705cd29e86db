using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace StandInService;

/// <summary>
/// Salted PBKDF2-HMAC-SHA256 hashes, "pbkdf2$&lt;iterations&gt;$&lt;salt&gt;$&lt;hash&gt;" in base64, so the
/// database file holds no password. New hashes take <see cref="Iterations"/> rounds; a hash of fewer,
/// as older stand-ins wrote them, still verifies and is <see cref="IsOutdated"/>, so the login writes
/// a new one.
/// </summary>
internal static class PasswordHasher
{
    public const int Iterations = 600_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>A stored hash that no password matches, for accounts that cannot log in.</summary>
    public const string NoPassword = "!";

    // Kept for the process's life: a test run starts hundreds of stand-ins and logs in through each.
    private static readonly VerifiedPasswords Verified = new();

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, Iterations);
        var stored = string.Join('$', "pbkdf2", Iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
        // The password matches what was just derived from it: the first login after registering or an upgrade needs no second derivation.
        Verified.Add(stored, password);
        return stored;
    }

    public static bool Verify(string password, string stored)
    {
        if (Verified.Holds(stored, password))
        {
            return true;
        }
        if (!TryRead(stored, out var iterations, out var salt, out var expected))
        {
            return false;
        }
        var matches = CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);
        if (matches && !IsOutdated(stored))
        {
            Verified.Add(stored, password);
        }
        return matches;
    }

    /// <summary>Whether a stored hash is weaker than the ones written now.</summary>
    public static bool IsOutdated(string stored) =>
        !TryRead(stored, out var iterations, out var salt, out var hash)
        || iterations < Iterations || salt.Length < SaltBytes || hash.Length < HashBytes;

    private static bool TryRead(string stored, out int iterations, out byte[] salt, out byte[] hash)
    {
        salt = hash = [];
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != "pbkdf2"
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out iterations) || iterations < 1)
        {
            iterations = 0;
            return false;
        }
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            hash = Convert.FromBase64String(parts[3]);
            return hash.Length > 0;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
