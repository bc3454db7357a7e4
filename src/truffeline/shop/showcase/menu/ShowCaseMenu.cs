using Kestrow;

/// <summary>The buttons around the case on show, and the touch on a slot that starts its stage.</summary>
public sealed class ShowCaseMenu : Behaviour
{
    public required Button nextCase;
    public required Button beforeCase;
    public required Button boxListButton;
    public required Node tutorial;

    /// <summary>How long slots ignore touches, so that the tap which opened the menu starts nothing.</summary>
    public float menuStartDelay = 0.55f;

    private const float Reach = 100;

    private readonly LayerSet layerMask = LayerSet.Of(Layers.ObjectInCase);
    private bool isEnable;
    private Camera mainCamera = null!;
    private Sequence? changeEnable;

    private static ShowcaseManager Showcase => ShowcaseManager.Instance;

    public void Init(Camera mainCamera)
    {
        this.mainCamera = mainCamera;
        nextCase.Clicked += NextCaseButton;
        beforeCase.Clicked += BeforeCaseButton;
        boxListButton.Clicked += BoxListButton;
        isEnable = true;
        ButtonStateUpdate();
        tutorial.Active = false;
    }

    public void ButtonStateUpdate()
    {
        nextCase.Interactable = Showcase.IsNextCaseAvailable;
        beforeCase.Interactable = Showcase.IsBeforeCaseAvailable;
        boxListButton.Node.Active = ShowcaseManager.LastUnlockedCase > 0 && !Showcase.CurrentCase.IsOnOffer;
    }

    public void MyUpdate()
    {
        if (isEnable && TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching
            && Physics.Cast(TouchGetter.GetTouchRay(mainCamera), out var hit, layerMask, Reach))
        {
            hit.Node.Find<ObjectInCase>()?.StartMake();
        }
    }

    public void MenuStart()
    {
        Node.Active = true;
        DisableSlots();
        changeEnable = new Sequence(this).Wait(menuStartDelay).Call(() => isEnable = true);
    }

    public void MenuExit()
    {
        Node.Active = false;
        DisableSlots();
    }

    public void ShowTutorial() => tutorial.Active = true;

    public void NextCaseButton() => Showcase.NextCase();

    public void BeforeCaseButton() => Showcase.BeforeCase();

    public void BoxListButton() => Showcase.BoxListStart(isFromResult: false);

    private void DisableSlots()
    {
        changeEnable?.Kill();
        isEnable = false;
    }
}
