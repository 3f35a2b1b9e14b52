using Platform.Core;
using Platform.Storage;

namespace Brenlow;

/// <summary>
/// A component built from the resource template registered under <typeparamref name="T"/>'s type
/// name: the first access instantiates a copy into the active scene and keeps the copy's
/// <typeparamref name="T"/>. Null (logged) when there is no such template.
/// </summary>
public abstract class SingletonResources<T> : Component where T : SingletonResources<T>
{
    [ThreadStatic]
    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (SingletonSlot.IsEmpty(instance))
                instance = Instantiate(Game.Current);
            return instance;
        }
    }

    /// <summary>Claims the slot when it is empty. There is no release: a destroyed instance simply counts as empty.</summary>
    protected override void Awake()
    {
        if (SingletonSlot.IsEmpty(instance))
            instance = GameObject.GetComponent<T>();
    }

    private static T? Instantiate(Game game)
    {
        var path = typeof(T).Name;
        var copy = ResourceTemplates.Of(game).Instantiate(path);
        if (copy == null)
            return null;
        var component = copy.GetComponent<T>();
        if (component == null)
        {
            game.Log.Error($"Resource template {path} has no {path} component");
            copy.Destroy();
        }
        return component;
    }
}
