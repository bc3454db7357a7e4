/// <summary>The patch on a piece's top that shows its part of the transfer sheet, once that is pressed on.</summary>
public sealed class SheetOnChocolate : Behaviour
{
    /// <summary>The view whose bounds are the area that is cut from the sheet.</summary>
    public required MeshView sheetSize;

    private MeshView? rd;

    public Vector3 Size { get; private set; }

    public Vector3 Position => sheetSize.Bounds.Center;

    public void Init()
    {
        Size = sheetSize.Bounds.Size;
        rd = Node.Get<MeshView>();
        Node.Active = false;
    }

    public void SetTexture(Texture texture) => rd!.Texture = texture;

    public Texture? GetTexture() => rd?.Texture;

    public void ShowSheet() => Node.Active = true;
}
