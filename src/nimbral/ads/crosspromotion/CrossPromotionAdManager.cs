/*
 * Keeps the list of promotable apps and the device facts that tracking links need. Init filters
 * the presets, picks a starting point and begins polling for the advertising id, which can be
 * asked for only once AdManager's mediation is initialised. CrossPromotionAdPlayer then draws the
 * next app from here and reads AdvertisingId and PlatformString when it builds links.
 */
using DavodEdiraz.Ads;
using Truffeline.Platform.Services;

namespace DavodEdiraz.CrossPromotion;

/// <summary>Hands out the publisher's other apps in turn, and knows what their tracking links ask about the device.</summary>
public sealed class CrossPromotionAdManager : SettingsObject<CrossPromotionAdManager>
{
    private const float PollSeconds = 1;

    public CrossPromotionAdSettings? presetCrossPromotionAdSettings;

    private List<CrossPromotionAdSetting> availableCrossPromotionAdSettings = [];
    /// <summary>
    /// Index of the app handed out last, not of the next one.
    /// </summary>
    private int currentCrossPromotionAdIndex;
    private Routine? loadAdIdRoutine;

    /// <summary>Empty until the ad mediation has started and the device has answered.</summary>
    public string AdvertisingId { get; private set; } = "";

    public string PlatformString { get; private set; } = "";

    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        LoadData();
        LoadDeviceInformation();
    }

    public void LoadData()
    {
        var presets = presetCrossPromotionAdSettings?.settings ?? [];
        // Leaves out the running app, so that it does not promote itself.
        availableCrossPromotionAdSettings = presets.FindAll(app => app.AppIdentifier != Runtime.Current.Build.ApplicationId);
        // A random start varies which app comes first from run to run.
        currentCrossPromotionAdIndex = Dice.Below(availableCrossPromotionAdSettings.Count);
    }

    public void LoadDeviceInformation()
    {
        LoadPlatform();
        LoadAdID();
    }

    public void LoadPlatform() => PlatformString = PlatformUtility.GetApplicationPlatform() switch
    {
        DevicePlatform.IPhone => "ios",
        DevicePlatform.Android => "android",
        _ => "",
    };

    public void LoadAdID()
    {
        // Clears the old id and stops an earlier poll, so calling this again starts over with a
        // single routine.
        AdvertisingId = "";
        loadAdIdRoutine?.Stop();
        loadAdIdRoutine = ApplicationStatusDetector.Instance.DoRepeatedly(PollSeconds, _ =>
        {
            if (AdManager.Instance.IsInitedAdMediation)
            {
                AdManager.Instance.GetAdversitingID(id =>
                {
                    AdvertisingId = id;
                    // Stopped by the answer, not by the request. An empty id ends the polling as
                    // well, since GetAdversitingID answers even without an identifier.
                    loadAdIdRoutine?.Stop();
                });
            }
        });
    }

    public CrossPromotionAdSetting? GetNextAvailableCrossPromotionAdSetting()
    {
        // Also protects the remainder below from a division by zero.
        if (availableCrossPromotionAdSettings.Count == 0)
        {
            return null;
        }

        // Steps first and then reads, wrapping at the end: with three apps, index 2 is followed by
        // 0.
        currentCrossPromotionAdIndex = (currentCrossPromotionAdIndex + 1) % availableCrossPromotionAdSettings.Count;
        return availableCrossPromotionAdSettings[currentCrossPromotionAdIndex];
    }
}
