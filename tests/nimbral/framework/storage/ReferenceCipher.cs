/*
 * Derives 48 bytes from password and salt, 32 for the AES key and 16 for the vector, and decrypts
 * the Base64 text in CBC mode.
 */
using System.Security.Cryptography;
using System.Text;

namespace Truffeline.Tests;

/// <summary>Reads saved texts from the secrets alone, with none of the game's code.</summary>
internal static class ReferenceCipher
{
    public static string Decipher(string base64, string password, string salt)
    {
        byte[] secret = Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = secret[..32];
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), secret.AsSpan(32)));
    }

    public static string StorageFile(this Sandbox box, string name)
    {
        // Pending writes must reach the disk before the file is read.
        box.Runtime.Files.Flush();
        string text = File.ReadAllText(Path.Join(box.Folder, "ObjectStorage", name));
        return Decipher(text, box.Runtime.Build.StoragePassword, "ObjectStorage");
    }
}
