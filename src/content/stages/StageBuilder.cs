namespace Truffeline.Content;

/// <summary>A stage under construction: its root, and what the stations that are added to it share.</summary>
[Copied]
public sealed class StageBuilder
{
    private readonly StageUI interfaces;

    /// <param name="isTutorial">Whether hints say in words what to do, and choices are kept few.</param>
    public StageBuilder(Recipe recipe, bool isTutorial = false)
    {
        (Recipe, IsTutorial) = (recipe, isTutorial);
        Phases = Root.Add(new MyPhaseManager { isVip = recipe.IsVip });
        Chocolate = Root.Add(new MaterialSwitcher { materials = ChocolateTable() });
        interfaces = Root.Add(new StageUI());
        Root.Add(new StageGageAmount());
        Root.Add(new StageClearCoin());
        Root.Add(new CaseCustomer());
        Root.Add(recipe.IsVip ? new StageCoin { normalStageCoinMin = 70, normalStageCoinMax = 80 } : new StageCoin());

        var music = Root.Add(new Speaker { Sound = Sounds.MusicBox, Loops = true, PlaysOnStart = true, Volume = 0.6f });
        Root.Add(new StageSound { audioSources = [music] });
    }

    public Recipe Recipe { get; }

    public bool IsTutorial { get; }

    public Node Root { get; } = new("Stage");

    public MyPhaseManager Phases { get; }

    /// <summary>Lists the surfaces that take the player's choice of chocolate.</summary>
    public MaterialSwitcher Chocolate { get; }

    /// <summary>Adds a canvas for one phase's selector, buttons and hints.</summary>
    public Node AddScreen(Node owner)
    {
        var screen = owner.AddCanvas("UI", CanvasOrder.Stage);
        interfaces.stageUI.Add(screen.Add(new FadeGroup()));
        return screen;
    }

    /// <summary>Makes a view show the chosen chocolate, set.</summary>
    public MeshView OfChocolate(MeshView view)
    {
        Chocolate.renderers.Add(view);
        return view;
    }

    /// <summary>Makes a view show the chosen chocolate, melted.</summary>
    public MeshView OfMeltedChocolate(MeshView view)
    {
        Chocolate.materialPacks.Add(view.Node.Add(new MeltedPack { renderers = [view] }));
        return view;
    }

    private static MaterialSwitcher.ChocoMaterialTable ChocolateTable()
    {
        var table = new MaterialSwitcher.ChocoMaterialTable();
        foreach (var item in Chocolates.Items)
        {
            var look = Chocolates.Of(item);
            table.Add(item, new()
            {
                mainMaterial = look.Set,
                IsMarble = look.IsMarble,
                marbleColor = [.. look.Flavours.Select(flavour => flavour.Set)],
            });
        }

        return table;
    }

    internal sealed class MeltedPack : MaterialPack
    {
        public override void SwitchMaterial(Material mat) =>
            base.SwitchMaterial(Chocolates.Items.Select(Chocolates.Of).First(look => look.Set == mat).Melted);
    }
}
