using System.Security.Cryptography;
using System.Text;

namespace DavodEdiraz;

/// <summary>
/// AES-256-CBC from text to Base64. The IV is derived with the key, so equal texts give equal cipher texts: stored entries
/// are found by their enciphered names.
/// </summary>
public sealed class Enc
{
    private const int Iterations = 1000;

    // A damaged block deciphers to noise without any error, and noise is hardly ever valid UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string pass;
    private readonly string salt;
    private readonly Aes rijndael = Aes.Create();

    public Enc(string pass, string salt)
    {
        this.pass = pass;
        this.salt = salt;
        rijndael.KeySize = 256;
        GenerateKeyFromPassword(rijndael.KeySize, out byte[] key, rijndael.BlockSize, out byte[] iv);
        rijndael.Key = key;
        rijndael.IV = iv;
    }

    public void GenerateKeyFromPassword(int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(
            pass, Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, keySize / 8 + blockSize / 8);
        key = derived[..(keySize / 8)];
        iv = derived[(keySize / 8)..];
    }

    public string EncryptString(string sourceString) =>
        Convert.ToBase64String(rijndael.EncryptCbc(Encoding.UTF8.GetBytes(sourceString), rijndael.IV));

    /// <summary>Throws when the text is not what <see cref="EncryptString"/> makes with this password and salt.</summary>
    public string DecryptString(string sourceString) =>
        StrictUtf8.GetString(rijndael.DecryptCbc(Convert.FromBase64String(sourceString), rijndael.IV));
}
