namespace DavodEdiraz.RemoteConfig;

/// <summary>A member of a behaviour that takes a remote value, and how to reach it.</summary>
/// <param name="Key">The remote key: the marker's own, or else the member's name.</param>
/// <param name="Type">The member's declared type.</param>
/// <param name="Get">The member's value in a behaviour.</param>
/// <param name="Set">Writes a value into the member of a behaviour.</param>
public sealed record RemoteConfigMember(string Key, Type Type, Func<Behaviour, object?> Get, Action<Behaviour, object?> Set);
