using System.Security.Cryptography;
using System.Text;

namespace Engine.Saves;

/// <summary>
/// The encrypted form of a save file: one header line with the format, the file's random salt, the
/// write's fresh nonce and the tag, then the cipher text. AES-256-GCM with a key derived from the
/// password and the salt by PBKDF2-SHA256.
/// </summary>
internal static class SaveCipher
{
    public const string Magic = "JVSAVE-AES-GCM";
    public const int Version = 1;
    public const int SaltSize = 16;
    public const int NonceSize = 12;
    public const int TagSize = 16;
    public const int KeySize = 32;
    public const int Iterations = 100_000;

    public static bool IsEncrypted(string text) => text.StartsWith(Magic + " ", StringComparison.Ordinal);

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltSize);

    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, KeySize);

    public static string Encrypt(string plain, byte[] key, byte[] salt)
    {
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var data = Encoding.UTF8.GetBytes(plain);
        var cipher = new byte[data.Length];
        var tag = new byte[TagSize];
        using (var aes = new AesGcm(key, TagSize)) aes.Encrypt(nonce, data, cipher, tag);
        return $"{Magic} {Version} {Convert.ToBase64String(salt)} {Convert.ToBase64String(nonce)} {Convert.ToBase64String(tag)}\n" +
               Convert.ToBase64String(cipher) + "\n";
    }

    /// <summary>The salt of an encrypted file; throws <see cref="FormatException"/> when the header is damaged.</summary>
    public static byte[] ReadSalt(string text) => Parse(text).Salt;

    /// <summary>The plain text; throws <see cref="FormatException"/> when damaged, <see cref="CryptographicException"/> for another password.</summary>
    public static string Decrypt(string text, byte[] key)
    {
        var (_, nonce, tag, cipher) = Parse(text);
        var plain = new byte[cipher.Length];
        using (var aes = new AesGcm(key, TagSize)) aes.Decrypt(nonce, cipher, tag, plain);
        return Encoding.UTF8.GetString(plain);
    }

    private static (byte[] Salt, byte[] Nonce, byte[] Tag, byte[] Cipher) Parse(string text)
    {
        var lines = text.Split('\n');
        var header = lines[0].Split(' ');
        if (header.Length != 5 || header[0] != Magic) throw new FormatException("the encryption header is damaged");
        if (header[1] != Version.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new FormatException($"encryption format version {header[1]} is not known");
        if (lines.Length < 2) throw new FormatException("the encrypted data is missing");
        var salt = Convert.FromBase64String(header[2]);
        var nonce = Convert.FromBase64String(header[3]);
        var tag = Convert.FromBase64String(header[4]);
        if (salt.Length != SaltSize || nonce.Length != NonceSize || tag.Length != TagSize)
            throw new FormatException("the encryption header is damaged");
        return (salt, nonce, tag, Convert.FromBase64String(lines[1].TrimEnd('\r')));
    }
}
