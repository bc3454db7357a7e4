namespace DavodEdiraz.Analytics;

/// <summary>What keys of every arity share: names that were cleaned once, when the key was built.</summary>
public abstract class EventKeyBase : IEventKey
{
    private protected EventKeyBase(string eventName, string[] parameterNames, Type[] parameterTypes)
    {
        EventName = Clean(eventName);
        ParameterNames = Array.ConvertAll(parameterNames, Clean);
        ParameterTypes = parameterTypes;
    }

    public string EventName { get; }

    public int ParameterCount => ParameterTypes.Length;

    public string[] ParameterNames { get; }

    public Type[] ParameterTypes { get; }

    public int MainParamIndex { get; set; }

    private static string Clean(string name) => EventKeyValidator.Validate(name).validName;
}
