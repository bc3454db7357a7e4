namespace Truffeline.Platform;

/// <summary>
/// Steps played one after another, each a group of motions that start together. It dies with the scenes of the nodes it tweens
/// or, if it tweens none, with the scene that was active when it was made.
/// </summary>
public sealed class Sequence : Motion
{
    private readonly List<(Motion Motion, bool StartsStep)> members = [];
    private readonly Scene birthplace = Scenes.Active;
    private readonly Entity? owner;
    private int stepStart;
    private bool loops;

    public Sequence() => Runtime.Current.Get<MotionPlayer>().Add(this);

    /// <summary>A sequence that lives as long as a node or behaviour, whatever it tweens.</summary>
    public Sequence(Entity owner)
        : this() => this.owner = owner;

    internal override bool IsOrphaned => !(owner?.IsAlive ?? IsAnySceneLoaded() ?? (Parent is not null || birthplace.IsLoaded));

    private bool HasLostMember =>
        members.Exists(static member => member.Motion is Sequence nested ? nested.HasLostMember : member.Motion.IsOrphaned);

    /// <summary>Adds a step that starts when everything before it has finished.</summary>
    public Sequence Then(Motion? motion) => Add(motion, startsStep: true);

    /// <summary>Adds to the last step, so that both start together.</summary>
    public Sequence With(Motion? motion) => Add(motion, startsStep: false);

    public Sequence Wait(float seconds) => Then(new Interval(seconds));

    public Sequence Call(Action? action) => Then(action is null ? null : new Callback(action));

    /// <summary>Repeats from the same start values, until it is stopped or something it moves is destroyed.</summary>
    public Sequence Loop()
    {
        loops = true;
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        stepStart = 0;

        // Backwards, so that the earliest of several tweens of one value has the last word.
        for (var i = members.Count - 1; i >= 0; i--)
        {
            members[i].Motion.Rewind();
        }
    }

    private protected override float Advance(float seconds)
    {
        while (!IsOrphaned)
        {
            var atLapStart = seconds;
            while (stepStart < members.Count)
            {
                seconds = PlayStep(seconds);
                if (seconds < 0 || IsStopped)
                {
                    return Unfinished;
                }
            }

            if (!loops || HasLostMember)
            {
                return seconds;
            }

            Rewind();

            // A lap that takes no time would never let the frame end.
            if (seconds >= atLapStart)
            {
                return Unfinished;
            }
        }

        return seconds;
    }

    private float PlayStep(float seconds)
    {
        var left = seconds;
        var next = stepStart;
        do
        {
            left = Math.Min(left, members[next++].Motion.Play(seconds));
        }
        while (next < members.Count && !members[next].StartsStep);

        if (left >= 0)
        {
            stepStart = next;
        }

        return left;
    }

    private Sequence Add(Motion? motion, bool startsStep)
    {
        // Operations hand back the sequence they were given, so a caller may well offer a sequence to itself.
        if (motion is { Parent: null } && motion != Outermost() && !HasEnded)
        {
            motion.Parent = this;
            members.Add((motion, startsStep));
        }

        return this;
    }

    /// <summary>Whether a node it tweens is in a loaded scene; null when none has a scene.</summary>
    private bool? IsAnySceneLoaded()
    {
        bool? answer = null;
        for (var i = 0; i < members.Count && answer != true; i++)
        {
            answer = members[i].Motion switch
            {
                Tween { Scene: { } scene } => scene.IsLoaded,
                Sequence nested => nested.owner?.IsAlive ?? nested.IsAnySceneLoaded() ?? answer,
                _ => answer,
            };
        }

        return answer;
    }

    private Sequence Outermost() => Parent?.Outermost() ?? this;
}
