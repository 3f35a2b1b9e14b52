using Platform.Core;

namespace Brenlow;

/// <summary>
/// A plain object made on first use of <see cref="Instance"/> and kept by the running game, so a
/// new game starts with a new one.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = Game.Current.Locals.Get<GameLocal<T>>();
            return slot.Value ??= new T();
        }
    }
}
