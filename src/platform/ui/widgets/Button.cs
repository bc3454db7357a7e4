namespace Truffeline.Platform;

/// <summary>The colours that a button's graphic is multiplied by.</summary>
public readonly record struct ButtonTints(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ButtonTints Default = new(Color.White, new Color(0.9f, 0.88f, 0.86f), new Color(0.7f, 0.68f, 0.66f));

    public static readonly ButtonTints None = new(Color.White, Color.White, Color.White);
}

/// <summary>A rectangle that is clicked by lifting a touch that began on it.</summary>
public class Button : UiBehaviour, IPressListener, IClickListener
{
    [Transient]
    private bool isHeld;

    /// <summary>Listeners are called in the order they were added.</summary>
    public event Action? Clicked;

    /// <summary>When false the button still stops touches, but ignores them.</summary>
    public bool Interactable { get; set; } = true;

    public ButtonTints Tints { get; set; } = ButtonTints.Default;

    /// <summary>The graphic to tint, on this node or below it. By default it is the node's own.</summary>
    public UiGraphic? Target
    {
        get => field ?? Node?.Find<UiGraphic>();
        set;
    }

    /// <summary>How much lower everything on the button is drawn while it is pressed. The node does not move.</summary>
    public float Sink { get; set; } = 6;

    public bool IsPressed => isHeld && Interactable;

    internal Color Tint => !Interactable ? Tints.Disabled : isHeld ? Tints.Pressed : Tints.Normal;

    /// <summary>Calls the listeners, whatever state the button is in.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    void IPressListener.OnPress(UiPointer pointer) => isHeld = true;

    void IPressListener.OnRelease(UiPointer pointer) => isHeld = false;

    void IClickListener.OnClick(UiPointer pointer)
    {
        if (Interactable)
        {
            Log.Info($"Clicked {Node}");
            Click();
        }
    }

    protected override void OnDisable() => isHeld = false;
}
