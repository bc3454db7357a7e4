using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Truffeline.Platform;

/// <summary>Copies a subtree field by field, leading every reference into the subtree to its copy, listeners included.</summary>
/// <remarks>
/// Behaviours, and what they hold, are made and filled through the tables that the build writes for them. A listener
/// is a behaviour's method, led to the behaviour's copy; a lambda that captured locals cannot be copied.
/// </remarks>
internal sealed class NodeCopier
{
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

    private static Behaviour MakeBehaviour(Type type) =>
        (Behaviour)(CopyTables.Of(type).Blank?.Invoke() ?? throw new NotSupportedException($"A {type} is not made to be copied."));

    private static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || CopyTables.IsShared(type)
        || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !IsLibraryContainer(type));

    private static bool IsLibraryContainer(Type type) =>
        type.IsArray || type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(ITuple))
        || type.Namespace == typeof(List<>).Namespace;

    // What a lambda captures is kept by the compiler in a class of its own that no code can name. Lambdas that capture
    // nothing share one object of another such class.
    private static bool IsCapture(Type type) => type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal);

    private static bool IsCaptureless(Type type) => type.Name == "<>c";

    private Node CopyTree(Node node)
    {
        var copy = new Node(node.Name) { Tag = node.Tag, Layer = node.Layer, Active = node.Active };
        copy.TakeLocalPose(node);
        copies[node] = copy;
        foreach (var behaviour in node.Behaviours)
        {
            var blank = MakeBehaviour(behaviour.GetType());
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
        foreach (var field in CopyTables.Of(original.GetType()).Fields)
        {
            field.Set(copy, CopyValue(field.Get(original)));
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

    // A method of a part of the copied tree is led to that part's copy; one of anything else is the same listener.
    private Delegate CopyListener(Delegate listener)
    {
        var target = listener.Target;
        if (target is null || (target is Entity && !copies.ContainsKey(target)) || IsCaptureless(target.GetType()))
        {
            return listener;
        }

        if (IsCapture(target.GetType()))
        {
            throw new NotSupportedException(
                $"A copy cannot take a listener that captured locals, in {target.GetType()}: make it a method of a behaviour.");
        }

        return CopyValue(target) is { } copy && copy != target
            ? Delegate.CreateDelegate(listener.GetType(), copy, listener.Method)
            : listener;
    }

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

    // The copy begun, and known as the value's before its parts are copied, which may lead back to it.
    private object Blank(object value)
    {
        var table = CopyTables.Of(value.GetType());
        var copy = table.Blank?.Invoke() ?? throw new NotSupportedException($"A {value.GetType()} is not made to be copied.");
        copies[value] = copy;
        return copy;
    }
}
