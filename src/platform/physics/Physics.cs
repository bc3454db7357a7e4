namespace Truffeline.Platform;

/// <summary>
/// Gravity and rays. A ray sees the active colliders where their nodes are at this moment, and misses any that it starts in.
/// </summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    private static PhysicsWorld World => Runtime.Current.Get<PhysicsWorld>();

    /// <summary>Finds the nearest collider along a ray.</summary>
    public static bool Cast(
        Ray ray, out RayHit hit, LayerSet layers, float length = float.PositiveInfinity, bool withTriggers = true)
    {
        hit = default;
        foreach (var collider in World.Colliders)
        {
            if (Sees(collider, layers, withTriggers) && collider.Cast(ray, length, out var nearer))
            {
                (hit, length) = (nearer, nearer.Distance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Refills <paramref name="hits"/> with the place where a ray enters each collider, nearest first.</summary>
    public static void CastAll(
        Ray ray, List<RayHit> hits, LayerSet layers, float length = float.PositiveInfinity, bool withTriggers = true)
    {
        hits.Clear();
        foreach (var collider in World.Colliders)
        {
            if (Sees(collider, layers, withTriggers) && collider.Cast(ray, length, out var hit))
            {
                var place = hits.Count;
                while (place > 0 && hits[place - 1].Distance > hit.Distance)
                {
                    place--;
                }

                hits.Insert(place, hit);
            }
        }
    }

    private static bool Sees(Collider collider, LayerSet layers, bool withTriggers) =>
        (withTriggers || !collider.IsTrigger) && layers.Contains(collider.Node.Layer);
}
