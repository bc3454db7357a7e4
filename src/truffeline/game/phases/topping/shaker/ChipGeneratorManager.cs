/// <summary>A shaker's openings, one on each child.</summary>
public sealed class ChipGeneratorManager : Behaviour
{
    /// <summary>
    /// Empty until Init fills it, so an earlier MyReset or Emit does nothing.
    /// </summary>
    private List<ChipGenerator> chipGenerators = [];

    public void Init(Node chipParent, Template? effect)
    {
        chipGenerators = [.. Node.Children.Select(child => child.Get<ChipGenerator>())];
        chipGenerators.ForEach(generator => generator.Init(chipParent, effect));
    }

    public void MyReset() => chipGenerators.ForEach(static generator => generator.MyReset());

    /// <summary>
    /// Can be called each frame: an opening ignores the call while its own emitTimeSpan wait runs.
    /// </summary>
    public void Emit() => chipGenerators.ForEach(static generator => generator.Emit());
}
