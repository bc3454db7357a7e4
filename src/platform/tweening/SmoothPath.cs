/*
 * Turns a list of points into a curve whose progress is measured by length, not by leg. The
 * constructor fixes the points and sums straight chords between samples into a table. At searches
 * that table for a length and has Sample evaluate the curve there, with Point supplying neighbours
 * past the ends.
 */
namespace Truffeline.Platform;

/// <summary>A Catmull-Rom curve through a start and further points, walked at an even pace.</summary>
internal sealed class SmoothPath
{
    private const int SamplesPerLeg = 10;

    private readonly List<Vector3> points;
    private readonly bool closed;
    private readonly int legs;
    /// <summary>
    /// Entry i is the length up to sample i, so three legs make 31 entries.
    /// </summary>
    private readonly float[] distances;

    public SmoothPath(Vector3 start, IEnumerable<Vector3> through, bool closed)
    {
        this.closed = closed;
        points = [start];
        foreach (var point in through)
        {
            if (!Coincide(point, points[^1]))
            {
                points.Add(point);
            }
        }

        if (closed && points.Count > 1 && Coincide(points[^1], start))
        {
            points.RemoveAt(points.Count - 1);
        }

        // Closing adds the leg back to the start: four points make four legs, or three when open.
        // A lone point left open makes none.
        legs = closed ? points.Count : points.Count - 1;
        distances = new float[legs * SamplesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
        }
    }

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Max(fraction, 0) * distances[^1];
        for (var i = 1; i < distances.Length; i++)
        {
            // Being strict, this skips stretches of no length, which would divide by zero below.
            if (distance < distances[i])
            {
                return Sample(i - 1 + (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
            }
        }

        // Progress of 1 or an ease's overshoot lands here; a closed path wraps to its start.
        return Point(legs);
    }

    private static bool Coincide(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private Vector3 Sample(float sample)
    {
        // Sample 25 is leg 2 at t = 0.5.
        var leg = (int)(sample / SamplesPerLeg);
        var t = sample / SamplesPerLeg - leg;
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    // An open path's ends have no neighbour to take a direction from, so their legs are carried straight on.
    private Vector3 Point(int index) =>
        closed ? points[(index + points.Count) % points.Count]
        : index < 0 ? 2 * points[0] - points[1]
        : index > legs ? 2 * points[^1] - points[^2]
        : points[index];
}
