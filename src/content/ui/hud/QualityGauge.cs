using static QualityBar;

namespace Truffeline.Content;

/// <summary>The quality bar. Plain ingredients earn two stars of the bonus layout, special ones all three.</summary>
public static class QualityGauge
{
    private const float Full = 100;

    // A sum of many shares can fall a hair short of the whole, so the last star lights a little early.
    private const float TopBorder = Full - 2;
    private const float TrackWidth = 600;

    public static QualityBar Add(Node hud)
    {
        var bar = hud.AddPicture("Quality bar", Art.BarTrack, Anchor.TopLeft, new(386, -264), new(TrackWidth + 64, 64)).Node;
        var track = bar.AddRect("Track", Anchor.Center, Vector2.Zero, new(TrackWidth, 40));
        var fill = track.AddStretch("Fill", new Insets(-20, 0));
        fill.Add(new Picture { Sprite = Art.BarFill });

        var layouts = new GageInfoTable
        {
            { GageType.Bonus, AddLayout(track, "Bonus", [28, 56, TopBorder], isCrowned: true) },
            { GageType.Normal, AddLayout(track, "Normal", [33, 66, TopBorder], isCrowned: false) },
        };

        // The handle rides high and passes behind the stars, so that neither hides the other.
        var portrait = track.AddPortrait(Anchor.Left, new(0, 18), 96);
        portrait.Node.SiblingIndex = fill.SiblingIndex + 1;
        bar.Add(new Slider { FillRect = fill.Rect, Handle = portrait.Node.Rect });
        bar.Active = false;
        return bar.Add(new QualityBar
        {
            gageInfoTable = layouts,
            addAmountTable = new() { { AddType.P100, Full }, { AddType.P66, 66 }, { AddType.P50, 50 }, { AddType.P33, 33 } },
            handleImage = portrait.Node.Add(new HandleImage { personImage = portrait, expandRate = 1.35f }),
        });
    }

    private static GageInfo AddLayout(Node track, string name, List<float> borders, bool isCrowned)
    {
        var layout = track.AddStretch(name);
        var stars = borders.ConvertAll(border => AddStar(layout, TrackWidth * border / TopBorder));
        if (isCrowned)
        {
            stars[^1].Node.AddIcon(Art.Crown, Anchor.TopRight, new(0, -12), 44).Node.LocalAngles = new(0, 0, -28);
        }

        return new GageInfo { RatingBorder = borders, RatingImages = stars, BackGround = layout };
    }

    private static RatingImageSwitcher AddStar(Node layout, float x)
    {
        var star = layout.AddIcon(Art.StarOff, Anchor.Left, new(x, -36), 76).Node;
        var image = star.Add(new ImageSwitcher { onImage = Art.StarOn, offImage = Art.StarOff });
        return star.Add(new RatingImageSwitcher { images = [image], expandRate = 1.5f });
    }
}
