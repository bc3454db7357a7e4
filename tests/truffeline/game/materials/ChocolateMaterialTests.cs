/*
 * Checks which material slots a choice of chocolate reaches, for plain chocolates and for marbles
 * of two or three colours. The tests hang views on the switcher, directly or through packs, and
 * call Choose to switch. Slots that still hold Bare afterwards were not touched.
 */
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class ChocolateMaterialTests : Sandbox
{
    private static readonly Material Bare = new();

    private readonly MaterialSwitcher switcher = new StageBuilder(Campaign.Cases[0].Slots[0]).Chocolate;

    [Fact]
    public void OnlyTheSlotsInAViewsMaskTakeTheChocolateAndAMissingMaskMeansTheFirst()
    {
        // Bits 0, 2 and 3 are set. The first view has slots 0 to 2, so slots 0 and 2 change and
        // bit 3 has no slot to act on. The second view has no mask and changes only slot 0.
        var (masked, unmasked) = (View(Node(), slots: 3), View(Node(), slots: 2));
        (switcher.renderers, switcher.materialNumFlags) = ([masked, unmasked], [0b1101]);

        var plain = Choose(colors: 1).mainMaterial;

        Assert.Equal([plain, Bare, plain], masked.Materials);
        Assert.Equal([plain, Bare], unmasked.Materials);
    }

    [Fact]
    public void EachMarbleListTakesItsOwnColourAndAPlainChocolateFillsThemAll()
    {
        MeshView[] views = [View(Node()), View(Node()), View(Node())];
        foreach (var (packs, view) in switcher.PacksByColor.Zip(views))
        {
            packs.Add(new MaterialPack { renderers = [view] });
        }

        // The query is lazy and must stay so: each assertion calls Choose first and then reads the
        // views afresh. Two colours come first, while the third view is still bare.
        var shown = views.Select(view => view.Materials[0]);
        Assert.Equal([.. Choose(colors: 2).marbleColor, Bare], shown);
        Assert.Equal(Choose(colors: 3).marbleColor, shown);
        Assert.Equal(Enumerable.Repeat(Choose(colors: 1).mainMaterial, 3), shown);
    }

    [Fact]
    public void PacksFindTheirSurfacesAmongTheirChildrenOnce()
    {
        var root = Node();
        root.AddChild("No pack");
        var group = root.AddChild("Group");
        group.Add(new MaterialPackFromChild { materialNumFlag = 0b10 });
        group.AddChild("No view");
        var early = View(group.AddChild("Early"), slots: 2);
        switcher.materialPacks.Add(root.Add(new MaterialPackManagerFromChild()));
        // The first choice makes the packs search their children. A view added after it is never
        // found, so "Late" stays bare, while "Early" takes the later marble in slot 1, as mask
        // 0b10 says.
        Choose(colors: 1);
        var late = View(group.AddChild("Late"), slots: 2);

        var marble = Choose(colors: 2).mainMaterial;

        Assert.Equal([Bare, marble], early.Materials);
        Assert.Equal([Bare, Bare], late.Materials);
    }

    private static MeshView View(Node node, int slots = 1) =>
        node.Add(new MeshView { Materials = [.. Enumerable.Repeat(Bare, slots)] });

    /// <summary>
    /// Takes the first chocolate with the wanted number of colours and switches to it. A plain one
    /// has an empty marble list, which counts as 1. First throws if the table has no such entry.
    /// </summary>
    private MaterialSwitcher.ChocoMaterialSet Choose(int colors)
    {
        var (item, set) = switcher.materials.GetTable().First(entry => Math.Max(entry.Value.marbleColor.Count, 1) == colors);
        switcher.SwitchMaterial(item);
        Assert.Equal((colors, colors > 1), (switcher.ChocolateNum, switcher.IsMarble));
        return set;
    }
}
