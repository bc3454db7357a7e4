/// <summary>The layers by which rays, contacts and cameras tell the game's nodes apart.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Model = 1;
    public const int Pickable = 2;
    public const int Tray = 3;
    public const int Chocolate = 4;
    public const int Topping = 5;
    public const int Case = 6;
    public const int ObjectInCase = 7;
    public const int TrayChips = 12;
    public const int Mold = 14;
    public const int MoldTool = 15;
    public const int Hammer = 20;
    public const int Shard = 21;
    public const int Board = 22;
}
