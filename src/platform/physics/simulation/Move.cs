using Jitter2.Collision;

namespace Truffeline.Platform;

/// <summary>
/// One step of a body, checked against the obstacles. The solver alone does not hold a body that crosses its whole bowl in
/// a step, nor a light one that such a body squeezes against the wall.
/// </summary>
internal record struct Move(Vector3 Start, Vector3 Travel, Vector3 Velocity)
{
    private const float FastTravel = 0.15f;

    /// <summary>Shallower dents are the solver's to mend, as it needs them to keep its contacts.</summary>
    private const float Dent = 0.02f;

    /// <summary>Backing out of one wall can lead into its neighbour.</summary>
    private const int BackingRounds = 3;

    public void KeepClear(FreeBody body, ReadOnlySpan<Solid> obstacles)
    {
        var isUnsure = Travel.Length() > FastTravel;
        StopShort(body, obstacles);
        for (var round = 0; isUnsure && round < BackingRounds; round++)
        {
            var before = Travel;
            foreach (var solid in body.Solids)
            {
                BackOut(solid, obstacles);
            }

            isUnsure = Travel != before;
        }
    }

    /// <summary>The body's middle never enters an obstacle, so the shortest way out of one is always back.</summary>
    private void StopShort(FreeBody body, ReadOnlySpan<Solid> obstacles)
    {
        var path = Convex.Smeared(new(Start, Start), Travel);
        foreach (var obstacle in obstacles)
        {
            var placed = obstacle.Placement;
            if (placed.Bounds.Overlaps(path)
                && placed.Meets(body.Solids[0].Placement)
                && placed.Collider.Cast(new(Start, Convex.WithLength(Travel, 1)), Travel.Length(), out var hit))
            {
                Travel = Convex.WithLength(Travel, MathF.Max(hit.Distance / 2, hit.Distance - body.InnerRadius));
                LoseSpeedAgainst(hit.Normal);
            }
        }
    }

    private void BackOut(Solid solid, ReadOnlySpan<Solid> obstacles)
    {
        var turn = solid.RigidBody!.Orientation;
        solid.CalculateBoundingBox(turn, Start + Travel, out var box);
        foreach (var obstacle in obstacles)
        {
            var placed = obstacle.Placement;
            if (placed.Bounds.Overlaps(new(box.Min, box.Max))
                && placed.Meets(solid.Placement)
                && NarrowPhase.MprEpa(placed.Convex, solid, turn, Start + Travel, out _, out _, out var normal, out var depth)
                && depth > Dent)
            {
                Travel += (Vector3)normal * (depth - Dent / 2) * solid.Carrier!.Body.Leeway;
                LoseSpeedAgainst(normal);
            }
        }
    }

    private void LoseSpeedAgainst(Vector3 normal) => Velocity -= normal * MathF.Min(0, Vector3.Dot(Velocity, normal));
}
