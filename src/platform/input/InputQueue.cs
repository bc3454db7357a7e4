namespace Truffeline.Platform;

/// <summary>
/// Turns pointer and key events, fed by the window or a script, into each frame's <see cref="Platform.Touches"/>. However
/// quick a click is, the game sees it begin, be held and end in three frames. Times are in any rising unit.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> events = new();

    // The fingers that have shown the game something in this frame which their next event would hide.
    private readonly List<long> justPressed = [];
    private readonly List<long> notReadyToLift = [];
    private readonly List<long> shielded = [];

    private enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        Back,
        Text,
        Wheel,
    }

    /// <summary>Whether there are events that no frame has shown the game yet.</summary>
    public bool HasWaitingEvents => events.Count > 0;

    internal List<Touch> Touches { get; } = [];

    /// <summary>The touches that no <see cref="TouchShield"/> keeps from the game.</summary>
    internal List<Touch> UnshieldedTouches { get; } = [];

    internal int Shields { get; set; }

    internal bool IsBackPressed { get; private set; }

    internal bool IsBackReleased { get; private set; }

    internal string TypedText { get; private set; } = "";

    internal (Vector2 Position, float Notches)? Wheel { get; private set; }

    public void Press(Vector2 position, long finger = 0, long time = 0) =>
        events.Enqueue(new(Kind.Press, time, finger, position));

    public void Move(Vector2 position, long finger = 0, long time = 0) => events.Enqueue(new(Kind.Move, time, finger, position));

    public void Release(Vector2 position, long finger = 0, long time = 0) =>
        events.Enqueue(new(Kind.Release, time, finger, position));

    /// <summary>Cancels every touch, as when the window loses the focus.</summary>
    public void Cancel(long time = 0) => events.Enqueue(new(Kind.Cancel, time));

    public void Back(long time = 0) => events.Enqueue(new(Kind.Back, time));

    public void Type(string text, long time = 0) => events.Enqueue(new(Kind.Text, time, Text: text));

    /// <summary>Turns the mouse wheel; positive notches are away from the player.</summary>
    public void Roll(Vector2 position, float notches, long time = 0) =>
        events.Enqueue(new(Kind.Wheel, time, Position: position, Notches: notches));

    internal void Deliver(long upTo)
    {
        BeginFrame();
        while (events.TryPeek(out var next) && next.Time <= upTo && TryApply(next))
        {
            events.Dequeue();
        }

        ApplyShields();
    }

    private void ApplyShields()
    {
        UnshieldedTouches.Clear();
        IsBackPressed &= Shields == 0;
        foreach (var touch in Touches)
        {
            var wasShielded = shielded.Remove(touch.Finger);
            if (!wasShielded && Shields == 0)
            {
                UnshieldedTouches.Add(touch);
                continue;
            }

            if (!wasShielded && touch.Stage != TouchStage.Began)
            {
                UnshieldedTouches.Add(touch with { Stage = TouchStage.Cancelled });
            }

            if (!touch.IsOver)
            {
                shielded.Add(touch.Finger);
            }
        }
    }

    private void BeginFrame()
    {
        IsBackReleased = IsBackPressed;
        (IsBackPressed, TypedText, Wheel) = (false, "", null);
        notReadyToLift.Clear();
        notReadyToLift.AddRange(justPressed);
        justPressed.Clear();
        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Stage = TouchStage.Held, Movement = Vector2.Zero };
        }
    }

    /// <summary>False when the event, and so every later one, has to wait for the next frame.</summary>
    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Back when !IsBackPressed:
                IsBackPressed = true;
                return true;
            case Kind.Text:
                TypedText += input.Text;
                return true;
            case Kind.Wheel:
                Wheel = (input.Position, (Wheel?.Notches ?? 0) + input.Notches);
                return true;
            case Kind.Cancel when justPressed.Count == 0:
                for (var i = 0; i < Touches.Count; i++)
                {
                    Touches[i] = Touches[i].IsOver ? Touches[i] : Touches[i] with { Stage = TouchStage.Cancelled };
                }

                return true;
            case Kind.Press or Kind.Move or Kind.Release:
                return TryApplyPointer(input);
            default:
                return false;
        }
    }

    private bool TryApplyPointer(InputEvent input)
    {
        var index = IndexOf(input.Finger);
        if (index < 0)
        {
            if (input.Kind == Kind.Press)
            {
                Touches.Add(new Touch(input.Finger, TouchStage.Began, input.Position, Vector2.Zero));
                justPressed.Add(input.Finger);
            }

            return true;
        }

        var touch = Touches[index];
        if (touch.IsOver)
        {
            return input.Kind != Kind.Press;
        }

        var mustWait = touch.Movement != Vector2.Zero || notReadyToLift.Contains(touch.Finger);
        if (touch.Stage == TouchStage.Began || (input.Kind == Kind.Release && mustWait))
        {
            return false;
        }

        Touches[index] = touch with
        {
            Stage = input.Kind == Kind.Release ? TouchStage.Ended : TouchStage.Held,
            Position = input.Position,
            Movement = touch.Movement + input.Position - touch.Position,
        };
        return true;
    }

    private int IndexOf(long finger)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != finger)
        {
            index--;
        }

        return index;
    }

    private readonly record struct InputEvent(
        Kind Kind, long Time, long Finger = 0, Vector2 Position = default, string Text = "", float Notches = 0);
}
