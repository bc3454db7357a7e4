namespace Truffeline.Content;

/// <summary>A thing for the store, in parts of one finish each. It rests on y = 0 and faces -z.</summary>
internal sealed class Furniture(params (Material Finish, Mesh Mesh)[] parts)
{
    public static readonly Material Glass = new() { Color = Color.Hex(0xE4F6FF, 0.1f), Gloss = 0.95f, Blending = Blending.Alpha };
    public static readonly Material Glow = new() { IsLit = false };

    /// <summary>A thing that is all of satin finish.</summary>
    public Furniture(Func<MeshData> model)
        : this((Materials.Satin, new Mesh(model)))
    {
    }

    public bool CastsShadow { get; init; } = true;

    public Node At(float x, float y, float z, float turn = 0, float scale = 1)
    {
        var node = new Node("Furniture") { LocalPosition = new(x, y, z), LocalAngles = new(0, turn, 0), LocalScale = new(scale) };
        foreach (var (finish, mesh) in parts)
        {
            node.Add(new MeshView(mesh, finish) { CastsShadow = CastsShadow });
        }

        return node;
    }
}
