/*
 * Keeps the consent record in memory and in encrypted preferences. Data reads it on first use, the
 * flow's methods change it in place, and nothing persists until SaveData runs. The record holds
 * the accepted terms, the region answer and the platform's status with the date of its last
 * change, from which the expiry follows.
 */
using System.Globalization;

namespace DavodEdiraz.Consent;

public sealed partial class ConsentManager
{
    public const string ConsentKey = "consent";

    private ConsentData? data;

    public enum ConsentManagementPlatformStatus
    {
        Undefined = 0,
        NotRequired = 1,
        Obtained = 2,
    }

    private static DateTime Now => Runtime.Current.Clock.GetUtcNow().LocalDateTime;

    /// <summary>
    /// Setting the field to null is enough to force a fresh read at the next access.
    /// </summary>
    private ConsentData Data => data ??= Read();

    public override void Init()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            LoadData();
        }
    }

    /// <summary>Whether the player has accepted the framework's terms. No ad is shown until they have.</summary>
    public Ternary GetConsentedToPavona() => Data.ConsentToPavona;

    public ConsentManagementPlatformStatus GetConsentToConsentManagementPlatform() =>
        Data.GetConsentToConsentManagementPlatform();

    /// <summary>
    /// Replaces the record in memory, so changes that were not saved are lost.
    /// </summary>
    public void LoadData() => data = Read();

    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(ConsentKey, Data);

    private static ConsentData Read() => IOUtility.PlayerPrefs.LoadOrSetAside(ConsentKey, () =>
    {
        // With nothing stored, a new record stands in, with an undefined status and no date.
        var stored = IOUtility.PlayerPrefs.LoadEncryptedObject<ConsentData>(ConsentKey) ?? new();

        // A date that does not read back makes the record unreadable now, rather than in the middle of the flow.
        _ = stored.ExpiryDate;
        return stored;
    });

    public sealed class ConsentData
    {
        private const int ValidMonths = 13;

        public Ternary IsSensitiveRegionForPavona;
        public Ternary ConsentToPavona;
        public int ConsentToConsentManagementPlatform;
        public string? DateOfConsentToConsentManagementPlatformString = "";

        /// <summary>
        /// Without a date this is DateTime.MinValue plus 13 months, a day in year 2, so an undated
        /// consent counts as expired.
        /// </summary>
        internal DateTime ExpiryDate => GetDateOfConsentToConsentManagementPlatform().AddMonths(ValidMonths);

        public ConsentManagementPlatformStatus GetConsentToConsentManagementPlatform() =>
            (ConsentManagementPlatformStatus)ConsentToConsentManagementPlatform;

        /// <summary>Only a change of status is dated.</summary>
        public void SetConsentToConsentManagementPlatform(ConsentManagementPlatformStatus status)
        {
            // Undefined clears the date, so the next settled status is dated as a change. Storing
            // Obtained over Obtained keeps the old date.
            if (status == ConsentManagementPlatformStatus.Undefined)
            {
                DateOfConsentToConsentManagementPlatformString = "";
            }
            else if (status != GetConsentToConsentManagementPlatform())
            {
                SetDateOfConsentToConsentManagementPlatform(Now);
            }

            // The assignment must follow the comparison above, or no change would be noticed.
            ConsentToConsentManagementPlatform = (int)status;
        }

        /// <summary>
        /// Null and empty text both mean no date; other text that is not a number throws, which
        /// Read provokes on purpose.
        /// </summary>
        public DateTime GetDateOfConsentToConsentManagementPlatform() =>
            DateOfConsentToConsentManagementPlatformString is { Length: > 0 } text
                ? DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture))
                : DateTime.MinValue;

        /// <summary>
        /// ToBinary keeps the kind along with the ticks, so a local time reads back as a local
        /// time.
        /// </summary>
        public void SetDateOfConsentToConsentManagementPlatform(DateTime value) =>
            DateOfConsentToConsentManagementPlatformString = value.ToBinary().ToString(CultureInfo.InvariantCulture);
    }
}
