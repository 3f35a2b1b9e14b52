using Platform.Core;
using Platform.Storage;

namespace Brenlow;

/// <summary>
/// A data asset read from the resource named after <typeparamref name="T"/>'s type name and kept
/// as it is. Null while there is none; every access tries again until one is found.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    [ThreadStatic]
    private static T? instance;

    // The package the asset came from: an asset of a package that is no longer running counts as gone.
    [ThreadStatic]
    private static ContentPackage? source;

    public static T? Instance
    {
        get
        {
            var game = Game.Current;
            if (instance == null || source != game.Resources)
            {
                instance = DataAssets.Load<T>(game.Resources, typeof(T).Name, game.Log);
                source = game.Resources;
            }
            return instance;
        }
    }
}
