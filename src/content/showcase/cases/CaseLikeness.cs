namespace Truffeline.Content;

/// <summary>
/// Stands in for a case on the shelf with a still of it, so that a shelf of confections costs no more to draw than an empty
/// one. The still is taken when the case first comes into view, and again after the case has been on show.
/// </summary>
internal sealed class CaseLikeness : Drawable
{
    public required Camera shelfCamera;
    public required Node original;

    private const float PixelsPerDisplayRow = 0.4f;

    /// <summary>The side of a square that is sure to hold a decorated case.</summary>
    private const float FrameSize = 10.2f;

    private static readonly Vector3 FrameMiddle = new(0, 3.7f, 0);
    private static readonly Vector3 ViewAngles = new(15, 0, 0);

    private ModelPicture? still;

    public override void Draw(View view)
    {
        if (view.Camera == shelfCamera)
        {
            still ??= NewStill();
            view.Meshes.Add(new MeshDraw(Signs.Square, 0, Signs.Print, Node.WorldMatrix, Color.White) { Texture = still });
        }
    }

    protected override void OnLateFrame()
    {
        if (!shelfCamera.Enabled && ShowcaseManager.Instance.CurrentCase.Node == original)
        {
            still = null;
        }
    }

    /// <summary>Copies the looks of what is below a node, leaving out whatever the shelf shows for itself.</summary>
    private static Node CopyLooks(Node from, Node to)
    {
        foreach (var child in from.Children.Where(child => child.Active && child.Layer != Layers.Case))
        {
            var copy = to.AddChild(child.Name, child.LocalPosition);
            (copy.LocalRotation, copy.LocalScale) = (child.LocalRotation, child.LocalScale);
            foreach (var view in child.Behaviours.OfType<MeshView>().Where(view => view is { Enabled: true, Mesh: not null }))
            {
                copy.Add(new MeshView(view.Mesh!, view.Materials)
                {
                    Tint = view.Tint,
                    Texture = view.Texture,
                    Tiling = view.Tiling,
                    TextureOffset = view.TextureOffset,
                    CastsShadow = view.CastsShadow,
                });
            }

            CopyLooks(child, copy);
        }

        return to;
    }

    private ModelPicture NewStill()
    {
        var model = CopyLooks(original, new Node());

        // A still is framed to fit its model; an unseen square gives every case the same frame.
        model.AddMesh("Frame", Signs.Square, Signs.Print, FrameMiddle, ViewAngles, FrameSize).Tint = Color.Clear;

        // A launch onto the shelf shows the cases' stills before their confections are built.
        return new((int)Math.Max(64, Display.Height * PixelsPerDisplayRow), () => model)
        {
            ViewAngles = ViewAngles,
            SketchName = original.Name,
        };
    }
}
