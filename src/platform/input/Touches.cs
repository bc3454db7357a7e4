namespace Truffeline.Platform;

public enum TouchStage
{
    Began,
    Held,
    Ended,
    Cancelled,
}

/// <summary>A finger, or the mouse with its left button down, in one frame, placed in <see cref="Display"/> pixels.</summary>
/// <param name="Movement">How far it has moved since the frame before.</param>
public readonly record struct Touch(long Finger, TouchStage Stage, Vector2 Position, Vector2 Movement)
{
    public bool IsOver => Stage is TouchStage.Ended or TouchStage.Cancelled;
}

/// <summary>This frame's input.</summary>
public static class Touches
{
    public static int Count => Runtime.Current.Input.UnshieldedTouches.Count;

    public static bool IsBackPressed => Runtime.Current.Input.IsBackPressed;

    /// <summary>The back key is a stroke: it comes up in the frame after it went down.</summary>
    public static bool IsBackReleased => Runtime.Current.Input.IsBackReleased;

    /// <summary>The characters typed, with '\b' for backspace and '\n' for enter.</summary>
    public static string TypedText => Runtime.Current.Input.TypedText;

    /// <summary>The touches in the order they began.</summary>
    public static Touch At(int index) => Runtime.Current.Input.UnshieldedTouches[index];
}
