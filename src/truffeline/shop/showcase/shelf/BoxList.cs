/*
 * Keeps the camera's height as t, from 0 at cameraMovePosYMin to 1 at cameraMovePosYMax.
 * StartBoxList sets it for a case, MyUpdate shifts it by dragging and handles taps, and
 * OnLateFrame turns it into a position. Outside the list, isInBoxList stops both updates.
 */
using Kestrow;

/// <summary>The view of all cases on their shelf, which is dragged up and down and tapped to choose one.</summary>
public sealed class BoxList : Behaviour
{
    public required Camera boxListCamera;
    public float cameraMovePosYMin;
    public float cameraMovePosYMax;

    /// <summary>Per case, the camera's height at which it is in view.</summary>
    public List<float> showPosY = [];
    public float sensibility = 1;

    private const float Reach = 100;

    private readonly LayerSet layerMask = LayerSet.Of(Layers.Case);
    private float t;
    private bool isInBoxList;

    public void Init()
    {
        ExitBoxList();
        t = 1;
    }

    public void StartBoxList(int setNum)
    {
        isInBoxList = boxListCamera.Enabled = true;
        // A setNum of 0 or less opens at cameraMovePosYMax without reading showPosY. Otherwise,
        // with limits of 0 and 10, a showPosY of 4 gives 0.4, which PlaceCamera turns back into 4.
        t = setNum > 0 ? Geometry.Progress(cameraMovePosYMin, cameraMovePosYMax, showPosY[setNum]) : 1;
        PlaceCamera();
    }

    public void ExitBoxList() => isInBoxList = boxListCamera.Enabled = false;

    public void MyUpdate()
    {
        if (!isInBoxList)
        {
            return;
        }

        if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Began
            && Physics.Cast(TouchGetter.GetTouchRay(boxListCamera), out var hit, layerMask, Reach))
        {
            hit.Node.Find<Case>()?.StartCaseInfoWindow();
        }

        // Unlike a tap, a drag also counts over the UI.
        if (TouchGetter.GetTouch(includeUI: true) == TouchInfo.Touching)
        {
            t = Geometry.Clamp01(t - sensibility * SwipeGetter.Instance.TouchDeltaIncludeUI.Y);
        }
    }

    protected override void OnLateFrame()
    {
        if (isInBoxList)
        {
            PlaceCamera();
        }
    }

    private void PlaceCamera()
    {
        var eye = boxListCamera.Node;
        eye.LocalPosition = eye.LocalPosition with { Y = float.Lerp(cameraMovePosYMin, cameraMovePosYMax, t) };
    }
}
