namespace Truffeline.Content;

/// <summary>The band of melted chocolate along the top: retry, the level, the two switches and the coins.</summary>
public static class TopBand
{
    private const float RowY = -78;
    private const float KnobTravel = 33;

    public static Node Add(Node hud)
    {
        var band = hud.AddStretch("Top band");
        band.AddPicture("Chocolate", Art.Drip, Anchor.Top, new(0, -115), new(Canvas.Size.X, 230));

        var retry = band.AddRoundButton("Retry", Candy.Pink, Art.Retry, Anchor.TopLeft, new(74, RowY), 108);
        retry.Clicked += retry.Node.Add(new Retry()).Button;

        var level = band.AddHeading("", Anchor.TopLeft, new(284, RowY), 58, 280);
        (level.Align, level.Wrap) = (Anchor.Left, false);
        level.Node.Add(new ShowLevel());

        // Its switch is on while the game is muted, so it is built the other way round, to read as a sound switch.
        var sound = AddSwitch(band, "Sound", 512, Art.SoundOn, Art.SoundOff, isReversed: true);
        sound.Clicked += sound.Node.Add(new SoundButton()).Switch;
        var vibration = AddSwitch(band, "Vibration", 678, Art.VibrationOn, Art.VibrationOff, isReversed: false);
        vibration.Clicked += vibration.Node.Add(new VolumeButton()).Switch;

        band.AddCoinCounter();
        return band;
    }

    // The knob covers the icon that does not apply.
    private static Button AddSwitch(Node band, string name, float x, Sprite working, Sprite silent, bool isReversed)
    {
        var button = band.AddButton(name, Art.Switch, Anchor.TopLeft, new(x, RowY), new(148, 76));
        var track = button.Node;
        track.Get<Picture>().BorderScale = 1.3f;
        track.AddIcon(working, Anchor.Center, new(-KnobTravel, 0), 54);
        track.AddIcon(silent, Anchor.Center, new(KnobTravel, 0), 54);
        var onPlace = new Vector2(isReversed ? -KnobTravel : KnobTravel, 0);
        track.Add(new SwitchButton
        {
            circle = track.AddIcon(Art.Knob, Anchor.Center, new(KnobTravel, 0), 84).Node,
            onCirclePos = onPlace,
            offCirclePos = -onPlace,
            onColor = isReversed ? Ink.Stone : Ink.Leaf,
            offColor = isReversed ? Ink.Leaf : Ink.Stone,
        });
        track.Get<Picture>().Color = Ink.Leaf;
        return button;
    }
}
