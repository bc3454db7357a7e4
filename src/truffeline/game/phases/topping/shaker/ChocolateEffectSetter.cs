/// <summary>Spreads one particle effect, the first it is given, over a chocolate's surface.</summary>
public sealed class ChocolateEffectSetter : Behaviour
{
    public required MeshView mesh;
    public required Node particleParent;
    public Vector3 effectScale = new(1.2f);

    private bool isSeted;

    public void SetParticle(Template? effect)
    {
        if (!isSeted && effect is not null)
        {
            isSeted = true;
            effect.Spawn(particleParent).Get<ParticleEmitter>().Shape = EmitterShape.Surface(mesh, effectScale);
        }
    }
}
