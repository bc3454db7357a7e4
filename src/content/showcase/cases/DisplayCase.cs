/*
 * Assembles one case under the shelf's node, and its screens under the canvas. Add settles the
 * layout by the number of slots and the look by the case's number, passes them to the helpers that
 * build the parts, and ends by adding the Case that holds the slots, viewpoints and effects. The
 * parts are placed in the case's own space, where -z is towards the customer.
 */
namespace Truffeline.Content;

/// <summary>Builds a case in its place on the shelf, with its slots, decorations, viewpoints and screens.</summary>
internal static class DisplayCase
{
    public const float Pitch = 24;

    /// <summary>Where a figure, alone in its case, turns before it goes to its place.</summary>
    private static readonly Vector3 FigurePresentation = new(0, 5.5f, -5);

    /// <summary>
    /// How far above its own place a new confection turns among others. Low enough that it stays below whatever stands
    /// behind it in the picture, and it comes straight down, inside the case, so that its way crosses nothing else.
    /// </summary>
    private static readonly Vector3 FrontRise = new(0, 1, 0);
    /// <summary>
    /// From the back row a confection also comes one unit forward, towards the customer, while it
    /// is held up.
    /// </summary>
    private static readonly Vector3 BackRise = new(0, 0.8f, -1);

    private static readonly Material Pane = new()
    {
        Color = Color.Hex(0xEAF9FF, 0.3f),
        IsLit = false,
        IsDoubleSided = true,
        Blending = Blending.Alpha,
    };

    /// <summary>
    /// The number must be the plan's own index in Campaign.Cases. CaseLook looks the plan up again
    /// by that number to choose a grand or an ordinary look, while the joinery and slots go by the
    /// plan given here; if they disagreed, a case would mix the two. The shelf must already have
    /// its camera, which the likeness takes over here.
    /// </summary>
    public static Case Add(BoxList shelf, Node canvas, CasePlan plan, int setNum)
    {
        var node = shelf.Node.AddChild(new Node($"Case {setNum}") { LocalPosition = Shelf.PlaceOf(setNum), Layer = Layers.Case });
        node.Add(new SightGroup { Offset = new(0, 4.2f, -1), Radius = 5.6f });

        // Smaller than the case, since a touch on it opens it at once and the shelf must be left room to be dragged by.
        node.Add(new BoxCollider { Center = new(0, 3.8f, -3), Size = new(5.4f, 6, 1), IsTrigger = true, Meets = default });

        var likeness = node.AddChild(
            new Node("Likeness") { LocalPosition = new(0, 4.5f, -3.5f), LocalScale = new(9.9f), Layer = Layers.Case });
        likeness.Add(new CaseLikeness { shelfCamera = shelf.boxListCamera, original = node });

        var layout = CaseLayout.For(plan.Slots.Count);
        var look = CaseLook.For(setNum);
        AddJoinery(node, look, layout, plan.IsVip);
        // The meshes and the panel are both made from this one array, so a decoration has the same
        // index in CaseDecorator as in its panel.
        var decorations = Decoration.For(setNum);
        var screens = canvas.AddStretch($"Case {setNum}");
        node.Add(new CaseDecorator
        {
            decorations = [.. decorations.Select(decoration => AddDecoration(node, decoration.Name, decoration.On(look.Form)))],
            ui = screens.Add(new CaseUI
            {
                decorationUI = DecorationPanel.Add(screens, decorations, setNum),
                caseInfoWindowUI = InfoWindow.Add(screens, plan),
            }),
        });
        // Slots are added in the plan's order, so index i means the same slot in the plan, in the
        // layout and in objsInCase.
        return node.Add(new Case
        {
            setNum = setNum,
            order = OrderOf(plan),
            objsInCase = [.. plan.Slots.Select((recipe, i) => AddSlot(node, recipe, layout, i, plan.IsVip))],
            cameraPosTable = Viewpoints(node),
            showPos = node.AddChild("Presentation", plan.IsVip ? FigurePresentation : Vector3.Zero),
            appearTime = 0.7f,
            appearParticle = node.AddChild(new Node("Sparkles") { LocalPosition = new(0, 4, -5), Layer = Layers.Case })
                .Add(Effects.Sparkles(7)),
            rewardView = AddBadge(node),
        });
    }

    private static ObjectInCase AddSlot(Node node, Recipe recipe, CaseLayout layout, int index, bool isVip)
    {
        var slot = CaseSlot.Add(node, recipe, layout.Places[index], layout.Size);
        if (!isVip)
        {
            // Measured from the case's origin, where the Presentation node of an ordinary case
            // stands. A front slot at (1, 1.5, -2) gets (1, 2.5, -2), right above itself. A VIP's
            // slot keeps the default offset, because its Presentation node is itself placed where
            // the figure turns.
            slot.showPosOffset = slot.Node.LocalPosition + (layout.IsFront(index) ? FrontRise : BackRise);
        }

        return slot;
    }

    /// <summary>
    /// The larger reward is three times the plan's coins: a plan of 50 gives 50 and 150.
    /// </summary>
    private static Case.Order OrderOf(CasePlan plan) => new()
    {
        Type = plan.IsVip ? Case.Order.CaseType.Vip : Case.Order.CaseType.Normal,
        Person = plan.Person,
        Relationship = plan.Line,
        NormalCoin = plan.Coins,
        ReawrdCoin = 3 * plan.Coins,
    };

    /// <summary>
    /// Body, lining and trim follow the form, and plinths, rims and doilies follow the layout,
    /// while the glass is one mesh for every form.
    /// </summary>
    private static void AddJoinery(Node node, CaseLook look, CaseLayout layout, bool isVip)
    {
        node.AddMesh("Body", look.Form.Body, Materials.Satin).Tint = look.Paint;
        var lining = node.AddMesh("Lining", look.Form.Lining, look.Paper);
        (lining.Tint, lining.Tiling, lining.CastsShadow) = (look.Lining, new(6), false);
        node.AddMesh("Trim", look.Form.Trim, Materials.Gold).CastsShadow = false;
        node.AddMesh("Glass", CaseForm.Glass, Pane);
        // A VIP's plinths take the colour of the lining; others take a lighter shade of the case's
        // paint.
        var plinths = node.AddMesh("Plinths", layout.Plinths, Materials.Satin);
        (plinths.Tint, plinths.CastsShadow) = (isVip ? look.Lining : look.Paint.Lighter(0.3f), false);
        node.AddMesh("Rims", layout.Trim, Materials.Gold).CastsShadow = false;
        node.AddMesh("Doilies", layout.Doilies, Materials.Matte).CastsShadow = false;
        if (isVip)
        {
            node.AddMesh("Regalia", Ornaments.Regalia, Materials.Gold).CastsShadow = false;
        }
    }

    /// <summary>
    /// The node starts inactive, so nothing shows until the decoration is put on. The view gets no
    /// mesh here: the mesh goes to CaseDecoration beside it, and the view alone would have nothing
    /// to draw.
    /// </summary>
    private static CaseDecoration AddDecoration(Node node, string name, Mesh mesh)
    {
        var view = node.AddChild(new Node(name) { Active = false })
            .Add(new MeshView { Materials = [Materials.Glazed], CastsShadow = false });
        return view.Node.Add(new CaseDecoration
        {
            view = view,
            mesh = mesh,
            beforeAppearPos = new(0, 0.7f, 0),
            effect = view.Node.AddChild("Sparkles", new(0, 3, 1)).Add(Effects.Sparkles(6)),
        });
    }

    /// <summary>
    /// The viewpoints share one pitch and differ in width and height: the wider the view, the lower
    /// the point it is aimed at, from 2.35 at a width of 8.2 down to 1.3 at 12.2. The one for the
    /// info window carries a camera of its own, which starts disabled and has an order one above
    /// the shelf camera's.
    /// </summary>
    private static Case.CaseCameraPosTable Viewpoints(Node node)
    {
        var near = node.AddViewpoint(new(0, 2.15f, 0), width: 9.2f, Pitch).Node;
        return new()
        {
            { CaseCameraPos.Normal, node.AddViewpoint(new(0, 2.35f, 0), width: 8.2f, Pitch) },
            { CaseCameraPos.Decoration, node.AddViewpoint(new(0, 1.75f, 0), width: 10.2f, Pitch) },
            { CaseCameraPos.Result, node.AddViewpoint(new(0, 1.3f, 0), width: 12.2f, Pitch) },
            { CaseCameraPos.CaseInfoWindow, near.Add(new Camera { Enabled = false, Order = Shelf.CameraOrder + 1 }) },
        };
    }

    /// <summary>At the upper right, clear of the figure and of the plus that invites making it.</summary>
    private static CaseRewardView AddBadge(Node node)
    {
        var badge = node.AddChild(new Node("Badge") { LocalPosition = new(2.2f, 5.7f, -4.4f), LocalAngles = new(10, 0, 0) });
        badge.AddSign(Candy.Blue.Round, default, 2.2f);
        badge.AddSign(Art.PlayAd, new(0, 0.09f, -0.15f), 1.4f);
        // Comes after both signs are added, so that they get the layer as well as the badge.
        badge.SetLayerRecursively(Layers.Case);
        return badge.Add(new CaseRewardView { emphasizer = badge.Add(new ButtonEmphasizer()) });
    }
}
