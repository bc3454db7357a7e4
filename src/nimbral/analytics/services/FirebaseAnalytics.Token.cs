/*
 * Fetches the installation token in a chain of asynchronous steps: wait for activation, wait
 * TokenDelay seconds, check the dependencies, then request the token. Each step starts in the
 * callback of the one before, and a missing task ends the chain with false and a reason.
 */
namespace DavodEdiraz.Analytics;

public sealed partial class FirebaseAnalytics
{
    private const float TokenDelay = 10;

    /// <summary>Answers true with the installation's token, or false with the reason. The token itself is never logged.</summary>
    public void GetToken(Action<bool, string>? done, bool forceRefresh)
    {
        // In the editor nothing is requested and done is not called, so a caller must not wait for
        // an answer there.
        if (Runtime.Current.Services.Device.IsEditor)
        {
            return;
        }

        // The delay counts from activation, not from this call: activated 3 seconds from now, the
        // check starts after about 13.
        DoAfterActivated(() => ApplicationStatusDetector.Instance.DoAfterSecondsRealtime(TokenDelay, () =>
        {
            Trace("GetFirebaseToken START");
            if (Service.CheckDependencies() is not { } check)
            {
                done?.Invoke(false, "CheckAndFixDependenciesAsync's task is null.");
                return;
            }

            check.ContinueOnMainThread(() =>
            {
                Trace($"CheckAndFixDependenciesAsync.task.Status: {check.Status}");
                RequestToken(done, forceRefresh);
            });
        }));
    }

    private static void RequestToken(Action<bool, string>? done, bool forceRefresh)
    {
        if (Service.RequestInstallationToken(forceRefresh) is not { } request)
        {
            done?.Invoke(false, "GetTokenAsync's task is null.");
            return;
        }

        request.ContinueOnMainThread(() =>
        {
            Trace($"GetTokenAsync.task.Status: {request.Status}");
            Trace($"GetTokenAsync.task.IsCanceled: {request.IsCanceled}");
            Trace($"GetTokenAsync.task.IsFaulted: {request.IsFaulted}");
            Trace($"GetTokenAsync.task.IsCompleted: {request.IsCompleted}");
            // IsCompleted is also true for a cancelled or faulted task. Only this test ensures
            // that reading Result neither blocks nor throws.
            if (request.IsCompletedSuccessfully)
            {
                Trace("Firebase Token: (withheld)");
                done?.Invoke(true, request.Result);
            }
            else
            {
                done?.Invoke(false, "GetTokenAsync's is not completed.");
            }

            Trace("GetFirebaseToken END");
        });
    }

    private static void Trace(string step) => Log.Info("FirebaseInstallations: " + step);
}
