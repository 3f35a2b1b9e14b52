using Platform.Core;

namespace Brenlow;

/// <summary>
/// A component of which one is reachable through <see cref="Instance"/>: the first one created,
/// or a new object named after <typeparamref name="T"/> when there is none. Not kept across
/// scene changes; a derived class that needs that asks for it itself.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = Slot(Game.Current);
            if (SingletonSlot.IsEmpty(slot.Value))
            {
                var created = new GameObject(typeof(T).Name).AddComponent<T>();
                // Inside a build batch Awake comes later, so the slot may still be empty here.
                if (SingletonSlot.IsEmpty(slot.Value))
                    slot.Value = created;
            }
            return slot.Value!;
        }
    }

    private static GameLocal<T> Slot(Game game) => game.Locals.Get<GameLocal<T>>();

    /// <summary>Claims the slot when it is empty; a second instance is left alone, neither stored nor destroyed.</summary>
    protected override void Awake()
    {
        var slot = Slot(Game);
        if (SingletonSlot.IsEmpty(slot.Value))
            slot.Value = GameObject.GetComponent<T>();
    }

    /// <summary>Empties the slot whichever instance goes, so the next access makes a fresh one.</summary>
    protected override void OnDestroy() => Slot(Game).Value = null;
}
