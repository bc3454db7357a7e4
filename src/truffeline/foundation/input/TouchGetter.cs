namespace Kestrow;

/// <summary>The game is played with one finger: two fingers, or none, read as no touch.</summary>
public static class TouchGetter
{
    /// <param name="includeUI">Whether a finger over the interface counts.</param>
    public static TouchInfo GetTouch(bool includeUI)
    {
        if (Touches.Count != 1 || (!includeUI && Ui.IsOver(Touches.At(0))))
        {
            return TouchInfo.None;
        }

        return Touches.At(0).Stage switch
        {
            TouchStage.Began => TouchInfo.Began,
            TouchStage.Held => TouchInfo.Touching,
            _ => TouchInfo.Ended,
        };
    }

    /// <summary>The finger's place in pixels, or zero without one.</summary>
    public static Vector3 GetTouchPositon() =>
        GetTouch(includeUI: true) == TouchInfo.None ? Vector3.Zero : Touches.At(0).Position.ToXYVector3();

    public static Vector3 GetTouchWorldPosition(Camera camera) => camera.ScreenToWorld(GetTouchPositon().ToXYVector2(), depth: 0);

    public static Ray GetTouchRay(Camera camera) => camera.RayThrough(GetTouchPositon().ToXYVector2());
}
