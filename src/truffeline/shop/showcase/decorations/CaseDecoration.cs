/// <summary>One decoration of a case, which slides into its place when it is chosen.</summary>
public sealed class CaseDecoration : Behaviour
{
    /// <summary>Shows <see cref="mesh"/>, which it is given only when it first shows: most decorations never do.</summary>
    public required MeshView view;
    public required Mesh mesh;
    public required ParticleEmitter effect;
    public Vector3 beforeAppearPos;
    public float appearTime = 0.75f;

    private Vector3 defaultPos;

    public void Init() => defaultPos = Node.LocalPosition;

    public void Appear()
    {
        SetActive(true);
        effect.Play();
        Node.LocalPosition = beforeAppearPos;
        Node.MoveLocalTo(defaultPos, appearTime, Ease.OutCubic);
    }

    /// <summary>Has the mesh built on spare cores, ahead of a choice that may show it.</summary>
    public void Prepare() => mesh.Prepare();

    /// <summary>Lets go of the mesh built ahead of a choice, unless the choice shows it.</summary>
    public void Unprepare()
    {
        if (!Node.Active)
        {
            mesh.ForgetPrepared();
        }
    }

    public void SetActive(bool flag)
    {
        if (flag)
        {
            view.Mesh ??= mesh;
        }

        Node.Active = flag;
    }
}
