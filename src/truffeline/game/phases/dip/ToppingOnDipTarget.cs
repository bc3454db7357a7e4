using Kestrow;

/// <summary>Says which item a dip target is, and lists the chips from the shaker that have stuck to it.</summary>
public sealed class ToppingOnDipTarget : Behaviour
{
    public required SkinItem item;

    /// <summary>The space in which the chips' poses are recorded.</summary>
    public required Node toppingParent;

    /// <summary>How many chips it holds. Each is stored with the model for good, so those after that fall past.</summary>
    public int capacity = int.MaxValue;

    private readonly List<Chip> toppingsList = [];

    public SkinItem Item => item;

    public IReadOnlyList<Chip> ToppingsList => toppingsList;

    public bool IsFull => toppingsList.Count >= capacity;

    public void Init() => toppingsList.Clear();

    public void SetTopping(Chip chip)
    {
        chip.Node.Reparent(toppingParent);
        toppingsList.Add(chip);
    }
}
