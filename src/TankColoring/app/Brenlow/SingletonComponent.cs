using Platform.Core;

namespace Brenlow;

/// <summary>
/// A component of which one is reachable through <see cref="Instance"/>: the first one created,
/// or a new object named after <typeparamref name="T"/> when there is none. Not kept across
/// scene changes; a derived class that needs that asks for it itself.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    [ThreadStatic]
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (SingletonSlot.IsEmpty(instance))
            {
                var created = new GameObject(typeof(T).Name).AddComponent<T>();
                // Inside a build batch Awake comes later, so the slot may still be empty here.
                if (SingletonSlot.IsEmpty(instance))
                    instance = created;
            }
            return instance!;
        }
    }

    /// <summary>Claims the slot when it is empty; a second instance is left alone, neither stored nor destroyed.</summary>
    protected override void Awake()
    {
        if (SingletonSlot.IsEmpty(instance))
            instance = GameObject.GetComponent<T>();
    }

    /// <summary>Empties the slot whichever instance goes, so the next access makes a fresh one.</summary>
    protected override void OnDestroy() => instance = null;
}
