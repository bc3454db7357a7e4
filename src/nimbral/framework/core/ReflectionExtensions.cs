using System.Reflection;

namespace DavodEdiraz;

public static class ReflectionExtensions
{
    public static bool HasCustomAttribute<T>(this MemberInfo member, bool inherit)
        where T : Attribute => Attribute.IsDefined(member, typeof(T), inherit);
}
