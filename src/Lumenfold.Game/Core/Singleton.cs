namespace Lumenfold;

/// <summary>A component of which the scene holds exactly one. It is found on first use, and never created on demand.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The instance, for callers that cannot work without it. Its absence is a fault of the scene, and logged.</summary>
    public static T Instance
    {
        get
        {
            var found = IfPresent;
            if (found is null)
                Log.Error("An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");

            return found!;
        }
    }

    /// <summary>The instance, for callers that also run before it exists or after it is gone.</summary>
    public static T? IfPresent => SingletonCache<T>.Find();
}
