using System.Collections.Concurrent;

namespace Truffeline.Platform;

/// <summary>
/// Which of the hooks run from lists each behaviour overrides: written by the build into each assembly for its
/// behaviours, and registered as it loads.
/// </summary>
public static class HookTables
{
    private static readonly ConcurrentDictionary<Type, int> Overrides = [];

    /// <summary>Registers a behaviour's hooks, a bit for each <see cref="Hook"/> up to its quit hook that it overrides.</summary>
    public static void Add(Type type, int overrides) => Overrides.TryAdd(type, overrides);

    /// <summary>The bits of the hooks that a behaviour of the type overrides.</summary>
    /// <exception cref="NotSupportedException">The type was built without its table.</exception>
    public static int Of(Type type) => Overrides.TryGetValue(type, out var bits)
        ? bits
        : throw new NotSupportedException($"{type} has no table of its hooks: a behaviour cannot be private or generic.");
}
