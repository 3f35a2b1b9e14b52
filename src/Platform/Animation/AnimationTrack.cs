using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// One animated property of one object, addressed by a path of child names relative to the
/// animator's object ("" is the object itself, "Panel/Button" a grandchild).
/// </summary>
public abstract class AnimationTrack(string path, string property)
{
    /// <summary>Child names from the animator's object, separated by '/'.</summary>
    public string Path { get; } = path;

    /// <summary>The property's name, for logs.</summary>
    public string Property { get; } = property;

    /// <summary>Time of the last key, in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>A sampler that writes the value at a time into <paramref name="target"/>; null when the target lacks the property.</summary>
    internal abstract Action<float>? Bind(GameObject target);

    /// <summary>The object at <see cref="Path"/> below <paramref name="root"/>, or null.</summary>
    internal GameObject? Resolve(GameObject root)
    {
        var node = root;
        if (Path.Length == 0)
            return node;
        foreach (var name in Path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in node.Children)
            {
                if (child.Name == name && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }
}
