/// <summary>Has all its generators drop chunks in the colours of the chosen chocolate.</summary>
public sealed class DebriGeneratorManager : Behaviour
{
    public required List<DebriGenerator> debriGenerators;

    /// <summary>For each colour in order, a node whose children are the chunks to copy.</summary>
    public required List<Node> debriBasesParents;

    /// <summary>Chunks for each generator.</summary>
    public int generateNum = 7;

    // The generators share this list, which can only be filled once the chocolate has been chosen.
    private readonly List<Node> debriBases = [];
    private MaterialSwitcher materialSwitcher = null!;

    public void Init(MaterialSwitcher materialSwitcher)
    {
        this.materialSwitcher = materialSwitcher;
        debriGenerators.ForEach(generator => generator.Init(debriBases, generateNum));
    }

    public void MyReset() => debriGenerators.ForEach(generator => generator.MyReset());

    /// <summary>Starts all the generators at once, and returns the last one's sequence.</summary>
    public Sequence Generate()
    {
        debriBases.AddRange(debriBasesParents.Take(materialSwitcher.ChocolateNum).SelectMany(parent => parent.Children));
        return debriGenerators.ConvertAll(generator => generator.Generate()).LastOrDefault() ?? new Sequence();
    }
}
