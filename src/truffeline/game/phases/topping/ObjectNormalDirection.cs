/// <summary>Which axis of a piece of topping turns to the normal of the surface it sticks to.</summary>
public enum ObjectNormalDirection
{
    None = 0,
    Up = 1,
    Left = 2,
    Right = 3,
    Down = 4,
    Forward = 5,
}

internal static class SurfaceAlignment
{
    /// <summary>Lays a piece on a surface, a little askew where its direction allows, so that no two lie alike.</summary>
    public static void Align(this ObjectNormalDirection direction, Node piece, Vector3 normal)
    {
        var facing = Euler.ToRotation(Euler.Facing(normal));
        switch (direction)
        {
            case ObjectNormalDirection.Up:
                piece.Rotation = facing * Euler.ToRotation(90, 0, 0) * Euler.ToRotation(0, Dice.Below(360), 0);
                Tilt(piece, piece.Right, 40);
                break;
            case ObjectNormalDirection.Down:
                piece.Rotation = facing * Euler.ToRotation(-90, 0, 0);
                break;
            case ObjectNormalDirection.Left:
                piece.Rotation = facing * Euler.ToRotation(0, 90, 0);
                break;
            case ObjectNormalDirection.Right:
                piece.Rotation = facing * Euler.ToRotation(0, -90, 0);
                break;
            case ObjectNormalDirection.Forward:
                piece.Rotation = facing;
                Tilt(piece, piece.Forward, 70);
                break;
        }
    }

    private static void Tilt(Node piece, Vector3 ownAxis, int mostDegrees) =>
        piece.Rotation *= Quaternion.CreateFromAxisAngle(ownAxis, float.DegreesToRadians(Dice.Below(-mostDegrees, mostDegrees)));
}
