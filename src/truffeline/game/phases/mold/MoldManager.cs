using Kestrow;

/// <summary>Builds the molds for the ordered shape and speaks for all of them. Their ids count from the dummy, 0.</summary>
public sealed class MoldManager : Behaviour
{
    public required NodeTable moldTable;

    /// <summary>Columns along x and rows along -z.</summary>
    public (int X, int Y) placeNum = (3, 2);
    public Vector2 moldSize = Vector2.One;

    /// <summary>Holds no chocolate; it takes the spills that miss the real molds.</summary>
    public required Mold dummyMold;
    public required Node moldsParent;
    public required Node releasedChocolateParent;
    public int hpMax = 300;
    public int hpMin = 100;

    /// <summary>When no more molds than this are empty, they fill by themselves.</summary>
    public int pourEndBorder = 1;

    /// <summary>Two halves side by side, in place of the grid.</summary>
    public bool isVIP;

    private readonly List<Mold> molds = [];

    /// <summary>The dummy first.</summary>
    public IReadOnlyList<Mold> Molds => molds;

    public int MoldCount => molds.Count;

    public void Init(Bowl bowl, List<SkinItem> orderList)
    {
        molds.Add(dummyMold);
        if (isVIP)
        {
            var halves = moldTable.GetTable()[orderList[0]].Objects;
            Create(halves[0], 0, 0);
            Create(halves[1], 1, 0);
        }
        else if (moldTable.GetTable().TryGetValue(orderList[0], out var entry))
        {
            for (var i = 0; i < placeNum.X * placeNum.Y; i++)
            {
                Create(entry.Objects[0], i / placeNum.Y, i % placeNum.Y);
            }
        }

        molds.ForEach(mold => mold.Init(bowl, releasedChocolateParent));
    }

    public void MyReset() => molds.ForEach(mold => mold.MyReset(Dice.Below(hpMin, hpMax)));

    public void MyUpdate()
    {
        var empty = 0;
        foreach (var mold in molds)
        {
            mold.MyUpdate();
            empty += mold.IsPoured ? 0 : 1;
        }

        if (empty <= pourEndBorder)
        {
            molds.ForEach(static mold => mold.PourInMultiMode());
        }
    }

    public bool IsPoured() => molds.TrueForAll(static mold => mold.IsPoured);

    /// <summary>One piece from each real mold that was filled; a mold left empty gives none.</summary>
    public List<Chocolate> Pieces()
    {
        var pieces = new List<Chocolate>(molds.Count);
        foreach (var mold in molds)
        {
            if (mold.Piece is { } piece)
            {
                pieces.Add(piece);
            }
        }

        return pieces;
    }

    public void ShrinkMass(bool includeNonDummyMass) => molds.ForEach(mold => mold.ShrinkMass(includeNonDummyMass));

    public void MoldSurfaceSetActive(bool flag) => molds.ForEach(mold => mold.surface?.SetActive(flag));

    /// <summary>Wears every mold down, and answers whether all their chocolates are out.</summary>
    public bool ChocolateRelease(int damage)
    {
        var areAllOut = true;
        foreach (var mold in molds)
        {
            areAllOut &= mold.ChocolateRelease(damage);
        }

        return areAllOut;
    }

    public void ChocolateFixPos() => molds.ForEach(static mold => mold.Piece?.FixPos());

    public bool IsSheetAvailable(int id) => molds[id].chocolate is { IsSheetAvailable: true };

    public Vector3 SheetPos(int id) => molds[id].SheetPos;

    public Vector3 SheetSize(int id) => molds[id].SheetSize;

    public void SetSheetTexture(Texture texture, int id) => molds[id].chocolate?.SetSheetTexture(texture);

    public void SetSheetEffect(Template? effect) => molds.ForEach(mold => mold.chocolate?.SetSheetEffect(effect));

    public void ShowSheet() => molds.ForEach(static mold => mold.chocolate?.ShowSheet());

    private void Create(Template template, int column, int row)
    {
        var node = template.Spawn(moldsParent);
        node.LocalPosition = new(moldSize.X * column, 0, -moldSize.Y * row);
        node.Active = true;
        molds.Add(node.Get<Mold>());
    }

    public sealed class NodeList
    {
        public List<Template> Objects = [];
    }

    public sealed class NodePair : KeyAndValue<SkinItem, NodeList>;

    public sealed class NodeTable : TableBase<SkinItem, NodeList, NodePair>;
}
