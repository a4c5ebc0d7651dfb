/*
 * Converts bytes to hexadecimal text and back, two digits to a byte.
 */
namespace Quillo.Gameplay;

/// <summary>Bytes as hexadecimal text.</summary>
public static class HexHelper
{
    public static byte[] HexStringToByteArray(string hex) =>
        hex.Length % 2 == 0 ? Convert.FromHexString(hex) : throw new ArgumentException("hex string must contain an even number of digits");

    public static string ToHexString(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// Takes either case, so 'a' and 'A' both give 10.
    /// </summary>
    public static int GetHexValue(char hex) => Convert.ToInt32(hex.ToString(), 16);
}
