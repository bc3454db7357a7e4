using Kestrow;

/// <summary>The printed sheet, which slides in above the molds and settles on them. Patches are cut from its pattern.</summary>
public sealed class MainSheetMover : Behaviour
{
    public Vector3 beforeAppearPos;
    public float appearTime = 0.5f;
    public float waitTime = 0.1f;
    public Vector3 beforePastePos;
    public float pasteTime = 0.3f;
    public required MeshView mainSheetRenderer;

    private Vector3 defaultPos;
    private Vector2 size;

    public void Init()
    {
        defaultPos = Node.LocalPosition;
        Node.Active = false;
        size = mainSheetRenderer.Bounds.Size.ToXZVector2();
    }

    public void MyReset()
    {
    }

    public Sequence Appear(Sequence? seq)
    {
        (Node.Active, Node.LocalPosition) = (true, beforeAppearPos);
        return (seq ?? new Sequence())
            .Then(Node.MoveLocalTo(beforePastePos, appearTime, Ease.OutCubic))
            .Wait(waitTime)
            .Then(Node.MoveLocalTo(defaultPos, pasteTime, Ease.OutCubic));
    }

    public Vector2 WorldPos2UV(Vector3 worldPos) => ((worldPos - Node.Position).ToXZVector2() + size / 2) / size;

    public Vector2 WorldSize2UVSize(Vector3 worldSize) => worldSize.ToXZVector2() / size;

    /// <summary>A copy of a part of the sheet, at least a pixel large. The pattern goes on beyond the sheet's edges.</summary>
    public Texture ClipTexture(Vector2 uv, Vector2 size)
    {
        var material = mainSheetRenderer.Material;
        var tile = material.Texture!;
        var sheetPixSize = Vector2.Truncate(material.Tiling * new Vector2(tile.Width, tile.Height));
        var (corner, block) = (uv * sheetPixSize, Vector2.Max(size * sheetPixSize, Vector2.One));
        var (width, height) = ((int)block.X, (int)block.Y);
        var (x, y) = (Wrap(corner.X, tile.Width), Wrap(corner.Y, tile.Height));
        return new(width, height, tile.GetPixelsWithTiling(x, y, width, height));
    }

    public void SetParticleShape(ParticleEmitter particle) => particle.Shape = EmitterShape.Surface(mainSheetRenderer);

    private static int Wrap(float position, int length) => ((int)position % length + length) % length;
}
