namespace Brenlow;

/// <summary>
/// A plain object made on first use of <see cref="Instance"/>. The slot is per thread, like the
/// engine: the game runs on one thread, and parallel tests each get their own.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    [ThreadStatic]
    private static T? instance;

    public static T Instance => instance ??= new T();
}
