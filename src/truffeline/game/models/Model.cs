using System.Buffers.Text;
using Kestrow;

/// <summary>One confection, made or ordered. It is stored as JSON, so its fields keep their names and their order.</summary>
public sealed class Model
{
    private const int LongestSheetSide = 1024;

    public ModelType Type;
    public SkinItem BoxType;

    /// <summary>An item per piece.</summary>
    public List<SkinItem> Shape = [];
    public SkinItem ChocoMaterials;

    /// <summary>Per piece, its sheet's picture as a Base64 PNG, or "" for none. It may end before the pieces do.</summary>
    public List<string> Textures = [];
    public List<ToppingData> Toppings = [];

    /// <summary>The lines of sauce piped on the pieces. Written only when there are some, so a confection without is stored as ever.</summary>
    [StoredWhenNotEmpty]
    public List<SauceData> Sauces = [];

    public enum ModelType
    {
        Dip = 0,
        Mold = 1,
    }

    /// <summary>Sheets decoded before they were asked for, each to be handed out once.</summary>
    private Texture?[] decodedSheets = [];

    public void SaveTexture(Texture? tex) => Textures.Add(tex is null ? "" : Convert.ToBase64String(tex.ToPng()));

    /// <summary>A piece's sheet; one transparent pixel where it has none, or none that can be read.</summary>
    public Texture GetTexture(int index)
    {
        if (decodedSheets.ElementAtOrDefault(index) is { } decoded)
        {
            decodedSheets[index] = null;
            return decoded;
        }

        return DecodeSheet(index) ?? new Texture(1, 1);
    }

    /// <summary>Decodes every piece's sheet now, on whatever thread this is, for the next <see cref="GetTexture"/> of each.</summary>
    public void DecodeSheets() => decodedSheets = [.. Textures.Select((_, index) => DecodeSheet(index))];

    /// <summary>Lets go of the sheets decoded ahead that were not asked for.</summary>
    public void ForgetDecodedSheets() => decodedSheets = [];

    private Texture? DecodeSheet(int index) => Textures.ElementAtOrDefault(index) is { Length: > 0 } text && Base64.IsValid(text)
        ? Texture.FromPng(Convert.FromBase64String(text), LongestSheetSide)
        : null;

    public void SaveTopping(SkinItem type, int kind, Node transform) =>
        SaveTopping(type, kind, transform, transform.LocalPosition);

    /// <summary>Records a topping at a place other than where it is now, the one it is on its way to.</summary>
    public void SaveTopping(SkinItem type, int kind, Node transform, Vector3 localPosition) => Toppings.Add(new ToppingData
    {
        Type = type,
        Kind = kind,
        LocalPosition = localPosition,
        LocalEularAngle = transform.LocalAngles,
        LocalScale = transform.LocalScale,
    });

    /// <summary>Records a line of sauce as it lies on a piece, the line's node being a child of the piece's.</summary>
    public void SaveSauce(int piece, BaseTubeSauce line)
    {
        if (line.Points.Count < 2)
        {
            return;
        }

        var sauce = new SauceData
        {
            Piece = piece,
            Flavour = line.sauce,
            Width = line.lineWidth,
            LocalPosition = line.Node.LocalPosition,
            LocalEularAngle = line.Node.LocalAngles,
            LocalScale = line.Node.LocalScale,
        };
        foreach (var point in line.Points)
        {
            sauce.Points.Add(point.centerPos);
        }

        Sauces.Add(sauce);
    }

    /// <summary>One chip, with its pose on the dipped item.</summary>
    public sealed class ToppingData
    {
        public SkinItem Type;

        /// <summary>Which of the item's objects it is.</summary>
        public int Kind;
        public Vector3 LocalPosition;
        public Vector3 LocalEularAngle;
        public Vector3 LocalScale;

        public bool HasPose =>
            float.IsFinite(LocalPosition.LengthSquared() + LocalEularAngle.LengthSquared() + LocalScale.LengthSquared());
    }

    /// <summary>One line of sauce: its pose on its piece, and its points in its own space.</summary>
    public sealed class SauceData
    {
        /// <summary>The index of its piece in <see cref="Shape"/>.</summary>
        public int Piece;
        public SkinItem Flavour;
        public float Width;
        public Vector3 LocalPosition;
        public Vector3 LocalEularAngle;
        public Vector3 LocalScale;
        public List<Vector3> Points = [];

        public bool HasPose
        {
            get
            {
                var sum = Width + LocalPosition.LengthSquared() + LocalEularAngle.LengthSquared() + LocalScale.LengthSquared();
                foreach (var point in Points)
                {
                    sum += point.LengthSquared();
                }

                return float.IsFinite(sum) && Width > 0 && Points.Count >= 2;
            }
        }
    }
}
