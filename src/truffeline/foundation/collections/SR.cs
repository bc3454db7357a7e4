using System.Globalization;

namespace Kestrow.Collections;

/// <summary>The messages with which the containers report misuse.</summary>
internal static class SR
{
    public const string Arg_ArrayPlusOffTooSmall = nameof(Arg_ArrayPlusOffTooSmall);
    public const string Arg_HTCapacityOverflow = nameof(Arg_HTCapacityOverflow);
    public const string Arg_NonZeroLowerBound = nameof(Arg_NonZeroLowerBound);
    public const string Arg_RankMultiDimNotSupported = nameof(Arg_RankMultiDimNotSupported);
    public const string Arg_WrongType = nameof(Arg_WrongType);
    public const string Argument_AddingDuplicate = nameof(Argument_AddingDuplicate);
    public const string Argument_InvalidArrayType = nameof(Argument_InvalidArrayType);
    public const string ArgumentOutOfRange_Index = nameof(ArgumentOutOfRange_Index);
    public const string ArgumentOutOfRange_NeedNonNegNum = nameof(ArgumentOutOfRange_NeedNonNegNum);
    public const string InvalidOperation_EnumFailedVersion = nameof(InvalidOperation_EnumFailedVersion);
    public const string InvalidOperation_EnumOpCantHappen = nameof(InvalidOperation_EnumOpCantHappen);
    public const string NotSupported_KeyCollectionSet = nameof(NotSupported_KeyCollectionSet);
    public const string NotSupported_ValueCollectionSet = nameof(NotSupported_ValueCollectionSet);

    public static string Format(string f, params object?[] args) => string.Format(CultureInfo.InvariantCulture, f, args);
}
