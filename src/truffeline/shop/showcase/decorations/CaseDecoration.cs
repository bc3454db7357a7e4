/// <summary>One decoration of a case, which slides into its place when it is chosen.</summary>
public sealed class CaseDecoration : Behaviour
{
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

    public void SetActive(bool flag) => Node.Active = flag;
}
