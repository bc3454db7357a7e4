using Kestrow;

namespace Truffeline;

/// <summary>The shop's interior. It borrows the main camera, to look around or to buy levels at the counter.</summary>
public sealed class StoreManager : SingletonBehaviour<StoreManager>
{
    public required StoreUI ui;
    public required StoreObjectPackManager storeObjects;
    public required Camera counterCameraPos;
    public required Camera inStoreCameraPos;
    public float inStoreCameraAngleYMin;
    public float inStoreCameraAngleYMax;

    /// <summary>How much of the range of yaw the view sways through in a second.</summary>
    public float cameraRoateSpeed = 0.2f;
    public float cameraRotateSensitivity = 1.5f;
    public float autoMoveBeginTime = 1;
    public float cameraMoveTime = 0.5f;

    private State state;
    private Camera mainCamera = null!;
    private Sequence? cameraSequence;
    private Vector3 defaultCameraPos;
    private Vector3 defaultCameraAngle;
    private float defaultFieldOfView;

    /// <summary>Where the view is in the range of yaw, from 0 to 1.</summary>
    private float t;
    private float nonTouchTime;

    /// <summary>Whether the sway is towards 1.</summary>
    private bool direction;

    public enum State
    {
        Ready,

        /// <summary>The camera is moving, and no panel shows.</summary>
        Wait,
        Counter,
        InStore,
    }

    public State CurrentState => state;

    public void SwitchInStore() => FlyTo(inStoreCameraPos).Call(() =>
    {
        state = State.InStore;
        ui.SwitchInStore();
        var yaw = mainCamera.Node.LocalAngles.Y;
        var range = inStoreCameraAngleYMax - inStoreCameraAngleYMin;
        t = range == 0 ? 0 : ((yaw < 180 ? yaw : yaw - 360) - inStoreCameraAngleYMin) / range;
        direction = true;
    });

    public void SwitchCounter() => FlyTo(counterCameraPos).Call(() =>
    {
        state = State.Counter;
        ui.SwitchCounter();
    });

    public void LevelUp(string key)
    {
        // With nothing to unlock, nothing would bring the panels back.
        if (IsAbleLevelUp(key))
        {
            BeginWait();
            storeObjects.LevelUp(key);
        }
    }

    public bool IsAbleLevelUp(string key) => storeObjects.IsAbleLevelUp(key);

    public int GetCost(string key) => storeObjects.GetCost(key);

    /// <summary>Goes back to the showcase or, where none is open, on to the next stage of the first case.</summary>
    public void ExitStore()
    {
        BeginWait();
        cameraSequence = new Sequence()
            .Then(mainCamera.Node.MoveTo(defaultCameraPos, cameraMoveTime))
            .With(mainCamera.Node.TurnLocalTo(defaultCameraAngle, cameraMoveTime));
        if (Scenes.IsLoaded(SceneNames.Showcase))
        {
            // The showcase steers the camera too, so it wakes only when the camera is back.
            cameraSequence.With(mainCamera.ZoomTo(defaultFieldOfView, cameraMoveTime))
                .Call(() => Scenes.Unload(SceneNames.Store));
            return;
        }

        Scenes.Unload(SceneNames.Store);
        GameManagerBase.Instance.StageLoad(0, ModelManager.NextSlot);
    }

    protected override void Init()
    {
        ui.Init();
        mainCamera = Camera.Main!;
        (defaultCameraPos, defaultCameraAngle) = (mainCamera.Node.Position, mainCamera.Node.LocalAngles);
        defaultFieldOfView = mainCamera.FieldOfView;
        storeObjects.Init(mainCamera);
        SwitchInStore();
    }

    protected override void OnFrame()
    {
        if (state == State.InStore)
        {
            LookAround();
        }
    }

    private void BeginWait()
    {
        state = State.Wait;
        ui.HideUI();
        cameraSequence?.Kill();
    }

    private Sequence FlyTo(Camera pose)
    {
        BeginWait();
        return cameraSequence = MySequence.CameraMove(mainCamera, pose, cameraMoveTime, new Sequence(this), ease: Ease.OutQuad);
    }

    private void LookAround()
    {
        if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            nonTouchTime = 0;
            t += cameraRotateSensitivity * SwipeGetter.Instance.TouchDelta.X;
        }
        else
        {
            nonTouchTime += GameTime.Delta;
        }

        PingPong.Advance(ref t, ref direction, nonTouchTime > autoMoveBeginTime ? cameraRoateSpeed * GameTime.Delta : 0);
        var yaw = float.Lerp(inStoreCameraAngleYMin, inStoreCameraAngleYMax, t);
        mainCamera.Node.LocalAngles = mainCamera.Node.LocalAngles with { Y = yaw };
    }
}
