/*
 * Builds the window over a complete case, hidden at first, and returns the CaseInfoWindowUI that
 * runs it. The customer's line is written from the plan here, while portrait and price are made
 * without content and handed to the component.
 */
namespace Truffeline.Content;

/// <summary>The window over a complete case. Its heading and its card cover the shelf's own heading and buttons.</summary>
internal static class InfoWindow
{
    public static CaseInfoWindowUI Add(Node screens, CasePlan plan)
    {
        var window = screens.AddSheet("Info", dimming: 0);
        window.Active = false;
        window.AddHeadBand("Order complete");
        var card = window.AddCard("Card", Anchor.Bottom, new(0, 240), new(1060, 470));
        card.AddBody(plan.Line, Anchor.Top, new(135, -100), new(710, 130), 42);
        card.AddLabel("Fee", "Pays", Ink.Strong(48), Anchor.Top, new(20, -212), new(160, 70));
        var close = card.AddCandyButton("Close", Candy.Green, Anchor.Bottom, new(-335, 110), new(310, 140), "Back", Art.Back);
        var remake = card.AddCandyButton(
            "Remake", Candy.Pink, Anchor.Bottom, new(165, 110), new(650, 140), "Empty and remake", Art.Trash);
        var ui = window.Add(new CaseInfoWindowUI
        {
            personImage = card.AddPortrait(Anchor.TopLeft, new(160, -150), 240),
            price = card.AddCoinPrice("", Anchor.Top, new(205, -212)),
        });
        // Joined last because both handlers belong to the component, which itself needs the card's
        // parts. Back only hides the window; the pink button starts the case over through Retry.
        close.Clicked += ui.Hide;
        remake.Clicked += ui.Retry;
        return ui;
    }
}
