namespace Truffeline.Desktop;

/// <summary>Where a picture is taken from, and how much of the world it takes in.</summary>
/// <param name="Spread">Half the picture's width and height at a depth of 1.</param>
internal readonly record struct Lens(Vector3 Position, Quaternion Rotation, Vector2 Spread, float Near, float Far)
{
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * new Matrix4x4
        {
            M11 = 1 / Spread.X,
            M22 = 1 / Spread.Y,
            M33 = (Far + Near) / (Far - Near),
            M34 = 1,
            M43 = -2 * Far * Near / (Far - Near),
        };

    public static Lens Of(Camera camera)
    {
        // A view without perspective is drawn from so far back that none shows.
        const float farBack = 2000;
        var (back, spread) = camera.ParallelHalfHeight is { } halfHeight
            ? (farBack, halfHeight / farBack)
            : (0, MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));
        var (node, shape) = (camera.Node, camera.PictureSize / camera.PictureSize.Y);
        return new Lens(node.Position - node.Forward * back, node.Rotation, shape * spread, camera.Near + back, camera.Far + back);
    }

    /// <summary>The lens, turned as given, whose square picture the meshes just fill.</summary>
    public static Lens Framing(List<MeshDraw> draws, Quaternion rotation)
    {
        // Narrow, so that a piece that fills its picture keeps its straight sides rather than bulging towards the lens.
        const float spread = 0.1f;
        const float margin = 1.06f;
        var unturn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

        // Each edge of the picture is a plane, pushed in until it touches the model: left, bottom, right, top.
        var edges = new Vector4(float.MinValue);
        var bounds = Bounds.Empty;
        foreach (var draw in draws)
        {
            var toLens = draw.World * unturn;
            foreach (var vertex in draw.Mesh.Data.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toLens);
                edges = Vector4.Max(edges, new Vector4(-point.X, -point.Y, point.X, point.Y) - new Vector4(point.Z * spread));
                bounds = bounds.Including(point);
            }
        }

        var distance = Math.Max(edges.X + edges.Z, edges.Y + edges.W) / (2 * spread);
        var position = new Vector3((edges.Z - edges.X) / 2, (edges.W - edges.Y) / 2, -distance);
        var far = (distance + bounds.Max.Z) * 2;
        return new Lens(Vector3.Transform(position, rotation), rotation, new Vector2(spread * margin), far / 100, far);
    }

    /// <summary>The direction, of depth 1, through a point of the picture given from -1 to 1.</summary>
    public Vector3 Through(Vector2 point) => Vector3.Transform(new Vector3(point * Spread, 1), Rotation);

    /// <summary>What the depth buffer's range, from -1 to 1, makes of a distance along the axis.</summary>
    public float ProjectedDepth(float distance) => Math.Clamp((Far + Near - 2 * Far * Near / distance) / (Far - Near), -1, 1);
}
