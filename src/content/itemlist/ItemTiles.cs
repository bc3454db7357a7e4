/*
 * Makes the parts from which ItemListScene puts the item list together. Tab and Tile are
 * templates, each building a detached node with its components and click handlers attached, while
 * AddGauge and AddDialog add their parts straight to a given parent. What a tile says depends on
 * its skin, so it is filled in by Describe each time the tile's SkinItem raises Refreshed. The
 * dialog's title is set in the same manner through Shown.
 */
using DavodEdiraz.UI;
using DavodEdiraz.User;
using DavodEdiraz.User.UI;

namespace Truffeline.Content;

/// <summary>The pieces of the item list: a tab, an item's tile and the card that tells more of it.</summary>
internal static class ItemTiles
{
    public static readonly Vector2 TabSize = new(170, 130);
    public static readonly Vector2 TileSize = new(324, 340);
    public static readonly Color Locked = new(0.8f, 0.76f, 0.76f, 0.6f);
    public static readonly Template Tab = new(NewTab);
    public static readonly Template Tile = new(NewTile);

    public static Gauge AddGauge(Node parent, Anchor anchor, Vector2 position, float width)
    {
        var track = parent.AddPicture("Gauge", Art.BarTrack, anchor, position, new(width, 72)).Node;
        var room = track.AddRect("Room", Anchor.Center, Vector2.Zero, new(width - 24, 48));
        // Starts as large as its room, which is 296 wide for a gauge of 320. Anchor and pivot are
        // both at the left, so a change of width moves only the right end.
        var bar = room.AddRect("Bar", Anchor.Left, Vector2.Zero, room.Rect.Size, pivot: Anchor.Left);
        bar.Add(new Picture { Sprite = Art.BarFill, Color = Ink.Leaf });
        return track.Add(new Gauge { bar = bar.Rect, label = track.AddHeading("", Anchor.Center, Vector2.Zero, 40, width) });
    }

    public static SkinSelectorDialog AddDialog(Node screen)
    {
        var sheet = screen.AddSheet("Details");
        // Hidden until a skin is to be shown; the same card then serves for every skin.
        sheet.Active = false;
        var card = sheet.AddCard("Card", Anchor.Center, Vector2.Zero, new(820, 980));
        var title = card.AddRibbon("", Anchor.Top, new(0, -20));
        var owned = card.AddBody("Yours from the start.", Anchor.Center, new(0, -170), new(700, 130));
        var dialog = sheet.Add(new SkinSelectorDialog
        {
            thumbnail = card.AddPicture("Picture", Art.Gift, Anchor.Center, new(0, 140), new(440)),
            label = card.AddBody("", Anchor.Center, new(0, -140), new(700, 130)),
            gauge = AddGauge(card, Anchor.Center, new(0, -245), width: 420),
        });
        // Sets title and note on each showing, because the card still holds those of the skin
        // before. The note is only for default skins.
        dialog.Shown += skin => (title.Text, owned.Node.Active) = (ItemGroups.ItemOf(skin).Name, skin.IsDefault());
        card.AddCandyButton("Close details", Candy.Green, Anchor.Bottom, new(0, 115), new(340, 130), "OK").Clicked += dialog.Hide;
        // Makes the sheet itself a second way to close, besides the OK button. Without tints or
        // sinking, a press on it leaves no visible mark.
        sheet.Add(new Button { Tints = ButtonTints.None, Sink = 0 }).Clicked += dialog.Hide;
        return dialog;
    }

    private static Node NewTab()
    {
        var tab = NewRect("Tab", TabSize);
        tab.AddPicture("Outline", Art.Plate).Color = Ink.Cocoa;
        // The inset of 6 lets the darker plate behind show as a rim. This face is also what the
        // button tints and what MySkinGroupItems is given as its tab image.
        var face = tab.AddStretch("Face", inset: 6).Add(new Picture { Sprite = Art.Plate, BorderScale = 0.82f });
        var button = tab.Add(new Button { Target = face, Sink = 0 });
        var label = tab.AddLabel("Name", "", Ink.Strong(31), Anchor.Center, new(0, 10), new(TabSize.X - 18, 60));
        label.Wrap = false;
        // Two components answer the same click, each through a handler of its own, so both have to
        // stay attached.
        button.Clicked += tab.Add(new SkinGroupItem { button = button, label = label }).OnClickButton;
        button.Clicked += tab.Add(new MySkinGroupItems { tabImage = face }).ButtonClick;
        return tab;
    }

    private static Node NewTile()
    {
        var tile = NewRect("Tile", TileSize);
        var card = tile.AddButton("Card", Art.Tile, Anchor.Center, Vector2.Zero, TileSize);
        var picture = tile.AddPicture("Picture", Art.Gift, Anchor.Center, new(0, 42), new(220));
        var name = tile.AddLabel("Name", "", Ink.Strong(36), Anchor.Bottom, new(0, 62), new(TileSize.X - 40, 56));
        name.Wrap = false;
        var way = tile.AddPicture("How to get it", Art.Pill, Anchor.Center, new(0, -38), new(270, 64)).Node;
        var wayIcon = way.AddIcon(Art.Lock, Anchor.Left, new(36, 0), 48);
        var wayText = way.AddLabel("Text", "", Ink.Strong(30), Anchor.Center, new(22, 0), new(190, 50));
        var newMark = tile.AddPicture("New", Candy.Pink.Bar, Anchor.TopLeft, new(62, -30), new(116, 60)).Node;
        newMark.AddHeading("New", Anchor.Center, new(0, 4), 30, 100);

        // The picture's button covers the tile. The card under it only greys itself while the picture is dimmed.
        var thumbnail = tile.Add(new Button { Target = picture });
        card.Node.Add(new MySkinItemButtonChanger { target = thumbnail });
        // Replaces the disabled tint alone and keeps the card's others.
        card.Tints = card.Tints with { Disabled = new(0.9f, 0.87f, 0.86f) };
        tile.AddStretch("Touch").Add(new UiGraphic { BlocksTouches = true });

        // This SkinItem is a component that holds a tile's parts, not the enum of the same name
        // that ItemGroups parses.
        var item = tile.Add(new SkinItem
        {
            thumbnail = thumbnail,
            selectedMark = tile.AddIcon(Art.Heart, Anchor.TopRight, new(-48, -48), 72).Node,
            newMark = newMark,
        });
        thumbnail.Clicked += item.OnClickButton;
        tile.Add(new LongPressButton()).onLongPress += item.OnLongPressButton;
        // Until the first refresh the tile shows a blank name and the gift picture as
        // placeholders.
        item.Refreshed += Describe;
        return tile;

        // Works on the parts of its own tile, which it captures. The lock appears only if the item
        // has a rewarding case and its achievement says that this is not yet won; everything else
        // reads "Borrow it". Cases count from zero, so case 4 is shown as "Win case 5".
        void Describe(Skin skin)
        {
            var shown = ItemGroups.ItemOf(skin);
            tile.Name = name.Text = shown.Name;
            // This can only take the mark away: a default skin loses it, and a mark that is
            // already off stays off.
            newMark.Active &= !skin.IsDefault();
            // The hint on how to get the item is for skins that are not available yet.
            way.Active = !skin.IsAvailable();
            (wayIcon.Sprite, wayText.Text) = shown.RewardingCase is { } setNum && skin.Achievement is ItemAchievement { IsCaseWon: false }
                ? (Art.Lock, $"Win case {setNum + 1}")
                : (Art.PlayAd, "Borrow it");
        }
    }

    private static Node NewRect(string name, Vector2 size) => new Node(name).Add(new UiRect { SizeDelta = size }).Node;
}
