namespace Truffeline.Platform;

/// <summary>A choice among the 32 layers that nodes can be on.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public static readonly LayerSet All = new(uint.MaxValue);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
        {
            bits |= 1u << layer;
        }

        return new LayerSet(bits);
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
