namespace Truffeline.Playtest;

/// <summary>The player found no way on.</summary>
public sealed class StallException(string message) : Exception(message);
