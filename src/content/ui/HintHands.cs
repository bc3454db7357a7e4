/*
 * Builds the hints as node trees: AddHint makes an inactive node with a caption, and each gesture
 * then adds its dots and hand to it. The hand is a node of no size at the fingertip, with glove
 * pictures hung from it, so the tutorial components can move or swap it without knowing the
 * drawing. AddDragPath and AddTappingHand also work on any node, for instance on a hint from
 * AddEmptyHint. Nothing here activates a hint; that is left to its user.
 */
namespace Truffeline.Content;

/// <summary>
/// A hand for each gesture, shown while the player hesitates. Places are those of the fingertip, from the middle of the canvas.
/// </summary>
public static class HintHands
{
    private const float DotSpacing = 46;
    private static readonly Vector2 CaptionSize = new(660, 104);
    private static readonly Vector2 HandSize = new(240, 260);
    /// <summary>
    /// As a fraction of the picture from its lower left, hence the 1 minus: about (0.29, 0.9).
    /// </summary>
    private static readonly Vector2 Fingertip = new(70 / HandSize.X, 1 - 26 / HandSize.Y);

    extension(Node screen)
    {
        public TutorialWithoutTap AddTapHint(Vector2 at, string caption = "Tap")
        {
            var hint = AddHint(screen, caption);
            hint.Node.AddTappingHand(at);
            return hint;
        }

        public TutorialWithoutTap AddHoldHint(Vector2 at, string caption = "Hold")
        {
            var hint = AddHint(screen, caption);
            // The open hand is image1 and the pressing one image2, so the times below give 0.45 to
            // the open hand and 1.6 to the pressing one, which makes the tap a hold.
            var hand = hint.Node.AddTappingHand(at);
            (hand.image1Time, hand.image2Time) = (0.45f, 1.6f);
            return hint;
        }

        public TutorialWithoutTap AddDragHint(Vector2 from, Vector2 to, string caption = "Drag")
        {
            var hint = AddHint(screen, caption);
            hint.Node.AddDragPath(from, to);
            return hint;
        }

        /// <summary>A hint with a caption and no hand yet, for hands that are added where they are wanted.</summary>
        public TutorialWithoutTap AddEmptyHint(string caption) => AddHint(screen, caption);

        /// <summary>The dotted way, the arrow at its end and the hand that drags along it.</summary>
        public Node AddDragPath(Vector2 from, Vector2 to)
        {
            var path = screen.AddStretch("Path");
            // The last dot is left out because the arrow takes its place.
            AddDots(path, Line(from, to).SkipLast(1));
            var arrow = path.AddIcon(Art.Next, Anchor.Center, to, 84);
            // The arrow is drawn pointing right, so a drag straight up turns it by 90 degrees.
            arrow.Node.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
            var hand = AddHand(path, from);
            hand.Add(new TutorialDD { release = AddOpen(hand), hold = AddPressing(hand), positions = [new(to, 0)] });
            return path;
        }

        /// <summary>A held finger that goes to and fro between two places.</summary>
        public TutorialWithoutTap AddRubHint(Vector2 from, Vector2 to, string caption = "Hold and move")
        {
            var hint = AddHint(screen, caption);
            AddDots(hint.Node, Line(from, to));
            AddCirclingHand(hint.Node, [from, to]);
            return hint;
        }

        public TutorialWithoutTap AddCircleHint(Vector2 center, float radius, string caption = "Stir")
        {
            // A radius of 100 gives 628 / 46, cut to 13 dots. Below a radius of about 59 the
            // minimum of 8 holds, and the dots move closer together.
            var count = Math.Max(8, (int)(MathF.Tau * radius / DotSpacing));
            Vector2[] ring = [.. Enumerable.Range(0, count).Select(i => center + radius * Clockwise(MathF.Tau * i / count))];
            var hint = AddHint(screen, caption);
            AddDots(hint.Node, ring);
            AddCirclingHand(hint.Node, ring);
            return hint;
        }

        /// <summary>A hand that taps for as long as it is shown.</summary>
        public TutorialTapFinger AddTappingHand(Vector2 at)
        {
            var hand = AddHand(screen, at);
            return hand.Add(new TutorialTapFinger { image1 = AddOpen(hand), image2 = AddPressing(hand) });
        }
    }

    /// <summary>Moves a hint's caption to the left of a button at the right edge of the screen.</summary>
    public static TutorialWithoutTap CaptionBeside(this TutorialWithoutTap hint, Button button)
    {
        // Puts the caption's left edge 30 inside the canvas: on a width of 1080, x is -180 and the
        // edge lies at -510.
        var x = (CaptionSize.X - Canvas.Size.X) / 2 + 30;
        // The caption hangs from the bottom, so the copied height fits only a button anchored
        // there too. The node is found by the name that AddHint gives it.
        hint.Node.Descendant("Caption").Rect.AnchoredPosition = button.Node.Rect.AnchoredPosition with { X = x };
        return hint;
    }

    private static TutorialWithoutTap AddHint(Node screen, string caption)
    {
        var hint = screen.AddStretch("Hint");
        var plate = hint.AddPicture("Caption", Art.Pill, Anchor.Bottom, new(0, 96), CaptionSize);
        var text = plate.Node.AddLabel("Text", caption, Ink.Strong(46), Anchor.Center, new(0, 4), CaptionSize - new Vector2(70, 16));
        text.Wrap = false;
        // An empty caption hides the plate as well.
        plate.Node.Active = caption.Length > 0;
        hint.Active = false;
        return hint.Add(new TutorialWithoutTap());
    }

    private static Node AddHand(Node parent, Vector2 at) => parent.AddRect("Hand", Anchor.Center, at, Vector2.Zero);

    private static void AddCirclingHand(Node hint, Vector2[] loop)
    {
        var hand = AddHand(hint, loop[0]);
        AddPressing(hand);
        // The hand already stands on the first point, so only the others are targets. The loop
        // needs at least one point.
        hand.Add(new TutorialFinger { positions = [.. loop.Skip(1).Select(point => new Vector3(point, 0))], moveTime = 1.8f });
    }

    private static Node AddOpen(Node hand) => AddGlove(hand, Art.OpenHand, new(12, -14));

    /// <summary>
    /// One node holds ripple and glove, so both are shown or hidden together.
    /// </summary>
    private static Node AddPressing(Node hand)
    {
        var pressing = hand.AddRect("Pressing", Anchor.Center, Vector2.Zero, Vector2.Zero);
        pressing.AddIcon(Art.Ripple, Anchor.Center, Vector2.Zero, 116);
        AddGlove(pressing, Art.PressingHand, new(-4, 12));
        return pressing;
    }

    /// <summary>
    /// From the fingertip to the picture's middle is (50, -104), to which the offset is added: the
    /// open glove sits at (62, -118), the pressing one at (46, -92).
    /// </summary>
    private static Node AddGlove(Node parent, Sprite sprite, Vector2 offset) =>
        parent.AddPicture("Glove", sprite, Anchor.Center, offset + (new Vector2(0.5f) - Fingertip) * HandSize, HandSize).Node;

    private static void AddDots(Node hint, IEnumerable<Vector2> places)
    {
        foreach (var place in places)
        {
            hint.AddIcon(Art.Dot, Anchor.Center, place, 24);
        }
    }

    private static IEnumerable<Vector2> Line(Vector2 from, Vector2 to)
    {
        // A distance of 200 gives 4 gaps of 50, thus 5 dots. At least one gap is kept, which
        // avoids a division by zero when both places are the same.
        var gaps = Math.Max(1, (int)(Vector2.Distance(from, to) / DotSpacing));
        return Enumerable.Range(0, gaps + 1).Select(i => Vector2.Lerp(from, to, (float)i / gaps));
    }

    /// <summary>
    /// Sine comes first, so zero points up and a quarter turn points right.
    /// </summary>
    private static Vector2 Clockwise(float radians) => new(MathF.Sin(radians), MathF.Cos(radians));
}
