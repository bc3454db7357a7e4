namespace DavodEdiraz.UI;

/// <summary>The framework's texts in the language the player chose, else the device's. Every key falls back to English.</summary>
public sealed class LocalizationManager : SettingsObject<LocalizationManager>
{
    public const string LanguageIdOfEnglish = "en";
    public const string LanguageIdOfJapanese = "ja";
    public const string LanguageIdOfGerman = "de";
    public const string LanguageIdOfFrench = "fr";
    public const string LanguageIdOfSpanish = "es";
    public const string LanguageIdOfKorean = "ko";
    public const string LanguageIdOfZh = "zh";
    public const string LanguageIdOfZhHans = "zh-Hans";
    public const string LanguageIdOfZhHant = "zh-Hant";
    public const string PlayerPrefsKeyForSelectedLanguage = "LocalizationManager.SelectedLanguage";

    /// <summary>A tab-separated resource: a header of languages, then a row for each key.</summary>
    public const string TablePath = "Nimbral_Localization";

    private static readonly string[] Languages =
    [
        LanguageIdOfEnglish, LanguageIdOfJapanese, LanguageIdOfGerman, LanguageIdOfFrench,
        LanguageIdOfSpanish, LanguageIdOfKorean, LanguageIdOfZhHans, LanguageIdOfZhHant,
    ];

    private readonly Dictionary<(string Language, string Key), string> cache = [];

    /// <summary>The language that was last loaded besides English.</summary>
    public string CachedLanguage { get; private set; } = LanguageIdOfEnglish;

    public static bool IsAsianLanguage(string lang) =>
        lang is LanguageIdOfJapanese or LanguageIdOfKorean || lang.StartsWith(LanguageIdOfZh, StringComparison.Ordinal);

    public override void Init()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            CachedLanguage = GetLanguage();
            LoadDefault();
        }
    }

    /// <summary>A key's text, by default in the language in effect. A key without English is an error, and empty.</summary>
    public string Get(string key, string lang = "")
    {
        lang = OrLanguageInEffect(lang);
        SwitchCachedLanguage(lang);
        if (cache.TryGetValue((lang, key), out var text))
        {
            return ReplaceSpaceIfAsianLanguage(text, lang);
        }

        if (!cache.TryGetValue((LanguageIdOfEnglish, key), out text))
        {
            Log.Error($"LocalizationManager: Values of Key [{key}] must contain English(\"en\").");
        }

        return text ?? "";
    }

    /// <summary>A key's texts by language.</summary>
    public Dictionary<string, string> GetValues(string key)
    {
        var remembered = CachedLanguage;
        var values = Languages.Select(lang => (lang, Text: Get(key, lang))).Where(value => value.Text != "").ToDictionary();
        CachedLanguage = remembered;
        LoadDefault();
        return values;
    }

    public string GetLanguage() =>
        GetSelectedLanguage() is { Length: > 0 } selected ? selected
        : GetDeviceLanguage() is { Length: > 0 } ofDevice ? ofDevice
        : LanguageIdOfEnglish;

    public string GetSelectedLanguage() => StoredSettings.GetString(PlayerPrefsKeyForSelectedLanguage);

    public void SetSelectedLanguage(string lang) => StoredSettings.SetString(PlayerPrefsKeyForSelectedLanguage, lang);

    public void ResetSelectedLanguage() => StoredSettings.Delete(PlayerPrefsKeyForSelectedLanguage);

    public string GetDeviceLanguage()
    {
        var device = Runtime.Current.Services.Device;
        return !device.Language.StartsWith(LanguageIdOfZh, StringComparison.Ordinal) ? device.Language
            : device.Region is "HK" or "TW" or "MO" ? LanguageIdOfZhHant
            : LanguageIdOfZhHans;
    }

    /// <summary>Loads a language, unless it is the cached one or English, and answers whether it did.</summary>
    public bool SwitchCachedLanguage(string lang)
    {
        if (lang == CachedLanguage || lang == LanguageIdOfEnglish)
        {
            return false;
        }

        CachedLanguage = lang;
        LoadDefault();
        return true;
    }

    public void LoadDefault()
    {
        var table = IOUtility.Resources.LoadTsv(TablePath);
        for (var row = 1; row < table?.RowCount; row++)
        {
            var cells = table[row];
            foreach (var (lang, text) in table[0].Zip(cells).Skip(1))
            {
                if (text != "" && (lang == CachedLanguage || lang == LanguageIdOfEnglish))
                {
                    cache[(lang, cells[0])] = text;
                }
            }
        }
    }

    /// <summary>In Japanese, Korean and Chinese a space is no place to break a line.</summary>
    public string ReplaceSpaceIfAsianLanguage(string origin, string lang = "") =>
        !string.IsNullOrEmpty(origin) && IsAsianLanguage(OrLanguageInEffect(lang)) ? origin.ReplaceToAsianSpace() : origin;

    private string OrLanguageInEffect(string lang) => string.IsNullOrEmpty(lang) ? GetLanguage() : lang;
}
