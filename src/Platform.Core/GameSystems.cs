namespace Platform.Core;

/// <summary>
/// The subsystems one game is assembled from, one per type: attached as the game is made, found by
/// type in a slot of their own (no lookup by hash, as frames ask often), and those that hold
/// something outside the game disposed with it, the last attached first.
/// </summary>
public sealed class GameSystems : IDisposable
{
    private static int types;
    private object?[] slots = [];
    private readonly List<IDisposable> disposables = [];

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref types) - 1;
    }

    /// <summary>Attaches <paramref name="system"/> as this game's <typeparamref name="T"/>; a second one of a type is refused.</summary>
    public T Attach<T>(T system) where T : class
    {
        var index = Slot<T>.Index;
        if (index >= slots.Length)
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        if (slots[index] != null)
            throw new InvalidOperationException($"This game already has a {typeof(T).Name}");
        slots[index] = system;
        if (system is IDisposable disposable)
            disposables.Add(disposable);
        return system;
    }

    /// <summary>This game's <typeparamref name="T"/>.</summary>
    public T Get<T>() where T : class
    {
        var index = Slot<T>.Index;
        return index < slots.Length && slots[index] is T system ? system : throw new InvalidOperationException($"This game has no {typeof(T).Name}");
    }

    public void Dispose()
    {
        for (var i = disposables.Count - 1; i >= 0; i--)
            disposables[i].Dispose();
        disposables.Clear();
    }
}
