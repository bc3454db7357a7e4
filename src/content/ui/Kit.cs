using Kestrow;

namespace Truffeline.Content;

/// <summary>The pieces that every screen is made of. A position is the offset of a piece's middle from its anchor.</summary>
public static class Kit
{
    /// <summary>How far a button's face lies above its middle, because of the lip.</summary>
    private const float Lip = 8;

    extension(Node parent)
    {
        /// <summary>A cream card, which stops touches.</summary>
        public Node AddCard(string name, Anchor anchor, Vector2 position, Vector2 size)
        {
            var card = parent.AddPicture(name, Art.Card, anchor, position, size);
            card.BlocksTouches = true;
            return card.Node;
        }

        /// <summary>Dims everything behind it and stops every touch.</summary>
        public Node AddSheet(string name, float dimming = 0.6f)
        {
            var sheet = parent.AddStretch(name);
            sheet.Add(new Picture { Color = Ink.Cocoa with { A = dimming }, BlocksTouches = true });
            return sheet;
        }

        public Label AddHeading(string text, Anchor anchor, Vector2 position, float size = 72, float width = 900) =>
            parent.AddLabel("Heading", text, Ink.Heading(size), anchor, position, new(width, size * 1.6f));

        public Label AddBody(string text, Anchor anchor, Vector2 position, Vector2 box, float size = 44) =>
            parent.AddLabel("Text", text, Ink.Body(size), anchor, position, box);

        /// <summary>A heading on a pink ribbon. The ribbon is its label's parent.</summary>
        public Label AddRibbon(string text, Anchor anchor, Vector2 position, float width = 860) =>
            parent.AddPicture("Ribbon", Art.Ribbon, anchor, position, new(width, 190)).Node
                .AddHeading(text, Anchor.Center, new(0, 18), 76, width - 170);

        /// <summary>A heading on melted chocolate along the top, clear of the coin counter. It stops touches.</summary>
        public void AddHeadBand(string text)
        {
            parent.AddPicture("Chocolate", Art.Drip, Anchor.Top, new(0, -115), new(Canvas.Size.X, 230)).BlocksTouches = true;
            parent.AddHeading(text, Anchor.TopLeft, new(390, -76), 76, 680).Align = Anchor.Left;
        }

        public Picture AddIcon(Sprite sprite, Anchor anchor, Vector2 position, float size) =>
            parent.AddPicture("Icon", sprite, anchor, position, new(size));

        /// <summary>A picture of an item's real model.</summary>
        public Picture AddItemIcon(SkinItem item, Anchor anchor, Vector2 position, float size) =>
            parent.AddPicture($"{item}", ItemSprites.Of(item), anchor, position, new(size));

        /// <summary>A round portrait, which its owner initialises and sets.</summary>
        public PersonImage AddPortrait(Anchor anchor, Vector2 position, float size)
        {
            var portraits = new PersonImage.PersonImageTable();
            foreach (var person in Enum.GetValues<PersonImage.Type>())
            {
                portraits.Add(person, Art.Portraits[(int)person]);
            }

            return parent.AddPicture("Portrait", Art.Portraits[0], anchor, position, new(size)).Node
                .Add(new PersonImage { personImages = portraits });
        }

        /// <summary>Slowly turning rays, to go behind something that was won.</summary>
        public Picture AddSunburst(Anchor anchor, Vector2 position, float size)
        {
            var rays = parent.AddPicture("Sunburst", Art.Sunburst, anchor, position, new(size));
            rays.Node.Add(new ImageRotator { roundTime = 18 });
            return rays;
        }

        /// <summary>A candy button with a caption, an icon, both or neither.</summary>
        public Button AddCandyButton(
            string name, Candy color, Anchor anchor, Vector2 position, Vector2 size, string caption = "", Sprite? icon = null)
        {
            var button = parent.AddButton(name, color.Bar, anchor, position, size);
            var iconSize = icon is null ? 0 : size.Y * 0.56f;
            var margin = size.Y * 0.2f;
            if (icon is not null)
            {
                var x = caption.Length > 0 ? margin + iconSize / 2 : size.X / 2;
                button.Node.AddIcon(icon, Anchor.Left, new(x, Lip), iconSize);
            }

            if (caption.Length > 0)
            {
                var style = color == Candy.Cream ? Ink.Strong(size.Y * 0.38f) : Ink.Heading(size.Y * 0.4f);
                var box = new Vector2(size.X - iconSize - 2 * margin, size.Y - 2 * Lip);
                button.Node.AddLabel("Caption", caption, style, Anchor.Center, new(iconSize / 2, Lip), box).Wrap = false;
            }

            return button;
        }

        public Button AddRoundButton(string name, Candy color, Sprite icon, Anchor anchor, Vector2 position, float size = 128)
        {
            var button = parent.AddButton(name, color.Round, anchor, position, new(size));
            button.Node.AddIcon(icon, Anchor.Center, new(0, size * 0.04f), size * 0.62f);
            return button;
        }

        /// <summary>The button that ends a step, at the lower right above any selector. It carries an emphasizer.</summary>
        public Button AddEndButton(bool isOverSelector = true)
        {
            var button = parent.AddCandyButton(
                "End", Candy.Green, Anchor.BottomRight, new(-200, isOverSelector ? 480 : 150), new(320, 140), "Done", Art.Check);
            button.Emphasized();
            return button;
        }
    }

    /// <summary>Gives a button an emphasizer whose pulse is gentle enough to stay on the screen.</summary>
    public static ButtonEmphasizer Emphasized(this Button button) => button.Node.Add(new ButtonEmphasizer { expandRate = 1.08f });
}
