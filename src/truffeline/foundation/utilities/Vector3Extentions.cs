/*
 * Flattens a vector by dropping one axis and passes the flat result to Arg for an angle in
 * degrees, while the random directions draw their free components from -1 to 1 before calling
 * Direction.
 */
namespace Kestrow;

/// <summary>Flat views of vectors, the angles seen in those views, and random directions.</summary>
public static class Vector3Extentions
{
    public static Vector2 ToXZVector2(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 ToXYVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToZYVector2(this Vector3 v) => new(v.Z, v.Y);

    public static float ArgXZ(this Vector3 v) => v.ToXZVector2().Arg();

    public static float ArgXY(this Vector3 v) => v.ToXYVector2().Arg();

    /// <summary>
    /// Counts from +z towards +y: (0, 1, 1) flattens to (1, 1), which gives 45.
    /// </summary>
    public static float ArgZY(this Vector3 v) => v.ToZYVector2().Arg();

    public static Vector3 RandomVec() => new Vector3(Dice.Between(-1, 1), Dice.Between(-1, 1), Dice.Between(-1, 1)).Direction();

    public static Vector3 RandomVecXZ() => new Vector3(Dice.Between(-1, 1), 0, Dice.Between(-1, 1)).Direction();
}
