/*
 * Deciphers in two runs of the openssl command, which must be on the path and offer kdf: the first
 * derives key and vector, the second decrypts. A nonzero exit code fails the test with the
 * command's error text.
 */
using System.Diagnostics;
using System.Text;

namespace Truffeline.Tests;

/// <summary>Reads saved texts with the openssl command from the secrets alone: no cipher of .NET is involved.</summary>
internal static class OpensslCipher
{
    public static string Decipher(string base64, string password, string salt)
    {
        string secret = Run(
            [
                "kdf", "-keylen", "48", "-kdfopt", "digest:SHA1", "-kdfopt", "hexpass:" + Hex(password),
                "-kdfopt", "hexsalt:" + Hex(salt), "-kdfopt", "iter:1000", "PBKDF2",
            ],
            []).Replace(":", "").Trim();
        // The 48 derived bytes are 96 hex digits once the colons are gone: the first 64 are the
        // 32-byte key, the other 32 the 16-byte vector.
        string[] decipher = ["enc", "-d", "-aes-256-cbc", "-a", "-A", "-K", secret[..64], "-iv", secret[64..]];
        return Run(decipher, Encoding.ASCII.GetBytes(base64));
    }

    private static string Hex(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    private static string Run(string[] arguments, byte[] input)
    {
        var start = new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var openssl = Process.Start(start)!;
        // Both outputs are read before input is written, so a full pipe cannot block the process.
        // Closing the input then marks its end.
        var (output, errors) = (openssl.StandardOutput.ReadToEndAsync(), openssl.StandardError.ReadToEndAsync());
        openssl.StandardInput.BaseStream.Write(input);
        openssl.StandardInput.Close();
        openssl.WaitForExit();
        Assert.True(openssl.ExitCode == 0, $"openssl {string.Join(' ', arguments)}: {errors.Result}");
        return output.Result;
    }
}
