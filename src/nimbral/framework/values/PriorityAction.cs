/*
 * Pairs a priority with an action that may be null, in which case Invoke does nothing.
 */
namespace DavodEdiraz;

/// <summary>An action that sorts by its priority, lowest first.</summary>
public sealed class PriorityAction : IComparable<PriorityAction>
{
    private PriorityAction(int priority, Action? action) => (Priority, Action) = (priority, action);

    public int Priority { get; }

    public Action? Action { get; }

    public static PriorityAction Create(int priority, Action? action) => new(priority, action);

    public void Invoke() => Action?.Invoke();

    /// <summary>
    /// Null sorts before any instance. Equal priorities compare as 0, so their order depends on the
    /// sort used.
    /// </summary>
    public int CompareTo(PriorityAction? other) => other is null ? 1 : Priority.CompareTo(other.Priority);
}
