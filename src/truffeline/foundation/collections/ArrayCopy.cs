/*
 * Copies a sequence into an array whose type is known only at run time. Each check comes before
 * the first write, so a rejected array is left unchanged.
 */
namespace Kestrow.Collections;

/// <summary>The one <c>CopyTo</c> behind the dictionary and its views, typed or not.</summary>
internal static class ArrayCopy
{
    /// <summary>
    /// The room is checked against count alone, so it must equal the number of items, which are
    /// enumerated twice.
    /// </summary>
    public static void Copy<T>(IEnumerable<T> items, int count, Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
        {
            throw new ArgumentException(SR.Arg_RankMultiDimNotSupported, nameof(array));
        }
        if (array.GetLowerBound(0) != 0)
        {
            throw new ArgumentException(SR.Arg_NonZeroLowerBound, nameof(array));
        }
        if (index < 0 || index > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, SR.ArgumentOutOfRange_Index);
        }
        if (array.Length - index < count)
        {
            throw new ArgumentException(SR.Arg_ArrayPlusOffTooSmall);
        }

        var elementType = array.GetType().GetElementType()!;
        // Array covariance lets a string[] pass as object[], so each item is also tested against
        // the real element type.
        if (array is not (T[] or object[]) || items.Any(item => item != null && !elementType.IsInstanceOfType(item)))
        {
            throw new ArgumentException(SR.Argument_InvalidArrayType, nameof(array));
        }
        foreach (var item in items)
        {
            array.SetValue(item, index++);
        }
    }
}
