/*
 * Defines the record that UserDataManager loads and saves. Named values are stored as two parallel
 * lists, keys and values, with KeyToValue as a lookup over them that AfterRead rebuilds. Additions
 * must go through AddValue, which keeps all three in step. Login dates are stored as text and
 * converted by their properties.
 */
using System.Globalization;

namespace DavodEdiraz.User;

public partial class UserDataManager
{
    /// <summary>The best and the sum of the values registered under one name.</summary>
    public sealed class ExtensionValue
    {
        public int Best;
        public int Total;
    }

    /// <summary>The stored record. The names and the order of its fields are those of its JSON.</summary>
    public sealed class UserData : IRecordHooks
    {
        public int TotalGames;
        public int TotalClearedGames;
        public int TotalLoginDays;
        public int ContinuousLoginDays;
        /// <summary>
        /// DateTime.MinValue stands for "not set yet". It survives the trip through text unchanged,
        /// so RecordInstall can compare against it.
        /// </summary>
        [Stored] private string firstLongDateString = Format(DateTime.MinValue);
        [Stored] private string lastLongDateString = Format(DateTime.MinValue);
        public int TotalSessions;
        public int BestScore;
        public int TotalScore;
        public int TotalContinues;
        public string FirstInstallVersion = "";
        public string FirstInstallTime = "";
        public List<string> ExtensionValueKeys = [];
        public List<ExtensionValue> ExtensionValues = [];
        public List<VirtualCoin> VirtualCoins = [];

        /// <summary>
        /// Holds the same ExtensionValue objects as the list, so a change made through either shows
        /// in both and is stored.
        /// </summary>
        public Dictionary<string, ExtensionValue> KeyToValue { get; private set; } = [];

        public List<string> Keys => ExtensionValueKeys;

        public List<ExtensionValue> Values => ExtensionValues;

        public DateTime FirstLoginDate
        {
            get => Parse(firstLongDateString);
            set => firstLongDateString = Format(value);
        }

        /// <summary>
        /// The text format ends at seconds, so fractions of a second are dropped when the date is
        /// set.
        /// </summary>
        public DateTime LastLoginDate
        {
            get => Parse(lastLongDateString);
            set => lastLongDateString = Format(value);
        }

        public ExtensionValue? this[string key] => KeyToValue.GetValueOrDefault(key);

        public bool HasKey(string key) => KeyToValue.ContainsKey(key);

        public int GetBest(string key, int defaultValue) => this[key]?.Best ?? defaultValue;

        public int GetTotal(string key, int defaultValue) => this[key]?.Total ?? defaultValue;

        public void AddValue(string key, ExtensionValue value)
        {
            if (HasKey(key))
            {
                // Replaces the value at the key's own index, so the order of the names stays as it
                // was first registered.
                Values[Keys.IndexOf(key)] = value;
            }
            else
            {
                Keys.Add(key);
                Values.Add(value);
            }
            KeyToValue[key] = value;
        }

        /// <summary>
        /// There is nothing to prepare, since the date setters and AddValue update the stored
        /// fields at once.
        /// </summary>
        void IRecordHooks.BeforeWrite()
        {
        }

        void IRecordHooks.AfterRead()
        {
            // Failing here gets the record set aside; failing at its first use would fail every launch.
            if (Keys.Count != Values.Count || Values.Contains(null!) || VirtualCoins.Contains(null!))
            {
                throw new InvalidDataException("The extension values or the coins are incomplete.");
            }
            // Zip would silently stop at the shorter list, which is why the counts are compared
            // first. A name that occurs twice makes ToDictionary throw, so that record fails here
            // too.
            KeyToValue = Keys.Zip(Values).ToDictionary();
        }

        private static string Format(DateTime date) => date.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

        /// <summary>
        /// Text that does not fit the format reads as DateTime.MinValue, the same as a date that
        /// was never set.
        /// </summary>
        private static DateTime Parse(string text) =>
            DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? date
                : DateTime.MinValue;
    }
}
