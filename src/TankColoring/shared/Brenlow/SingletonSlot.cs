using Platform.Core;

namespace Brenlow;

/// <summary>What the component singletons count as an empty slot.</summary>
internal static class SingletonSlot
{
    /// <summary>
    /// True when nothing is stored, or the stored component is destroyed — alone or with its object,
    /// including every object of an engine that has been shut down.
    /// </summary>
    public static bool IsEmpty(Component? stored) =>
        stored == null || stored.IsDestroyed || stored.GameObject.IsDestroyed;
}
