/// <summary>A hand that taps on the spot, by showing two pictures in turn.</summary>
public sealed class TutorialTapFinger : Behaviour
{
    public required Node image1;
    public required Node image2;
    public float image1Time = 0.7f;
    public float image2Time = 0.3f;

    protected override void OnStart()
    {
        Show(first: true);
        new Sequence().Wait(image1Time).Call(() => Show(first: false)).Wait(image2Time).Call(() => Show(first: true)).Loop();
    }

    private void Show(bool first) => (image1.Active, image2.Active) = (first, !first);
}
