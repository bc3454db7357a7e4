/*
 * Builds the sheet that follows a completed case, hidden at first, and returns the BoxResult that
 * runs it. Add lays out the banner, the customer and the collect buttons, gets the source of the
 * faces from AddFaces, and passes them all on as references to the result components. The two
 * collect buttons then call the coin methods of that BoxResult.
 */
namespace Truffeline.Content;

/// <summary>The thanks for a completed case: its customer, with faces fanning out around, and the coins to take.</summary>
internal static class CaseResultScreen
{
    /// <summary>
    /// Customer and faces share this place and anchor, so the faces come out from behind or around
    /// the portrait. Moving only one would break that.
    /// </summary>
    private static readonly Vector2 PersonPlace = new(0, 610);

    public static BoxResult Add(Node canvas)
    {
        var screen = canvas.AddSheet("Result", dimming: 0);
        screen.Active = false;
        var page = screen.AddStretch("First");
        // The ribbon's call gives back the label inside it. The parent is the whole ribbon, which
        // is what the banner's component has to sit on.
        var banner = page.AddRibbon("Thank you!", Anchor.Top, new(0, -245), 780).Node.Parent!;

        var person = page.AddRect("Customer", Anchor.Bottom, PersonPlace, new(340));
        person.AddSunburst(Anchor.Center, default, 580);
        var portrait = person.AddPortrait(Anchor.Center, default, 340);
        var faces = AddFaces(page);
        var collect = CollectButtons.Add(page);

        var result = screen.Add(new BoxResult
        {
            first = page.Add(new BoxResultFirst
            {
                levelCompletedImage = banner.Add(new LevelCompletedImage { expandRate = 1.3f }),
                person = person.Add(
                    new PersonInResult { person = portrait, face = faces, appearTime = 0.5f, showFaceTutorialBorder = 4 }),
                emphasizer = collect.Triple.Emphasized(),
                coin3xButton = collect.Triple,
                normalButton = collect.Normal,
                rewardCoinText = collect.TripleAmount,
                normalCoinText = collect.NormalAmount,
            }),
            coins = screen.AddCoinBurst(Anchor.Bottom, CollectButtons.Place),
        });
        // The handlers are methods of the result, so they can only be joined once it has been
        // made.
        collect.Triple.Clicked += result.GetCoin3x;
        collect.Normal.Clicked += result.GetNormalCoin;
        return result;
    }

    /// <summary>
    /// Makes one face button, with its puff, hand and coin burst inside, and gives it to a manager
    /// on a node of no size at the customer's place. The coins' target is made first because the
    /// burst needs it.
    /// </summary>
    private static FaceWithCoinManager AddFaces(Node page)
    {
        var counter = page.AddCoinTarget();
        var source = page.AddRect("Faces", Anchor.Bottom, PersonPlace, Vector2.Zero);
        var face = source.AddButton("Face", Art.LoveFace, Anchor.Center, default, new(128)).Node;
        // Face and puff start switched off; the manager and the face's own component hold the
        // references through which they are reached.
        face.Active = false;
        var puff = face.AddIcon(Art.Puff, Anchor.Center, default, 165).Node;
        puff.Active = false;
        var hand = face.AddTappingHand(default).Node;
        hand.LocalScale = new(0.55f);
        // The directions span 100 degrees to either side of zero, so the fan is even.
        face.Add(new FaceWithCoin
        {
            moveCoin = face.AddCoinBurst(Anchor.Center, default, counter, coins: 4),
            directionAngleMin = -100,
            directionAngleMax = 100,
            faceAngleMax = 30,
            firstSpeedMin = 560,
            firstSpeedMax = 760,
            decaySpeed = 680,
            minSpeedMin = 3,
            minSpeedMax = 7,
            tutorialTapFinger = hand,
            cloud = puff.Add(new BombCloud()),
        });
        return source.Add(new FaceWithCoinManager
        {
            face = face,
            goodFace = [.. Art.HappyFaces],
            normalFace = [Art.SmileFace],
            badFace = [.. Art.SadFaces],
        });
    }
}
