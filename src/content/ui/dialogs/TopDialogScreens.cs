/*
 * Builds one canvas that holds a background with a busy indicator and, added after it and so above
 * it, two notices and a rating card. AddNotice makes both notices alike and returns their pieces
 * in a Notice record, from which Build fills the fields of TopDialogs. Only the pre-consent notice
 * also gets separate tablet and phone layouts.
 */
using DavodEdiraz.Consent;
using DavodEdiraz.UI;

namespace Truffeline.Content;

/// <summary>The framework's dialogs: terms or update, pre-consent and rating, over the busy indicator.</summary>
internal static class TopDialogScreens
{
    public static readonly Template Template = new(Build);

    /// <summary>
    /// Both the size every notice is built with and the one saved as the "Mobile" layout.
    /// </summary>
    private static readonly Vector2 PhoneCard = new(900, 900);
    private static readonly Vector2 TabletCard = new(740, 820);

    private static Node Build()
    {
        var root = UiBuilding.NewCanvas("Nimbral_TopDialogs", CanvasOrder.TopDialogs);
        var background = root.AddSheet("Background");
        // The shield and the button added further down share the background's node, which comes
        // first among the root's children so that the dialogs lie over it.
        background.Add(new TouchShield());
        var indicator = background.AddIcon(Art.Spinner, Anchor.Center, Vector2.Zero, 240).Node;
        indicator.Add(new RotationPanel());

        var iconDialog = AddNotice(root, "Icon dialog", fontSize: 46);
        var preConsent = AddNotice(root, "Pre-consent dialog", fontSize: 40);
        AddDeviceLayouts(preConsent);
        var rating = root.AddCard("Rating dialog", Anchor.Center, Vector2.Zero, new(900, 520));
        AddAppIcon(rating);

        root.Add(new TopDialogs
        {
            background = background,
            backgroundButton = background.Add(new Button { Tints = ButtonTints.None, Sink = 0 }),
            indicatior = indicator,
            iconDialog = iconDialog.Card,
            iconDialogDescriptionLabel = iconDialog.Description,
            iconDialogButton = iconDialog.Button,
            iconDialogButtonLabel = iconDialog.Caption,
            preCMP = preConsent.Card,
            preCMPDescriptionLabel = preConsent.Description,
            preCMPButton = preConsent.Button,
            preCMPButtonLabel = preConsent.Caption,
            rate = rating,
            rateTitleLabel = rating.AddLabel("Title", "", Ink.Strong(54), Anchor.Top, new(0, -200), new(800, 100)),
            ratedStars = [.. Enumerable.Range(0, TopDialogs.MaxRateScore).Select(index => AddStar(rating, index))],
        });
        return root;
    }

    /// <summary>A card with a text and one button, which keep their margins whatever its height.</summary>
    private static Notice AddNotice(Node root, string name, float fontSize)
    {
        var card = root.AddCard(name, Anchor.Center, Vector2.Zero, PhoneCard);
        AddAppIcon(card);
        // The text is stretched by margins and the button hangs from the bottom edge, so both
        // follow when the card is resized. On the phone card the text gets 900 - 140 = 760 units
        // of width, on the tablet card 740 - 140 = 600.
        var description = card.AddStretch("Description", new Insets(70, 240, 70, 140))
            .Add(new RegexHypertext { Style = Ink.Body(fontSize) });
        var button = card.AddCandyButton("Go on", Candy.Green, Anchor.Bottom, new(0, 140), new(500, 150), "OK");
        return new Notice(card, description, button, button.Node.FindBelow<Label>()!);
    }

    private static void AddAppIcon(Node card) =>
        card.AddPicture("App icon", null, Anchor.Top, Vector2.Zero, new(240)).Node.Add(new AppIconImage());

    /// <summary>
    /// Records two sizes of the same card by setting each in turn and capturing the result. The
    /// phone size goes last, which leaves the card at the size it was built with.
    /// </summary>
    private static void AddDeviceLayouts(Notice notice)
    {
        var layouts = notice.Card.Add(new RectTranformValuesContainer { rects = [notice.Card.Rect] });
        Save("Tablet", TabletCard);
        Save("Mobile", PhoneCard);
        notice.Card.Add(new PreCPMDialogLayout
        {
            rects = layouts,
            roundeds = [notice.Card.Get<Picture>()],
            texts = [notice.Description],
        });

        void Save(string name, Vector2 size)
        {
            // The size must be set before the capture on the next line, which reads the
            // rectangle's current values and returns the index of the new entry, used here to name
            // it.
            notice.Card.Rect.Size = size;
            layouts.list[layouts.AddCurrentRectTransformValues()].name = name;
        }
    }

    private static RateStar AddStar(Node card, int index)
    {
        // Stars stand 152 apart, as wide as they are, so they touch without overlapping. Index 2
        // falls in the middle: index 0 is at -304, index 3 at 152. Another number of stars than
        // five would need another middle index.
        var image = card.AddPicture($"Star {index + 1}", Art.StarOff, Anchor.Bottom, new((index - 2) * 152, 160), new(152));
        return image.Node.Add(new RateStar
        {
            index = index,
            image = image,
            defaultSprite = Art.StarOff,
            onSprite = Art.StarOn,
            offSprite = Art.StarOff,
            offColor = Color.White,
        });
    }

    private sealed record Notice(Node Card, RegexHypertext Description, Button Button, Label Caption);
}
