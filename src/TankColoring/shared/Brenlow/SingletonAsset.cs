using Platform.Core;
using Platform.Storage;

namespace Brenlow;

/// <summary>
/// A data asset read from the resource named after <typeparamref name="T"/>'s type name and kept
/// as it is by the running game. Null while there is none; every access tries again until one is found.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    public static T? Instance
    {
        get
        {
            var game = Game.Current;
            var slot = game.Locals.Get<GameLocal<T>>();
            return slot.Value ??= DataAssets.Load<T>(game.Resources, typeof(T).Name, game.Log);
        }
    }
}
