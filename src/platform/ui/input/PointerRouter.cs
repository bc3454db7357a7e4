/*
 * Each frame Route hit-tests the touches one by one and passes each to its finger's Gesture, which
 * remembers the nodes it pressed, may click, may drag and hovers over. Answerer finds the nearest
 * willing node from the hit upwards, and Tell calls the listeners there through Ui.Guard. Within a
 * touch the order is begin, hover, move, end. Gestures are reused: one with a null Finger is idle
 * and open to the next touch.
 */
namespace Truffeline.Platform;

/// <summary>Turns each frame's touches into the presses, clicks and drags of the nodes under them.</summary>
internal sealed class PointerRouter
{
    private readonly List<Gesture> gestures = [];
    private readonly List<long> fingersOverUi = [];

    // What a click sets off may only show after its frame, and until then a second finger could choose the opposite.
    private bool hasClicked;

    /// <summary>
    /// Compared with raw touch positions rather than canvas units. A distance of exactly 10 is not
    /// yet a drag.
    /// </summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The node that the latest touch began on.</summary>
    public Node? LastTouched { get; private set; }

    public bool IsOverUi(long finger) => fingersOverUi.Contains(finger);

    public void Route()
    {
        fingersOverUi.Clear();
        hasClicked = false;
        foreach (var touch in Runtime.Current.Input.Touches)
        {
            Route(touch);
        }

        if (Runtime.Current.Input.Wheel is var (position, notches))
        {
            Answerer<ScrollView>(Ui.HitTest(position))?.Get<ScrollView>().Roll(notches);
        }
    }

    /// <summary>The nearest node, from a hit upwards, with a listener of a kind.</summary>
    private static Node? Answerer<T>(Node? hit)
        where T : IPointerListener
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Behaviours.Count; i++)
            {
                if (node.Behaviours[i] is T { TakesTouches: true } and Behaviour { IsRunning: true })
                {
                    // The nearest listener settles the search: if a fade group bars input there,
                    // the answer is null and no ancestor is tried.
                    return FadeGroup.AllowsInput(node) ? node : null;
                }
            }
        }

        return null;
    }

    private static void Tell<T>(Node? node, UiPointer pointer, Action<T, UiPointer> call)
        where T : IPointerListener
    {
        // A null node makes the comparison false, so callers pass null to tell no one. The count
        // is read anew each round, as a listener may change the list.
        for (var i = 0; i < node?.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is T listener and Behaviour { IsRunning: true })
            {
                Ui.Guard(listener, pointer, call);
            }
        }
    }

    private void Route(Touch touch)
    {
        var (position, hit) = (Ui.ToCanvas(touch.Position), Ui.HitTest(touch.Position));
        if (hit is not null)
        {
            // Any hit counts, whether or not a listener answers there.
            fingersOverUi.Add(touch.Finger);
        }

        var gesture = GestureOf(touch.Finger);
        if (touch.Stage == TouchStage.Began)
        {
            LastTouched = hit;
            gesture.Begin(touch.Finger, position, hit);
        }

        // Built after Begin, so that a new touch carries its own start and not that of the
        // gesture's last finger.
        var pointer = new UiPointer(position, gesture.Start, Ui.ToCanvas(touch.Movement), touch.Stage == TouchStage.Cancelled);
        gesture.Hover(hit, pointer);
        // A lift that comes with movement still counts as a move, so a quick flick can become a
        // drag in its last frame instead of a click.
        if (!touch.IsOver || touch.Movement != Vector2.Zero)
        {
            gesture.Move(pointer, Vector2.Distance(touch.Position, Ui.ToScreen(gesture.Start)) > DragThreshold);
        }

        if (touch.IsOver)
        {
            hasClicked |= gesture.End(hit, pointer, mayClick: !hasClicked);
        }
    }

    /// <summary>
    /// The finger's own gesture comes before an idle one, and the list grows only when none is
    /// idle.
    /// </summary>
    private Gesture GestureOf(long finger)
    {
        Gesture? idle = null;
        foreach (var gesture in gestures)
        {
            if (gesture.Finger == finger)
            {
                return gesture;
            }

            idle = gesture.Finger is null ? gesture : idle;
        }

        if (idle is null)
        {
            gestures.Add(idle = new Gesture());
        }

        return idle;
    }

    /// <summary>One finger, from touching down to lifting.</summary>
    private sealed class Gesture
    {
        private Node? pressed;
        private Node? clickable;
        private Node? draggable;
        private Node? hovered;
        private bool isDragging;

        public long? Finger { get; private set; }

        public Vector2 Start { get; private set; }

        public void Begin(long finger, Vector2 position, Node? hit)
        {
            (Finger, Start, isDragging) = (finger, position, false);
            // The three roles are looked up separately, so one touch may press a button and yet
            // drag the list that holds it. They stay with these nodes wherever the finger goes.
            pressed = Answerer<IPressListener>(hit);
            clickable = Answerer<IClickListener>(hit);
            draggable = Answerer<IDragListener>(hit);
            Tell<IPressListener>(pressed, new UiPointer(position, position, Vector2.Zero), static (to, p) => to.OnPress(p));
        }

        public void Hover(Node? hit, UiPointer pointer)
        {
            var now = Answerer<IHoverListener>(hit);
            if (now != hovered)
            {
                Tell<IHoverListener>(hovered, pointer, static (to, p) => to.OnExit(p));
                Tell<IHoverListener>(hovered = now, pointer, static (to, p) => to.OnEnter(p));
            }
        }

        public void Move(UiPointer pointer, bool isFar)
        {
            if (!isDragging && isFar && draggable is not null)
            {
                (isDragging, clickable) = (true, null);
                // A press on another node is cancelled once the drag takes over. A node that is
                // both pressed and dragged keeps its press until the lift.
                if (pressed != draggable)
                {
                    Release(pointer with { Cancelled = true });
                }

                Tell<IDragListener>(draggable, pointer, static (to, p) => to.OnDragStart(p));
            }

            // Also runs in the frame that starts the drag, so OnDrag follows OnDragStart at once.
            Tell<IDragListener>(isDragging ? draggable : null, pointer, static (to, p) => to.OnDrag(p));
        }

        /// <summary>Answers whether it clicked something.</summary>
        public bool End(Node? hit, UiPointer pointer, bool mayClick)
        {
            // The lift must resolve to the node the touch began on: down on one button and up on
            // another clicks neither. This is settled before OnRelease runs, so a release listener
            // cannot alter the choice.
            var isClick = mayClick && !pointer.Cancelled && clickable is not null && Answerer<IClickListener>(hit) == clickable;
            Release(pointer);
            Tell<IClickListener>(isClick ? clickable : null, pointer, static (to, p) => to.OnClick(p));
            Tell<IDragListener>(isDragging ? draggable : null, pointer, static (to, p) => to.OnDragEnd(p));
            // A null hit has no listener, so the node still hovered hears its exit before the
            // gesture goes idle.
            Hover(null, pointer);
            (Finger, clickable, draggable) = (null, null, null);
            return isClick;
        }

        private void Release(UiPointer pointer)
        {
            Tell<IPressListener>(pressed, pointer, static (to, p) => to.OnRelease(p));
            // Forgetting the node keeps a press that a drag cut short from being released again at
            // the lift.
            pressed = null;
        }
    }
}
