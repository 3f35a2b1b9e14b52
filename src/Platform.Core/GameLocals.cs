namespace Platform.Core;

/// <summary>
/// State that belongs to one running game rather than to the process: singleton slots, the
/// current picture, published camera values. One object per type, made on first use; those that
/// hold something outside the game are disposed with it, in the order they were made.
/// </summary>
public sealed class GameLocals : IDisposable
{
    private readonly Dictionary<Type, object> slots = [];
    private readonly List<IDisposable> disposables = [];

    public T Get<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out var slot))
        {
            slots[typeof(T)] = slot = new T();
            if (slot is IDisposable disposable)
                disposables.Add(disposable);
        }
        return (T)slot;
    }

    public void Dispose()
    {
        foreach (var disposable in disposables)
            disposable.Dispose();
        disposables.Clear();
    }
}

/// <summary>One value of type <typeparamref name="T"/> kept per game: <c>game.Locals.Get&lt;GameLocal&lt;T&gt;&gt;().Value</c>.</summary>
public sealed class GameLocal<T>
{
    public T? Value;
}
