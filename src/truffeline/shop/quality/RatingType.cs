/// <summary>The making phases that the quality bar rates.</summary>
public enum RatingType
{
    Dig,
    Melt,
    Dip,
    Topping,
    Sheet,
}
