/// <summary>The result's page: a banner, the customer with their drifting faces, and the two buttons that pay.</summary>
public sealed class BoxResultFirst : Behaviour
{
    /// <summary>
    /// Init has to run before Show: it prepares the banner and the customer, and hides the page and
    /// both buttons.
    /// </summary>
    public required LevelCompletedImage levelCompletedImage;
    public required PersonInResult person;
    public required ButtonEmphasizer emphasizer;
    public required Button coin3xButton;
    public required Button normalButton;
    public float normalButtonDelayTime = 2;
    public required Label rewardCoinText;
    public required Label normalCoinText;

    public void Init()
    {
        Hide();
        levelCompletedImage.Init();
        person.Init();
        coin3xButton.Node.Active = normalButton.Node.Active = false;
    }

    public void Show()
    {
        var order = ShowcaseManager.Instance.OrderData;
        rewardCoinText.Text = $"{order.ReawrdCoin}";
        normalCoinText.Text = $"{order.NormalCoin}";
        Node.Active = true;
        // The ad is looked up once, as the page opens; one that loads later does not enable the
        // button from here.
        coin3xButton.Interactable = MyAdManager.Instance.IsRewardBasedVideoLoaded();
        // The chain is built at once, so person.Appear() sets the customer's image right away.
        // GenerateFace is passed as a callback instead, and counts the unpaid faces only when its
        // turn comes.
        levelCompletedImage.Appear(new Sequence(this))
            .Then(person.Appear())
            .Call(() => emphasizer.Appear(isEmphasize: true))
            .Call(person.GenerateFace)
            .Wait(normalButtonDelayTime)
            .Call(() => normalButton.Node.Active = true);
    }

    public void ButtonActive(bool flag) => coin3xButton.Interactable = normalButton.Interactable = flag;

    /// <summary>
    /// Faces not yet tapped or burst pay their coins here, since the manager calls GetCoin on each.
    /// </summary>
    public void BreakAllFaces() => person.face.BreakAllFaces();

    public void Hide() => Node.Active = false;
}
