using System.Collections;

namespace Truffeline.Platform;

/// <summary>How a list of a stored type is made, and the type of its elements.</summary>
internal sealed record ListTable(Type Element, bool IsArray, Func<int, IList> Make);
