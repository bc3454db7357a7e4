namespace Truffeline.Platform.Services;

/// <summary>
/// The placeholder that stands in for a full-screen ad and swallows every touch. A plain one closes on a tap anywhere; a
/// rewarded one closes by itself once it has been watched, or early through its close button.
/// </summary>
public sealed class AdCard : Behaviour
{
    /// <summary>The resource that gives the card a game's look. Without it the card is a blank sheet.</summary>
    public const string TemplatePath = "Services/AdCard";

    public const float RewardSeconds = 3;
    public const int Order = 1000;

    public required Button sheet;
    public required Button closeButton;
    public Node? plainFace;
    public Node? rewardedFace;
    public Slider? progress;

    private Action<bool>? onClosed;
    private double openedAt;

    public static AdCard? Showing => Runtime.Current.Get<Slot>().Card;

    public bool IsRewarded { get; private set; }

    /// <param name="onClosed">Told whether a reward was earned.</param>
    internal static void Open(bool isRewarded, Action<bool> onClosed)
    {
        var node = (Assets.Load<Template>(TemplatePath) ?? new Template(BuildBlank)).Spawn();
        node.OutliveScenes();
        node.Add(new TouchShield());
        var card = Runtime.Current.Get<Slot>().Card = node.Get<AdCard>();
        (card.IsRewarded, card.onClosed, card.openedAt) = (isRewarded, onClosed, GameTime.Unscaled);
        card.plainFace?.Active = !isRewarded;
        card.rewardedFace?.Active = isRewarded;
        card.closeButton.Clicked += () => card.Close(watched: false);
        if (!isRewarded)
        {
            card.sheet.Clicked += card.closeButton.Click;
        }
    }

    protected override void OnFrame()
    {
        var share = (float)(GameTime.Unscaled - openedAt) / RewardSeconds;
        progress?.Value = share;
        if (IsRewarded && share >= 1)
        {
            Close(watched: true);
        }
    }

    private static Node BuildBlank()
    {
        var canvas = UiBuilding.NewCanvas("Ad", Order);
        canvas.Add(new AdCard
        {
            sheet = canvas.AddButton("Sheet", null, Anchor.Center, Vector2.Zero, Canvas.Size),
            closeButton = canvas.AddButton("Close", null, Anchor.TopRight, new(-100), new(200)),
        });
        return canvas;
    }

    private void Close(bool watched)
    {
        if (Showing != this)
        {
            return;
        }

        Runtime.Current.Get<Slot>().Card = null;

        // It stays up until the game has heard of its end, so that no tap falls between the two.
        Runtime.Current.Post(() => StartRoutine(Leave()));
        onClosed?.Invoke(watched);
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.NextFrame;
        Node.Destroy();
    }

    private sealed class Slot
    {
        public AdCard? Card { get; set; }
    }
}
