namespace Platform.Core;

/// <summary>
/// State that belongs to one running game rather than to the process: singleton slots, the
/// current picture, published camera values. One object per type, made on first use.
/// </summary>
public sealed class GameLocals
{
    private readonly Dictionary<Type, object> slots = [];

    public T Get<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out var slot))
            slots[typeof(T)] = slot = new T();
        return (T)slot;
    }
}

/// <summary>One value of type <typeparamref name="T"/> kept per game: <c>game.Locals.Get&lt;GameLocal&lt;T&gt;&gt;().Value</c>.</summary>
public sealed class GameLocal<T>
{
    public T? Value;
}
