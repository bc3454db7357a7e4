namespace Truffeline.Tests;

public abstract class UiSandbox : Sandbox
{
    /// <summary>A rectangle in the middle of a canvas of its own.</summary>
    protected Node Box(float width, float height) =>
        Node().AddCanvas("Canvas").AddRect("Box", Anchor.Center, Vector2.Zero, new(width, height));

    protected void Hold(Vector2 canvasPoint, int frames = 2)
    {
        Runtime.Input.Press(Ui.ToScreen(canvasPoint));
        Step(frames);
        Runtime.Input.Release(Ui.ToScreen(canvasPoint));
        Step(2);
    }
}
