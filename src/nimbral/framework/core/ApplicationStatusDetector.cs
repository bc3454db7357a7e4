using Truffeline.Platform.Services;

namespace DavodEdiraz;

/// <summary>
/// Raises events when the application is suspended, resumed, quit or turned. It outlives every scene, so the framework's
/// services also run their routines on it.
/// </summary>
public sealed class ApplicationStatusDetector : SingletonBehaviour<ApplicationStatusDetector>
{
    private static readonly Wait Poll = Wait.Seconds(0.1f);

    private DateTime suspendedDateTime;
    private bool isSuspended;

    /// <param name="suspended">By the local wall clock, so a change of the clock can make it negative.</param>
    public delegate void ResumeEngineEvent(TimeSpan suspended);

    public delegate void ChangeOrientaionEngineEvent(DeviceOrientation orientation);

    public event Action? OnSuspend;

    public new event ResumeEngineEvent? OnResume;

    public new event Action? OnQuit;

    /// <summary>Raised for turns between the four screen orientations; lying flat in between does not count.</summary>
    public event ChangeOrientaionEngineEvent? OnChangeOrientation;

    private static IDevice Device => Runtime.Current.Services.Device;

    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    public static bool IsOrientationRotatable() => Device.AllowedOrientations.Count > 1;

    public static bool HasNetworkConnection() => Device.IsOnline;

    public Routine LoadWebText(string url, Action<string>? onLoaded, Action<string>? onError)
    {
        return StartRoutine(Load());

        IEnumerator<Wait> Load()
        {
            var request = Runtime.Current.Services.Web.Get(url);
            Log.Info("ApplicationStatusDetector.LoadWebText: " + url);
            while (!request.IsCompleted)
            {
                yield return Wait.NextFrame;
            }

            var answer = request.Result;
            (answer.Error == null ? onLoaded : onError)?.Invoke(answer.Error ?? answer.Text);
        }
    }

    protected override void AwakeValidly()
    {
        DontDestroyOnLoad();
        Node.Add(new HookRelay(this));
        if (IsOrientationRotatable())
        {
            DetectOrientationChange();
        }
    }

    private static bool IsScreenOrientation(DeviceOrientation orientation) =>
        orientation is not (DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown);

    private Routine DetectOrientationChange() => StartRoutine(PollOrientation());

    private IEnumerator<Wait> PollOrientation()
    {
        var known = Device.Orientation;
        while (true)
        {
            yield return Poll;
            var current = Device.Orientation;
            if (!IsScreenOrientation(current) || current == known)
            {
                continue;
            }

            if (IsScreenOrientation(known))
            {
                OnChangeOrientation?.Invoke(current);
            }

            known = current;
        }
    }

    private void SetSuspended(bool pauseStatus)
    {
        if (pauseStatus == isSuspended)
        {
            return;
        }

        isSuspended = pauseStatus;
        if (isSuspended)
        {
            suspendedDateTime = Now;
            OnSuspend?.Invoke();
        }
        else
        {
            OnResume?.Invoke(Now - suspendedDateTime);
        }
    }

    // The detector's events hide the engine's hooks of the same names, so a second behaviour receives those.
    internal sealed class HookRelay(ApplicationStatusDetector detector) : Behaviour
    {
        protected override void OnPause() => detector.SetSuspended(true);

        protected override void OnResume() => detector.SetSuspended(false);

        protected override void OnQuit() => detector.OnQuit?.Invoke();
    }
}
