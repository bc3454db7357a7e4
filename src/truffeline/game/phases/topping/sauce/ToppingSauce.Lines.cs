// A line belongs to one object: it follows that object's surface, and begins and ends at its edges.
public sealed partial class ToppingSauce
{
    private const float RayLength = 30;
    private const float ProbeHeight = 5;
    private const float ShortestStep = 0.001f;

    /// <summary>The step in which a line's end is moved in from an object's edge, until it lies on the object's top.</summary>
    private const float InsetStep = 0.01f;

    /// <summary>The least upward share of the surface's normal on which a line lies; steeper is an object's side.</summary>
    private const float LevelTop = 0.8f;

    private static readonly LayerSet Surfaces = LayerSet.Of(Layers.Chocolate, Layers.Pickable, Layers.Topping);

    private readonly List<RayHit> entries = [];
    private readonly List<RayHit> exits = [];
    private BaseTubeSauce? currentSauce;
    private Node? currentSauceTarget;
    private Vector3 departurePos;
    private Vector3 beforeHitPos;
    private float pipedLength;

    /// <summary>Whether the sauce is landing on something.</summary>
    public bool IsDrawing => currentSauce is not null;

    private Vector3 Lift => new(0, cleamOffsetY, 0);

    private static bool CastDown(Vector3 from, out RayHit hit) =>
        Physics.Cast(new(from, -Vector3.UnitY), out hit, Surfaces, RayLength, withTriggers: false);

    private static bool Probe(Vector3 point, out RayHit hit) => CastDown(point + Vector3.UnitY * ProbeHeight, out hit);

    private void Emit()
    {
        var tip = emitPos.Position;
        var isOverObject = CastDown(tip, out var below);
        var isOverTop = isOverObject && IsWellOnTop(below.Node, below.Point, out _);
        if (currentSauce is null)
        {
            if (!isOverObject)
            {
                DrawCrossings(tip);
            }

            // Over an object's side the line waits for the tip to come over its top.
            if (!isOverTop)
            {
                return;
            }

            // The level ray starts behind the move, which may have begun over the object's side.
            var behind = beforePos + (beforePos - tip).Direction() * 2 * lineWidth;
            var entry = isTriggerByTouchBegin ? null : EdgeOf(below.Node, behind, tip, below.Point.Y);
            BeginLine(below.Node, entry is { } edge ? TopWithin(below.Node, edge, below.Point) ?? below.Point : below.Point);
        }

        if (isOverObject && below.Node == currentSauceTarget)
        {
            if (isOverTop)
            {
                AddPoint(below.Point + Lift);
                beforeHitPos = below.Point;
            }

            return;
        }

        if (EdgeOf(currentSauceTarget!, tip, beforePos, beforeHitPos.Y) is { } exit
            && TopWithin(currentSauceTarget!, exit, beforeHitPos) is { } end)
        {
            AddPoint(end);
        }

        DropLine();
    }

    /// <summary>Draws a whole line on each object that the last move passed over.</summary>
    private void DrawCrossings(Vector3 tip)
    {
        var length = Vector3.Distance(beforePos, tip);
        FindEdges(beforePos, tip, length, entries);
        FindEdges(tip, beforePos, length, exits);
        foreach (var entry in entries)
        {
            if (TopWithin(entry.Node, entry.Point, tip) is not { } start)
            {
                continue;
            }

            BeginLine(entry.Node, start);
            AddPoint(departurePos);
            foreach (var exit in exits)
            {
                if (exit.Node == entry.Node && TopWithin(entry.Node, exit.Point with { Y = start.Y }, start) is { } end)
                {
                    AddPoint(end);
                }
            }

            DropLine();
        }
    }

    /// <summary>
    /// The point nearest an edge, on the way inside, at which a line lies on the object's top with the whole of its width,
    /// so that it neither hangs over the edge nor runs down the side; none when the way crosses no such top.
    /// </summary>
    private Vector3? TopWithin(Node target, Vector3 edge, Vector3 inside)
    {
        var inward = (inside - edge) with { Y = 0 };
        var room = inward.Length();
        inward = inward.Direction();
        for (var along = 0f; along <= room; along += InsetStep)
        {
            if (IsWellOnTop(target, edge + inward * along, out var top))
            {
                return top;
            }
        }

        return null;
    }

    /// <summary>Whether the object's top is under a point, and under the whole width of a line through it on every side.</summary>
    private bool IsWellOnTop(Node target, Vector3 point, out Vector3 top)
    {
        var reach = lineWidth / 2;
        var isOver = Probe(point, out var hit);
        top = isOver ? hit.Point : point;
        return isOver && IsTopOf(hit) && IsTopAt(new(reach, 0, 0)) && IsTopAt(new(-reach, 0, 0)) && IsTopAt(new(0, 0, reach))
            && IsTopAt(new(0, 0, -reach));

        bool IsTopOf(in RayHit found) => found.Node == target && found.Normal.Y >= LevelTop;

        bool IsTopAt(Vector3 side) => Probe(point + side, out var beside) && IsTopOf(beside);
    }

    /// <summary>Where a level ray last meets an object, raised to the given height.</summary>
    private Vector3? EdgeOf(Node target, Vector3 start, Vector3 towards, float height)
    {
        FindEdges(start, towards, RayLength, entries);
        Vector3? edge = null;
        foreach (var hit in entries)
        {
            edge = hit.Node == target ? hit.Point with { Y = height } : edge;
        }

        return edge;
    }

    private void FindEdges(Vector3 start, Vector3 towards, float length, List<RayHit> hits)
    {
        var ray = new Ray(start with { Y = searchWorldPosY }, (towards - start).Direction());
        Physics.CastAll(ray, hits, Surfaces, length, withTriggers: false);
    }

    private void BeginLine(Node target, Vector3 start)
    {
        var line = sauceBase.Spawn();
        line.Reparent(target);
        line.Active = true;
        (currentSauce, currentSauceTarget) = (line.Get<BaseTubeSauce>(), target);
        currentSauce.Init(lineWidth);
        currentSauce.sauce = button.Node.Find<ItemButtonID>()?.Item ?? default;
        (beforeHitPos, departurePos) = (start, start + Lift);
    }

    private void DropLine() => (currentSauce, currentSauceTarget) = (null, null);

    private void AddPoint(Vector3 pos)
    {
        var line = currentSauce!;
        if (!line.IsMakeMesh)
        {
            line.AddFirstPoint(departurePos, (pos - departurePos).Direction());
            Extend(pos);
            return;
        }

        var prev = line.GetPrevPos();
        var distance = Vector3.Distance(prev, pos);
        if (distance < ShortestStep)
        {
            return;
        }

        var count = (int)(distance / sauseSpan);
        for (var i = 1; i < count; i++)
        {
            var between = Vector3.Lerp(prev, pos, (float)i / count);
            if (IsWellOnTop(currentSauceTarget!, between, out var top))
            {
                Extend(top);
            }
        }

        Extend(pos);

        void Extend(Vector3 point)
        {
            pipedLength += Vector3.Distance(point, line.GetPrevPos());
            line.AddPoint(point, (point - line.GetPrevPos()).Direction());
            EarnBonus(pipedLength / fullLength);
        }
    }
}
