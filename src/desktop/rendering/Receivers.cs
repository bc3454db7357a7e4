namespace Truffeline.Desktop;

/// <summary>
/// Where the shadows of a scene may fall: the boxes of the lit meshes that a lens saw in this picture and in the last one,
/// each once. Unlit surfaces do not read the shadow map.
/// </summary>
internal sealed class Receivers
{
    private readonly List<Bounds> boxes = [];
    private readonly List<Bounds> near = [];
    private HashSet<Bounds> now = [];
    private HashSet<Bounds> before = [];

    /// <summary>Forgets the last picture's.</summary>
    public void Forget()
    {
        now.Clear();
        before.Clear();
        boxes.Clear();
        near.Clear();
    }

    /// <summary>Takes in what the lens sees now, beside what it saw in the last picture.</summary>
    /// <param name="redrawn">
    /// The boxes of what is drawn again whole, where it was and where it is: a shadow that falls on it is drawn with it.
    /// </param>
    public void Collect(DrawQueue seen, HashSet<Bounds> redrawn)
    {
        (now, before) = (before, now);
        now.Clear();
        for (var place = 0; place < seen.Count; place++)
        {
            if (seen[place].Batch.Material.IsLit)
            {
                now.Add(seen[place].Bounds);
            }
        }

        boxes.Clear();
        foreach (var box in now)
        {
            if (!redrawn.Contains(box))
            {
                boxes.Add(box);
            }
        }

        foreach (var box in before)
        {
            if (!now.Contains(box) && !redrawn.Contains(box))
            {
                boxes.Add(box);
            }
        }
    }

    /// <summary>Keeps the boxes that meet a box of the world for <see cref="Meeting"/> to look through, until the next.</summary>
    public void Narrow(in Bounds box)
    {
        near.Clear();
        foreach (var each in boxes)
        {
            if (each.Overlaps(box))
            {
                near.Add(each);
            }
        }
    }

    /// <summary>Where the boxes kept by <see cref="Narrow"/> meet a box that lies within the one narrowed to, for those that do.</summary>
    public Meetings Meeting(in Bounds box) => new(near, box);

    /// <summary>Lists where each box meets one, with no list of its own.</summary>
    public struct Meetings(List<Bounds> boxes, Bounds within)
    {
        private int place = -1;

        public readonly Bounds Current => Met(boxes[place], within);

        public readonly Meetings GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++place < boxes.Count)
            {
                if (boxes[place].Overlaps(within))
                {
                    return true;
                }
            }

            return false;
        }

        private static Bounds Met(in Bounds a, in Bounds b) => new(Vector3.Max(a.Min, b.Min), Vector3.Min(a.Max, b.Max));
    }
}
