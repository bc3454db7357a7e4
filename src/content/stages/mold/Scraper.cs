using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The spatula: a broad steel blade with a pink handle, which crosses the tray from right to left.</summary>
internal static class Scraper
{
    /// <summary>How far ahead of its edge the blade picks chocolate up.</summary>
    public const float Reach = 0.12f;

    private const float Lean = -24;
    private const float BladeHeight = 1.25f;

    private static readonly Outline BladeOutline = new(
        new(-0.5f, 0), new(0.5f, 0), new(0.47f, 0.72f), new(0.09f, BladeHeight), new(-0.09f, BladeHeight), new(-0.47f, 0.72f));

    private static readonly Vector2[] HandleProfile =
        [new(0, 0.1f), new(0.2f, 0.15f), new(0.2f, 0.5f), new(0.28f, 1.15f), new(0.2f, 1.45f), new(0, 1.52f)];

    /// <summary>One unit wide, lying flat with its edge on the x axis.</summary>
    private static readonly Mesh Blade = new(() => Meshes.Extrude(BladeOutline.Rounded(0.06f), 0.04f, 0.015f, 2).Select(Bowed));

    private static readonly Mesh Handle = new(() => Meshes.Join(
        Meshes.Lathe(Polyline.Smooth(HandleProfile), 16).Tinted(Palette.Ruby),
        Meshes.Cylinder(0.25f, 0.34f, 0.07f, 16).Moved(0, 0.05f, 0).Tinted(Palette.Gold)).Scaled(0.65f, 1, 1.15f));

    public static Spatula Add(Node station, Vector3 traySize)
    {
        var start = new Vector3(traySize.X / 2, 0.005f, 0);
        var end = start with { X = -start.X + 0.05f };
        var node = station.AddChild("Spatula", start);
        var body = node.AddChild(new Node("Body") { LocalAngles = new(0, 0, Lean) });
        body.AddMesh("Blade", Blade, Materials.Silver, angles: new(-90, 90, 0)).Node.LocalScale = new(traySize.Z, 1, 1);
        body.AddMesh("Handle", Handle, Materials.Glazed, new(0, BladeHeight, 0));

        var top = node.AddChild(new Node("Edge") { Layer = Layers.MoldTool });
        top.Add(new BoxCollider { IsTrigger = true, Meets = LayerSet.Of(Layers.Mold), Size = new(2 * Reach, 0.4f, traySize.Z) });
        return node.Add(new Spatula
        {
            top = top.Add(new SpatulaTop()),
            startPos = start + new Vector3(9, 3, -2),
            movedPos = end,
            endPos = end + new Vector3(-5, 2, 1.5f),
            moveVel = Math.Max(2.3f / traySize.X, 0.45f),
            disAppearTime = 0.6f,
        });
    }

    /// <summary>Shades the blade as if it were curved, since a flat one would mirror one even tone.</summary>
    private static Vertex Bowed(Vertex vertex) => vertex with
    {
        Normal = Vector3.Normalize(vertex.Normal + new Vector3(vertex.Position.X * 0.7f, 0, (vertex.Position.Z - 0.5f) * 0.5f)),
    };
}
