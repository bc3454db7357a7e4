/*
 * Keeps the enabled canvases in one list, which Canvas fills and empties as it is enabled and
 * disabled. Arrange walks each canvas's tree from the root down to run its layouts, while HitTest
 * searches the canvases from front to back. Both walks stop at a nested canvas, which is handled
 * through its own entry in the list.
 */
namespace Truffeline.Platform;

/// <summary>A runtime's running canvases: it lays them out and finds what lies under a point.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];

    /// <summary>Sorted by insertion, which is stable and all but free while nothing changes.</summary>
    public List<Canvas> BackToFront
    {
        get
        {
            // IsAbove is false between equals, so they keep the order in which they were added.
            // The sort works in place and hands out the live list, not a copy.
            for (var i = 1; i < canvases.Count; i++)
            {
                for (var j = i; j > 0 && canvases[j - 1].IsAbove(canvases[j]); j--)
                {
                    (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
                }
            }

            return canvases;
        }
    }

    /// <summary>Whether a child is part of its parent's canvas: it runs, and is not a canvas of its own.</summary>
    public static bool Includes(Node child) => child.IsRunning && child.Find<Canvas>() is null;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Arrange()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Pin();
            Arrange(canvases[i].Node);
        }
    }

    /// <summary>The topmost node that takes a touch at a point of the canvas.</summary>
    public Node? HitTest(Vector2 point)
    {
        var ordered = BackToFront;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (ordered[i].IsShown && HitTest(ordered[i].Node, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches children before the node itself, last child first, so the deepest and latest wins.
    /// A child can be hit outside its parent's rectangle, since only a Clip confines the subtree.
    /// </summary>
    private static Node? HitTest(Node node, Vector2 point)
    {
        var takesTouches = false;
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            switch (node.Behaviours[i])
            {
                // Must come first, so that a stopped Clip or FadeGroup has no say.
                case { IsRunning: false }:
                    break;
                case FadeGroup { BlocksTouches: false }:
                case Clip clip when !clip.Rect.Contains(point):
                    // Rejects the whole subtree, even if an earlier behaviour already set
                    // takesTouches.
                    return null;
                case UiGraphic { BlocksTouches: true } or IPointerListener { TakesTouches: true }:
                    takesTouches = true;
                    break;
            }
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Includes(node.Children[i]) && HitTest(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return takesTouches && node.Find<UiRect>()?.Contains(point) == true ? node : null;
    }

    /// <summary>
    /// Parents run first so that children fit the space they are given.
    /// </summary>
    private static void Arrange(Node node)
    {
        var hasLayouts = RunLayouts(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Includes(node.Children[i]))
            {
                Arrange(node.Children[i]);
            }
        }

        if (hasLayouts)
        {
            // Runs again because the children's layouts may have changed what this node's layouts
            // depend on. A layout can therefore run twice per pass and must bear repeating.
            RunLayouts(node);
        }
    }

    private static bool RunLayouts(Node node)
    {
        var any = false;
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is IUiLayout layout and Behaviour { IsRunning: true })
            {
                // Set before the call, so a layout that throws still counts and gets its second
                // run.
                any = true;
                Ui.Guard(layout, 0, static (layout, _) => layout.Arrange());
            }
        }

        return any;
    }
}
