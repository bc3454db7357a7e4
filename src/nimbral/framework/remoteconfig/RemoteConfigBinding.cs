/*
 * Connects a member to a remote key through two delegates, one that reads the key's value and one
 * that writes the member. The abstract base lets bindings of different value types be handled
 * alike, and the sealed classes only fix the type. Constructing a binding already writes the
 * default, which RegisterSelfWith can then enter in a dictionary.
 */
namespace DavodEdiraz.RemoteConfig;

/// <summary>Ties one member of one behaviour to a remote key.</summary>
public abstract class RemoteConfigBinding(string key)
{
    public string Key => key;

    /// <summary>Writes the key's current value into the member.</summary>
    public abstract void UpdateValue();

    /// <summary>Enters the member's original value as the key's default, the first time only.</summary>
    public abstract void RegisterSelfWith(IDictionary<string, object> defaults);
}

public class RemoteConfigBinding<T> : RemoteConfigBinding
    where T : notnull
{
    /// <summary>
    /// Kept per binding, not per dictionary, so a second call adds nothing even to another
    /// dictionary.
    /// </summary>
    private bool hasRegistered;

    public RemoteConfigBinding(string key, T defaultValue, Func<string, T> getter, Action<T> setter)
        : base(key)
    {
        (DefaultValue, Getter, Setter) = (defaultValue, getter, setter);
        // A null string member, for which the factory passes "", therefore becomes "" at once.
        setter(defaultValue);
    }

    public T DefaultValue { get; }

    public Func<string, T> Getter { get; }

    public Action<T> Setter { get; }

    /// <summary>
    /// Overwrites whatever the member holds, including a value that other code has set since.
    /// </summary>
    public override void UpdateValue() => Setter(Getter(Key));

    public override void RegisterSelfWith(IDictionary<string, object> defaults)
    {
        if (!hasRegistered)
        {
            defaults[Key] = DefaultValue;
            hasRegistered = true;
        }
    }

    public override string ToString() => $"RemoteConfigBinding(Name:{Key}, DefaultValue:{DefaultValue})";
}

public sealed class RemoteConfigBindingBool(string key, bool defaultValue, Func<string, bool> getter, Action<bool> setter)
    : RemoteConfigBinding<bool>(key, defaultValue, getter, setter);

public sealed class RemoteConfigBindingDouble(string key, double defaultValue, Func<string, double> getter, Action<double> setter)
    : RemoteConfigBinding<double>(key, defaultValue, getter, setter);

public sealed class RemoteConfigBindingLong(string key, long defaultValue, Func<string, long> getter, Action<long> setter)
    : RemoteConfigBinding<long>(key, defaultValue, getter, setter);

public sealed class RemoteConfigBindingString(string key, string defaultValue, Func<string, string> getter, Action<string> setter)
    : RemoteConfigBinding<string>(key, defaultValue, getter, setter);
