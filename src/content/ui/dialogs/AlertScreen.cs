/*
 * Builds the alert's canvas through a template: a dimmed sheet, a card on it, and an AlertBox on
 * the root that holds the card's title, message and three buttons.
 */
using Truffeline.Platform.Services;

namespace Truffeline.Content;

/// <summary>What stands in for the system's alerts: a card that is as tall as its words and buttons need.</summary>
internal static class AlertScreen
{
    public static readonly Template Template = new(Build);

    private static Node Build()
    {
        var root = UiBuilding.NewCanvas("Alert", CanvasOrder.Alert);
        root.Add(new TouchShield());
        var card = root.AddSheet("Sheet", dimming: 0.4f).AddCard("Card", Anchor.Center, Vector2.Zero, new(820));
        // The card is made 820 square, but FitContent lets this column set its height. The order
        // in which children are added below is therefore their order from top to bottom.
        card.Add(new RowLayout { Vertical = true, Spacing = 20, Padding = new Insets(50, 64, 50, 44), FitContent = true });
        root.Add(new AlertBox
        {
            Title = card.AddLabel("Title", "", Ink.Strong(54), Anchor.Top, Vector2.Zero, new(700, 160)),
            Message = card.AddBody("", Anchor.Top, Vector2.Zero, new(700, 200), size: 42),
            Buttons = [AddButton("First", Candy.Green), AddButton("Second", Candy.Cream), AddButton("Third", Candy.Cream)],
        });
        return root;

        // The name doubles as the first caption.
        Button AddButton(string name, Candy color) =>
            card.AddCandyButton(name, color, Anchor.Top, Vector2.Zero, new(560, 130), caption: name);
    }
}
