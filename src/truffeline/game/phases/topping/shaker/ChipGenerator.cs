/// <summary>One opening of a shaker, which drops random chips no faster than its pace.</summary>
public sealed class ChipGenerator : Behaviour
{
    /// <summary>Its children are the chips that are copied.</summary>
    public required Node chipBaseParent;

    /// <summary>How far along x and z from the opening a chip may start.</summary>
    public Vector2 generateRange;
    public float speedMax = 10;
    public float delayTimeMax = 0.3f;
    public float emitTimeSpan = 0.1f;

    private readonly List<Chip> generatedChips = [];
    private Node chipParent = null!;
    private List<Node> chipType = [];
    private bool isWaiting;
    private Template? effect;

    public void Init(Node chipParent, Template? effect)
    {
        (this.chipParent, this.effect) = (chipParent, effect);
        chipType = [.. chipBaseParent.Children];
    }

    public void MyReset()
    {
        generatedChips.ForEach(chip => chip.DestroyObject());
        generatedChips.Clear();
        isWaiting = false;
    }

    public void Emit()
    {
        if (isWaiting)
        {
            return;
        }

        MyUIManager.Instance.QualityBar.ContinuousAdd();
        var chip = Dice.Pick(chipType).Copy(Node).Get<Chip>();
        chip.Init(generateRange, speedMax, delayTimeMax, chipParent, effect);
        generatedChips.RemoveAll(static dropped => !dropped.IsAlive);
        generatedChips.Add(chip);

        isWaiting = true;
        new Sequence(this).Wait(emitTimeSpan).Call(() => isWaiting = false);
    }
}
