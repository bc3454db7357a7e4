/*
 * Gives UI tests a canvas to build on and a finger to touch it with. Hold, Drag and Lift turn
 * canvas points into screen points, queue them as input and step the runtime, so a gesture takes
 * real frames. A Lift belongs after a Hold, as Drag does it.
 */
namespace Truffeline.Tests;

/// <summary>A running canvas, and gestures in canvas units that go through the input queue.</summary>
public abstract class UiSandbox : Sandbox
{
    protected static readonly Vector2 Middle = Canvas.Size / 2;

    private readonly DrawList list = new();

    protected UiSandbox() => Root = Node().AddCanvas("Canvas");

    protected Node Root { get; }

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");

    protected static Node Box(Node parent, float width = 200, float height = 200, float x = 0, float y = 0) =>
        parent.AddRect("Box", Anchor.Center, new(x, y), new(width, height));

    /// <summary>
    /// With no frames the loop in Drag is skipped, leaving a press and a release on one point.
    /// </summary>
    protected void Tap(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>Ends with the frame in which the finger is lifted.</summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Hold(from);
        for (var i = 1; i <= frames; i++)
        {
            // The cast avoids integer division, and the last round reaches exactly 1, so the
            // finger arrives before it is lifted.
            Runtime.Input.Move(Ui.ToScreen(Vector2.Lerp(from, to, (float)i / frames)));
            Step();
        }

        Lift(to);
    }

    protected void Hold(Vector2 point)
    {
        Runtime.Input.Press(Ui.ToScreen(point));
        Step();
    }

    protected void Lift(Vector2 point)
    {
        Runtime.Input.Release(Ui.ToScreen(point));
        StepUntil(() => Touches.At(0).IsOver);
    }

    protected List<UiQuad> Draw()
    {
        list.Collect();
        return list.Canvases[0].Quads;
    }
}
