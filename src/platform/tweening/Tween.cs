namespace Truffeline.Platform;

/// <summary>
/// Takes a value from what it is when the tween begins to what was asked for when the tween was built. It runs whether or not
/// its owner is active, and ends silently when the owner is destroyed.
/// </summary>
public sealed class Tween : Motion
{
    private readonly Node owner;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private float elapsed;

    /// <param name="begin">Reads the start values and answers what shows a progress, from 0 at the start to 1 at the end.</param>
    public Tween(Node owner, float seconds, Ease ease, Func<Action<float>> begin)
    {
        this.owner = owner;
        this.begin = begin;
        duration = seconds;
        Ease = ease;
        Runtime.Current.Get<MotionPlayer>().Add(this);
    }

    public Ease Ease { get; set; }

    internal Scene? Scene => owner.Scene;

    internal override bool IsOrphaned => !owner.IsAlive;

    public static Tween Number(
        Node owner, Func<float> get, Action<float> set, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Value(owner, get, set, to, seconds, ease, float.Lerp);

    public static Tween Vector(
        Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, Ease ease = Ease.OutQuad) =>
        Value(owner, get, set, to, seconds, ease, Vector2.Lerp);

    public static Tween Vector(
        Node owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        Value(owner, get, set, to, seconds, ease, Vector3.Lerp);

    /// <summary>A tween of any kind of value, given how to blend two of them.</summary>
    public static Tween Value<T>(
        Node owner, Func<T> get, Action<T> set, T to, float seconds, Ease ease, Func<T, T, float, T> blend) =>
        new(owner, seconds, ease, () =>
        {
            var from = get();
            return progress => set(progress == 1 ? to : blend(from, to, progress));
        });

    /// <summary>A sequence of this tween and then the action.</summary>
    public Sequence Call(Action action) => new Sequence().Then(this).Call(action);

    internal override void Rewind()
    {
        base.Rewind();
        elapsed = 0;
        if (apply is not null && !IsStopped)
        {
            Show(0);
        }
    }

    private protected override float Advance(float seconds)
    {
        elapsed += seconds;
        var isOver = elapsed >= duration - Tolerance;
        Show(isOver ? 1 : Ease.At(elapsed / duration));
        return isOver ? Math.Max(elapsed - duration, 0) : Unfinished;
    }

    private void Show(float progress)
    {
        if (IsOrphaned)
        {
            return;
        }

        try
        {
            (apply ??= begin())(progress);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Error(exception);
        }
    }
}
