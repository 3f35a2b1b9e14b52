namespace Platform.Graphics;

/// <summary>Anything a quad can show: an image held on the CPU, or a render target.</summary>
public abstract class Texture
{
    private static int lastId;

    protected Texture() => Id = Interlocked.Increment(ref lastId);

    /// <summary>Unique for the process; backends key their GPU copies by it.</summary>
    public int Id { get; }

    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Set by <see cref="Destroy"/>: the backend frees the GPU copy and draws nothing with it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Gives up the texture; its GPU copy is freed at the backend's next release.</summary>
    public virtual void Destroy() => IsDestroyed = true;
}
