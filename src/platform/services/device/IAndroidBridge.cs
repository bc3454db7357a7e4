namespace Truffeline.Platform.Services;

/// <summary>Reaches Android's system classes by name. A call the system refuses throws.</summary>
public interface IAndroidBridge
{
    /// <summary>The engine's own class, whose static field "currentActivity" is the running activity.</summary>
    const string PlayerClass = "truffeline.platform.Player";

    /// <summary>A handle whose calls and fields are the class's static ones.</summary>
    IAndroidObject Class(string name);

    IAndroidObject New(string className);
}

/// <summary>A handle on an Android object or class, to be released by whoever obtained it.</summary>
public interface IAndroidObject : IDisposable
{
    object? Call(string method, params ReadOnlySpan<object?> arguments);

    object? Field(string name);
}

public static class AndroidBridgeExtensions
{
    public static T Call<T>(this IAndroidObject target, string method, params ReadOnlySpan<object?> arguments) =>
        (T)target.Call(method, arguments)!;

    public static T Field<T>(this IAndroidObject target, string name) => (T)target.Field(name)!;

    public static IAndroidObject CurrentActivity(this IAndroidBridge bridge)
    {
        using var player = bridge.Class(IAndroidBridge.PlayerClass);
        return player.Field<IAndroidObject>("currentActivity");
    }

    public static IAndroidObject ApplicationContext(this IAndroidBridge bridge)
    {
        using var activity = bridge.CurrentActivity();
        return activity.Call<IAndroidObject>("getApplicationContext");
    }
}
