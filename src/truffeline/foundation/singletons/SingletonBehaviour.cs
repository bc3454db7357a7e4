namespace Kestrow;

/// <summary>The one T of the loaded scenes, initialised when it is created or first asked for. It dies with its scene.</summary>
public class SingletonBehaviour<T> : BehaviourWithInit
    where T : BehaviourWithInit
{
    /// <summary>The initialised instance. Where no running node has one, an error is logged and the answer is null.</summary>
    public static T Instance
    {
        get
        {
            var slot = Runtime.Current.Get<Slot>();
            if (slot.Found is { IsAlive: true } known)
            {
                return known;
            }

            // Stored before Init runs, so that Init may read Instance.
            var found = slot.Found = Scenes.Find<T>();
            if (found is null)
            {
                Log.Error($"{typeof(T).FullName} is nothing");
            }

            found?.InitIfNeeded();
            return found!;
        }
    }

    protected sealed override void OnCreate()
    {
        if (!ReferenceEquals(Instance, this))
        {
            Log.Error($"{typeof(T).FullName} is duplicated");
        }
    }

    private sealed class Slot
    {
        public T? Found;
    }
}
