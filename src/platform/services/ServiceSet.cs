namespace Truffeline.Platform.Services;

/// <summary>The services of a phone that one runtime uses. Each is its local stand-in unless another is given.</summary>
public sealed partial class ServiceSet;
