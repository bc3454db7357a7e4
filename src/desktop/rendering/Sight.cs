namespace Truffeline.Desktop;

/// <summary>
/// What a pass of drawing may show: all that a projection takes in, or in a picture drawn in part only what may cover
/// one of the rectangles drawn again, since nothing else drawn can reach their pixels.
/// </summary>
internal sealed class Sight
{
    // Past this many rectangles, the box around them all is asked instead.
    private const int MostParts = 12;

    private readonly List<Frustum> parts = [];
    private Frustum whole;

    /// <summary>Takes in all that a projection shows.</summary>
    public void Aim(in Matrix4x4 viewProjection)
    {
        whole = new(viewProjection);
        parts.Clear();
    }

    /// <summary>Takes in only what may cover the rectangles of a picture of a size.</summary>
    public void Narrow(in Matrix4x4 viewProjection, PictureParts picture, Vector2 size)
    {
        Aim(viewProjection);
        if (picture.Boxes.Count > MostParts)
        {
            parts.Add(Frustum.Within(viewProjection, picture.Bounds, size));
            return;
        }

        foreach (var box in picture.Boxes)
        {
            parts.Add(Frustum.Within(viewProjection, box, size));
        }
    }

    /// <summary>False only when no pixel that the pass may draw can show any of the box.</summary>
    public bool MayShow(in Bounds box)
    {
        if (!whole.MayShow(box))
        {
            return false;
        }

        if (parts.Count == 0)
        {
            return true;
        }

        foreach (var part in parts)
        {
            if (part.MayShow(box))
            {
                return true;
            }
        }

        return false;
    }
}
