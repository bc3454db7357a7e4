using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Truffeline.Platform;

/// <summary>Copies a subtree field by field, leading every reference into the subtree to its copy, listeners included.</summary>
/// <remarks>
/// Behaviours keep all their members when the game is compiled ahead of time. What they hold besides is copied through
/// the tables that the build writes for the types their fields hold.
/// </remarks>
internal sealed class NodeCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const DynamicallyAccessedMemberTypes Fields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private const DynamicallyAccessedMemberTypes Made =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> SharedByType = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> originals = [];

    public static Node Copy(Node root)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(root);
        foreach (var behaviour in copier.originals)
        {
            copier.CopyFields(behaviour, (Behaviour)copier.copies[behaviour]);
        }

        return copy;
    }

    private static object MakeBehaviour([DynamicallyAccessedMembers(Made)] Type type) =>
        type.GetConstructor(OwnFields, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    // A behaviour's bases are behaviours too, which keep the same members.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The bases of a behaviour are behaviours.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The bases of a behaviour are behaviours.")]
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

    // What a lambda captures, kept by the compiler in a class of its own that no code can name.
    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith('<');

    private Node CopyTree(Node node)
    {
        var copy = new Node(node.Name) { Tag = node.Tag, Layer = node.Layer, Active = node.Active };
        copy.TakeLocalPose(node);
        copies[node] = copy;
        foreach (var behaviour in node.Behaviours)
        {
            var blank = (Behaviour)MakeBehaviour(behaviour.GetType());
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

    private void CopyFields(Behaviour original, Behaviour copy)
    {
        var type = original.GetType();
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            fields = FieldsByType.GetOrAdd(type, FindFields(type));
        }

        foreach (var field in fields)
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
        _ when IsClosure(value.GetType()) => CopyClosure(value),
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
    private IList CopyList(IList list)
    {
        var copy = (IList)Blank(list);
        foreach (var item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    // Copied keys hash differently, so they are added afresh.
    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Blank(dictionary);
        foreach (DictionaryEntry entry in dictionary)
        {
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopySet(IEnumerable set)
    {
        var add = CopyTables.Of(set.GetType()).Add!;
        var copy = Blank(set);
        foreach (var item in set)
        {
            add(copy, CopyValue(item));
        }

        return copy;
    }

    private object CopyObject(object value)
    {
        var copy = Blank(value);
        foreach (var field in CopyTables.Of(value.GetType()).Fields)
        {
            field.Set(copy, CopyValue(field.Get(value)));
        }

        return copy;
    }

    // The game's assemblies are kept whole, so a closure keeps the fields of what it captured.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's assemblies are kept whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's assemblies are kept whole.")]
    private object CopyClosure(object value)
    {
        var type = value.GetType();
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(OwnFields))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value)));
        }

        return copy;
    }

    // The copy begun, and known as the value's before its parts are copied, which may lead back to it.
    private object Blank(object value)
    {
        var table = CopyTables.Of(value.GetType());
        var copy = table.Blank?.Invoke() ?? throw new NotSupportedException($"A {value.GetType()} is not made to be copied.");
        copies[value] = copy;
        return copy;
    }
}
