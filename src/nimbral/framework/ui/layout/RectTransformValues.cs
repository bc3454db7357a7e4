/*
 * Holds what UIExtensions reads from a rectangle and writes back. RectTranformValuesContainer
 * matches snapshots to rectangles by position alone, so the order of a list is part of its
 * meaning.
 */
namespace DavodEdiraz.UI;

/// <summary>A snapshot of one rectangle.</summary>
public sealed class RectTransformValues
{
    public Vector3 LocalPosition;
    public Vector3 AnchoredPosition;
    public Vector2 AnchorMax;
    public Vector2 AnchorMin;
    public Vector2 OffesetMax;
    public Vector2 OffsetMin;
    public Vector2 Pivot;
    public Vector2 SizeDelta;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
}

/// <summary>A named layout: one snapshot for each rectangle of a container.</summary>
public sealed class RectTransformValuesList
{
    public string name = "";
    public List<RectTransformValues> list = [];

    public int Count => list.Count;

    public RectTransformValues this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(RectTransformValues values) => list.Add(values);

    /// <summary>
    /// Looks for the same object, as RectTransformValues defines no equality of its own; a copy
    /// with equal fields is not found.
    /// </summary>
    public bool Remove(RectTransformValues values) => list.Remove(values);

    /// <summary>
    /// Moves the later snapshots down by one, and so onto other rectangles of the container.
    /// </summary>
    public void RemoveAt(int index) => list.RemoveAt(index);

    public void Clear() => list.Clear();
}
