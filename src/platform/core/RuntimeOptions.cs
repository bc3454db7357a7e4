using Truffeline.Platform.Services;

namespace Truffeline.Platform;

/// <summary>Everything a <see cref="Runtime"/> takes from the world outside it.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }

    public BuildSettings Build { get; init; } = BuildSettings.Shipped;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public ServiceSet Services { get; init; } = new();
}
