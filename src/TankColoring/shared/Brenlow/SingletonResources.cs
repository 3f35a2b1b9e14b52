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
    public static T? Instance
    {
        get
        {
            var game = Game.Current;
            var slot = Slot(game);
            if (SingletonSlot.IsEmpty(slot.Value))
                slot.Value = Instantiate(game);
            return slot.Value;
        }
    }

    private static GameLocal<T> Slot(Game game) => game.Locals.Get<GameLocal<T>>();

    /// <summary>Claims the slot when it is empty. There is no release: a destroyed instance simply counts as empty.</summary>
    protected override void Awake()
    {
        var slot = Slot(Game);
        if (SingletonSlot.IsEmpty(slot.Value))
            slot.Value = GameObject.GetComponent<T>();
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
