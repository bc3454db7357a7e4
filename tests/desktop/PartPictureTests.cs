/*
 * Plays the same changes through two photographers, one that may leave out parts of a picture and
 * one that draws it whole, and holds the pictures equal pixel for pixel after each change. Each
 * play method builds its own sandbox, applies its changes in order and returns the pictures with
 * the counts of what was drawn. A change starts from the state the ones before it left, so their
 * order matters. Equal pictures could also come from drawing everything again, so some tests bound
 * the counts as well. Stage and CoveredStage hand the pieces of a scene to the changes.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

/// <summary>A picture drawn again only where it changed is, pixel for pixel, the picture drawn whole.</summary>
[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class PartPictureTests
{
    /// <summary>
    /// These three meshes are shared by all the sandboxes here, so a step must not edit them; the
    /// mesh that steps do edit is made anew in each Play.
    /// </summary>
    private static readonly Mesh Ball = new(() => Meshes.Sphere(0.6f, 16));
    private static readonly Mesh Floor = new(() => Meshes.Grid(40, 40, 1, 1));
    private static readonly Mesh Shelf = new(() => Meshes.RoundedBox(new(3, 0.2f, 4), 0.05f));

    // Each step changes the scene before a picture: light falls from the upper left, so shadows go right and down.
    private static readonly (string What, Action<Stage> Change)[] Steps =
    [
        ("nothing yet", _ => { }),
        ("a caster moves", stage => stage.Moving.Node.Position = new(-1.2f, 1, 0.5f)),
        ("its shadow reaches another", stage => stage.Moving.Node.Position = new(-0.4f, 1, 0.5f)),
        ("and crosses it", stage => stage.Moving.Node.Position = new(0.4f, 1.2f, 0.5f)),
        ("a piece appears", stage => stage.Appearing.Enabled = true),
        ("one goes", stage => stage.Going.Node.Destroy()),
        ("one changes colour", stage => stage.Appearing.Tint = Color.White),
        ("nothing", _ => { }),
        ("one is no longer cast", stage => stage.Moving.CastsShadow = false),
        ("one comes into sight", stage => stage.Appearing.Node.Position = new(2.8f, 1, -2.4f)),
        ("a sign that stands among them changes", stage => stage.Sign.Color = Color.White),
        ("and moves where the floor hides it", stage => stage.Sign.Node.LocalPosition = new(-120, -380, 0)),
        ("two far apart change at once, under the interface", stage =>
        {
            // The caster goes to the left side while the other piece, moved to x = 2.8 some steps
            // before, changes colour on the right, so one picture has two changed places with
            // unchanged floor between them.
            stage.Moving.Node.Position = new(-2.6f, 1, 0.5f);
            stage.Appearing.Tint = new Color(1, 0, 1);
        }),
        ("the interface over it changes as a caster moves", stage =>
        {
            // The veil is see-through, so its pixels depend both on its own new colour and on the
            // scene that changes beneath it.
            stage.Veil.Color = new Color(0, 0, 1, 0.3f);
            stage.Moving.Node.Position = new(0.4f, 1.2f, 0.5f);
        }),
        ("only the interface changes: a badge moves", stage => stage.Badge.Node.LocalPosition = new(-300, -560, 0)),
        ("a count's text changes", stage => stage.Count.Text = "47"),
        ("a badge drawn before others goes, so that they are drawn in other turns", stage => stage.Badge.Enabled = false),
        ("it comes back, and a tag far from it changes colour", stage =>
        {
            // The badge comes back at the lower left while the tag is at the upper right, so the
            // interface changes in two separate places.
            stage.Badge.Enabled = true;
            stage.Tag.Color = new Color(0, 0.6f, 0);
        }),
        ("a caster under the veil moves as the badge moves far from it", stage =>
        {
            // The caster changes the scene under the veil, while the badge leaves one place at the
            // bottom of the interface and takes another: the old place must be cleared as well as
            // the new one drawn.
            stage.Moving.Node.Position = new(-0.2f, 1.2f, 0.5f);
            stage.Badge.Node.LocalPosition = new(300, -700, 0);
        }),
        ("a see-through piece comes over another, casting nothing", stage => stage.Glass.Node.Position = new(0.4f, 1.4f, 0.2f)),
        ("it turns solid, and its shadow falls", stage => stage.Glass.Tint = new Color(0.2f, 0.8f, 0.8f)),
        ("it moves high above them all", stage => stage.Glass.Node.Position = new(-0.6f, 3.2f, -0.4f)),
        ("and another moves through its shadow", stage => stage.Moving.Node.Position = new(0.2f, 1.6f, -0.6f)),
        ("the camera moves", stage => stage.Eye.Position = new(0.2f, 7, -7)),
        ("a caster moves after it", stage => stage.Moving.Node.Position = new(-0.4f, 1, 0.5f)),
        ("one slot of an edited mesh moves far from its other", stage => Edit(stage.Edited, slot: 1, new(0.4f, 0.3f, 0))),
        ("and the other slot moves", stage => Edit(stage.Edited, slot: 0, new(0, 0.2f, 0.5f))),
        ("and the first again, each slot's box known before and after", stage => Edit(stage.Edited, slot: 1, new(-0.3f, 0, 0.4f))),
    ];

    [DrawingFact]
    public void APictureDrawnAgainInPartIsTheWholePicture()
    {
        // Each way is played from start to end in a scene of its own, so the entries at one index
        // show the same state.
        var (inPart, whole) = (Play(drawsInPart: true), Play(drawsInPart: false));

        for (var step = 0; step < Steps.Length; step++)
        {
            Assert.True(inPart[step].Pixels.AsSpan().SequenceEqual(whole[step].Pixels), $"After \"{Steps[step].What}\", the pictures differ.");
        }

        // Else this would show nothing: a piece that changes is drawn again with its shadow and whatever that falls on, and
        // an interface that changes only over what changed in it.
        Assert.InRange(inPart[6].Triangles, 1, whole[6].Triangles / 2);
        // The numbers 6 and 14 are places in Steps: the piece that changes colour and the badge
        // that moves alone. A step put in before them shifts both. The lower bound of 1 shows that
        // something was drawn, the upper one that it was less than the whole.
        Assert.InRange(inPart[14].Quads, 1, whole[14].Quads - 1);
    }

    [DrawingFact]
    public void AShadowIsDrawnAgainWhereItFallsOnWhatStandsAboveTheFloor()
    {
        // A caster high over a shelf: its shadow falls on the shelf, far above where the same light reaches the floor.
        Vector3[] places = [new(-4, 6, 0), new(-4, 6, 0.8f), new(-3.6f, 6, 0.4f), new(-4.4f, 6.4f, -0.6f)];
        // The places differ by less than a unit along each axis, so the old shadow and the new one
        // lie close together on the shelf, and what is drawn again must take in both.
        var (inPart, whole) = (PlayShelf(places, drawsInPart: true), PlayShelf(places, drawsInPart: false));
        for (var step = 0; step < places.Length; step++)
        {
            Assert.True(inPart[step].AsSpan().SequenceEqual(whole[step]), $"With the caster at {places[step]}, the pictures differ.");
        }
    }

    [DrawingFact]
    public void FineMeshesAreDrawnAgainOnlyInTheRunsOfTrianglesThatReachWhatChanged()
    {
        // A floor sent in runs that lie across the picture and a wall sent in runs that lie along it: a part cut from the
        // wrong side of the picture, either way, would leave out what lies under the caster and its shadow.
        Vector3[] places = [new(-3, 0.6f, 0), new(3, 0.6f, 0), new(3, 2.8f, 3.4f), new(-3, 2.8f, 3.4f), new(-3, 0.6f, -2)];
        var (inPart, whole) = (PlayFineMeshes(places, drawsInPart: true), PlayFineMeshes(places, drawsInPart: false));
        for (var step = 0; step < places.Length; step++)
        {
            Assert.True(inPart[step].Pixels.AsSpan().SequenceEqual(whole[step].Pixels), $"With the caster at {places[step]}, the pictures differ.");
        }

        // The first is drawn whole in both ways; each picture after it sends only the runs near the caster and its shadow.
        for (var step = 1; step < places.Length; step++)
        {
            // At least 1024 triangles must be saved in each picture, so a part that merely leaves
            // out a few small pieces does not pass; the lower bound of 1 shows that the picture
            // was drawn at all.
            Assert.InRange(inPart[step].Triangles, 1, whole[step].Triangles - 1024);
        }
    }

    private static List<(Pixel[] Pixels, int Triangles)> PlayFineMeshes(Vector3[] places, bool drawsInPart)
    {
        using var box = new Sandbox();
        // This setting is the only thing that differs between the two plays; all that follows must
        // stay the same for both, or the pictures could differ for another reason.
        using var photographer = new Photographer(200, 200) { DrawsInPart = drawsInPart };
        var eye = box.Node().AddChild("Eye", new(0, 7, -7));
        eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0) });
        eye.Face(Vector3.Zero);
        // A quarter turn leaves the outline of a square floor as it was and changes only the
        // direction in which its runs of triangles lie.
        Show(box, new Mesh(() => Meshes.Grid(12, 12, 80, 80).Turned(0, 90, 0)), new(0.9f, 0.8f, 0.7f), Vector3.Zero);
        Show(box, new Mesh(() => Meshes.Grid(12, 8, 80, 40).Turned(-90, 0, 0)), new(0.6f, 0.8f, 0.9f), new(0, 4, 4));
        var caster = Show(box, Ball, new(1, 0, 0), places[0]);
        // At half its size the caster, with its shadow, reaches fewer runs, which leaves more to
        // be saved.
        caster.Node.LocalScale = new(0.5f);
        List<(Pixel[], int)> pictures = [];
        foreach (var place in places)
        {
            // For the first place this changes nothing, as the caster was made there; the first
            // picture is the one drawn whole in both ways.
            caster.Node.Position = place;
            box.Step();
            // The parts of a tuple are evaluated from left to right, so the picture is taken
            // before its triangles are read. Turned round, each count would belong to the picture
            // before.
            pictures.Add((photographer.Take(box.Runtime).Pixels, photographer.Counts.Triangles));
        }

        return pictures;
    }

    // A button with rounded corners and a see-through rim around an opaque middle.
    private static readonly Sprite Button = Sprite.FromSvg("Button", () => """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 48">
          <rect width="120" height="48" rx="14" fill="#000" fill-opacity="0.35"/>
          <rect x="4" y="4" width="112" height="40" rx="10" fill="#3a9"/>
        </svg>
        """);

    // Each step changes what the scene or the interface over it shows before a picture.
    private static readonly (string What, Action<CoveredStage> Change)[] CoveredSteps =
    [
        ("the camera moves, and what the interface covered in the last picture is left undrawn", stage => stage.Eye.Position = new(0.8f, 6.6f, -7)),
        ("a caster moves under the bar", stage => stage.Moving.Node.Position = new(-0.4f, 1, 3.2f)),
        ("the button moves, and the scene it covered shows", stage => stage.Button.Node.LocalPosition = new(200, -200, 0)),
        ("a caster moves as the bar goes", stage =>
        {
            // The caster moves in the very picture in which the bar stops hiding that part of the
            // scene, so what appears there must show its new place and not the one it had under
            // the bar.
            stage.Moving.Node.Position = new(0.4f, 1.2f, 2.8f);
            stage.Bar.Enabled = false;
        }),
        ("the bar comes back", stage => stage.Bar.Enabled = true),
        ("nothing", _ => { }),
        ("the bar turns see-through", stage => stage.Bar.Color = new Color(0.8f, 0.3f, 0.2f, 0.9f)),
        ("and opaque again as a caster moves under it", stage =>
        {
            // This is the colour the bar began with. It turns opaque in the same picture as the
            // caster moves, so the scene beneath changes just as it goes out of sight.
            stage.Bar.Color = new Color(0.8f, 0.3f, 0.2f);
            stage.Moving.Node.Position = new(-0.8f, 1, 3.4f);
        }),
        ("the camera moves", stage => stage.Eye.Position = new(0.4f, 7, -6.5f)),
        ("the button turns see-through as the caster moves", stage =>
        {
            // Half the alpha lets the scene through even in the opaque middle of the button, so
            // the caster must be drawn there too.
            stage.Button.Color = new Color(1, 1, 1, 0.5f);
            stage.Moving.Node.Position = new(0.2f, 1, 0.4f);
        }),
        ("it comes back opaque where the caster's shadow falls", stage =>
        {
            // The button moves as it turns opaque, so the place it leaves shows the scene again
            // while another place is covered.
            stage.Button.Color = Color.White;
            stage.Button.Node.LocalPosition = new(-100, -300, 0);
        }),
        ("the caster moves under it", stage => stage.Moving.Node.Position = new(-0.2f, 1.2f, 0.6f)),
    ];

    [DrawingFact]
    public void APictureLeftUndrawnUnderTheInterfaceLooksAsOneDrawnWhole()
    {
        // The one flag sets both LeavesCovered and DrawsInPart, so the second play neither leaves
        // out covered parts nor draws in part.
        var (covered, whole) = (PlayCovered(leavesCovered: true), PlayCovered(leavesCovered: false));
        for (var step = 0; step < CoveredSteps.Length; step++)
        {
            Assert.True(
                covered[step].Pixels.AsSpan().SequenceEqual(whole[step].Pixels), $"After \"{CoveredSteps[step].What}\", the pictures differ.");
        }

        // Else this would show nothing: drawn whole, the scene is left undrawn under the bar and the button's middle, which
        // stood where they are for some pictures before; in part, only where it was already, so not under the button once
        // it has moved.
        Assert.InRange(covered[0].Covered, (180 * 50) + 1600, (180 * 50) + 4000);
        // The second step moves only a caster, not the interface, so the covered area must stay
        // the same to the pixel.
        Assert.Equal(covered[0].Covered, covered[1].Covered);
        // Once the button has moved, only the bar counts: 180 by 50, or 9000 pixels.
        Assert.Equal(180 * 50, covered[2].Covered);
        // With LeavesCovered off nothing may be left out, which makes these pictures fit to
        // compare with.
        Assert.All(whole, picture => Assert.Equal(0, picture.Covered));
    }

    private static List<(Pixel[] Pixels, long Covered)> PlayCovered(bool leavesCovered)
    {
        using var box = new Sandbox();
        // At 180 pixels for the 1080 units the bar is wide, six canvas units make one pixel; the
        // expected counts rest on this size.
        using var photographer = new Photographer(180, 320) { LeavesCovered = leavesCovered, DrawsInPart = leavesCovered };
        var eye = box.Node().AddChild("Eye", new(0, 7, -7));
        eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0) });
        eye.Face(Vector3.Zero);
        Show(box, Floor, new(0.9f, 0.8f, 0.7f), Vector3.Zero);
        // x takes the values -3, -1, 1 and 3, which gives two rows of four balls, the far one at
        // the depth where the caster moves under the bar.
        for (var x = -3; x <= 3; x += 2)
        {
            Show(box, Ball, new(0.3f, 0.3f, 0.8f), new(x, 0.6f, 2.5f));
            Show(box, Ball, new(0.9f, 0.9f, 0.2f), new(x, 0.6f, -1.5f));
        }

        var menu = box.Node().AddCanvas("Menu");
        // The bar's centre lies 150 units below the top edge and the bar is 300 high, so it fills
        // the top 50 rows of pixels from side to side.
        var bar = menu.AddRect("Bar", Anchor.Top, new(0, -150), new(1080, 300)).Add(new Picture { Color = new Color(0.8f, 0.3f, 0.2f) });
        // 600 by 240 units are 100 by 40 pixels, 4000 in all, the most the button could add to the
        // covered count. Its rounded corners and see-through rim keep the true number below that.
        var button = menu.AddRect("Button", Anchor.Center, new(-200, -400), new(600, 240)).Add(new Picture { Sprite = Button });
        var stage = new CoveredStage(Show(box, Ball, new(1, 0, 0), new(-2, 1, 3)), bar, button, eye);
        box.Step();
        // Two pictures are taken and dropped before the first change: the first step expects the
        // bar and the button to have stood in place for some pictures already. Dropping them also
        // keeps the first entry of the result the one after the first step.
        for (var picture = 0; picture < 2; picture++)
        {
            photographer.Take(box.Runtime);
        }

        List<(Pixel[], long)> pictures = [];
        foreach (var (_, change) in CoveredSteps)
        {
            change(stage);
            box.Step();
            // Pixels come first in the tuple, so the covered count read after them is that of the
            // same picture.
            pictures.Add((photographer.Take(box.Runtime).Pixels, photographer.Counts.Covered));
        }

        return pictures;
    }

    private static List<Pixel[]> PlayShelf(Vector3[] places, bool drawsInPart)
    {
        using var box = new Sandbox();
        using var photographer = new Photographer(256, 256) { DrawsInPart = drawsInPart };
        var eye = box.Node().AddChild("Eye", new(0, 7, -7));
        eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0) });
        eye.Face(Vector3.Zero);
        Show(box, Floor, new(0.9f, 0.8f, 0.7f), Vector3.Zero);
        // The shelf casts no shadow of its own, so the shadow that falls on it and past it onto
        // the floor is the caster's.
        Show(box, Shelf, new(0.5f, 0.8f, 0.5f), new(-1.2f, 2.5f, 0)).CastsShadow = false;
        var caster = Show(box, Ball, new(1, 0, 0), places[0]);
        List<Pixel[]> pictures = [];
        foreach (var place in places)
        {
            caster.Node.Position = place;
            box.Step();
            pictures.Add(photographer.Take(box.Runtime).Pixels);
        }

        return pictures;
    }

    private static List<(Pixel[] Pixels, int Triangles, int Quads)> Play(bool drawsInPart)
    {
        using var box = new Sandbox();
        using var photographer = new Photographer(100, 100) { DrawsInPart = drawsInPart };
        var eye = box.Node().AddChild("Eye", new(0, 7, -7));
        var camera = eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0) });
        eye.Face(Vector3.Zero);
        // With the camera and the distance of 9 set below, this canvas stands in the scene and not
        // over it. The eye is about 9.9 from the point it faces, so the sign hangs just before the
        // middle of the floor, where balls can stand behind it and the floor can hide its lower
        // part.
        var canvas = box.Node().AddCanvas("Signs");
        (canvas.Get<Canvas>().Camera, canvas.Get<Canvas>().Distance) = (camera, 9);
        var sign = canvas.AddRect("Sign", Anchor.Center, new(200, -100), new(120, 120)).Add(new Picture { Color = Color.Black });

        // Drawn over the softened scenes, and again only over the part of them that changed.
        var menu = box.Node().AddCanvas("Menu");
        var veil = menu.AddRect("Veil", Anchor.Center, new(0, 300), new(1080, 900)).Add(new Picture { Color = new Color(1, 1, 1, 0.4f) });
        // The badge is added before the count and the tag, so when it is switched off those two
        // move up a turn in the drawing, which one of the steps is there to test.
        var badge = menu.AddRect("Badge", Anchor.Center, new(-300, -400), new(160, 160)).Add(new Picture { Color = new Color(1, 0.5f, 0, 0.7f) });
        // One digit changes in its step, from 46 to 47, so the label keeps its place while its
        // picture changes.
        var count = menu.AddRect("Count", Anchor.Center, new(0, -600), new(400, 200)).Add(new Label { Text = "46", FontSize = 150 });
        var tag = menu.AddRect("Tag", Anchor.Center, new(350, 250), new(200, 120)).Add(new Picture { Color = new Color(0.6f, 0, 0) });
        Show(box, Floor, new(0.9f, 0.8f, 0.7f), Vector3.Zero);
        for (var x = -3; x <= 3; x += 2)
        {
            Show(box, Ball, new(0.3f, 0.3f, 0.8f), new(x, 0.6f, 2.5f));
        }

        // The arguments go by position, and the first four have the same type, so two in the wrong
        // order would compile and give the steps the wrong pieces. The glass starts far to the
        // side at x = 30 and comes in only with its own step. The edited mesh has two slots, six
        // units apart.
        var stage = new Stage(
            Show(box, Ball, new(1, 0, 0), new(-2, 1, 0.5f)),
            Show(box, Ball, new(0, 1, 0), new(1, 0.6f, 0)),
            Show(box, Ball, new(1, 1, 0), new(-1, 0.6f, -2)),
            Show(box, Ball, new(0.2f, 0.8f, 0.8f, 0.5f), new(30, 1.4f, 0)),
            sign,
            veil,
            badge,
            count,
            tag,
            eye,
            Show(box, new Mesh(Meshes.Slots(Meshes.Grid(0.8f, 0.8f).Moved(-3, 0.3f, -1), Meshes.Grid(0.8f, 0.8f).Moved(3, 0.3f, -1))), new Color(0.9f, 0.2f, 0.5f, 0.8f), Vector3.Zero).Mesh!);
        // Hidden before the first picture, so that the step that enables it truly makes something
        // appear.
        stage.Appearing.Enabled = false;
        box.Step();

        List<(Pixel[], int, int)> pictures = [];
        foreach (var (_, change) in Steps)
        {
            // Change, step, picture: one picture is taken for each entry of Steps, even where
            // nothing changes, so that an index means the same in both lists.
            change(stage);
            box.Step();
            var pixels = photographer.Take(box.Runtime).Pixels;
            pictures.Add((pixels, photographer.Counts.Triangles, photographer.Counts.Quads));
        }

        return pictures;
    }

    /// <summary>Moves the corners of one slot of a mesh that is edited after it is made.</summary>
    private static void Edit(Mesh mesh, int slot, Vector3 by)
    {
        var (start, count) = mesh.Data.Slot(slot);
        // Triangles share corners: a square of two triangles has six indices but four corners.
        // Without Distinct, the two shared ones would be moved twice and the slot would lose its
        // shape.
        var corners = mesh.Data.Indices.GetRange(start, count).Distinct();
        foreach (var corner in corners)
        {
            // Only the position is replaced; the rest of the vertex stays. The moves add up from
            // step to step: slot 1 goes by (0.4, 0.3, 0) and later by (-0.3, 0, 0.4), so it ends
            // (0.1, 0.3, 0.4) from where it was made.
            mesh.Data.Vertices[corner] = mesh.Data.Vertices[corner] with { Position = mesh.Data.Vertices[corner].Position + by };
        }

        // Told only once all the corners have moved, so the mesh is not taken up with half of its
        // slot in the old place.
        mesh.MarkChanged();
    }

    /// <summary>
    /// Each piece gets a node and a material of its own, while the mesh may be shared; tint and
    /// position are therefore what tells the balls apart. The view is returned so that a step can
    /// change it later.
    /// </summary>
    private static MeshView Show(Sandbox box, Mesh mesh, Color tint, Vector3 position) =>
        box.Node().AddChild("Piece", position).Add(new MeshView(mesh, new Material()) { Tint = tint });

    /// <summary>
    /// Bar and Button have the same type, so the order in which PlayCovered passes them matters.
    /// </summary>
    private sealed record CoveredStage(MeshView Moving, Picture Bar, Picture Button, Node Eye);

    /// <summary>
    /// Holds the pieces that Steps reach for. They live in the sandbox of one Play, so a Stage must
    /// not be used after that method returns.
    /// </summary>
    private sealed record Stage(
        MeshView Moving,
        MeshView Going,
        MeshView Appearing,
        MeshView Glass,
        Picture Sign,
        Picture Veil,
        Picture Badge,
        Label Count,
        Picture Tag,
        Node Eye,
        Mesh Edited);
}
