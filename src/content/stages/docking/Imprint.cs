using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// The hollow that a figure leaves when it is pressed on its side, halfway into a block whose top is y = 0. It has no
/// undercuts, so legs and fins that stand off the parting plane show from above too.
/// </summary>
internal sealed class Imprint
{
    private readonly float[,,] distances;
    private readonly Vector3 origin;
    private readonly Vector3 last;
    private readonly float cell;

    /// <param name="figure">Upright, with z = 0 as its parting plane.</param>
    public Imprint(Shape figure, Vector3 blockSize, float cell)
    {
        this.cell = cell;
        origin = new(-blockSize.X / 2, -blockSize.Y, -blockSize.Z / 2);
        var (columns, layers, rows) = (Count(blockSize.X), Count(blockSize.Y), Count(blockSize.Z));
        last = new(columns - 1, layers - 1, rows - 1);
        distances = new float[columns, layers, rows];
        for (var i = 0; i < columns * rows; i++)
        {
            var (x, z) = (i % columns, i / columns);
            var nearest = float.MaxValue;
            for (var y = 0; y < layers; y++)
            {
                var point = origin + new Vector3(x, y, z) * cell;
                distances[x, y, z] = nearest = Math.Min(nearest, figure.Distance(new(point.X, point.Z, -point.Y)));
            }
        }

        int Count(float length) => (int)(length / cell) + 2;
    }

    /// <summary>Negative inside. From the block's top upwards it is the distance to the figure's silhouette.</summary>
    public float Distance(Vector3 point)
    {
        var at = Vector3.Clamp((point - origin) / cell, Vector3.Zero, last - new Vector3(1e-3f));
        var (x, y, z) = ((int)at.X, (int)at.Y, (int)at.Z);
        return float.Lerp(InLayer(y), InLayer(y + 1), at.Y - y);

        float InLayer(int layer) => float.Lerp(
            float.Lerp(distances[x, layer, z], distances[x + 1, layer, z], at.X - x),
            float.Lerp(distances[x, layer, z + 1], distances[x + 1, layer, z + 1], at.X - x),
            at.Z - z);
    }
}
