using System.Numerics;
using Platform.Core;
using Platform.Storage;

namespace Platform.Particles;

/// <summary>
/// Instances of named resource templates kept for reuse, one pool per game. A despawned instance
/// is deactivated and parked under the pool's persistent root; spawning the same name again takes
/// it back, restored to its template's rotation and scale and activated anew, so its particle
/// systems play again from the new place.
/// </summary>
public sealed class ObjectPool
{
    private readonly Game game;
    private readonly Dictionary<string, List<GameObject>> parked = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, PoolEntry> owned = [];
    private GameObject? root;

    internal ObjectPool(Game game) => this.game = game;

    /// <summary>How a template's instance rests, to undo what its last use changed.</summary>
    private sealed record PoolEntry(string Name, float Rotation, Vector3 Scale)
    {
        public bool Parked { get; set; }
    }

    /// <summary>
    /// An active instance of <paramref name="name"/> at the world <paramref name="position"/>, under
    /// <paramref name="parent"/> or at the root of the active scene; null (logged) when the template
    /// is missing. With <paramref name="despawnWhenDead"/> it returns itself once its particles are gone.
    /// </summary>
    public GameObject? Spawn(string name, Vector3 position, GameObject? parent = null, bool despawnWhenDead = false)
    {
        var instance = TakeParked(name) ?? Create(name);
        if (instance == null)
            return null;
        var entry = owned[instance];
        entry.Parked = false;
        if (parent != null)
            instance.SetParent(parent);
        else
        {
            instance.SetParent(null);
            if (instance.Scene != game.ActiveScene)
                game.Lifecycle.MoveToScene(instance, game.ActiveScene);
        }
        instance.Transform.LocalRotation = entry.Rotation;
        instance.Transform.LocalScale = entry.Scale;
        instance.Transform.Position = position;
        var watcher = instance.GetComponent<DespawnWhenDead>();
        if (despawnWhenDead)
            (watcher ?? instance.AddComponent<DespawnWhenDead>()).Enabled = true;
        else if (watcher != null)
            watcher.Enabled = false;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Deactivates a spawned instance and parks it for reuse; an object the pool did not make is only deactivated.</summary>
    public void Despawn(GameObject instance)
    {
        if (instance.IsDestroyed)
            return;
        if (!owned.TryGetValue(instance, out var entry))
        {
            game.Log.Warning($"Object pool: '{instance.Name}' was not spawned by the pool; deactivated only");
            instance.SetActive(false);
            return;
        }
        if (entry.Parked)
            return;
        entry.Parked = true;
        instance.SetActive(false);
        instance.SetParent(Root());
        if (!parked.TryGetValue(entry.Name, out var list))
            parked[entry.Name] = list = [];
        list.Add(instance);
    }

    /// <summary>Parked instances of <paramref name="name"/> ready for reuse.</summary>
    public int ParkedCount(string name) =>
        parked.TryGetValue(name, out var list) ? list.Count(o => !o.IsDestroyed) : 0;

    /// <summary>Whether the pool made this instance (spawned or parked).</summary>
    public bool IsFromPool(GameObject instance) => owned.ContainsKey(instance);

    private GameObject? TakeParked(string name)
    {
        if (!parked.TryGetValue(name, out var list))
            return null;
        while (list.Count > 0)
        {
            var instance = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!instance.IsDestroyed)
                return instance;
        }
        return null;
    }

    private GameObject? Create(string name)
    {
        // Instances unloaded with a scene are gone for good; forget them.
        foreach (var gone in owned.Keys.Where(o => o.IsDestroyed).ToArray())
            owned.Remove(gone);
        GameObject? instance = null;
        // Built inactive, so that it awakes and plays only once it stands where it was asked to.
        game.Build(() =>
        {
            instance = ResourceTemplates.Of(game).Instantiate(name);
            instance?.SetActive(false);
        });
        if (instance == null)
            return null;
        owned[instance] = new PoolEntry(name, instance.Transform.LocalRotation, instance.Transform.LocalScale);
        return instance;
    }

    private GameObject Root()
    {
        if (root is { IsDestroyed: false })
            return root;
        root = new GameObject("Object Pool", game.ActiveScene, null);
        game.MakePersistent(root);
        return root;
    }
}
