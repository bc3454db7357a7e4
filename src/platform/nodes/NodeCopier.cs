using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Truffeline.Platform;

/// <summary>Copies a subtree field by field, leading every reference into the subtree to its copy, listeners included.</summary>
/// <remarks>
/// Behaviours keep all their members when the game is compiled ahead of time. What they hold besides is either the game's
/// own, whose assemblies are kept whole, or one of the library's lists, sets and dictionaries named below.
/// </remarks>
internal sealed class NodeCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const DynamicallyAccessedMemberTypes Copied = DynamicallyAccessedMemberTypes.PublicConstructors
        | DynamicallyAccessedMemberTypes.NonPublicConstructors | DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.PublicMethods;

    private const DynamicallyAccessedMemberTypes Fields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private const DynamicallyAccessedMemberTypes Made =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private const string KeptWhole = "What is copied is a behaviour, a type of the game's kept whole, or a container kept below.";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> SharedByType = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> originals = [];

    [DynamicDependency(Copied, typeof(List<>))]
    [DynamicDependency(Copied, typeof(Dictionary<,>))]
    [DynamicDependency(Copied, typeof(HashSet<>))]
    public static Node Copy(Node root)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(root);
        foreach (var behaviour in copier.originals)
        {
            copier.CopyFields(behaviour, copier.copies[behaviour]);
        }

        return copy;
    }

    private static object Blank([DynamicallyAccessedMembers(Made)] Type type) =>
        type.GetConstructor(OwnFields, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    // A behaviour's bases are behaviours too, which keep the same members.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
    private static FieldInfo[] FindFields([DynamicallyAccessedMembers(Fields)] Type type) =>
        type == typeof(Behaviour) || type.BaseType is null
        ? []
        : [.. type.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(TransientAttribute))),
            .. FindFields(type.BaseType)];

    private static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsDefined(typeof(SharedAttribute), inherit: true)
        || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !IsLibraryContainer(type));

    private static bool IsLibraryContainer(Type type) =>
        type.IsArray || type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(ITuple))
        || type.Namespace == typeof(List<>).Namespace;

    private Node CopyTree(Node node)
    {
        var copy = new Node(node.Name) { Tag = node.Tag, Layer = node.Layer, Active = node.Active };
        copy.TakeLocalPose(node);
        copies[node] = copy;
        foreach (var behaviour in node.Behaviours)
        {
            var blank = (Behaviour)Blank(behaviour.GetType());
            blank.Enabled = behaviour.Enabled;
            copies[behaviour] = copy.Add(blank);
            originals.Add(behaviour);
        }

        foreach (var child in node.Children)
        {
            copy.AddChild(CopyTree(child));
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole)]
    private static FieldInfo[] FieldsOf(Type type) => FindFields(type);

    private void CopyFields(object original, object copy)
    {
        foreach (var field in FieldsByType.GetOrAdd(original.GetType(), FieldsOf))
        {
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        }
    }

    private object? CopyValue(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        Entity => value,
        _ when SharedByType.GetOrAdd(value.GetType(), IsShared) => value,
        Delegate listeners => Delegate.Combine([.. listeners.GetInvocationList().Select(CopyListener)]),
        Array array => CopyArray(array),
        IList list when value.GetType().Name == typeof(List<>).Name => CopyList(list),
        IDictionary dictionary when value.GetType().Namespace == typeof(List<>).Namespace => CopyDictionary(dictionary),
        IEnumerable set when value.GetType().Name == typeof(HashSet<>).Name => CopySet(set),
        _ => CopyObject(value),
    };

    private Delegate CopyListener(Delegate listener) => CopyValue(listener.Target) is { } target && target != listener.Target
        ? Delegate.CreateDelegate(listener.GetType(), target, listener.Method)
        : listener;

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (array.Rank == 1 && !array.GetType().GetElementType()!.IsPrimitive)
        {
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i)), i);
            }
        }

        return copy;
    }

    // Through its own methods, rather than the library's private fields.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    private IList CopyList(IList list)
    {
        var copy = (IList)Blank(list.GetType());
        copies[list] = copy;
        foreach (var item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    // Copied keys hash differently, so they are added afresh.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Blank(dictionary.GetType());
        copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
        {
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
    private object CopySet(IEnumerable set)
    {
        var copy = copies[set] = Blank(set.GetType());
        var add = set.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in set)
        {
            add.Invoke(copy, [CopyValue(item)]);
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
    private object CopyObject(object value)
    {
        var copy = copies[value] = Blank(value.GetType());
        CopyFields(value, copy);
        return copy;
    }
}
