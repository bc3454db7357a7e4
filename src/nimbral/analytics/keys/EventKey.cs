/*
 * Gives each number of event values, from none to ten, its own sealed key type, so that the value
 * types are part of the key's static type. The classes add no state: each passes its names and the
 * matching typeof results to EventKeyBase, which cleans the names and keeps the arrays. Both
 * arrays must have the same length and order, since ParameterCount is read from the types while
 * AdjustAnalytics looks up names by index.
 */
namespace DavodEdiraz.Analytics;

/// <summary>The key of an event without values. The generic keys fix the number and types of an event's values.</summary>
public sealed class EventKey(string eventName) : EventKeyBase(eventName, [], []);

/// <summary>
/// EventKey&lt;int&gt;("post_best_score", "score") records the name score and the type int at index
/// 0. Its ParameterCount is 1, which is what OneArgFilter looks for.
/// </summary>
[Copied]
public sealed class EventKey<T1>(string eventName, string paramName)
    : EventKeyBase(eventName, [paramName], [typeof(T1)]);

/// <summary>
/// Position ties a name to its type: in EventKey&lt;string, int&gt;, paramName1 belongs to the
/// string and paramName2 to the int.
/// </summary>
[Copied]
public sealed class EventKey<T1, T2>(string eventName, string paramName1, string paramName2)
    : EventKeyBase(eventName, [paramName1, paramName2], [typeof(T1), typeof(T2)]);

/// <summary>
/// Names are cleaned one by one without a check for duplicates: "ad key" and "ad.key" would both
/// become ad_key, so choose names that stay distinct.
/// </summary>
[Copied]
public sealed class EventKey<T1, T2, T3>(string eventName, string paramName1, string paramName2, string paramName3)
    : EventKeyBase(eventName, [paramName1, paramName2, paramName3], [typeof(T1), typeof(T2), typeof(T3)]);

/// <summary>
/// The names are all strings, so exchanging two of them still compiles and mislabels the values.
/// </summary>
[Copied]
public sealed class EventKey<T1, T2, T3, T4>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4)
    : EventKeyBase(eventName, [paramName1, paramName2, paramName3, paramName4], [typeof(T1), typeof(T2), typeof(T3), typeof(T4)]);

/// <summary>
/// typeof keeps int and int? apart, but string and string? record the same type, because nullable
/// annotations on reference types do not exist at run time.
/// </summary>
[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5)]);

[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5, T6>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5,
    string paramName6)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5, paramName6],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6)]);

[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5, T6, T7>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5,
    string paramName6, string paramName7)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5, paramName6, paramName7],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6), typeof(T7)]);

[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5, T6, T7, T8>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5,
    string paramName6, string paramName7, string paramName8)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5, paramName6, paramName7, paramName8],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6), typeof(T7), typeof(T8)]);

[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5,
    string paramName6, string paramName7, string paramName8, string paramName9)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5, paramName6, paramName7, paramName8, paramName9],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6), typeof(T7), typeof(T8), typeof(T9)]);

/// <summary>
/// The largest arity here; an event with more values needs a further class, with its type
/// parameter, name and typeof each added at the same position.
/// </summary>
[Copied]
public sealed class EventKey<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
    string eventName, string paramName1, string paramName2, string paramName3, string paramName4, string paramName5,
    string paramName6, string paramName7, string paramName8, string paramName9, string paramName10)
    : EventKeyBase(
        eventName,
        [paramName1, paramName2, paramName3, paramName4, paramName5, paramName6,
            paramName7, paramName8, paramName9, paramName10],
        [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6),
            typeof(T7), typeof(T8), typeof(T9), typeof(T10)]);
