/*
 * Turns overlaps that involve a trigger into begin, stay and end announcements. Search has to run
 * before Report in a step: it advances the step count, sorts colliders into changed and unchanged,
 * and stamps each overlapping pair it finds. Report then compares stamps to keep or drop pairs.
 * The list keeps pairs in order of discovery, while the dictionary holds their stamps by key, so
 * both must gain and lose a pair together.
 */
using System.Runtime.InteropServices;

namespace Truffeline.Platform;

/// <summary>Keeps track of what overlaps each trigger, testing again only the colliders that have changed.</summary>
internal sealed class TriggerPairs
{
    private readonly List<Pair> pairs = [];
    private readonly Dictionary<long, int> lastFound = [];
    private readonly List<Candidate> changed = [];
    private readonly List<Candidate> unchanged = [];
    private int step;

    public void Search(ReadOnlySpan<Collider> colliders)
    {
        step++;
        changed.Clear();
        unchanged.Clear();
        foreach (var collider in colliders)
        {
            Sight(collider.Placement);
        }

        var news = CollectionsMarshal.AsSpan(changed);
        for (var i = 0; i < news.Length; i++)
        {
            // Only later entries are searched, so two changed colliders are tested once; two
            // unchanged ones are not tested at all.
            Search(news[i], news[(i + 1)..]);
            Search(news[i], CollectionsMarshal.AsSpan(unchanged));
        }
    }

    public void Report()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (a, b, began) = pairs[i];
            var isRetested = a.Sighting.Step == step || b.Sighting.Step == step;
            // A pair last found in step 6 survives step 7 if neither side changed, but is dropped
            // if one did and the search did not stamp it 7.
            if (a.IsEnabled && b.IsEnabled && (!isRetested || lastFound[Key(a, b)] == step))
            {
                // Survivors move forward in place; kept never passes i, so no unread pair is
                // overwritten.
                pairs[kept++] = pairs[i];
                if (began == step)
                {
                    a.Announce(b, Meeting.TriggerBegin);
                }

                a.Announce(b, Meeting.TriggerStay);
                continue;
            }

            lastFound.Remove(Key(a, b));
            // A pair found in this step but already disabled has announced no beginning, so it
            // gets no end.
            if (began != step)
            {
                a.Announce(b, Meeting.TriggerEnd);
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void Sight(Placement placement)
    {
        placement.Follow();
        var collider = placement.Collider;
        var last = placement.Sighting;
        // The old step is carried over so that it cannot count as a change in the comparison.
        var now = new Sighting(
            placement.Version, placement.Trail, collider.IsTrigger, collider.Node.Layer, collider.Meets, last.Step);
        var hasChanged = now != last;
        if (hasChanged)
        {
            placement.Sighting = now with { Step = step };
        }

        if (!placement.IsCollapsed)
        {
            (hasChanged ? changed : unchanged).Add(new(Convex.Smeared(placement.Bounds, now.Trail), now.IsTrigger, placement));
        }
    }

    private void Search(Candidate one, ReadOnlySpan<Candidate> others)
    {
        foreach (ref readonly var other in others)
        {
            if ((one.IsTrigger || other.IsTrigger) && one.Reach.Overlaps(other.Reach) && Overlap(one.Placement, other.Placement))
            {
                var key = Key(one.Placement, other.Placement);
                CollectionsMarshal.GetValueRefOrAddDefault(lastFound, key, out var isKnown) = step;
                if (!isKnown)
                {
                    pairs.Add(new(one.Placement, other.Placement, step));
                }
            }
        }
    }

    private static bool Overlap(Placement a, Placement b)
    {
        if (!a.Meets(b) || a.Collider.Node == b.Collider.Node || (a.Collider.Body is { } body && body == b.Collider.Body))
        {
            return false;
        }

        // A mesh does the testing where there is one. Between two meshes the lower Id does it,
        // whichever comes first.
        var isExact = a.Collider is MeshCollider && (b.Collider is not MeshCollider || a.Id < b.Id);
        return isExact ? a.Collider.Overlaps(b.Convex) : b.Collider.Overlaps(a.Convex);
    }

    /// <summary>
    /// Ids 3 and 5 give 3 * 2147483647 + 5 = 6442450946 in either order.
    /// </summary>
    private static long Key(Placement a, Placement b) => (long)Math.Min(a.Id, b.Id) * int.MaxValue + Math.Max(a.Id, b.Id);

    /// <summary>All that decides what a collider overlaps, and the step in which it last changed.</summary>
    internal readonly record struct Sighting(int Version, Vector3 Trail, bool IsTrigger, int Layer, LayerSet Meets, int Step);

    private readonly record struct Candidate(Bounds Reach, bool IsTrigger, Placement Placement);

    private readonly record struct Pair(Placement A, Placement B, int Began);
}
