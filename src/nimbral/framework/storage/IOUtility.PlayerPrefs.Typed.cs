/*
 * Stores numbers, flags and records as encrypted text. Each typed write turns its value into text
 * for SetEncryptedString or SaveEncryptedString, and each typed load turns the text back. The Set
 * methods leave saving to the caller, so several of them can share one Save, while the Save
 * methods save after every value. The LoadAndSave methods also write back what they answer.
 */
using System.Text.Json;
using DavodEdiraz.Storages;

namespace DavodEdiraz;

public static partial class IOUtility
{
    public static partial class PlayerPrefs
    {
        /// <summary>
        /// Both texts are a stored format: changing them would change how flags already saved are
        /// read.
        /// </summary>
        public const string TrueString = "1";
        public const string FalseString = "0";

        public static void SetEncryptedInt(string? key, int value) => SetEncryptedString(key, ValueText.Of(value));

        public static void SetEncryptedFloat(string? key, float value) => SetEncryptedString(key, ValueText.Of(value));

        public static void SetEncryptedDouble(string? key, double value) => SetEncryptedString(key, ValueText.Of(value));

        public static void SetEncryptedBool(string? key, bool value) => SetEncryptedString(key, value ? TrueString : FalseString);

        public static void SetEncryptedObject(string? key, [RecordType] object? value) => SetEncryptedString(key, RecordJson.Write(value));

        /// <summary>
        /// The other Save methods of this part come through here, so the order of setting first and
        /// saving second is kept in one place.
        /// </summary>
        public static void SaveEncryptedString(string? key, string? value)
        {
            SetEncryptedString(key, value);
            Save();
        }

        public static void SaveEncryptedInt(string? key, int value) => SaveEncryptedString(key, ValueText.Of(value));

        public static void SaveEncryptedFloat(string? key, float value) => SaveEncryptedString(key, ValueText.Of(value));

        public static void SaveEncryptedDouble(string? key, double value) => SaveEncryptedString(key, ValueText.Of(value));

        public static void SaveEncryptedBool(string? key, bool value) =>
            SaveEncryptedString(key, value ? TrueString : FalseString);

        public static void SaveEncryptedObject(string? key, [RecordType] object? value) => SaveEncryptedString(key, RecordJson.Write(value));

        /// <summary>
        /// The default is passed twice: as text for LoadEncryptedString to fall back on, and to
        /// ValueText.Parse as its own fallback.
        /// </summary>
        public static int LoadEncryptedInt(string key, int defaultValue) =>
            ValueText.Parse(LoadEncryptedString(key, ValueText.Of(defaultValue)), defaultValue);

        public static float LoadEncryptedFloat(string key, float defaultValue) =>
            ValueText.Parse(LoadEncryptedString(key, ValueText.Of(defaultValue)), defaultValue);

        public static double LoadEncryptedDouble(string key, double defaultValue) =>
            ValueText.Parse(LoadEncryptedString(key, ValueText.Of(defaultValue)), defaultValue);

        /// <summary>
        /// Empty text stands for no value and gives the default. Any other text is true only when
        /// it is "1", so "0" and "true" both read as false.
        /// </summary>
        public static bool LoadEncryptedBool(string key, bool defaultValue) =>
            LoadEncryptedString(key, "") is { Length: > 0 } text ? text == TrueString : defaultValue;

        public static T? LoadEncryptedObject<[RecordType] T>(string key) => RecordJson.Read<T>(LoadEncryptedString(key, ""));

        /// <summary>The record, with each value that does not fit it handed to <paramref name="onBadValue"/> and left out.</summary>
        public static T? LoadEncryptedObject<[RecordType] T>(string key, Action<string, string, string, JsonException> onBadValue) =>
            RecordJson.Read<T>(LoadEncryptedString(key, ""), (path, value, reason) => onBadValue(key, path, value, reason));

        /// <summary>
        /// The first call stores the default if there was no value, so a different default in a
        /// later call no longer has an effect.
        /// </summary>
        public static int LoadAndSaveEncryptedInt(string key, int defaultValue) =>
            Saved(key, LoadEncryptedInt(key, defaultValue), SaveEncryptedInt);

        public static float LoadAndSaveEncryptedFloat(string key, float defaultValue) =>
            Saved(key, LoadEncryptedFloat(key, defaultValue), SaveEncryptedFloat);

        public static bool LoadAndSaveEncryptedBool(string key, bool defaultValue) =>
            Saved(key, LoadEncryptedBool(key, defaultValue), SaveEncryptedBool);

        /// <summary>
        /// Null or empty text is returned without being written, so an empty default creates no
        /// entry.
        /// </summary>
        public static string LoadAndSaveEncryptedString(string key, string defaultValue)
        {
            string text = HasEncryptedKey(key) ? LoadEncryptedString(key, defaultValue) : defaultValue;
            return string.IsNullOrEmpty(text) ? text : Saved(key, text, SaveEncryptedString);
        }

        /// <summary>
        /// Answers the value it was given, without reading it back from the store.
        /// </summary>
        private static T Saved<T>(string key, T value, Action<string, T> save)
        {
            save(key, value);
            return value;
        }
    }
}
