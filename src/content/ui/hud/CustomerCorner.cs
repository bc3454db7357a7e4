/*
 * Builds the customer's corner of the screen and gathers its parts into one Customer component,
 * which is returned. The portrait, the two bubbles and the sad faces hang from the same corner
 * node, so they move with it. A hidden shelf holds one icon for each item, and the Customer gets
 * both the shelf and the empty row in the order bubble. AddFace and AddIconList can also be called
 * from elsewhere in the assembly.
 */
namespace Truffeline.Content;

/// <summary>The customer at the upper left, with a speech bubble for the order and one for praise.</summary>
public static class CustomerCorner
{
    private static readonly string[] Praise =
        ["Yummy!", "Lovely!", "So good!", "Perfect!", "Wow!", "Sweet!", "Dreamy!", "Bravo!", "Divine!", "Love it!"];

    public static Customer Add(Node hud)
    {
        var corner = hud.AddRect("Customer", Anchor.TopLeft, new(128, -444), new(216));
        var portrait = corner.AddPicture("Portrait", Art.Portraits[0]);

        var order = AddBubble(corner, "Order", new(400, 170));
        order.AddLabel("Wish", "I'd like", Ink.Strong(44), Anchor.Left, new(136, 0), new(180, 80));
        var icons = order.AddRect("Icons", Anchor.Right, new(-96, 0), new(150));
        // The negative spacing makes neighbours overlap. Icons 146 wide, the size given to the
        // list below, would start 146 - 90 = 56 units apart, so three of them would take 258.
        icons.Add(new RowLayout { Align = Anchor.Center, Spacing = -90 });

        var praise = AddBubble(corner, "Praise", new(450, 140));
        praise.Add(new BubblePop());
        var praiseStyle = Ink.Strong(54) with { Color = Ink.Berry };
        var text = praise.AddLabel("Text", "", praiseStyle, Anchor.Left, new(178, 0), new(260, 90));
        // Keeps each phrase on one line, even if it is wider than its 260 units.
        text.Wrap = false;

        var iconList = AddIconList(corner, iconSize: 146);
        return corner.Add(new Customer
        {
            chara = AddFace(portrait),
            orderField = order,
            iconField = icons,
            iconList = iconList,
            iconListParent = iconList.Node,
            homeList = [.. Praise],
            homeField = praise,

            // Quick, so that the bubble that grows round them is never seen without its words.
            homeAppearTime = BubblePop.Seconds,
            homeText = text,
            homeFaceIcon = AddFaces(praise, "Happy", Art.HappyFaces, new(-74, 0), 108),
            sadFaceIcon = AddFaces(corner, "Sad", Art.SadFaces, new(80, 24), 150).Add(new FadeGroup()),
            sadFaceTime = 1.6f,
            sadFaceMoveLenY = 50,
        });
    }

    /// <summary>
    /// The VIP numbers are the portrait indices from chara_vip_001 to the end, so Art.Portraits
    /// must follow the order of PersonImage.Type, with the VIPs last. If that value were 7 and
    /// there were 10 portraits, the list would be 7, 8, 9.
    /// </summary>
    internal static ImageSetter AddFace(Picture portrait) => portrait.Node.Add(new ImageSetter
    {
        images = [.. Art.Portraits],
        vipNum = [.. Enumerable.Range(0, Art.Portraits.Count).Skip((int)PersonImage.Type.chara_vip_001)],
        image = portrait,
    });

    // A bubble grows out of its tail.
    private static Node AddBubble(Node corner, string name, Vector2 size)
    {
        // With its left edge as pivot, the bubble starts at the corner's right edge, and scaling
        // it, as BubblePop does, leaves that edge in place.
        var bubble = corner.AddRect(name, Anchor.Right, new(0, 0), size, pivot: Anchor.Left);
        bubble.Add(new Picture { Sprite = Art.Bubble });
        return bubble;
    }

    private static Node AddFaces(Node parent, string name, IEnumerable<Sprite> faces, Vector2 position, float size)
    {
        var holder = parent.AddRect(name, Anchor.Right, position, new(size));
        // The faces are all put at the same spot in the holder, and none is hidden here.
        foreach (var face in faces)
        {
            holder.AddPicture(face.Name, face);
        }

        return holder;
    }

    internal static ItemIconList AddIconList(Node parent, float iconSize)
    {
        var shelf = parent.AddChild("Item icons");
        // Hidden as a whole, so that the icons made below stay out of sight in the corner while
        // the table still refers to them.
        shelf.Active = false;
        var table = new ItemIconList.ItemIconTable();
        foreach (var item in ItemIcons.Items)
        {
            table.Add(item, shelf.AddItemIcon(item, Anchor.Center, Vector2.Zero, iconSize).Node);
        }

        return shelf.Add(new ItemIconList { itemIconTable = table });
    }
}
