/*
 * Sculpts an upright dinosaur facing -x as one blended body, coloured by stains rather than by
 * separate parts. Eyes, nostrils and back spikes are snapped to the body's surface, but teeth and
 * claws have fixed positions, so a change to skull, jaw or foot means moving them too.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class Trex
{
    public static Sculpture Sculpt()
    {
        var trunk = Shape.Spline(
            new(-0.42f, 0.55f, 0, 0.22f), new(-0.25f, 0.2f, 0, 0.27f), new(0, -0.15f, 0, 0.37f), new(0.42f, -0.35f, 0, 0.24f),
            new(0.82f, -0.36f, 0, 0.13f), new(1.16f, -0.14f, 0, 0.04f));
        // The snout box is made at the origin and turned before it is moved, so that it tilts
        // about its own middle; the jaw is made likewise, tilted the other way to open the mouth.
        var skull = Shape.Blend(
            0.1f,
            Shape.Sphere(new(-0.48f, 0.67f, 0), 0.27f),
            Shape.Box(default, new(0.62f, 0.28f, 0.4f), 0.12f).Turned(0, 0, -8).Moved(-0.78f, 0.72f, 0),
            Shape.Sphere(new(-0.58f, 0.85f, 0.13f), 0.09f).MirroredZ());
        var jaw = Shape.Box(default, new(0.58f, 0.14f, 0.34f), 0.065f).Turned(0, 0, 20).Moved(-0.7f, 0.37f, 0);
        var leg = Shape.Blend(
            0.06f,
            Shape.Ellipsoid(new(0.08f, -0.36f, 0.26f), new(0.27f, 0.32f, 0.18f)),
            Shape.Chain(new(0.02f, -0.5f, 0.28f, 0.15f), new(0.17f, -0.74f, 0.28f, 0.105f), new(0.1f, -0.9f, 0.28f, 0.1f)),
            Shape.Box(new(-0.02f, -0.93f, 0.28f), new(0.44f, 0.15f, 0.28f), 0.07f));
        var arm = Shape.Chain(
            new(-0.32f, 0.12f, 0.21f, 0.08f), new(-0.48f, -0.02f, 0.27f, 0.055f), new(-0.64f, 0.03f, 0.25f, 0.05f));
        var body = Shape.Blend(0.06f, trunk, skull, jaw, Shape.Union(leg, arm).MirroredZ())
            .Painted(Color.Hex(0x62BE55))
            .Stained(Shape.Capsule(new(-0.52f, 0.1f, 0), new(-0.2f, -0.42f, 0), 0.17f, 0.24f), Color.Hex(0xEFE8A0), 0.08f)
            .Stained(Shape.Capsule(new(-0.6f, 0.52f, 0), new(-0.9f, 0.48f, 0), 0.11f, 0.15f), Color.Hex(0xC8404E), 0.05f);
        // Taking only six of the smoothed points ends the row of spikes before the tail's tip;
        // they shrink from 0.12 to 0.095 in length.
        return new(body)
        {
            Trim = () =>
            [
                Trims.Eyes(body, new(-0.61f, 0.81f, 0.25f), 0.052f),
                Trims.Dot(0.025f, Trims.Ink).On(body, new(-1.03f, 0.86f, 0.1f)).BothSides(),
                Meshes.Join(Enumerable.Range(0, 4).Select(Teeth)).BothSides(),
                Meshes.Join(Enumerable.Range(-1, 3).Select(Claw)).BothSides(),
                .. Polyline.Smooth(
                    [new Vector3(-0.25f, 0.8f, 0), new(0.05f, 0.3f, 0), new(0.45f, -0.06f, 0), new(0.95f, -0.15f, 0)], 3)
                    .Take(6)
                    .Select(
                        (at, i) => Trims.Spike(0.085f - i * 0.004f, 0.12f - i * 0.005f).Tinted(Color.Hex(0xF59A3C)).On(body, at)),
            ],
        };

        // The front pair sits nearer the middle, where the snout's corners are rounded. The lower
        // row climbs 0.031 for each 0.085 back, which is the jaw's tilt of 20 degrees.
        static MeshData Teeth(int i) => Meshes.Join(
            Trims.Spike(0.036f, 0.085f)
                .Placed(new(-1.01f + i * 0.095f, 0.635f - i * 0.017f, i == 0 ? 0.08f : 0.14f), -Vector3.UnitY),
            Trims.Spike(0.03f, 0.065f)
                .Placed(new(-0.94f + i * 0.085f, 0.345f + i * 0.031f, i == 0 ? 0.07f : 0.12f), new(-0.3f, 1, 0)));

        // With i from -1 to 1 the claws spread about the foot's middle, z = 0.28. They start 0.05
        // inside the foot's front at x = -0.24, and their tips reach 0.03 beyond it.
        static MeshData Claw(int i) => Trims.Spike(0.04f, 0.08f).Placed(new(-0.19f, -0.95f, 0.28f + i * 0.085f), -Vector3.UnitX);
    }
}
