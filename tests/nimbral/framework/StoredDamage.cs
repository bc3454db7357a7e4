using DavodEdiraz;

namespace Truffeline.Tests;

internal static class StoredDamage
{
    /// <summary>Puts text that cannot be deciphered under a key of the encrypted settings.</summary>
    public static void Damage(this Sandbox box, string key)
    {
        var name = new Enc(box.Runtime.Build.PrefsPassword, box.Runtime.Build.PrefsSalt).EncryptString(key);
        IOUtility.PlayerPrefs.DeleteEncryptedKey(key);
        StoredSettings.SetString(name, "not cipher text");
    }
}
