using Kestrow;

/// <summary>Holds a stage's choice of chocolate and shows it on every chocolate surface of the stage.</summary>
public sealed class MaterialSwitcher : Behaviour
{
    public required ChocoMaterialTable materials;
    public List<MeshView> renderers = [];

    /// <summary>Per renderer, a bit for each material slot that is chocolate.</summary>
    public List<int> materialNumFlags = [];
    public List<MaterialPackBase> materialPacks = [];
    public List<MaterialPackBase> marbleColorMaterialPacks1 = [];
    public List<MaterialPackBase> marbleColorMaterialPacks2 = [];
    public List<MaterialPackBase> marbleColorMaterialPacks3 = [];

    public SkinItem CurrentType { get; private set; }

    /// <summary>The number of colours in play; 0 before the choice.</summary>
    public int ChocolateNum { get; private set; }

    public bool IsMarble => materials.GetTable()[CurrentType].IsMarble;

    public List<MaterialPackBase>[] PacksByColor =>
        [marbleColorMaterialPacks1, marbleColorMaterialPacks2, marbleColorMaterialPacks3];

    public void SwitchMaterial(SkinItem type)
    {
        CurrentType = type;
        var set = materials.GetTable()[type];
        MaterialPackBase.Recolor(renderers, materialNumFlags, set.mainMaterial);
        materialPacks.ForEach(pack => pack.SwitchMaterial(set.mainMaterial));

        ChocolateNum = set.IsMarble ? set.marbleColor.Count : 1;
        var colors = set.IsMarble ? set.marbleColor : Enumerable.Repeat(set.mainMaterial, PacksByColor.Length);
        foreach (var (packs, color) in PacksByColor.Zip(colors))
        {
            packs.ForEach(pack => pack.SwitchMaterial(color));
        }
    }

    public sealed class ChocoMaterialSet
    {
        public required Material mainMaterial;
        public bool IsMarble;

        /// <summary>A marble's two or three plain chocolates.</summary>
        public List<Material> marbleColor = [];
    }

    public sealed class ChocoMaterialPair : KeyAndValue<SkinItem, ChocoMaterialSet>;

    public sealed class ChocoMaterialTable : TableBase<SkinItem, ChocoMaterialSet, ChocoMaterialPair>;
}
