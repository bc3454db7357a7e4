/*
 * Plays the unveiling of one furniture set. Init must run before Unlock: it supplies the particle
 * template and records the scale of each piece, which Unlock sets to zero and then tweens back to.
 * The camera moves first, then the burst plays and the pieces grow, and after a wait the store
 * panel is shown.
 */
using Kestrow;

/// <summary>The set of furniture that one level adds.</summary>
public sealed class StoreObject : Behaviour
{
    public int cost;
    public float appearTime = 0.75f;
    public float cameraMoveTime = 0.2f;
    public float waitTimeAfterAppear = 1;
    public required Camera cameraPos;
    public required Node objs;
    public required Node effectPos;

    private Template appearParticle = null!;
    private List<Node> objsTf = [];
    private List<Vector3> defaultScale = [];

    public int Cost => cost;

    public void Init(Template particle)
    {
        appearParticle = particle;
        objsTf = [.. objs.Children];
        defaultScale = objsTf.ConvertAll(piece => piece.LocalScale);
    }

    /// <summary>Turns the camera on the set, pops it in, and goes back to looking around.</summary>
    public void Unlock(Camera camera)
    {
        var burst = appearParticle.Spawn(Node);
        burst.Position = effectPos.Position;
        // The pieces shrink before the node turns active, so none shows at full size ahead of its
        // pop-in.
        objsTf.ForEach(piece => piece.LocalScale = Vector3.Zero);
        Node.Active = true;

        var appearance = new Sequence();
        // Zip pairs by position, so both lists must keep the order that Init gave them.
        foreach (var (piece, scale) in objsTf.Zip(defaultScale))
        {
            appearance.With(piece.ScaleTo(scale, appearTime, Ease.OutBack));
        }

        MySequence.CameraMove(camera, cameraPos, cameraMoveTime, new Sequence(this))
            .Call(burst.Get<ParticleEmitter>().Play)
            .Then(appearance)
            .Wait(waitTimeAfterAppear)
            .Call(Truffeline.StoreManager.Instance.SwitchInStore);
    }
}
