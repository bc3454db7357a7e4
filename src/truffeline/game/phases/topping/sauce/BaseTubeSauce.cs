using Kestrow;

/// <summary>
/// One line of sauce: a cross-section swept along a growing run of points. The points are world positions, so its node
/// starts at the origin, unturned.
/// </summary>
public sealed class BaseTubeSauce : Behaviour
{
    private const int ArchVertices = 10;

    private static readonly Quaternion ToLeft = Euler.ToRotation(0, -90, 0);

    public GlueType type;
    public float lineWidth;

    /// <summary>The chocolate it is piped in, which a confection is stored with.</summary>
    public SkinItem sauce;

    /// <summary>The value towards which the first texture coordinate falls, from 1, across a section.</summary>
    public float margin = 0.02f;

    private readonly List<MeshInfo> points = [];
    private MeshData data = new();
    private Mesh? mesh;
    private int trisOffset;

    public enum GlueType
    {
        Plane = 0,
        Semicircle = 1,

        /// <summary>Has no section, and so draws nothing.</summary>
        Box = 2,
    }

    public bool IsMakeMesh => points.Count > 0;

    public IReadOnlyList<MeshInfo> Points => points;

    public void Init(float lineWidth)
    {
        this.lineWidth = lineWidth;
        ResetMesh();
    }

    /// <summary>Forgets the points. What was drawn stays on show until the next line replaces it.</summary>
    public void ResetMesh()
    {
        points.Clear();
        data = new();
        trisOffset = 0;
    }

    /// <summary>Works out the section at a point, from left to right, without adding it.</summary>
    public MeshInfo GetInfo(Vector3 point, Vector3 forward)
    {
        var toLeft = Vector3.Transform(forward, ToLeft) * lineWidth / 2;
        List<Vector3> section = new(ArchVertices);
        if (type == GlueType.Plane)
        {
            section.AddRange(point + toLeft, point + Vector3.Transform(forward, Quaternion.Conjugate(ToLeft)) * lineWidth / 2);
        }
        else if (type == GlueType.Semicircle)
        {
            for (var i = 0; i < ArchVertices; i++)
            {
                section.Add(point + Vector3.Transform(toLeft, Euler.ToRotation(forward * (-180f * i / ArchVertices))));
            }
        }

        return new() { centerPos = point, pointForward = forward, verticesList = section };
    }

    public void SetFirstPoint(MeshInfo info)
    {
        points.Add(info);
        AddSection(info);
        mesh = new Mesh(data);
    }

    public void AddFirstPoint(Vector3 point, Vector3 forward) => SetFirstPoint(GetInfo(point, forward));

    /// <summary>Extends a line that has its first point.</summary>
    public void AddPoint(Vector3 point, Vector3 forward)
    {
        points.Add(GetInfo(point, forward));
        AddPolygon();
        UpdateMesh();
    }

    /// <summary>
    /// Extends a line that has its first point by the points of a run from the given one on, each facing away from the one
    /// before, as that many <see cref="AddPoint"/> calls would, but measures the mesh once rather than after every point.
    /// </summary>
    public void AddPoints(IReadOnlyList<Vector3> run, int from)
    {
        for (var i = Math.Max(from, 1); i < run.Count; i++)
        {
            points.Add(GetInfo(run[i], (run[i] - run[i - 1]).Direction()));
            AddPolygon();
        }

        UpdateMesh();
    }

    /// <summary>Joins the newest point's section to the one before.</summary>
    public void AddPolygon()
    {
        AddSection(points[^1]);
        var count = points[^1].verticesList.Count;
        for (var older = trisOffset + 1; older < trisOffset + count; older++)
        {
            var newer = older + count;
            data.AddTriangle(older - 1, newer - 1, older);
            data.AddTriangle(newer - 1, newer, older);
        }

        trisOffset += count;
    }

    public void UpdateMesh()
    {
        mesh!.MarkChanged();
        Node.Get<MeshView>().Mesh = mesh;
    }

    public Vector3 GetPrevPos() => points[^1].centerPos;

    private void AddSection(MeshInfo info)
    {
        var section = info.verticesList;
        for (var i = 0; i < section.Count; i++)
        {
            // Taken from the centre rather than from the faces, the normals stay smooth under a trembling finger.
            var outwards = type == GlueType.Plane ? Vector3.Zero : (section[i] - info.centerPos).Direction();
            var normal = outwards == Vector3.Zero ? Vector3.UnitY : outwards;
            data.AddVertex(new(section[i], normal, new(float.Lerp(1, margin, (float)i / section.Count), 0)));
        }
    }

    /// <summary>A point of the line, with its cross-section.</summary>
    public sealed class MeshInfo
    {
        public Vector3 centerPos;
        public Vector3 pointForward;
        public required List<Vector3> verticesList;
    }
}
