/// <summary>The views of a case.</summary>
public enum CaseCameraPos
{
    Normal = 0,
    Decoration = 1,
    Result = 2,

    /// <summary>Its marker is switched on, and takes the picture itself.</summary>
    CaseInfoWindow = 3,
}
