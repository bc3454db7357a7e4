namespace Truffeline.Content;

/// <summary>
/// Fades a backdrop in just before the lens, so that the camera leaves the kitchen unseen, and puts it back behind the stand
/// when the camera has arrived.
/// </summary>
internal sealed class Curtain(ClearEffectPhase phase, Node stand) : Behaviour
{
    private const float BeforeTheLens = 1.5f;
    private const float FadeSeconds = 0.2f;

    protected override void OnStart()
    {
        var fade = Node.Add(new FadeGroup { Alpha = 0 });
        var size = stand.LocalScale;
        (phase.backGround.Distance, stand.LocalScale) = (BeforeTheLens, Vector3.Zero);
        fade.FadeTo(1, FadeSeconds);
        new Sequence(this).Wait(phase.cameraMoveTime - 0.05f)
            .Call(() => phase.backGround.Distance = phase.planeDistance)
            .Then(stand.ScaleTo(size, 0.25f, Ease.OutBack));
    }
}
