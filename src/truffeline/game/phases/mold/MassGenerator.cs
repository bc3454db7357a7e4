/// <summary>Makes and keeps one mold's spills.</summary>
public sealed class MassGenerator : Behaviour
{
    /// <summary>The hidden spill that the others are copies of.</summary>
    public required Mass massBase;
    public float massShrinkTime = 0.1f;

    private readonly List<Mass> masses = [];

    public void GenerateMass(Vector3 worldPosition)
    {
        var mass = massBase.Node.Copy(Node).Get<Mass>();
        mass.Init(worldPosition);
        mass.Expand();
        masses.Add(mass);
    }

    public void ShrinkMass()
    {
        var sequence = new Sequence();
        masses.ForEach(mass => sequence.With(mass.Node.ScaleTo(0, massShrinkTime, Ease.InExpo)));
    }
}
