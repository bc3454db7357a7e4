using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The dashed ring that shows where a topping tool is about to emit, lying on what is below it.</summary>
public static class EmitRing
{
    private const int Dashes = 8;

    private static readonly Material Bright = new() { IsLit = false };

    private static readonly Mesh Ring = new(() => Meshes.Join(Enumerable.Range(0, Dashes).Select(dash =>
        Meshes.Tube([new(-0.22f, 0, 0.975f), new(0, 0, 1), new(0.22f, 0, 0.975f)], 0.055f, 6)
            .Turned(0, dash * 360f / Dashes, 0))));

    public static EmitCircle Add(Node tool, Node mouth, LayerSet landsOn, float radius)
    {
        var view = tool.AddMesh("Ring", Ring, Bright, scale: radius);
        view.CastsShadow = false;
        return view.Node.Add(new EmitCircle
        {
            waitColor = Color.White,
            emitColor = Palette.Gold,
            castFrom = mouth,
            landsOn = landsOn,
        });
    }
}
