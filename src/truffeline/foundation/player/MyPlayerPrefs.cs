namespace Kestrow;

/// <summary>Single values in the plain stored settings.</summary>
public static class MyPlayerPrefs
{
    public static void SaveInt(string key, int value) => StoredSettings.SetInt(key, value);

    public static void SaveString(string key, string value) => StoredSettings.SetString(key, value);

    public static void SaveFloat(string key, float value) => StoredSettings.SetFloat(key, value);

    public static void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    /// <summary>A value of another type, or outside the bounds, is set aside and reads as the default.</summary>
    public static int LoadInt(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue) =>
        StoredSettings.GetIntOrSetAside(key, defaultValue, min, max);

    public static string LoadString(string key, string defaultValue) => StoredSettings.GetString(key, defaultValue);

    public static float LoadFloat(string key, float defaultValue) => StoredSettings.GetFloat(key, defaultValue);

    public static bool LoadBool(string key, bool defaultValue) => LoadInt(key, defaultValue ? 1 : 0) == 1;

    public static void Delete(string key) => StoredSettings.Delete(key);

    public static void DeleteAll() => StoredSettings.DeleteAll();
}
