/*
 * Turns the shown canvases into quads on a draw list. PaintAll starts one painter per canvas, and
 * Paint recurses: it lets a node's behaviours change the painter, draws the node's graphics, then
 * visits its children. The painter is a struct passed by value, so a node's changes reach its
 * descendants but not its siblings; the quad list is shared.
 */
namespace Truffeline.Platform;

/// <summary>Walks a canvas from back to front, carrying down what groups, clips and buttons do to their subtrees.</summary>
internal struct CanvasPainter
{
    private List<UiQuad> quads;
    private Matrix3x2 canvasToScreen;
    private Rect clip;
    private float alpha;
    private Button? button;

    public static void PaintAll(DrawList list)
    {
        foreach (var canvas in Runtime.Current.Get<CanvasStack>().BackToFront)
        {
            if (canvas.IsShown)
            {
                var painter = new CanvasPainter
                {
                    quads = list.AddCanvas(canvas.Camera, canvas.Distance).Quads,
                    canvasToScreen = Matrix3x2.CreateScale(Ui.PixelsPerUnit),
                    clip = new Rect(Vector2.Zero, Display.Size),
                    alpha = 1,
                };
                Paint(canvas.Node, painter);
            }
        }
    }

    private static void Paint(Node node, CanvasPainter painter)
    {
        // Obeying comes in a pass of its own, so a group or clip also governs graphics that
        // precede it on the same node.
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            painter.Obey(node.Behaviours[i]);
        }

        // Clips only shrink and a zero alpha stays zero, so the subtree is skipped.
        if (painter.alpha <= 0 || painter.clip.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is UiGraphic { IsRunning: true } graphic)
            {
                painter.Draw(graphic);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (CanvasStack.Includes(node.Children[i]))
            {
                Paint(node.Children[i], painter);
            }
        }
    }

    private void Obey(Behaviour behaviour)
    {
        switch (behaviour)
        {
            case FadeGroup { IsRunning: true } group:
                alpha *= Math.Min(group.Alpha, 1);
                break;
            case Clip { IsRunning: true } window:
                clip = clip.Intersect(window.Rect.Area.Transform(window.Rect.ToCanvas * canvasToScreen));
                break;
            case Button { IsRunning: true } nearest:
                button = nearest;
                // The shift is applied before the scale, so Sink is in canvas units.
                canvasToScreen = Matrix3x2.CreateTranslation(0, nearest.IsPressed ? -nearest.Sink : 0) * canvasToScreen;
                break;
        }
    }

    private readonly void Draw(UiGraphic graphic)
    {
        var tint = button?.Target == graphic ? button.Tint : Color.White;
        var brush = new Brush(quads, graphic.Rect.ToCanvas * canvasToScreen, tint with { A = tint.A * alpha }, clip);
        // A node scaled flat, say to (0, 1), has a determinant of 0 and covers no pixels.
        if (Math.Abs(brush.ToScreen.GetDeterminant()) > 1e-6f)
        {
            Ui.Guard(graphic, brush, static (graphic, brush) => graphic.Draw(brush));
        }
    }
}
