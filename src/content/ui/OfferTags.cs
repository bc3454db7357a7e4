namespace Truffeline.Content;

/// <summary>Builds the panels that lie over a locked tile, and the tags at their foot that say how to unlock it.</summary>
/// <param name="Height">Of a tag's middle, above the tile's lower edge.</param>
internal sealed record OfferTags(Vector2 Size, float Height, float CaptionWidth)
{
    public static readonly Color ChosenTint = Color.Hex(0xE4FFE8);
    public static readonly Color LockedTint = Color.Hex(0xD9ECFF);

    private const float Margin = 14;

    public static Button AddPanel(Node tile, string name)
    {
        var panel = tile.AddStretch(name);
        panel.Active = false;
        return panel.Add(new Button());
    }

    public Node Add(Button panel, Candy color) =>
        panel.Node.AddPicture("Tag", color.Bar, Anchor.Bottom, new(0, Height), Size).Node;

    public ButtonEmphasizer AddForAd(Button panel, string caption)
    {
        var tag = Add(panel, Candy.Blue);
        tag.AddIcon(Art.PlayAd, Anchor.Left, new(48, 5), 56);
        tag.AddHeading(caption, Anchor.Right, new(-Margin - CaptionWidth / 2, 6), 38, CaptionWidth);
        return tag.Add(new ButtonEmphasizer { expandRate = 1.08f, shakeSpan = 1.4f });
    }
}
