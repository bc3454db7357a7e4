using System.Reflection;

namespace DavodEdiraz.RemoteConfig;

// Binds the marked members of a scene's root behaviours to remote keys. Every activation then updates them.
public sealed partial class RemoteConfigManager
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, object> defaults = [];
    private readonly Dictionary<string, RemoteConfigBinding> remoteConfigBindings = [];
    private readonly Dictionary<Type, RemoteConfigMemberInfoPackage> remoteConfigMemberInfoPerType = [];

    public void RegisterRemoteConfigValuesInCurrentScene() => RegisterRemoteConfigValuesInScene(Scenes.Active);

    public void RegisterRemoteConfigValuesInScene(Scene scene)
    {
        foreach (var behaviour in scene.Roots.SelectMany(root => root.Behaviours))
        {
            if (behaviour.GetType().HasCustomAttribute<RemoteConfigurableAttribute>(inherit: true))
            {
                Bind(behaviour);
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

    private static string? KeyOf(MemberInfo member) =>
        member.GetCustomAttribute<RemoteConfigValueAttribute>(inherit: true) is { } marker ? marker.Key ?? member.Name : null;

    private void Bind(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!remoteConfigMemberInfoPerType.TryGetValue(type, out var members))
        {
            members = new RemoteConfigMemberInfoPackage(type.GetFields(InstanceMembers), type.GetProperties(InstanceMembers));
            remoteConfigMemberInfoPerType[type] = members;
        }

        foreach (var field in members.fieldInfo)
        {
            if (KeyOf(field) is { } key)
            {
                remoteConfigBindings[key] = RemoteConfigBindingFactory.Create(key, behaviour, field);
            }
        }

        foreach (var property in members.propertyInfo)
        {
            if (KeyOf(property) is { } key)
            {
                remoteConfigBindings[key] = RemoteConfigBindingFactory.Create(key, behaviour, property);
            }
        }
    }

    private sealed record RemoteConfigMemberInfoPackage(FieldInfo[] fieldInfo, PropertyInfo[] propertyInfo);
}
