/*
 * Builds the shelf's overlay, hidden at first, and returns the BoxListUI that its two buttons
 * call. ShelfHints runs beside it: on being enabled it picks one of two hints, updates it each
 * frame, and drops it at the first touch or when the screen is hidden.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>The heading, the hints and the two ways off the shelf.</summary>
internal static class ShelfScreen
{
    public static BoxListUI Add(Node canvas)
    {
        var screen = canvas.AddStretch("Shelf");
        screen.Active = false;
        screen.AddHeadBand("Your cases");
        screen.Add(new ShelfHints
        {
            tap = screen.AddTapHint(new(-230, 400), caption: ""),
            drag = screen.AddRubHint(new(0, 420), new(0, -80), caption: ""),
        });
        var back = screen.AddRoundButton("Back to case", Candy.Pink, Art.Back, Anchor.BottomLeft, new(110, 100), 150);
        var next = screen.AddCandyButton(
            "Next order", Candy.Green, Anchor.Bottom, new(0, 130), new(640, 170), "Next order", Art.Next);
        var ui = screen.Add(new BoxListUI { backButtonS = back.Emphasized(), backButtonL = next.Emphasized() });
        back.Clicked += ui.OnBack;
        next.Clicked += ui.OnNext;
        return ui;
    }

    /// <summary>Until the shelf is touched, shows a tap on a case or, once they take a second board, a drag.</summary>
    internal sealed class ShelfHints : Behaviour
    {
        public required TutorialWithoutTap tap;
        public required TutorialWithoutTap drag;

        private const float Delay = 2.5f;

        /// <summary>
        /// The hint still to be shown or now showing; null once it has been dismissed, until the
        /// screen is enabled again.
        /// </summary>
        private TutorialWithoutTap? due;

        protected override void OnEnable()
        {
            // Cases count from 0, so the one numbered CasesPerBoard is the first on the second
            // board. Once it is unlocked there is something to drag to.
            due = ShowcaseManager.IsUnlocked(Shelf.CasesPerBoard) ? drag : tap;
            due.beginShowTime = Delay;
        }

        protected override void OnDisable() => Dismiss();

        protected override void OnFrame()
        {
            // Touches on buttons count too. Dismissing comes before the update, so the hint isn't
            // advanced again in the frame of the touch.
            if (TouchGetter.GetTouch(includeUI: true) == TouchInfo.Began)
            {
                Dismiss();
            }

            due?.MyUpdate();
        }

        /// <summary>
        /// Resets the hint before letting go of it. Calling this again does nothing, as when the
        /// screen is hidden after a touch.
        /// </summary>
        private void Dismiss()
        {
            due?.Init();
            due = null;
        }
    }
}
