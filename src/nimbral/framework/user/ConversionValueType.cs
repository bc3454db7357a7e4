namespace DavodEdiraz.User;

/// <summary>The figure that the attribution service's conversion value reports.</summary>
public enum ConversionValueType
{
    None = -1,
    Sessions = 0,
    AdImpressions = 1,
    Revenue = 2,
}
