using Kestrow;

/// <summary>One step of making a confection. Its manager, not the engine, drives it.</summary>
public abstract class PhaseBase<T> : Behaviour
    where T : struct, Enum
{
    public T nextPhase;

    /// <summary>Marks the main camera's pose during this phase.</summary>
    public Camera cameraPos = null!;
    public float cameraMoveTime = 0.5f;

    protected Camera mainCamera = null!;

    public abstract T ThisPhase { get; }

    /// <summary>Every state this phase can hand over to, so that a stage can be checked when it loads.</summary>
    public virtual IEnumerable<T> Successors => [nextPhase];

    public virtual void LoadABInfo()
    {
    }

    public virtual void Init() => mainCamera = Camera.Main!;

    public virtual void MyReset()
    {
    }

    public virtual void OnPhaseStart() => MoveCamera();

    /// <summary>Plays one frame and answers the state to be in next: its own until it is done.</summary>
    public virtual T MyUpdate() => ThisPhase;

    public virtual void OnPhaseExit()
    {
    }

    protected Sequence MoveCamera() => MySequence.CameraMove(mainCamera, cameraPos, cameraMoveTime, ease: Ease.OutQuad);
}
