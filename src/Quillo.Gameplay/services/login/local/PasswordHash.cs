using System.Security.Cryptography;

namespace Quillo.Gameplay;

/// <summary>A password as it is kept: a salted PBKDF2 hash, never the password itself. Slow on purpose, so make it off the frame.</summary>
public sealed record PasswordHash(byte[] Salt, byte[] Hash, int Iterations)
{
    public const int DefaultIterations = 210_000;

    private const int SaltSize = 16;
    private const int HashSize = 32;

    public static PasswordHash Make(string password, int iterations = DefaultIterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return new PasswordHash(salt, Derive(password, salt, iterations), iterations);
    }

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Derive(password, Salt, Iterations), Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashSize);
}
