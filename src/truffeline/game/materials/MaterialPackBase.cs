/// <summary>Surfaces that take the colour of the chosen chocolate together.</summary>
public class MaterialPackBase : Behaviour
{
    public virtual void SwitchMaterial(Material mat)
    {
    }

    /// <summary>Fills the slots whose bits are set in each view's mask; a missing mask means the first slot.</summary>
    internal static void Recolor(List<MeshView> views, List<int> masks, Material material)
    {
        for (var i = 0; i < views.Count; i++)
        {
            Recolor(views[i], i < masks.Count ? masks[i] : 1, material);
        }
    }

    private protected static void Recolor(MeshView view, int mask, Material material) =>
        view.Materials = [.. view.Materials.Select((old, slot) => (mask >> slot & 1) != 0 ? material : old)];
}

/// <summary>Recolours the views it lists.</summary>
public class MaterialPack : MaterialPackBase
{
    public List<MeshView> renderers = [];
    public List<int> materialNumFlags = [];

    public override void SwitchMaterial(Material mat) => Recolor(renderers, materialNumFlags, mat);
}

/// <summary>Recolours the views on the children that its node had when it was first asked.</summary>
public sealed class MaterialPackFromChild : MaterialPackBase
{
    public int materialNumFlag = 1;

    private readonly List<MeshView> renderers = [];

    public override void SwitchMaterial(Material mat)
    {
        if (renderers.Count == 0)
        {
            renderers.AddRange(Node.Children.Select(child => child.Find<MeshView>()).OfType<MeshView>());
        }

        renderers.ForEach(view => Recolor(view, materialNumFlag, mat));
    }
}

/// <summary>Passes the material on to the packs on the children that its node had when it was first asked.</summary>
public sealed class MaterialPackManagerFromChild : MaterialPackBase
{
    private readonly List<MaterialPackBase> materialPacks = [];

    public override void SwitchMaterial(Material mat)
    {
        if (materialPacks.Count == 0)
        {
            materialPacks.AddRange(Node.Children.Select(child => child.Find<MaterialPackBase>()).OfType<MaterialPackBase>());
        }

        materialPacks.ForEach(pack => pack.SwitchMaterial(mat));
    }
}
