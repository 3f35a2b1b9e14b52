using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Object templates by resource path, registered at start-up the way scene builders are: a
/// builder creates the template's objects in a scene and returns the root. Each instantiation is
/// a fresh copy whose components awake together once the builder returns.
/// </summary>
public sealed class ResourceTemplates
{
    private static readonly ConditionalWeakTable<Game, ResourceTemplates> registries = new();
    private readonly Dictionary<string, Func<Scene, GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Game game;

    private ResourceTemplates(Game game) => this.game = game;

    /// <summary>The templates of one running game.</summary>
    public static ResourceTemplates Of(Game game) => registries.GetValue(game, g => new ResourceTemplates(g));

    public void Register(string path, Func<Scene, GameObject> build) => builders[path] = build;

    public bool Has(string path) => builders.ContainsKey(path);

    /// <summary>A new copy in the active scene, or null (logged) when the path has no template or its builder fails.</summary>
    public GameObject? Instantiate(string path)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            game.Log.Error($"Resource template not found: {path}");
            return null;
        }
        GameObject? root = null;
        try
        {
            game.Build(() => root = build(game.ActiveScene));
            return root;
        }
        catch (Exception e)
        {
            // A builder is game code; its failure must not take the caller down.
            game.Log.Error($"Resource template {path} failed to build: {e.Message}");
            return null;
        }
    }
}
