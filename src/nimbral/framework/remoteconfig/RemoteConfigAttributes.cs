namespace DavodEdiraz.RemoteConfig;

/// <summary>Marks a behaviour some of whose members take their values from remote configuration.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RemoteConfigurableAttribute : Attribute;

/// <summary>Binds a member to a remote key, which is the member's own name unless one is given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemoteConfigValueAttribute(string? key = null) : Attribute
{
    public string? Key { get; set; } = key;
}
