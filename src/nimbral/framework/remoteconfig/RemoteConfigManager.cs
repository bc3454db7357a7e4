/*
 * Drives the fetching and activation of remote values. The public fetch methods lead to Fetch,
 * which queues the callback and then finishes at once, joins a running fetch, or waits for
 * analytics and asks the client. Finish sets the state and answers the whole queue. Activation is
 * a separate step: ActivateFetched activates the client's values and then updates the registered
 * bindings. The state and the queue have no lock; the client's results are brought to the main
 * thread before they touch them.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;

namespace DavodEdiraz.RemoteConfig;

/// <summary>
/// Fetches the remote values, at most once successfully per process and never before analytics is active. Requests made
/// during a fetch are answered together when it ends.
/// </summary>
public sealed partial class RemoteConfigManager : SettingsObject<RemoteConfigManager>
{
    public static readonly EngineTimeSpan DefaultCacheExpiration = EngineTimeSpan.CreateFromTotalHours(12);
    public static readonly EngineTimeSpan DefaultTimeout = EngineTimeSpan.CreateFromTotalSeconds(30);

    public EngineTimeSpan cacheExpiration = DefaultCacheExpiration;
    public EngineTimeSpan timeout = DefaultTimeout;
    public bool isABTesting;
    public bool usesInGoogleSensitiveRegion;

    /// <summary>
    /// Callbacks waiting for the running or next fetch to end. Null entries are allowed, and Finish
    /// skips them.
    /// </summary>
    private readonly List<Action<Error>?> fetchedActions = [];
    private State state;

    /// <summary>
    /// Idle and Failed may both move to Fetching, so a failed fetch can be tried again.
    /// </summary>
    public enum State
    {
        Idle = 0,
        Fetching = 1,
        Fetched = 2,
        Failed = 3,
    }

    /// <summary>A time-out and a blocked region are both reported as <see cref="Faulted"/>.</summary>
    public enum Error
    {
        None = 0,
        Timeout = 1,
        Canceled = 2,
        Faulted = 3,
        SensitiveRegion = 4,
    }

    public bool IsABTesting => isABTesting;

    internal static IRemoteConfigClient Client => Runtime.Current.Services.RemoteConfig;

    public override void Init()
    {
        // A second pass would subscribe to OnQuit again and activate twice on quitting.
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        if (Runtime.Current.Build.Development)
        {
            FirebaseAnalytics.Instance.GetToken(null, forceRefresh: false);
        }

        // Quitting activates whatever the client has fetched. If no fetch succeeded,
        // ActivateFetched logs its warning and still goes on.
        ApplicationStatusDetector.Instance.OnQuit += () => ActivateFetched(null);
    }

    /// <summary>
    /// A development build passes zero and ignores the configured expiration, so that cached values
    /// count as expired at once.
    /// </summary>
    public TimeSpan GetCacheExpiration() => Runtime.Current.Build.Development ? TimeSpan.Zero : cacheExpiration.ToTimeSpan();

    public void FetchAsync(Action<Error>? fetched) => FetchAsync(GetCacheExpiration(), fetched);

    /// <summary>
    /// The parameter hides the field cacheExpiration here, while timeout is still the manager's
    /// field.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<Error>? fetched) =>
        FetchAsync(cacheExpiration, timeout.ToTimeSpan(), fetched);

    public void FetchAsync(TimeSpan cacheExpiration, TimeSpan timeout, Action<Error>? fetched) =>
        Fetch(cacheExpiration, fetched, timeout);

    public void FetchAsyncAndActivateFetched(Action<bool>? activated) =>
        FetchAsyncAndActivateFetched(GetCacheExpiration(), activated);

    public void FetchAsyncAndActivateFetched(TimeSpan cacheExpiration, Action<bool>? activated) =>
        FetchAsyncAndActivateFetched(cacheExpiration, timeout.ToTimeSpan(), activated);

    public void FetchAsyncAndActivateFetched(TimeSpan cacheExpiration, TimeSpan timeout, Action<bool>? activated) =>
        Fetch(cacheExpiration, ThenActivate(activated), timeout);

    public void FetchAsyncAndActivateForABTest(bool forced)
    {
        if (forced || isABTesting)
        {
            FetchAsyncAndActivateFetched(null);
        }
    }

    /// <summary>An A/B fetch always uses the manager's own cache expiration.</summary>
    public void FetchAsyncAndActivateForABTest(TimeSpan cacheExpiration, bool forced) => FetchAsyncAndActivateForABTest(forced);

    /// <summary>Answers true when the activation has ended, whatever its result.</summary>
    public void ActivateFetched(Action<bool>? activated)
    {
        if (state != State.Fetched)
        {
            Log.Warning("RemoteConfigManager.ActivateFetched: Not fetched yet.");
        }

        // Bindings are updated before the callback runs, so the callback already sees the new
        // member values.
        Client.Activate().ContinueOnMainThread(() =>
        {
            foreach (var binding in remoteConfigBindings.Values)
            {
                Guarded(binding.UpdateValue);
            }

            activated?.Invoke(true);
        });
    }

    /// <summary>Waits for the next fetch without starting one; answers at once when a fetch has already ended.</summary>
    public void AddFetchedForABTestEventListener(Action? onSuccess, Action<Error>? onFailure)
    {
        if (onSuccess == null || onFailure == null)
        {
            Log.Error("Actions must not be null.");
        }
        else if (state is State.Fetched or State.Failed)
        {
            // An ended fetch is answered from the state alone, before this method returns and
            // without another activation.
            Answer(state == State.Fetched);
        }
        else
        {
            // Going through ThenActivate delays onSuccess until the fetched values are activated
            // and the bindings updated.
            fetchedActions.Add(ThenActivate(Answer));
        }

        void Answer(bool succeeded)
        {
            if (succeeded)
            {
                onSuccess();
            }
            else
            {
                // The bool no longer tells the cause, so a cancelled fetch also arrives here as
                // Faulted.
                onFailure(Error.Faulted);
            }
        }
    }

    // One faulty listener must not keep the others, the loading screen among them, waiting for ever.
    private static void Guarded(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    /// <summary>
    /// Adapts an activation callback to the fetch queue: it hears false after a failed fetch, and
    /// otherwise hears from ActivateFetched. With a null callback, a successful fetch is still
    /// activated.
    /// </summary>
    private Action<Error> ThenActivate(Action<bool>? activated) => error =>
    {
        if (error == Error.None)
        {
            ActivateFetched(activated);
        }
        else
        {
            activated?.Invoke(false);
        }
    };

    private void Fetch(TimeSpan cacheExpiration, Action<Error>? fetched, TimeSpan timeout)
    {
        // Queued before the branches, so that a Finish called straight away answers this caller
        // too. While a fetch is running no branch applies: the caller simply waits for it, and its
        // own expiration and timeout go unused.
        fetchedActions.Add(fetched);
        if (!usesInGoogleSensitiveRegion && SensitiveResion.IsSensitiveToGoogle())
        {
            Finish(Error.Faulted);
        }
        else if (state == State.Fetched)
        {
            // Values fetched earlier in the process serve this request, without asking the client
            // again.
            Finish(Error.None);
        }
        else if (state != State.Fetching)
        {
            state = State.Fetching;
            // The timeout limits the wait for analytics to become active; the client's fetch
            // starts after that wait.
            FirebaseAnalytics.Instance.DoAfterActivated(OnWaitEnded, (float)timeout.TotalSeconds);
        }

        void OnWaitEnded(bool analyticsIsActive)
        {
            if (!analyticsIsActive)
            {
                Finish(Error.Faulted);
                return;
            }

            var task = Client.Fetch(cacheExpiration);
            task.ContinueOnMainThread(() =>
                Finish(task.IsCanceled ? Error.Canceled : task.IsFaulted ? Error.Faulted : Error.None));
        }
    }

    private void Finish(Error error)
    {
        // Set before the callbacks run, because those made by ThenActivate call ActivateFetched,
        // which checks for Fetched.
        state = error == Error.None ? State.Fetched : State.Failed;

        // Emptied first: a callback may ask for another fetch.
        var waiting = fetchedActions.ToArray();
        fetchedActions.Clear();
        foreach (var fetched in waiting)
        {
            Guarded(() => fetched?.Invoke(error));
        }
    }
}
