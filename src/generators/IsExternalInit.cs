namespace System.Runtime.CompilerServices;

/// <summary>Lets records be written for the compiler's framework, which lacks this type.</summary>
internal static class IsExternalInit;
