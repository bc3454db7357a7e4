/// <summary>The tags by which the tools recognise what they touch.</summary>
public static class Tags
{
    public const string Hanmer = "Hanmer";
    public const string Hole = "Hole";
    public const string Mold = "Mold";
    public const string Drop = "Drop";
    public const string MassCentor = "MassCentor";
    public const string MoldSurface = "MoldSurface";
    public const string Tray = "Tray";
    public const string Chocolate = "Chocolate";
    public const string DipTarget = "DipTarget";
}
