/*
 * Answers both dialogs through the inherited Answer and ignores its success flag, so the callbacks
 * run on failure too.
 */
namespace Truffeline.Platform.Services;

/// <summary>Goes past the explanation and declines to be tracked.</summary>
public sealed class LocalTrackingPermission : StandIn, ITrackingPermission
{
    public string Status { get; set; } = "NotDetermined";

    public TrackingExplanation? LastExplanation { get; private set; }

    public void Explain(TrackingExplanation explanation, Action continued)
    {
        LastExplanation = explanation;
        Answer(_ => continued());
    }

    public void Request(Action closed) => Answer(_ =>
    {
        // Set before the callback, and whatever the status was before.
        Status = "Denied";
        closed();
    });
}
