/*
 * Keeps where this installation came from, as an initial and a latest source. SaveAttribution
 * passes the source on to Firebase, updates attrData and stores it encrypted. The manager's
 * LoadData reads it back, and the getters answer from memory.
 */
namespace DavodEdiraz.Analytics;

public sealed partial class AnalyticsManager
{
    private const string AttributionDataKey = "AnalyticsManagerAttribution";

    private AttributionData attrData = new();

    public string GetInitialAttributionNetwork() => attrData.InitialNetwork;

    public string GetInitialAttributionCampaign() => attrData.InitialCampaign;

    public double? GetInitialAttributionCostAmount() => attrData.InitialCostAmount;

    public string GetInitialAttributionCostCurrency() => attrData.InitialCostCurrency;

    /// <summary>The cost of this install, such as "1.50 USD"; empty when there was none.</summary>
    public string GetInitialAttributionCPI() => attrData.InitialCostAmount > 0
        ? FormattableString.Invariant($"{attrData.InitialCostAmount:0.00} {attrData.InitialCostCurrency}")
        : "";

    /// <summary>Records the latest install source, and keeps for good the first one that was not organic.</summary>
    public void SaveAttribution(string? adNetwork, string? campaign, double? costAmount, string? costCurrency)
    {
        (adNetwork, campaign, costCurrency) = (adNetwork ?? "", campaign ?? "", costCurrency ?? "");
        // A cost that comes without a network or campaign is dropped as well.
        if (adNetwork.Length == 0 && campaign.Length == 0)
        {
            return;
        }

        FirebaseAnalytics.Instance.SetUserPropertyOfAttribution(adNetwork, campaign);
        var isOrganic = adNetwork.Equals(AnalyticsServices.AdNetworkPropertyOrganicValue, StringComparison.OrdinalIgnoreCase);
        // An organic source leaves the initial network empty, so a paid one can still fill it.
        // Organic, then A, then B ends with A as the initial network and B as the latest.
        if (string.IsNullOrEmpty(attrData.InitialNetwork) && adNetwork.Length > 0 && !isOrganic)
        {
            attrData.InitialNetwork = adNetwork;
            attrData.InitialCampaign = string.IsNullOrEmpty(attrData.InitialCampaign) ? campaign : attrData.InitialCampaign;
            // A null cost fails this test too. Amount and currency are set together, so that both
            // come from the same report.
            if (costAmount > 0)
            {
                (attrData.InitialCostAmount, attrData.InitialCostCurrency) = (costAmount, costCurrency);
            }
        }

        // An empty name leaves the earlier one in place, so the latest network and campaign may
        // come from different calls.
        attrData.LatestNetwork = adNetwork.Length > 0 ? adNetwork : attrData.LatestNetwork;
        attrData.LatestCampaign = campaign.Length > 0 ? campaign : attrData.LatestCampaign;
        if (costAmount > 0)
        {
            (attrData.LatestCostAmount, attrData.LatestCostCurrency) = (costAmount, costCurrency);
        }

        IOUtility.PlayerPrefs.SaveEncryptedObject(AttributionDataKey, attrData);
    }

    public sealed class AttributionData
    {
        public string InitialNetwork = "";
        public string InitialCampaign = "";
        /// <summary>
        /// Null when no positive cost came with the initial network.
        /// </summary>
        public double? InitialCostAmount;
        public string InitialCostCurrency = "";
        public string LatestNetwork = "";
        public string LatestCampaign = "";
        public double? LatestCostAmount;
        public string LatestCostCurrency = "";
    }
}
