namespace DavodEdiraz;

/// <summary>Zooms a camera so that a picture designed for one shape of screen fits the width or height of another.</summary>
public static class CameraExtensions
{
    public static float GetScaleToAdjustWidth(float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        realWidth / realHeight / (idealWidth / idealHeight);

    public static float GetScaleToAdjustHeight(float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        1 / GetScaleToAdjustWidth(idealWidth, idealHeight, realWidth, realHeight);

    /// <summary>Magnifies the picture. A scale that is not positive changes nothing.</summary>
    public static void Zoom(this Camera camera, float scale)
    {
        if (scale > 0 && camera.ParallelHalfHeight is not null)
        {
            camera.ParallelHalfHeight /= scale;
        }
        else if (scale > 0)
        {
            var halfHeight = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
            camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(halfHeight / scale));
        }
    }

    public static void ZoomToAdjustWidth(this Camera camera, float idealWidth, float idealHeight) =>
        camera.ZoomToAdjustWidth(idealWidth, idealHeight, Display.Width, Display.Height);

    public static void ZoomToAdjustWidth(
        this Camera camera, float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        camera.Zoom(GetScaleToAdjustWidth(idealWidth, idealHeight, realWidth, realHeight));

    public static void ZoomToAdjustHeight(this Camera camera, float idealWidth, float idealHeight) =>
        camera.ZoomToAdjustHeight(idealWidth, idealHeight, Display.Width, Display.Height);

    public static void ZoomToAdjustHeight(
        this Camera camera, float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        camera.Zoom(GetScaleToAdjustHeight(idealWidth, idealHeight, realWidth, realHeight));

    public static bool ZoomOutToAdjustWidth(this Camera camera, float idealWidth, float idealHeight) =>
        camera.ZoomOutToAdjustWidth(idealWidth, idealHeight, Display.Width, Display.Height);

    public static bool ZoomOutToAdjustWidth(
        this Camera camera, float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        camera.ZoomOut(GetScaleToAdjustWidth(idealWidth, idealHeight, realWidth, realHeight));

    public static bool ZoomOutToAdjustHeight(this Camera camera, float idealWidth, float idealHeight) =>
        camera.ZoomOutToAdjustHeight(idealWidth, idealHeight, Display.Width, Display.Height);

    public static bool ZoomOutToAdjustHeight(
        this Camera camera, float idealWidth, float idealHeight, float realWidth, float realHeight) =>
        camera.ZoomOut(GetScaleToAdjustHeight(idealWidth, idealHeight, realWidth, realHeight));

    /// <summary>The size of the view at a distance, for a camera that looks along the world's z axis.</summary>
    public static Vector3 GetScreenWorldSize(this Camera camera, float distance) => camera.ParallelHalfHeight is { } halfHeight
        ? new Vector3(Display.Size / Display.Height * 2 * halfHeight, 0)
        : 2 * camera.ScreenToWorld(Display.Size, distance);

    private static bool ZoomOut(this Camera camera, float scale)
    {
        var widens = scale is > 0 and < 1;
        if (widens)
        {
            camera.Zoom(scale);
        }

        return widens;
    }
}
