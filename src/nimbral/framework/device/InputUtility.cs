namespace DavodEdiraz;

public static class InputUtility
{
    /// <summary>The seconds after which a press counts as a long one.</summary>
    public const float LongPressInterval = 1;

    /// <summary>True when the first finger came down in this frame, and not on the interface.</summary>
    public static bool GetTouchDown() =>
        Touches.Count > 0 && Touches.At(0) is { Stage: TouchStage.Began } touch && !Ui.IsOver(touch);

    public static bool GetBackButtonDown() => Touches.IsBackPressed;

    public static bool GetBackButtonUp() => Touches.IsBackReleased;

    /// <summary>The engine always routes pointer events, so all that is left to set up is a threshold of 0 or more.</summary>
    public static void CreateEventSystem(int pixelDragThreshold)
    {
        if (pixelDragThreshold >= 0)
        {
            Ui.DragThreshold = pixelDragThreshold;
        }
    }
}
