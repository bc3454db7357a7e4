using Kestrow;

/// <summary>Shows the coin balance on its node's label, counting through the larger changes.</summary>
public sealed class Coin : Behaviour
{
    private const long Idle = -1;

    public float moveTime = 0.5f;
    public int animationEnableBorder = 10;

    private Label? text;
    private long currentNum;
    private long changeBegin;
    private long movedNum = Idle;
    private float t;

    private static long Balance => UserData.Instance.Coin.Current;

    // On enabling rather than on starting, so that the picture of the frame that made a screen already shows the balance.
    protected override void OnEnable()
    {
        if (text is null)
        {
            text = Node.Get<Label>();
            Show(Balance);
        }
    }

    protected override void OnFrame()
    {
        if (movedNum != Idle)
        {
            Count();
        }
        else if (Math.Abs(currentNum - Balance) >= animationEnableBorder)
        {
            (changeBegin, movedNum) = (currentNum, Balance);
        }
        else if (currentNum != Balance)
        {
            Show(Balance);
        }
    }

    private void Count()
    {
        t += GameTime.Delta;
        var progress = t / moveTime;
        Show((long)(changeBegin + (movedNum - changeBegin) * Math.Min(progress, 1)));
        if (progress > 1)
        {
            (t, movedNum) = (0, Idle);
        }
    }

    private void Show(long number)
    {
        currentNum = number;
        text!.Text = $"{number}";
    }
}
