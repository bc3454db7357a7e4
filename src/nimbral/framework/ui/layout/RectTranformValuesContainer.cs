namespace DavodEdiraz.UI;

/// <summary>Keeps several layouts of the same rectangles and switches between them. An unknown layout changes nothing.</summary>
public sealed class RectTranformValuesContainer : Behaviour
{
    public required UiRect[] rects;
    public List<RectTransformValuesList> list = [];
    public int index;

    /// <summary>Saves the rectangles as they are now, and answers the new layout's index.</summary>
    public int AddCurrentRectTransformValues()
    {
        list.Add(new() { name = $"Element {list.Count}", list = [.. rects.Select(rect => rect.GetRectTransformValues())] });
        return list.Count - 1;
    }

    public bool ApplyRectTransformWithIndex() => ApplyRectTransform(index);

    public bool ApplyRectTransform(int index) => index >= 0 && index < list.Count && ApplyRectTransform(list[index]);

    public bool ApplyRectTransform(string name) => ApplyRectTransform(list.FindIndex(layout => layout.name == name));

    public bool ApplyRectTransform(RectTransformValuesList values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            rects[i].SetRectTransformValues(values[i]);
        }

        return true;
    }
}
