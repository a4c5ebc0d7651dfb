using System.Security.Cryptography;
using System.Text;

namespace Quillo.Gameplay;

/// <summary>A DES message-authentication code, as payment terminals make it.</summary>
public static class DesHelper
{
    private const int BlockSize = 8;
    private const int MacSize = 4;

    public static byte[] Encrypt(byte[] plainData, byte[] key)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.EncryptCbc(plainData, new byte[BlockSize], PaddingMode.Zeros);
    }

    public static byte[] GetWorkingKey(byte[] masterKey, string terminalId) => terminalId.Length == BlockSize
        ? Encrypt(Encoding.ASCII.GetBytes(terminalId), masterKey)
        : throw new ArgumentException("terminalId must be 8 digits");

    /// <summary>An empty input counts as one block of zeros.</summary>
    public static byte[] CalculateMac(byte[] input, byte[] masterKey, string terminalId) =>
        Encrypt(input is [] ? [0] : input, GetWorkingKey(masterKey, terminalId))[^BlockSize..][..MacSize];

    public static void TestMac()
    {
        var mac = CalculateMac("Quillo says hello"u8.ToArray(), HexHelper.HexStringToByteArray("0123456789ABCDEF"), "12345678");
        if (HexHelper.ToHexString(mac) != "159B20A0")
            throw new InvalidOperationException("MAC test failed");
    }

    /// <summary>The cipher text in hexadecimal, to hold against a known answer.</summary>
    public static string TestEncrypt(string hexInput, string hexKey) =>
        HexHelper.ToHexString(Encrypt(HexHelper.HexStringToByteArray(hexInput), HexHelper.HexStringToByteArray(hexKey)));
}
