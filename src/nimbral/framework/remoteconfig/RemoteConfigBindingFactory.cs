/*
 * Turns a field, a property or a build-listed member into a binding. The public overloads reduce
 * each to its declared type, present value and write action, and one private switch picks the
 * binding. The present value becomes the default, so it should still be the original one at this
 * point.
 */
using System.Reflection;
using Truffeline.Platform.Services;

namespace DavodEdiraz.RemoteConfig;

/// <summary>Makes the binding that suits a member's declared type.</summary>
public static class RemoteConfigBindingFactory
{
    public static RemoteConfigBinding Create(string key, Behaviour component, FieldInfo fieldInfo) =>
        Create(key, fieldInfo.FieldType, fieldInfo.GetValue(component), value => fieldInfo.SetValue(component, value));

    public static RemoteConfigBinding Create(string key, Behaviour component, PropertyInfo propertyInfo) => Create(
        key, propertyInfo.PropertyType, propertyInfo.GetValue(component), value => propertyInfo.SetValue(component, value));

    /// <summary>The binding for a member that the build listed in its type's table.</summary>
    public static RemoteConfigBinding Create(string key, Behaviour component, RemoteConfigMember member) =>
        Create(key, member.Type, member.Get(component), value => member.Set(component, value));

    /// <summary>
    /// Strings come first because a null has no runtime type and would fail the next test, which
    /// also refuses an int? holding 5. Enums pass that test but match no later case. Floats travel
    /// as doubles and are cast back, since reflection will not store a double in a float field.
    /// </summary>
    private static RemoteConfigBinding Create(string key, Type type, object? current, Action<object> write) => current switch
    {
        _ when type == typeof(string) => new RemoteConfigBindingString(key, (string?)current ?? "", k => Read(k).Text, write),
        _ when current?.GetType() != type => throw Unsupported(type),
        bool flag => new RemoteConfigBindingBool(key, flag, k => Read(k).Boolean, value => write(value)),
        float number => new RemoteConfigBindingDouble(key, number, k => Read(k).Number, value => write((float)value)),
        double number => new RemoteConfigBindingDouble(key, number, k => Read(k).Number, value => write(value)),
        int number => new RemoteConfigBindingLong(key, number, k => Read(k).Integer, value => write((int)value)),
        long number => new RemoteConfigBindingLong(key, number, k => Read(k).Integer, value => write(value)),
        _ => throw Unsupported(type),
    };

    /// <summary>
    /// Fetches the client at each read instead of keeping it in the binding.
    /// </summary>
    private static RemoteValue Read(string key) => RemoteConfigManager.Client.Read(key);

    private static NotImplementedException Unsupported(Type type) =>
        new("RemoteConfigBinding currently doesn't support " + type.Name);
}
