/*
 * Gives callers a typed way to send and leaves sinks a single untyped method to write. A SendEvent
 * overload takes a key whose type parameters fix the argument types, packs the arguments in order
 * and calls _SendEvent. AnalyticsManager is itself such a sink, and passes the call on to others.
 */
namespace DavodEdiraz.Analytics;

/// <summary>Something that can be added to the analytics manager.</summary>
public interface IAdapter;

/// <summary>A sink for analytics events. A send answers whether the sink took the event.</summary>
public abstract class AnalyticsAdapter : IAdapter
{
    /// <summary>
    /// An event without parameters passes an empty array, not null, so a sink can read its length
    /// straight away.
    /// </summary>
    public bool SendEvent(EventKey eventKey) => _SendEvent(eventKey, []);

    /// <summary>
    /// The compiler rejects a value that does not fit the key; past this point the values are plain
    /// objects.
    /// </summary>
    public bool SendEvent<T1>(EventKey<T1> eventKey, T1 p1) => _SendEvent(eventKey, [p1]);

    public bool SendEvent<T1, T2>(EventKey<T1, T2> eventKey, T1 p1, T2 p2) => _SendEvent(eventKey, [p1, p2]);

    public bool SendEvent<T1, T2, T3>(EventKey<T1, T2, T3> eventKey, T1 p1, T2 p2, T3 p3) => _SendEvent(eventKey, [p1, p2, p3]);

    public bool SendEvent<T1, T2, T3, T4>(EventKey<T1, T2, T3, T4> eventKey, T1 p1, T2 p2, T3 p3, T4 p4) =>
        _SendEvent(eventKey, [p1, p2, p3, p4]);

    public bool SendEvent<T1, T2, T3, T4, T5>(EventKey<T1, T2, T3, T4, T5> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5]);

    public bool SendEvent<T1, T2, T3, T4, T5, T6>(
        EventKey<T1, T2, T3, T4, T5, T6> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5, p6]);

    public bool SendEvent<T1, T2, T3, T4, T5, T6, T7>(
        EventKey<T1, T2, T3, T4, T5, T6, T7> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7]);

    public bool SendEvent<T1, T2, T3, T4, T5, T6, T7, T8>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8]);

    public bool SendEvent<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8, p9]);

    /// <summary>
    /// An event with more than ten parameters needs a further overload, here and among the unique
    /// sends.
    /// </summary>
    public bool SendEvent<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10> eventKey,
        T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9, T10 p10) =>
        _SendEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8, p9, p10]);

    /// <summary>
    /// The value at index i belongs to ParameterNames[i]. The manager hands the same array to its
    /// adapters in turn, so an implementation must not change it. The method is internal as well as
    /// protected so that the manager can call it on other adapters.
    /// </summary>
    protected internal abstract bool _SendEvent(IEventKey eventKey, object?[] parameters);
}
