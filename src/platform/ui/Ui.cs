namespace Truffeline.Platform;

/// <summary>Questions about the running UI as a whole.</summary>
public static class Ui
{
    /// <summary>How many pixels a touch travels before it counts as a drag.</summary>
    public static float DragThreshold
    {
        get => Runtime.Current.Get<PointerRouter>().DragThreshold;
        set => Runtime.Current.Get<PointerRouter>().DragThreshold = value;
    }

    internal static Vector2 PixelsPerUnit => Display.Size / Canvas.Size;

    public static Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint * PixelsPerUnit;

    public static Vector2 ToCanvas(Vector2 screenPoint) => screenPoint / PixelsPerUnit;

    /// <summary>Whether a touch was on the UI when this frame began, even if its click has since closed what it hit.</summary>
    public static bool IsOver(Touch touch) => Runtime.Current.Get<PointerRouter>().IsOverUi(touch.Finger);

    /// <summary>The topmost node that would take a touch at a pixel.</summary>
    public static Node? HitTest(Vector2 screenPoint) => Runtime.Current.Get<CanvasStack>().HitTest(ToCanvas(screenPoint));

    /// <summary>Runs the layouts now, rather than at the end of the frame.</summary>
    public static void Arrange() => Runtime.Current.Get<CanvasStack>().Arrange();

    /// <summary>Calls game code as a hook is called: an exception is logged and the frame goes on.</summary>
    internal static void Guard<T, TArgument>(T target, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            call(target, argument);
        }
        catch (Exception exception)
        {
            Log.Error($"{target}: {exception}");
        }
    }
}
