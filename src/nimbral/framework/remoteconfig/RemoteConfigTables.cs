using System.Collections.Concurrent;

namespace DavodEdiraz.RemoteConfig;

/// <summary>
/// The members marked with a remote key of each behaviour whose type is marked remote-configurable: written by the build
/// into each assembly for its behaviours, and registered as it loads.
/// </summary>
public static class RemoteConfigTables
{
    private static readonly ConcurrentDictionary<Type, (RemoteConfigMember[] Fields, RemoteConfigMember[] Properties)> Tables = [];

    /// <summary>Registers a behaviour type's marked fields and properties, each in the order reflection would list them.</summary>
    public static void Add(Type type, RemoteConfigMember[] fields, RemoteConfigMember[] properties) =>
        Tables.TryAdd(type, (fields, properties));

    /// <summary>The marked members of a remote-configurable type; false for a type that is not.</summary>
    public static bool TryGet(Type type, out (RemoteConfigMember[] Fields, RemoteConfigMember[] Properties) members) =>
        Tables.TryGetValue(type, out members);
}
