/*
 * Turns the solver's contacts into one announcement each time two solids start to press. Search
 * runs after the world's step and queues pairs not yet in the touching set; Report announces them
 * later and empties the queue. Solids must be registered through Know before their contacts are
 * searched.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace Truffeline.Platform;

/// <summary>Notices when two solids begin to press on each other.</summary>
internal sealed class ContactPairs(World world)
{
    private readonly Dictionary<ulong, Solid> solids = [];
    private readonly HashSet<ArbiterKey> touching = [];
    private readonly List<(Placement A, Placement B)> begun = [];

    public void Know(Solid solid) => solids.Add(solid.ShapeId, solid);

    public void Forget(Solid solid) => solids.Remove(solid.ShapeId);

    public void Search(List<FreeBody> bodies)
    {
        // A pair is dropped only once its arbiter is gone, so one whose impulse falls to zero and
        // returns is not announced again. HashSet permits removal during the walk.
        foreach (var key in touching)
        {
            if (!world.GetArbiter(key.Key1, key.Key2, out _))
            {
                touching.Remove(key);
            }
        }

        foreach (var body in bodies)
        {
            if (!body.Twin.IsActive)
            {
                continue;
            }

            foreach (var arbiter in body.Twin.Contacts)
            {
                ref var contact = ref arbiter.Handle.Data;
                // Two active bodies both list their shared arbiter; Add refuses the second
                // sighting.
                if (IsPressed(ref contact) && touching.Add(contact.Key))
                {
                    begun.Add((solids[contact.Key.Key1].Placement, solids[contact.Key.Key2].Placement));
                }
            }
        }
    }

    public void Report()
    {
        foreach (var (a, b) in begun)
        {
            a.Announce(b, Meeting.ContactBegin);
        }

        begun.Clear();
    }

    /// <summary>The solver also keeps contacts that it merely foresees; those carry no impulse.</summary>
    private static bool IsPressed(ref ContactData contact)
    {
        // The shift lines the upper bits up with the four contact masks.
        var solved = contact.UsageMask >> 4;
        return ((solved & ContactData.MaskContact0) != 0 && contact.Contact0.Impulse > 0)
            || ((solved & ContactData.MaskContact1) != 0 && contact.Contact1.Impulse > 0)
            || ((solved & ContactData.MaskContact2) != 0 && contact.Contact2.Impulse > 0)
            || ((solved & ContactData.MaskContact3) != 0 && contact.Contact3.Impulse > 0);
    }
}
