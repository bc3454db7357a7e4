using Kestrow;
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>
/// Finds where the game uses a mesh, in the kitchen, the counter and the stages of the campaign, and copies the part of the
/// scene it belongs to, drawn as there: each part with its own finish and tint.
/// </summary>
internal sealed class Assemblies
{
    /// <summary>A part is shown with what it is fitted to, as long as that is not many times its size.</summary>
    private const float MostGrowth = 4;
    private const float LargestAssembly = 9;

    /// <summary>More parts than this are a station or a room rather than one thing.</summary>
    private const int MostParts = 24;

    private readonly Dictionary<Mesh, MeshView> uses = [];

    private Assemblies(List<Node> roots)
    {
        foreach (var view in roots.SelectMany(root => root.AllBelow<MeshView>(includeInactive: true)))
        {
            if (view.Mesh is { } mesh)
            {
                uses.TryAdd(mesh, view);
            }
        }
    }

    /// <summary>Starts the game, whose stages are built from what it has loaded, and builds one stage for each order.</summary>
    public static Assemblies Gather(Runtime runtime)
    {
        Game.Start(runtime);
        new Hand(runtime).WaitUntil(() => UserData.Instance is { IsInit: true }, limit: 600);
        List<Node> roots = [Kitchen.Build(), Counter.Build(), Showcase()];
        foreach (var recipe in Campaign.Cases.SelectMany(plan => plan.Slots).Distinct())
        {
            var stage = recipe.IsVip ? VipStage.Build(recipe)
                : recipe.IsDipped ? DipStage.Build(recipe, isTutorial: false)
                : MoldStage.Build(recipe, isTutorial: false);

            // What shows the chocolate takes the order's, as it does once the player has picked it.
            stage.FindBelow<MaterialSwitcher>(includeInactive: true)?.SwitchMaterial(recipe.Chocolate);
            roots.Add(stage);
        }

        // No order's stage leads to the coin press, so it is built on its own.
        var press = new StageBuilder(Campaign.Cases[0].Slots[^1]);
        StampStation.Add(press);
        roots.Add(press.Root);
        return new(roots);
    }

    /// <summary>The mesh as it is fitted in the game, or alone in a plain finish where the game builds it elsewhere.</summary>
    public Node Of(Mesh mesh)
    {
        if (!uses.TryGetValue(mesh, out var view))
        {
            return ItemIcons.Show(mesh, Materials.Satin);
        }

        var part = view.Node;
        var size = SizeOf(part);
        // The parts of a drip take turns, so they are shown one by one.
        while (part.Parent is { } whole && whole.AllBelow<MeshView>(includeInactive: true).Count() <= MostParts
            && whole.FindBelow<DripAnimation>(includeInactive: true) is null
            && SizeOf(whole) is var grown && grown <= MostGrowth * size && grown <= LargestAssembly)
        {
            (part, size) = (whole, grown);
        }

        return Copy(part, view);
    }

    /// <summary>The whole that the mesh is fitted to, some levels up, however large: for a pane, a rim or a floor.</summary>
    public Node Whole(Mesh mesh, int levels)
    {
        if (!uses.TryGetValue(mesh, out var view))
        {
            return ItemIcons.Show(mesh, Materials.Satin);
        }

        var part = view.Node;
        for (var i = 0; i < levels && part.Parent is { } whole; i++)
        {
            part = whole;
        }

        return Copy(part, view);
    }

    /// <summary>A case of the first order of honour, and the shop's front, as the showcase has them.</summary>
    private static Node Showcase()
    {
        var showcase = new Node("Showcase");
        var canvas = showcase.AddChild("Interface").AddCanvas("Screens", CanvasOrder.Showcase);
        var shelf = Shelf.Add(showcase.AddChild("Shelf"));
        var (setNum, plan) = Campaign.Cases.Index().First(entry => entry.Item.IsVip);
        DisplayCase.Add(shelf, canvas, plan, setNum);
        ShopFront.Add(showcase.AddChild("Shop front"));
        return showcase;
    }

    private static Node Copy(Node part, MeshView view)
    {
        var copy = new Node("Assembly");
        var toPart = Matrix4x4.Invert(part.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        foreach (var shown in part.AllBelow<MeshView>(includeInactive: true))
        {
            // Hidden parts are not fitted yet, and those with behaviours of their own, such as a melt's surface, take their
            // shape as the game plays.
            var isFitted = shown.Node.Active && shown.Node.Behaviours.Count == 1;
            if (shown.Mesh is null || !isFitted && shown != view)
            {
                continue;
            }

            Matrix4x4.Decompose(shown.Node.WorldMatrix * toPart, out var scale, out var rotation, out var position);
            copy.AddChild(new Node(shown.Node.Name) { LocalPosition = position, LocalRotation = rotation, LocalScale = scale })
                .Add(new MeshView(shown.Mesh, shown.Materials) { Tint = shown.Tint, Texture = shown.Texture, Tiling = shown.Tiling });
        }

        return copy;
    }

    private static float SizeOf(Node node)
    {
        var bounds = Bounds.Empty;
        foreach (var view in node.AllBelow<MeshView>(includeInactive: true))
        {
            if (view.Mesh is not null)
            {
                bounds = bounds.Including(view.Bounds);
            }
        }

        return bounds.Size.Length();
    }
}
