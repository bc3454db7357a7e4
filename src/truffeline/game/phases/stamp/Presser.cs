using Kestrow;

/// <summary>
/// A press that closes while a finger is held and opens when it lifts. Its parts follow one number, the press phase: 0 is
/// open, at 1 the head meets the blank, and at 2 the coin is stamped.
/// </summary>
public sealed class Presser : Behaviour
{
    public required PressorTop top;
    public required PressBottom bottom;
    public required PresserLever lever;
    public required PresserCoin coin;

    /// <summary>In phase per second, as are the other speeds. Those named "bottom" hold from phase 1 on.</summary>
    public float pressGoVel = 2;
    public float pressGoVelBottom = 0.5f;
    public float hitStopTime = 0.1f;
    public float pressBackVel = 4;
    public float pressBackVelBottom = 8;

    private float pressPhase;
    private float beforePressPhase;
    private bool isWait;

    public void Init()
    {
        top.Init();
        lever.Init();
        bottom.Init();
        coin.Init();
    }

    public void MyReset()
    {
        (isWait, pressPhase, beforePressPhase) = (false, 0, 0);
        coin.MyReset();
    }

    public void MyUpdate()
    {
        if (!isWait)
        {
            if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
            {
                Close();
            }
            else
            {
                pressPhase = Math.Max(pressPhase - (pressPhase < 1 ? pressBackVel : pressBackVelBottom) * GameTime.Delta, 0);
            }
        }

        lever.MyUpdate(pressPhase);
        top.MyUpdate(pressPhase);
        bottom.MyUpdate(pressPhase);
        coin.MyUpdate(pressPhase);
        beforePressPhase = pressPhase;
    }

    private void Close()
    {
        pressPhase += (pressPhase < 1 ? pressGoVel : pressGoVelBottom) * GameTime.Delta;
        if (pressPhase > 2)
        {
            pressPhase = 2;
            coin.ChangeCoin();
        }

        if (pressPhase >= 1 && beforePressPhase < 1)
        {
            (pressPhase, isWait) = (1, true);
            new Sequence(this).Wait(hitStopTime).Call(() => isWait = false);
        }
    }
}
