namespace Truffeline.Content;

/// <summary>Makes the chunks dwindle as the melt rises, so that none is left sticking out of it.</summary>
internal sealed class ChunkSoftener(MeltSurface surface, List<DebriGenerator> generators) : Behaviour
{
    private static readonly Curve SizeByLevel = new((0, 1), (0.5f, 0.9f), (0.8f, 0.6f), (0.97f, 0));

    protected override void OnLateFrame()
    {
        var size = new Vector3(SizeByLevel.Evaluate(surface.Node.LocalPosition.Y / surface.movedPos.Y));
        foreach (var generator in generators)
        {
            var chunks = generator.Node.Children;
            for (var i = 0; i < chunks.Count; i++)
            {
                // Only the model shrinks: a body that changed size would have to be made anew in every frame.
                chunks[i].Children[0].LocalScale = size;
            }
        }
    }
}
