using Truffeline.Platform.Services;

namespace DavodEdiraz.CrossPromotion;

/// <summary>One promoted app. Its tracking type picks a pair of links; an empty link is not used.</summary>
public sealed class CrossPromotionAdSetting
{
    public string AppTitleText = "";
    public string AppIdentifier = "";
    public required VideoClip VideoClip;
    public TrackingTypeEnum TrackingType;
    public string IOSClickLink = "";
    public string IOSImpressionLink = "";
    public string AndroidClickLink = "";
    public string AndroidImpressionLink = "";
    public string AdjustClickLink = "";
    public string AdjustImpressionLink = "";

    public enum TrackingTypeEnum
    {
        Tenjin = 0,
        Adjust = 1,
    }
}

public sealed class CrossPromotionAdSettings : Asset
{
    public List<CrossPromotionAdSetting> settings = [];
}
