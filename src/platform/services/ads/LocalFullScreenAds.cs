namespace Truffeline.Platform.Services;

/// <summary>Shows an <see cref="AdCard"/>. It reports the display, the revenue, any reward and the end, in that order.</summary>
public sealed class LocalFullScreenAds(AdShape shape) : LocalAdUnits(shape), IFullScreenAds
{
    public event Action<string>? Displayed;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? Hidden;
    public event Action<string, string, int>? Earned;

    public bool IsReady(string unitId) => HasAd && unitId == UnitId;

    public void Show(string unitId)
    {
        var canPlay = IsReady(unitId) && (Conduct is Conduct.Succeeds or Conduct.Stalls) && AdCard.Showing == null;
        HasAd = false;
        if (!canPlay)
        {
            Raise(() => DisplayFailed?.Invoke(unitId, "The ad could not be played"));
            return;
        }

        Raise(() => Displayed?.Invoke(unitId));
        Raise(Pay);
        AdCard.Open(Shape == AdShape.Rewarded, watched =>
        {
            if (watched)
            {
                Reward();
            }

            // An answer, so that a stall makes the ad's end late.
            Answer(_ => Hidden?.Invoke(unitId));
        });
    }

    /// <summary>Reports a reward, whether or not one is due.</summary>
    public void Reward() => Raise(() => Earned?.Invoke(UnitId, "Reward", 1));
}
