namespace Platform.UI;

/// <summary>
/// A component that reshapes the mesh of the simple image on its object whenever the image is
/// drawn, while the component is enabled: it may move, add or remove vertices and triangles.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
