using System.Text.Json;
using DavodEdiraz.Storages;

namespace DavodEdiraz;

public static partial class IOUtility
{
    /// <summary>
    /// Stored settings whose names and values are enciphered. Every entry is mirrored in a key-value store, which has the
    /// last word. Loading a damaged entry throws, except through <see cref="LoadOrSetAside"/> and <see cref="LoadRecord"/>.
    /// </summary>
    public static partial class PlayerPrefs
    {
        private const string MirrorName = "PlayerPrefsKVS";

        private static Enc Cipher => Runtime.Current.Get<CipherHolder>().enc;

        private static KeyValueStore Mirror => KeyValueStore.Get(MirrorName);

        public static void SetEncryptedString(string? key, string? value)
        {
            if (string.IsNullOrEmpty(key))
            {
                return;
            }

            string name = Cipher.EncryptString(key);
            string stored = string.IsNullOrEmpty(value) ? "" : Cipher.EncryptString(value);
            StoredSettings.SetString(name, stored);
            Mirror.Set(name, stored);
        }

        /// <summary>Saves the mirror. The stored settings need no asking: they go to disk after every frame.</summary>
        public static void Save() => Mirror.Save();

        public static string LoadEncryptedString(string key, string defaultValue) =>
            FindStored(key) is { Length: > 0 } stored ? Cipher.DecryptString(stored) : defaultValue;

        public static bool HasEncryptedKey(string key)
        {
            string name = Cipher.EncryptString(key);
            return Mirror.HasKey(name) || StoredSettings.Has(name);
        }

        public static void DeleteEncryptedKey(string key)
        {
            string name = Cipher.EncryptString(key);
            StoredSettings.Delete(name);
            // An entry of an older build would bring the value back on the next load.
            StoredSettings.Delete(key);
            Mirror.Remove(name);
        }

        /// <summary>Deletes all stored settings, the plain ones too.</summary>
        public static void DeleteAll()
        {
            StoredSettings.DeleteAll();
            Mirror.RemoveAll();
        }

        /// <summary>A manager's record: the stored one, or a fresh one when there is none or it has to be set aside.</summary>
        public static T LoadRecord<[RecordType] T>(string key)
            where T : class, new() => LoadOrSetAside(key, () => LoadEncryptedObject<T>(key, SetAsideValue)) ?? new T();

        /// <summary>Keeps a value that does not fit its record apart, with a warning, while the rest of the record is read.</summary>
        private static void SetAsideValue(string key, string path, string value, JsonException reason) =>
            Runtime.Current.Files.SetAside($"{key}.{path}", value, reason);

        /// <summary>Runs a load of the key. If it fails, warns, sets the entry aside and loads without it.</summary>
        public static T LoadOrSetAside<T>(string key, Func<T> load)
        {
            try
            {
                return load();
            }
            catch (Exception e)
            {
                Runtime.Current.Files.SetAside(key, FindStored(key), e);
                DeleteEncryptedKey(key);
                return load();
            }
        }

        /// <summary>The key's enciphered value, or empty. One that the mirror lacks is copied there.</summary>
        private static string FindStored(string key)
        {
            string name = Cipher.EncryptString(key);
            if (Mirror.GetString(name) is { } mirrored)
            {
                return mirrored;
            }

            string stored = StoredSettings.GetString(name);
            if (stored.Length == 0 && StoredSettings.GetString(key) is { Length: > 0 } fromOlderBuild)
            {
                stored = Cipher.EncryptString(fromOlderBuild);
            }
            if (stored.Length > 0)
            {
                Mirror.Set(name, stored);
            }
            return stored;
        }

        private sealed class CipherHolder
        {
            public readonly Enc enc = new(Runtime.Current.Build.PrefsPassword, Runtime.Current.Build.PrefsSalt);
        }
    }
}
