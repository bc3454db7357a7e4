using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The dashed ring that shows where a topping tool is about to emit, lying on what is below it.</summary>
public static class EmitRing
{
    private const int Dashes = 8;

    private static readonly Material Bright = new() { IsLit = false };

    /// <summary>One dash, about its middle, curved outwards along local z.</summary>
    private static readonly Mesh Dash = new(() => Meshes.Tube([new(-0.22f, 0, -0.025f), new(0, 0, 0), new(0.22f, 0, -0.025f)], 0.055f, 6));

    public static EmitCircle Add(Node tool, Node mouth, LayerSet landsOn, float radius)
    {
        var ring = tool.AddChild(new Node("Ring") { LocalScale = new(radius) });
        var view = ring.Add(new MeshView());
        var circle = ring.Add(new EmitCircle
        {
            waitColor = Color.White,
            emitColor = Palette.Gold,
            castFrom = mouth,
            landsOn = landsOn,
        });

        var dashes = new MeshView[Dashes];
        for (var i = 0; i < Dashes; i++)
        {
            dashes[i] = ring.AddMesh("Dash", Dash, Bright, Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(0, i * 360f / Dashes, 0)));
            dashes[i].CastsShadow = false;
        }

        ring.Add(new RingDrape { circle = circle, view = view, dashes = dashes });
        return circle;
    }
}
