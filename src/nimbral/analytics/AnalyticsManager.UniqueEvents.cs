/*
 * Sends an event unless its name is in the log of sent names. The typed overloads pack their
 * arguments into an array in order and hand it to _SendUniqueEvent, which checks the log and then
 * uses the ordinary _SendEvent. That method logs the name itself, so nothing has to be marked
 * here.
 */
namespace DavodEdiraz.Analytics;

// A unique event is dropped when its name has gone out on this installation before, through any send.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// True means that the event went out now and an adapter took it.
    /// </summary>
    public bool SendUniqueEvent(EventKey eventKey) => _SendUniqueEvent(eventKey, []);

    /// <summary>
    /// Parameters play no part in the check: the same key sent with 1 and then with 2 goes out
    /// once.
    /// </summary>
    public bool SendUniqueEvent<T1>(EventKey<T1> eventKey, T1 p1) => _SendUniqueEvent(eventKey, [p1]);

    public bool SendUniqueEvent<T1, T2>(EventKey<T1, T2> eventKey, T1 p1, T2 p2) => _SendUniqueEvent(eventKey, [p1, p2]);

    public bool SendUniqueEvent<T1, T2, T3>(EventKey<T1, T2, T3> eventKey, T1 p1, T2 p2, T3 p3) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3]);

    public bool SendUniqueEvent<T1, T2, T3, T4>(EventKey<T1, T2, T3, T4> eventKey, T1 p1, T2 p2, T3 p3, T4 p4) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5>(EventKey<T1, T2, T3, T4, T5> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5, T6>(
        EventKey<T1, T2, T3, T4, T5, T6> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5, p6]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5, T6, T7>(
        EventKey<T1, T2, T3, T4, T5, T6, T7> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5, T6, T7, T8>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9> eventKey, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8, p9]);

    public bool SendUniqueEvent<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
        EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10> eventKey,
        T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9, T10 p10) =>
        _SendUniqueEvent(eventKey, [p1, p2, p3, p4, p5, p6, p7, p8, p9, p10]);

    private bool _SendUniqueEvent(IEventKey eventKey, object?[] parameters)
    {
        // Check and send share one lock, so two threads cannot both find the name absent. AddLog
        // enters the same lock again on this thread, which Lock allows.
        lock (gate)
        {
            // False means either a name already logged or an event that no adapter took. In the
            // second case the name is logged all the same, so a later call does not try again.
            return !eventData.Contains(eventKey.EventName) && _SendEvent(eventKey, parameters);
        }
    }
}
