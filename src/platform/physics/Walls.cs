namespace Truffeline.Platform;

/// <summary>
/// Builds hollow containers out of boxes, since every solid is convex. The floor's top is at the holder's origin, sizes are
/// those of the space inside, and the thickness grows outwards. The parts take the holder's layer and tag.
/// </summary>
public static class Walls
{
    private const int BowlSides = 16;

    /// <summary>A round floor with an upright wall around it.</summary>
    public static Node AddBowl(Node holder, float radius, float height, float thickness = 1)
    {
        var across = 2 * (radius + thickness);
        AddFloor(holder, new Vector2(across), thickness);
        for (var side = 0; side < BowlSides; side++)
        {
            AddWall(holder, side * MathF.Tau / BowlSides, radius, across * MathF.Tan(MathF.PI / BowlSides), height, thickness);
        }

        return holder;
    }

    /// <summary>A floor that measures <paramref name="size"/> along x and z, with four walls.</summary>
    public static Node AddTray(Node holder, Vector2 size, float height, float thickness = 0.5f)
    {
        var outer = size + new Vector2(2 * thickness);
        AddFloor(holder, outer, thickness);
        for (var side = 0; side < 4; side++)
        {
            var (distance, width) = side % 2 == 0 ? (size.Y / 2, outer.X) : (size.X / 2, outer.Y);
            AddWall(holder, side * MathF.PI / 2, distance, width, height, thickness);
        }

        return holder;
    }

    private static void AddFloor(Node holder, Vector2 size, float thickness) =>
        AddPart(holder, "Floor", 0, new(0, -thickness / 2, 0), new(size.X, thickness, size.Y));

    private static void AddWall(Node holder, float heading, float distance, float width, float height, float thickness)
    {
        var center = new Vector3(0, (height - thickness) / 2, distance + thickness / 2);
        AddPart(holder, "Wall", heading, center, new(width, height + thickness, thickness));
    }

    private static void AddPart(Node holder, string name, float heading, Vector3 center, Vector3 size)
    {
        var part = holder.AddChild(name);
        part.Layer = holder.Layer;
        part.Tag = holder.Tag;
        part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        part.Add(new BoxCollider { Center = center, Size = size });
    }
}
