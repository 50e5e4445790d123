/*
 * Hash and Verify share Derive, and each stored text carries its own scheme, iteration count and
 * salt, so verifying needs nothing but the password and that text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Mindorra.Server.Security;

/// <summary>Salted PBKDF2 (SHA-256) password hashes, stored as "pbkdf2-sha256$iterations$salt$hash".</summary>
public sealed class PasswordHasher(int iterations)
{
    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16, HashBytes = 32;

    public string Hash(string password)
    {
        // A fresh salt per call makes two hashes of the same password differ.
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, iterations);
        return $"{Scheme}${iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public bool Verify(string password, string? stored)
    {
        if (stored is null) return false;
        var parts = stored.Split('$');
        // Base64 never contains '$', so a well-formed text splits into exactly four parts.
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], out var iter) || iter < 1) return false;
        byte[] salt, expected;
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            expected = Convert.FromBase64String(parts[3]);
        }
        catch (FormatException)
        {
            return false;
        }
        // Uses the stored count, not the configured one, so older hashes still verify after the
        // setting changes.
        var actual = Derive(password, salt, iter);
        // Compares in constant time; a stored hash that is not 32 bytes long gives false.
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private static byte[] Derive(string password, byte[] salt, int iter) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iter, HashAlgorithmName.SHA256, HashBytes);
}
