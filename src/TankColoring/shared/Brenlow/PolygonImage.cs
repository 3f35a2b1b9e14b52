using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Brenlow;

/// <summary>
/// Draws the image on its object with its sprite's own mesh instead of the plain rectangle, so
/// the sprite's transparent parts outside its outline are not drawn. Each sprite vertex keeps its
/// relative place inside the sprite and lands at that place in the image's rectangle.
/// </summary>
public sealed class PolygonImage : Component, IMeshModifier
{
    private const int QUAD_INDICES = 6;

    /// <summary>Leaves any mesh alone but the plain rectangle, and any sprite whose mesh is two triangles.</summary>
    public void ModifyMesh(UiMesh mesh)
    {
        if (!mesh.IsQuad || GameObject.GetComponent<Image>()?.Sprite is not { } sprite || sprite.Triangles.Length == QUAD_INDICES)
            return;
        var rect = mesh.Rect;
        var width = sprite.Rect.Width;
        var height = sprite.Rect.Height;
        var textureWidth = (float)sprite.Texture.Width;
        var textureHeight = (float)sprite.Texture.Height;
        mesh.Clear();
        foreach (var vertex in sprite.Vertices)
        {
            var relative = new Vector2(width > 0 ? vertex.X / width : 0, height > 0 ? vertex.Y / height : 0);
            mesh.Positions.Add(new Vector2(rect.X + rect.Width * relative.X, rect.Y + rect.Height * relative.Y));
            mesh.Uvs.Add(new Vector2((sprite.Rect.X + vertex.X) / textureWidth, (sprite.Rect.Y + vertex.Y) / textureHeight));
        }
        mesh.Indices.AddRange(sprite.Triangles);
    }
}
