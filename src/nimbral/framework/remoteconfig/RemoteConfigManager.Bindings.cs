/*
 * Gathers the marked members of a scene's behaviours into one binding per remote key, then hands
 * the client the defaults those bindings register. ActivateFetched, elsewhere in this class, walks
 * the same bindings dictionary, so a scene has to be registered before an activation can update
 * its members. Bindings and defaults add up from call to call.
 */
namespace DavodEdiraz.RemoteConfig;

// Binds the marked members of a scene's root behaviours to remote keys, as the tables that the build writes list them.
// Every activation then updates them.
public sealed partial class RemoteConfigManager
{
    private readonly Dictionary<string, object> defaults = [];
    private readonly Dictionary<string, RemoteConfigBinding> remoteConfigBindings = [];
    /// <summary>
    /// Filled on demand by MembersOf. A type without a table gets no entry, so it is looked up in
    /// the tables again each time.
    /// </summary>
    private readonly Dictionary<Type, RemoteConfigMemberInfoPackage> remoteConfigMemberInfoPerType = [];

    public void RegisterRemoteConfigValuesInCurrentScene() => RegisterRemoteConfigValuesInScene(Scenes.Active);

    public void RegisterRemoteConfigValuesInScene(Scene scene)
    {
        foreach (var behaviour in scene.Roots.SelectMany(root => root.Behaviours))
        {
            if (MembersOf(behaviour.GetType()) is { } members)
            {
                Bind(behaviour, members);
            }
        }

        SetDefaults();
    }

    public void SetDefaults()
    {
        foreach (var binding in remoteConfigBindings.Values)
        {
            binding.RegisterSelfWith(defaults);
        }

        Client.SetDefaults(defaults);
    }

    // Those of a type marked remote-configurable, or none.
    private RemoteConfigMemberInfoPackage? MembersOf(Type type)
    {
        if (!remoteConfigMemberInfoPerType.TryGetValue(type, out var members) && RemoteConfigTables.TryGet(type, out var table))
        {
            members = remoteConfigMemberInfoPerType[type] = new(table.Fields, table.Properties);
        }

        return members;
    }

    private void Bind(Behaviour behaviour, RemoteConfigMemberInfoPackage members)
    {
        foreach (var member in members.fieldInfo.Concat(members.propertyInfo))
        {
            // One key has one binding, and the last member met wins. Fields come before
            // properties, so within a behaviour a property replaces a field of the same key.
            remoteConfigBindings[member.Key] = RemoteConfigBindingFactory.Create(member.Key, behaviour, member);
        }
    }

    private sealed record RemoteConfigMemberInfoPackage(RemoteConfigMember[] fieldInfo, RemoteConfigMember[] propertyInfo);
}
