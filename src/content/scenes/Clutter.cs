namespace Truffeline.Content;

/// <summary>Something that lies about at the edge of a station's picture, clear of the work and of the interface.</summary>
internal sealed record Clutter(Mesh Mesh, Material Finish)
{
    public static readonly Clutter Jar = new(Props.Jar, Materials.Glazed);
    public static readonly Clutter Sugar = new(Props.SugarBowl, Materials.Glazed);
    public static readonly Clutter Pod = new(Props.CocoaPod, Materials.Satin);
    public static readonly Clutter Beans = new(Props.CocoaBeans, Materials.Satin);
    public static readonly Clutter Spoon = new(Props.Spoon, Materials.Satin);
    public static readonly Clutter Whisk = new(Props.Whisk, Materials.Satin);

    /// <summary>Spreads a checked cloth, a little askew, under something of the given width and depth.</summary>
    public static void SpreadCloth(Node station, Vector2 under, float z = 0)
    {
        const float Hem = 1;
        var cloth = station.AddMesh("Cloth", Props.Cloth, Materials.Matte, OnWorktop(station, 0, z), new(0, -9, 0));
        (cloth.Node.LocalScale, cloth.CastsShadow) = (new(under.X + Hem, 1, under.Y + Hem), false);
    }

    /// <summary>Puts it on the worktop, at an offset from a station's middle.</summary>
    public void Put(Node station, float x, float z, float turn = 0, float scale = 1) =>
        station.AddMesh("Prop", Mesh, Finish, OnWorktop(station, x, z), new(0, turn, 0), scale);

    private static Vector3 OnWorktop(Node station, float x, float z) => new(x, -station.Position.Y, z);
}
