/*
 * Runs one drifting face: Move sets its random course, and OnFrame slows, tilts and times it. A
 * tap or BreakAllFaces ends it through GetCoin, which pays; running out of time ends it through
 * Break, which shows the cloud. Both pass TryVanish, whose isBroken flag lets only the first one
 * count. Move must come before the first frame, as it supplies the image and the times.
 */
using DavodEdiraz.User;
using Kestrow;

/// <summary>A face that drifts off from the customer. It pays a few coins if it is tapped before it bursts.</summary>
public sealed class FaceWithCoin : Behaviour
{
    public required MoveCoinManager moveCoin;
    public float moveTimeMin = 5;
    public float moveTimeMax = 10;
    public int coinNum = 4;

    /// <summary>Degrees from straight up; positive ones lean left.</summary>
    public float directionAngleMin;
    public float directionAngleMax;
    public float faceAngleMax;
    public float minSpeedMin = 3;
    public float minSpeedMax = 5;
    public float firstSpeedMin = 10;
    public float firstSpeedMax = 20;
    public float decaySpeed = 4;
    public required Node tutorialTapFinger;
    public float waitTutorialTime = 2.5f;
    public required BombCloud cloud;

    private Picture image = null!;
    private Vector3 randomVec;
    private Vector3 faceAngle;
    private float speed;
    private float speedMin;
    private float moveTime;
    private float t;
    private bool isBroken;
    private bool isMove = true;
    private bool isShowTutorial;
    private bool tutorialEnable;

    public void Move(Sprite sprite, bool tutorialEnable)
    {
        this.tutorialEnable = tutorialEnable;
        isShowTutorial = isBroken = tutorialTapFinger.Active = false;
        Node.Active = isMove = true;
        image = Node.Get<Picture>();
        image.Sprite = sprite;

        randomVec = Vec2Extentions.RandomVec(directionAngleMin, directionAngleMax).ToXYVector3();
        speed = Dice.Between(firstSpeedMin, firstSpeedMax);
        speedMin = Dice.Between(minSpeedMin, minSpeedMax);
        faceAngle = new(0, 0, Dice.Between(-faceAngleMax, faceAngleMax));
        moveTime = Dice.Between(moveTimeMin, moveTimeMax);
        t = 0;
    }

    public void StartTutorial()
    {
        // OnFrame calls this on every frame once the wait is over, so the flag has the finger
        // decided only once.
        if (!isShowTutorial)
        {
            isShowTutorial = true;
            tutorialTapFinger.Active = tutorialEnable && !isBroken;
        }
    }

    public void Break()
    {
        if (TryVanish())
        {
            cloud.Move();
        }
    }

    public void GetCoin()
    {
        if (TryVanish())
        {
            // The coins are credited and the face recorded as paid only after the coins' move. A
            // quit before that leaves the face unpaid, and PersonInResult sends it out again.
            moveCoin.Move(null).Call(() =>
            {
                UserDataManager.Instance.EarnVirtualCoin(UserData.Instance.Coin, coinNum);
                UnfinishedClear.PayFace();
            });
        }
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += GetCoin;

    protected override void OnFrame()
    {
        if (!isMove)
        {
            return;
        }

        t += GameTime.Delta;
        // Speed falls evenly to its floor: from 20, with a decay of 4 and a floor of 4, it gets
        // there after 4 seconds.
        speed = Math.Max(speed - decaySpeed * GameTime.Delta, speedMin);
        Node.LocalPosition += randomVec * speed * GameTime.Delta;
        Node.LocalAngles = faceAngle * MyEase.InCirc(t / moveTime);
        if (t > waitTutorialTime)
        {
            StartTutorial();
        }

        if (t > moveTime)
        {
            isMove = false;
            // A tapped face has drifted on unseen until now; TryVanish then returns false, so no
            // cloud appears.
            Break();
        }
    }

    private bool TryVanish()
    {
        if (isBroken)
        {
            return false;
        }

        isBroken = true;
        image.Enabled = Node.Get<Button>().Enabled = tutorialTapFinger.Active = false;
        return true;
    }
}
