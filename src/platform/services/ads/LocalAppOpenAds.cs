/*
 * Hands out ads that open a card when shown and report back through the network's Raise and
 * Answer, so their events arrive later. AdsHeld rises with each successful load and falls with
 * each Dispose.
 */
namespace Truffeline.Platform.Services;

/// <summary>Serves a plain <see cref="AdCard"/>.</summary>
public sealed class LocalAppOpenAds : StandIn, IAppOpenAdService
{
    /// <summary>The ads loaded and not yet disposed of.</summary>
    public int AdsHeld { get; private set; }

    public void Load(string unitId, Action<IAppOpenAd?, string?> done) => Answer(succeeded =>
    {
        AdsHeld += succeeded ? 1 : 0;
        done(succeeded ? new Ad(this) : null, succeeded ? null : "No fill");
    });

    private sealed class Ad(LocalAppOpenAds network) : IAppOpenAd
    {
        public event Action? Opened;
        public event Action<AppOpenPayment>? Paid;
        public event Action? Closed;
        public event Action<string?>? Failed;

        // A placeholder leads nowhere.
        public event Action? Clicked { add { } remove { } }

        public void Show()
        {
            // Stalls is let through here: the card opens, and only Closed is held back until
            // Release.
            if (network.Conduct is Conduct.Fails or Conduct.Cancels || AdCard.Showing != null)
            {
                network.Raise(() => Failed?.Invoke("The ad could not be played"));
                return;
            }

            network.Raise(() => Opened?.Invoke());
            network.Raise(() => Paid?.Invoke(new(2500, "USD", "Precise", "Placeholder", "Default")));
            // Both the reward flag and the conduct are ignored, so Closed is raised even if the
            // conduct has turned to failure meanwhile.
            AdCard.Open(isRewarded: false, _ => network.Answer(_ => Closed?.Invoke()));
        }

        public void Dispose() => network.AdsHeld--;
    }
}
