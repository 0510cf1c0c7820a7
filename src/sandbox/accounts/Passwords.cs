/*
 * Turns a password into one string that can be stored, and checks a password against such a
 * string. The string has four parts, scheme, iterations, salt and hash, split by a sign that
 * Base64 never uses. Matches derives again with the stored salt and iterations.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quellix.Sandbox.Accounts;

/// <summary>Salted, slow hashes of passwords, so that a copied data folder gives none of them away.</summary>
public static class Passwords
{
    private const string Scheme = "pbkdf2-sha256";
    /// <summary>
    /// Applies to new hashes only: a stored one carries its own count.
    /// </summary>
    private const int Iterations = 100_000;
    private const int SaltBytes = 16;
    /// <summary>
    /// Changing it makes every stored hash fail, as the lengths would differ.
    /// </summary>
    private const int HashBytes = 32;
    private const char Separator = '$';

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, Iterations);
        return string.Join(Separator, Scheme, Iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Matches(string? stored, string password)
    {
        // An account without a password, stored as null, matches nothing.
        if (stored?.Split(Separator) is not [Scheme, var rounds, var salt, var hash]
            || !int.TryParse(rounds, CultureInfo.InvariantCulture, out var iterations))
            return false;

        var expected = Convert.FromBase64String(hash);
        return CryptographicOperations.FixedTimeEquals(expected, Derive(password, Convert.FromBase64String(salt), iterations));
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
