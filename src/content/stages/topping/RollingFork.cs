using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// A long fondue fork run through a rolled item along the axis it turns about, so that the item turns on it and is seen
/// carried rather than hanging in the air.
/// </summary>
internal sealed class RollingFork
{
    /// <summary>How much steel shows between the item's bare end and the handle.</summary>
    private const float Neck = 0.12f;

    /// <summary>The shaft's length until the fork is fitted to an item.</summary>
    private const float UnfittedLength = 1.6f;

    /// <summary>A steel rod a unit long, rising along +y from the origin, to be stretched to the item's length.</summary>
    private static readonly Mesh Shaft = new(() => Meshes.Cylinder(0.04f, 1, 0.01f, 12).Moved(0, 0.5f, 0));

    /// <summary>Rising along +y from its collar at the origin: a ruby handle with a cream knob.</summary>
    private static readonly Mesh Handle = new(() => Meshes.Join(
        Meshes.Cylinder(0.1f, 0.1f, 0.03f, 16).Moved(0, 0.05f, 0).Tinted(Palette.Gold),
        Meshes.Lathe(Polyline.Rounded([new(0, 0), new(0.12f, 0), new(0.165f, 0.5f), new(0.15f, 0.72f), new(0, 0.72f)], 0.07f), 20)
            .Moved(0, 0.09f, 0).Tinted(Palette.Ruby),
        Meshes.Sphere(0.11f, 14).Moved(0, 0.85f, 0).Tinted(Palette.Cream)));

    private readonly Node fork;
    private readonly Node shaft;
    private readonly Node handle;

    /// <summary>Puts the fork on the holder, waiting for an item; <see cref="Carry"/> fits it to one.</summary>
    public RollingFork(Node holder)
    {
        fork = holder.AddChild(new Node("Fork") { Active = false });
        shaft = fork.AddMesh("Shaft", Shaft, Materials.Silver).Node;
        handle = fork.AddMesh("Handle", Handle, Materials.Glazed).Node;
        Stretch(UnfittedLength);
    }

    /// <summary>Fits the fork to the item about to be rolled; an item on a stick of its own is carried by that instead.</summary>
    public void Carry(DipModel model)
    {
        fork.Active = model is { Rolled: not null, OnStick: false };
        if (fork.Active)
        {
            // From the item's middle, which the holder carries, out past the highest point of the upright item.
            var end = model.Bare.Data.Vertices.Max(vertex => vertex.Position.Y) * DipItems.Scale + Neck;
            fork.LocalAngles = new(model.Rolled!.Tip, 0, 0);
            Stretch(end);
        }
    }

    private void Stretch(float length) => (shaft.LocalScale, handle.LocalPosition) = (new(1, length, 1), new(0, length, 0));
}
