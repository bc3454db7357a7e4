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

    private static Vector3 OnSurface(Vector3 point) => Probe(point, out var hit) ? point with { Y = hit.Point.Y } : point;

    private void Emit()
    {
        var tip = emitPos.Position;
        var isOverObject = CastDown(tip, out var below);
        if (currentSauce is null)
        {
            if (!isOverObject)
            {
                DrawCrossings(tip);
                return;
            }

            var entry = isTriggerByTouchBegin ? null : EdgeOf(below.Node, beforePos, tip, below.Point.Y);
            BeginLine(below.Node, entry ?? below.Point);
        }

        if (isOverObject && below.Node == currentSauceTarget)
        {
            AddPoint(below.Point + Lift);
            beforeHitPos = below.Point;
            return;
        }

        if (EdgeOf(currentSauceTarget!, tip, beforePos, beforeHitPos.Y) is { } edge)
        {
            AddPoint(edge);
        }

        DropLine();
    }

    /// <summary>Draws a whole line on each object that the last move passed over.</summary>
    private void DrawCrossings(Vector3 tip)
    {
        var (length, direction) = (Vector3.Distance(beforePos, tip), (tip - beforePos).Direction());
        FindEdges(beforePos, tip, length, entries);
        FindEdges(tip, beforePos, length, exits);
        foreach (var entry in entries)
        {
            if (!Probe(entry.Point + direction * EdgeInset, out var top))
            {
                continue;
            }

            BeginLine(entry.Node, top.Point);
            AddPoint(departurePos);
            foreach (var exit in exits)
            {
                if (exit.Node == entry.Node)
                {
                    AddPoint(exit.Point with { Y = departurePos.Y });
                }
            }

            DropLine();
        }
    }

    /// <summary>Where a level ray meets an object, on its surface or, failing that, at the given height.</summary>
    private Vector3? EdgeOf(Node target, Vector3 start, Vector3 towards, float height)
    {
        FindEdges(start, towards, RayLength, entries);
        Vector3? edge = null;
        foreach (var hit in entries)
        {
            edge = hit.Node == target ? OnSurface(hit.Point with { Y = height }) : edge;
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
            if (Probe(between, out var hit) && hit.Node == currentSauceTarget)
            {
                Extend(between with { Y = hit.Point.Y });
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
