namespace DavodEdiraz.UI;

/// <summary>Takes touches and draws nothing.</summary>
public sealed class Panel : UiGraphic
{
    public Panel() => BlocksTouches = true;
}
