using Kestrow;

namespace Truffeline.Content;

/// <summary>The gift box that comes in behind the tray of finished pieces.</summary>
public static class PackingStation
{
    /// <summary>How long the box takes to come in, by when the fallen pieces have righted themselves.</summary>
    public const float SettleTime = 1.5f;

    /// <summary>How long a fallen piece takes to turn face up where it lies: slow enough to be seen, quick enough to lie flat
    /// again by the time the box has come down.</summary>
    public const float TurnOverTime = 0.8f;

    /// <summary>Well clear of the box's rim and of the pieces in it, so that a carried piece is plainly lifted over them.</summary>
    private const float CarryHeight = 1.7f;
    private const float ViewWidth = 6.4f;
    private const float BoxZ = 1.35f;

    /// <summary>How far up the clear screen the bow reaches from the box's middle.</summary>
    private const float BowTop = 2.3f;

    private static readonly Material Glow = new() { Name = "Free place", IsLit = false };

    /// <summary>Adds the packing phase, and the clear stand for its box.</summary>
    public static PackingPhase Add(StageBuilder stage, MoldRig rig)
    {
        var (shape, model) = (stage.Recipe.Base, GiftBox.Of(stage.Recipe.Box));
        var node = stage.Root.AddChild("Packing", Stations.Side);
        var screen = stage.AddScreen(node);
        var caption = stage.IsTutorial ? "Drag them into the box" : "";
        var hint = screen.AddEmptyHint(caption);
        var phase = node.Add(new PackingPhase
        {
            nextPhase = PhaseState.ClearEffect,
            cameraPos = node.AddViewpoint(new(0, 0, 1.15f), ViewWidth, pitch: 56),
            cameraMoveTime = 0.7f,
            box = AddBox(node, stage.Recipe.Box, shape),
            objectPicker = AddPicker(node),
            molds = rig.Molds,
            ui = screen.Add(new PackingUI { tutorial = hint }),
        });
        hint.Node.Add(new PackingHint { Box = phase.box, Loose = rig.Released });

        rig.MoldBuilt += mold => Identify(mold.chocolate!);
        stage.Phases.packingPhase = phase;
        var stand = ClearStand.Add(stage, phase.box.Node, new BoxSaver());
        stand.finishedGoodsAngle = new(0, -10, 0);
        ClearStand.Frame(stand, radius: model.Size.Length() / 2, top: BowTop, pitch: 50);

        // Beside the box and the tray, but never so far out that a wide box pushes them out of the picture.
        Clutter.Sugar.Put(node, -Math.Min(model.Size.X / 2 + 1.35f, ViewWidth / 2 - 0.55f), 2.1f, scale: 0.9f);
        Clutter.Spoon.Put(node, -Math.Min(model.Size.X / 2 + 1.05f, ViewWidth / 2 - 0.4f), -1.9f, turn: 96);
        return phase;
    }

    private static Box AddBox(Node parent, SkinItem item, SkinItem shape)
    {
        var model = GiftBox.Of(item);
        var size = model.Size;
        var box = BoxPlaces.Build(item, place => FitOut(place, shape));
        model.AddBow(box.Node);
        parent.AddChild(box.Node).LocalPosition = new(0, 0, BoxZ);
        // It is set down from just above its place, so that it is in the picture all the way.
        (box.beforeAppearPos, box.disAppearPos, box.appearTime) = (new(0, 1.6f, BoxZ + 0.4f), new(-8, 0, BoxZ), SettleTime);
        box.Node.Add(new BoxCollider
        {
            Center = new(0, GiftBox.Height / 2, 0),
            Size = new(size.X, GiftBox.Height + 0.1f, size.Y),
        });
        return box;
    }

    private static void FitOut(PackPlace place, SkinItem shape)
    {
        place.moveTime = 0.2f;

        // A carried piece that looks to be over its cup is really in front of it, by more the higher it is carried. The
        // column reaches no nearer than the next cup's.
        place.placeCollider.Node.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new(0, CarryHeight / 2 + 0.1f, -0.3f),
            Size = new(0.9f, CarryHeight + 0.2f, 1.1f),
            Meets = LayerSet.Of(Layers.Pickable),
        });

        var piece = PieceModels.Of(shape);
        var onCupFloor = Vector3.UnitY * (2 * PaperCups.Floor - piece.Height / 2);
        var mark = place.placeCollider.moldBase.AddMesh("Glow", piece.SheetPatch, Glow, onCupFloor);
        mark.CastsShadow = false;
        mark.Node.Add(new MoldBase { beforeColor = Color.Hex(0xFFF3D6), afterColor = Color.Hex(0xFFAE1F) });
        place.Node.Add(new Cheer(place, place.position.Add(Effects.Sparkles(0.8f))));
    }

    private static void Identify(Chocolate piece)
    {
        var tag = piece.Node.AddChild(new Node("Identifier") { Layer = Layers.Pickable });
        tag.Add(new SphereCollider { Radius = 0.12f, IsTrigger = true });
        tag.Add(new ObjectIdentifer
        {
            ID = BoxPlaces.IdOf(piece.Item),
            parentRigidBody = piece.Node.Get<Body>(),
            parentTransform = piece.Node,
        });
    }

    /// <summary>Pieces are carried on a plane that ends inside the picture, and a fence keeps dropped ones in sight.</summary>
    private static ObjectPicker AddPicker(Node parent)
    {
        var reach = new Vector2(4.3f, 5.8f);
        var area = parent.AddChild("Reach", new(0, 0, -0.8f));
        Walls.AddTray(area.AddChild("Fence"), reach + new Vector2(1.1f), height: 5);
        var plane = area.AddChild(new Node("Carry plane")
        {
            Layer = Layers.Tray,
            LocalPosition = new(0, CarryHeight - 0.05f, 0),
        });
        plane.Add(new BoxCollider { IsTrigger = true, Size = new(reach.X, 0.1f, reach.Y), Meets = default });
        return parent.Add(new ObjectPicker { offsetZ = 0, posY = CarryHeight });
    }

    /// <summary>Greets a place's piece with a little bounce and a few stars.</summary>
    internal sealed class Cheer(PackPlace place, ParticleEmitter stars) : Behaviour
    {
        protected override void OnFrame()
        {
            if (place.IsSucked())
            {
                Enabled = false;
                stars.Play();
                Node.LocalScale = new(1.14f, 0.7f, 1.14f);
                Node.ScaleTo(1, 0.3f, Ease.OutBack);
            }
        }
    }
}
