/*
 * Keeps the number of paid impressions and their revenue per ad type in one AdData record, stored
 * whole under a single PlayerPrefs key. CountImpression adds to the record and saves it after each
 * impression, and the getters here read from the copy in memory. LoadData has to come before the
 * first count, since SaveData would otherwise replace the stored totals with a record that started
 * at zero.
 */
namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    /// <summary>
    /// Totals already stored on a device are found under this key, so a new value would start the
    /// counts over.
    /// </summary>
    public const string AdDataKey = "AdData";

    private AdData data = new();

    public void LoadData() => data = IOUtility.PlayerPrefs.LoadRecord<AdData>(AdDataKey);

    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(AdDataKey, data);

    /// <summary>Does nothing in a release build.</summary>
    public void ResetData()
    {
        if (IsDevelopmentBuild)
        {
            IOUtility.PlayerPrefs.DeleteEncryptedKey(AdDataKey);
            // The copy in memory has to go as well, or the next SaveData would write the old
            // totals back.
            data = new();
        }
    }

    public int GetTotalImpressions(AdType type) => data.GetTotalImpressions(type);

    public int GetTotalImpressionsOfBanners() => GetTotalImpressions(AdType.Banner);

    public int GetTotalImpressionsOfInterstitials() => GetTotalImpressions(AdType.Interstitial);

    public int GetTotalImpressionsOfRewardedVideos() => GetTotalImpressions(AdType.Rewarded);

    public int GetTotalImpressionsOfAppOpenAds() => GetTotalImpressions(AdType.AppOpen);

    public double GetTotalAdRevenue() => data.GetTotalAdRevenue();

    public double GetTotalAdRevenue(AdType type) => data.GetTotalAdRevenue(type);

    public double GetCPM(AdType type) => data.GetCostPerMille(type);

    public string GetAdRevenueSummary() => data.ToString();

    /// <summary>The paid impressions since the install. An unknown <see cref="AdType"/> always answers -1.</summary>
    public sealed class AdData
    {
        /// <summary>
        /// Each format has a count and a revenue that AddImpression changes together. A further
        /// format needs such a pair, an arm in AddImpression and in Totals, a place in the total
        /// revenue and a line in ToString.
        /// </summary>
        public int TotalImpressionsOfBanners;
        public double TotalRevenueOfBanners;
        public int TotalImpressionsOfInterstitials;
        public double TotalRevenueOfInterstitials;
        public int TotalImpressionsOfRewardedVideos;
        public double TotalRevenueOfRewardedVideos;
        public int TotalImpressionsOfAppOpenAds;
        public double TotalRevenueOfAppOpenAds;

        /// <summary>Counts an impression, whatever it earned, and answers the new count of its type.</summary>
        public int AddImpression(AdRevenue revenue)
        {
            return revenue.AdType switch
            {
                AdType.Banner => Add(ref TotalImpressionsOfBanners, ref TotalRevenueOfBanners),
                AdType.Interstitial => Add(ref TotalImpressionsOfInterstitials, ref TotalRevenueOfInterstitials),
                AdType.Rewarded => Add(ref TotalImpressionsOfRewardedVideos, ref TotalRevenueOfRewardedVideos),
                AdType.AppOpen => Add(ref TotalImpressionsOfAppOpenAds, ref TotalRevenueOfAppOpenAds),
                _ => -1,
            };

            int Add(ref int impressions, ref double total)
            {
                // Revenue that is zero, negative or NaN adds nothing, yet the impression still
                // counts: with 4 impressions and a revenue of -1, the sum stays and the count
                // becomes 5.
                total += revenue.Revenue > 0 ? revenue.Revenue : 0;
                return ++impressions;
            }
        }

        public int GetTotalImpressions(AdType type) => Totals(type).Impressions;

        /// <summary>
        /// Banners are left out. SendAdImpressionScore compares this sum with its threshold.
        /// </summary>
        public int GetTotalImpressionsOfFullScreenAds() =>
            TotalImpressionsOfInterstitials + TotalImpressionsOfRewardedVideos + TotalImpressionsOfAppOpenAds;

        public double GetTotalAdRevenue(AdType type) => Totals(type).Revenue;

        public double GetTotalAdRevenue() =>
            TotalRevenueOfBanners + TotalRevenueOfInterstitials + TotalRevenueOfRewardedVideos + TotalRevenueOfAppOpenAds;

        /// <summary>
        /// Revenue per thousand impressions: 0.05 earned by 20 impressions is 0.05 / 20 * 1000 =
        /// 2.5. The first arm returns the count itself, so no impressions give 0 without a
        /// division, and an unknown type gives -1.
        /// </summary>
        public double GetCostPerMille(AdType type) => Totals(type) switch
        {
            ( <= 0 and var none, _) => none,
            var (impressions, revenue) => revenue / impressions * 1000,
        };

        public override string ToString() => string.Join(
            '\n',
            Line("BN", AdType.Banner),
            Line("IV", AdType.Interstitial),
            Line("RV", AdType.Rewarded),
            Line("AO", AdType.AppOpen),
            FormattableString.Invariant($"TOTAL:\t{GetTotalAdRevenue(),10:$0.000000}"));

        /// <summary>
        /// Numbers are padded to ten characters to line up, and the invariant culture keeps the
        /// decimal point on any device. A revenue of 0.03 reads $0.030000 with one space before it.
        /// </summary>
        private string Line(string label, AdType type) => FormattableString.Invariant(
            $"{label}:\t{GetTotalImpressions(type),10} times,\t{GetTotalAdRevenue(type),10:$0.000000}");

        /// <summary>
        /// The -1 for an unknown type stands apart from a known type with nothing counted, which
        /// gives 0. GetCostPerMille relies on that count being below 1.
        /// </summary>
        private (int Impressions, double Revenue) Totals(AdType type) => type switch
        {
            AdType.Banner => (TotalImpressionsOfBanners, TotalRevenueOfBanners),
            AdType.Interstitial => (TotalImpressionsOfInterstitials, TotalRevenueOfInterstitials),
            AdType.Rewarded => (TotalImpressionsOfRewardedVideos, TotalRevenueOfRewardedVideos),
            AdType.AppOpen => (TotalImpressionsOfAppOpenAds, TotalRevenueOfAppOpenAds),
            _ => (-1, -1),
        };
    }
}
