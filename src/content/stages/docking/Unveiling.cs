using Kestrow;

namespace Truffeline.Content;

/// <summary>Greets a figure as its mold parts: it sparkles and settles on a doily while the camera draws near.</summary>
internal sealed class Unveiling : Behaviour
{
    /// <summary>From the figure's appearing until the halves are clear of it.</summary>
    private const float Parting = 0.45f;

    public required Vector3 RestPosition { get; init; }

    public required Node Doily { get; init; }

    public required Camera CloseUp { get; init; }

    public required ParticleEmitter Sparkles { get; init; }

    protected override void OnStart()
    {
        (Doily.Active, Doily.LocalScale) = (true, Vector3.Zero);
        var sequence = new Sequence(this).Wait(Parting).Call(Sparkles.Play)
            .Then(Node.Parent!.MoveTo(RestPosition, 0.6f, Ease.OutBounce))
            .With(Doily.ScaleTo(1, 0.3f, Ease.OutBack));
        MySequence.CameraMove(Camera.Main!, CloseUp, 0.6f, sequence, ease: Ease.OutQuad);
    }
}
