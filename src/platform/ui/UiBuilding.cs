namespace Truffeline.Platform;

/// <summary>Short ways to add UI nodes. A position is the offset of the pivot from the anchor.</summary>
public static class UiBuilding
{
    extension(Node node)
    {
        public UiRect Rect => node.Get<UiRect>();

        public Node AddCanvas(string name, int order = 0) => node.AddChild(NewCanvas(name, order));

        public Node AddRect(string name, Anchor anchor, Vector2 position, Vector2 size, Anchor pivot = Anchor.Center)
        {
            var (child, at) = (node.AddChild(name), anchor.ToFraction());
            child.Add(new UiRect { AnchorMin = at, AnchorMax = at, Pivot = pivot.ToFraction(), SizeDelta = size })
                .AnchoredPosition = position;
            return child;
        }

        /// <summary>Adds a rectangle that fills this one but for a margin.</summary>
        public Node AddStretch(string name, float inset = 0) => node.AddStretch(name, new Insets(inset));

        public Node AddStretch(string name, Insets insets) => node.AddChild(name).Stretch(insets);

        /// <summary>Makes this node's rectangle, which is added if it has none, fill its parent but for a margin.</summary>
        public Node Stretch(Insets insets = default)
        {
            var rect = node.Find<UiRect>() ?? node.Add(new UiRect());
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.OffsetMin, rect.OffsetMax) = (insets.LowerLeft, -insets.UpperRight);
            return node;
        }

        public Picture AddPicture(string name, Sprite? sprite) => node.AddStretch(name).Add(new Picture { Sprite = sprite });

        public Picture AddPicture(string name, Sprite? sprite, Anchor anchor, Vector2 position, Vector2 size) =>
            node.AddRect(name, anchor, position, size).Add(new Picture { Sprite = sprite });

        public Label AddLabel(string name, string text, TextStyle style) =>
            node.AddStretch(name).Add(new Label { Text = text, Style = style });

        public Label AddLabel(string name, string text, TextStyle style, Anchor anchor, Vector2 position, Vector2 size) =>
            node.AddRect(name, anchor, position, size).Add(new Label { Text = text, Style = style });

        public Button AddButton(string name, Sprite? sprite, Anchor anchor, Vector2 position, Vector2 size) =>
            node.AddPicture(name, sprite, anchor, position, size).Node.Add(new Button());
    }

    /// <summary>A dormant canvas, to be the root of a scene or a template.</summary>
    public static Node NewCanvas(string name, int order = 0)
    {
        var node = new Node(name);
        node.Add(new UiRect { SizeDelta = Canvas.Size });
        node.Add(new Canvas { Order = order });
        return node;
    }
}
