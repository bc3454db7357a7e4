// A line belongs to one object: it follows that object's surface, and begins and ends at its edges.
public sealed partial class ToppingSauce
{
    private const float RayLength = 30;
    private const float ProbeHeight = 5;
    private const float ShortestStep = 0.001f;

    /// <summary>How far inside its edge an object that was crossed in one move is probed for its height.</summary>
    private const float EdgeInset = 0.1f;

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

    /// <summary>The point with the height of whatever lies under it, or its own where nothing does.</summary>
    private static Vector3 OnSurface(Vector3 point) => Probe(point, out var hit) ? point with { Y = hit.Point.Y } : point;

    private void Emit()
    {
        var tip = emitPos.Position;
        if (currentSauce is null)
        {
            StartLine(tip);
            if (currentSauce is null)
            {
                return;
            }
        }

        if (CastDown(tip, out var below) && below.Node == currentSauceTarget)
        {
            AddPoint(below.Point + Lift);
            beforeHitPos = below.Point;
        }
        else
        {
            EndAtEdge(tip);
        }
    }

    /// <summary>Starts a line on the object under the tip, at the point under it or at the edge the tip came in over.</summary>
    private void StartLine(Vector3 tip)
    {
        if (!CastDown(tip, out var below))
        {
            DrawCrossings(tip);
            return;
        }

        BeginLine(below.Node);
        var start = below.Point;
        if (!isTriggerByTouchBegin)
        {
            FindEdges(beforePos, tip, RayLength, entries);
            foreach (var entry in entries)
            {
                if (entry.Node == below.Node)
                {
                    start = OnSurface(entry.Point with { Y = below.Point.Y });
                }
            }
        }

        (beforeHitPos, departurePos) = (start, start + Lift);
    }

    /// <summary>Draws a whole line on each object that the last move passed over.</summary>
    private void DrawCrossings(Vector3 tip)
    {
        var (length, direction) = (Vector3.Distance(beforePos, tip), (tip - beforePos).Direction());
        FindEdges(beforePos, tip, length, entries);
        if (entries.Count == 0)
        {
            return;
        }

        FindEdges(tip, beforePos, length, exits);
        foreach (var entry in entries)
        {
            if (!Probe(entry.Point + direction * EdgeInset, out var top))
            {
                continue;
            }

            BeginLine(entry.Node);
            departurePos = top.Point + Lift;
            AddPoint(departurePos);
            foreach (var exit in exits)
            {
                if (exit.Node == entry.Node)
                {
                    AddPoint(exit.Point with { Y = top.Point.Y + cleamOffsetY });
                }
            }

            DropLine();
        }
    }

    /// <summary>Ends the line where the tip left its object, looking back along the move.</summary>
    private void EndAtEdge(Vector3 tip)
    {
        FindEdges(tip, beforePos, RayLength, exits);
        foreach (var exit in exits)
        {
            if (exit.Node == currentSauceTarget)
            {
                AddPoint(OnSurface(exit.Point with { Y = beforeHitPos.Y }));
            }
        }

        DropLine();
    }

    /// <summary>Every hit, in the order found, of a level ray at the search height, from a point towards another.</summary>
    private void FindEdges(Vector3 start, Vector3 towards, float length, List<RayHit> hits)
    {
        var ray = new Ray(start with { Y = searchWorldPosY }, (towards - start).Direction());
        Physics.CastAll(ray, hits, Surfaces, length, withTriggers: false);
    }

    private void BeginLine(Node target)
    {
        var line = sauceBase.Spawn();
        line.Reparent(target);
        line.Active = true;
        (currentSauce, currentSauceTarget) = (line.Get<BaseTubeSauce>(), target);
        currentSauce.Init(lineWidth);
        currentSauce.sauce = button.Node.Find<ItemButtonID>()?.Item ?? default;
    }

    private void DropLine() => (currentSauce, currentSauceTarget) = (null, null);

    private void AddPoint(Vector3 pos)
    {
        var line = currentSauce!;
        if (!line.IsMakeMesh)
        {
            var forward = (pos - departurePos).Direction();
            line.AddFirstPoint(departurePos, forward);
            Extend(pos, forward);
            return;
        }

        var prev = line.GetPrevPos();
        var distance = Vector3.Distance(prev, pos);
        if (distance < ShortestStep)
        {
            return;
        }

        // The points filled in lie on the surface itself.
        var count = (int)(distance / sauseSpan);
        for (var i = 1; i < count; i++)
        {
            var between = Vector3.Lerp(prev, pos, (float)i / count);
            if (Probe(between, out var hit) && hit.Node == currentSauceTarget)
            {
                var point = between with { Y = hit.Point.Y };
                Extend(point, (point - line.GetPrevPos()).Direction());
            }
        }

        Extend(pos, (pos - line.GetPrevPos()).Direction());

        void Extend(Vector3 point, Vector3 forward)
        {
            pipedLength += Vector3.Distance(point, line.GetPrevPos());
            line.AddPoint(point, forward);
            EarnBonus(pipedLength / fullLength);
        }
    }
}
