namespace DavodEdiraz.Analytics;

/// <summary>Describes an analytics event: its name, and the name and type of each value it carries.</summary>
public interface IEventKey
{
    string EventName { get; }

    int ParameterCount { get; }

    string[] ParameterNames { get; }

    Type[] ParameterTypes { get; }

    int MainParamIndex { get; }
}
