using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// A figure cast in two halves, about two units across and centred on the origin. It stands upright, faces -x and is
/// symmetric about its parting plane, z = 0.
/// </summary>
public sealed class VipModel
{
    internal VipModel(Sculpture sculpture, Vector3 displayAngles)
    {
        Field = sculpture.Field.Painted(Color.White);
        DisplayAngles = displayAngles;
        Whole = new(sculpture.Cast);
        NearHalf = new(sculpture.CastHalf);
        FarHalf = new(() => NearHalf.Data.Scaled(1, 1, -1));
    }

    public Shape Field { get; }

    public Mesh Whole { get; }

    /// <summary>The half at negative z.</summary>
    public Mesh NearHalf { get; }

    /// <summary>The half at positive z.</summary>
    public Mesh FarHalf { get; }

    /// <summary>Shows the figure at its best to a level camera looking along +z.</summary>
    public Vector3 DisplayAngles { get; }
}
