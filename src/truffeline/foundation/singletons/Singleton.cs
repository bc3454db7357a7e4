namespace Kestrow;

/// <summary>The one T of the running game. It is made on first use and outlives every scene.</summary>
public class Singleton<T> : ClassWithInit
    where T : ClassWithInit, new()
{
    /// <summary>The initialised instance. Reading it from T's own <c>Init</c> starts that <c>Init</c> again.</summary>
    public static T Instance
    {
        get
        {
            var instance = Runtime.Current.Get<T>();
            instance.InitIfNeeded();
            return instance;
        }
    }
}
