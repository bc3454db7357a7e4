namespace Kestrow;

/// <summary>Small operations that tools and screens share.</summary>
public static class MyLib
{
    /// <summary>Turns every point, in place, about the vertical axis through a centre by an angle in degrees.</summary>
    public static void RotateVecListY(List<Vector3> posList, Vector3 centor, float angle)
    {
        var turn = Euler.ToRotation(0, angle, 0);
        for (var i = 0; i < posList.Count; i++)
        {
            posList[i] = centor + Vector3.Transform(posList[i] - centor, turn);
        }
    }

    /// <summary>Switches a node that may be missing or destroyed.</summary>
    public static void SetActive(Node? obj, bool state)
    {
        if (obj is { IsAlive: true })
        {
            obj.Active = state;
        }
    }

    /// <summary>1 in the first half of each turn of an angle in radians, -1 in the second; always 1 below zero.</summary>
    public static float SquareWave(float r) => r % MathF.Tau < MathF.PI ? 1 : -1;

    /// <summary>The length of the line through the points.</summary>
    public static float GetLength(IReadOnlyList<Vector3> positions)
    {
        var length = 0f;
        for (var i = 1; i < positions.Count; i++)
        {
            length += Vector3.Distance(positions[i - 1], positions[i]);
        }

        return length;
    }

    /// <summary>Draws, without repeats, from the integers that start at <paramref name="min"/>.</summary>
    /// <param name="max">How many integers there are to draw from; not an upper bound.</param>
    /// <param name="num">How many to draw.</param>
    public static List<int> RandomIntList(int min, int max, int num)
    {
        int[] numbers = [.. Enumerable.Range(min, max)];
        Dice.Source.Shuffle(numbers);
        return [.. numbers.Take(num)];
    }

    /// <summary>Keeps a position inside a rectangle of the xz plane, or else of the xy plane.</summary>
    public static Vector3 FixPos(Vector3 pos, Vector2 rangeMin, Vector2 rangeMax, bool isXZ)
    {
        var inside = Vector2.Clamp(isXZ ? pos.ToXZVector2() : pos.ToXYVector2(), rangeMin, rangeMax);
        return isXZ ? new Vector3(inside.X, pos.Y, inside.Y) : new Vector3(inside, pos.Z);
    }

    /// <summary>Copies a plain record by writing it out and reading it back.</summary>
    public static T DeepClone<[RecordType] T>(T src) => RecordJson.Read<T>(RecordJson.Write(src))!;
}
