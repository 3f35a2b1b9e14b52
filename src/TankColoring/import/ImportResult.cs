namespace TankColoring.Import;

/// <summary>The id of the new page, or why the file could not become one.</summary>
public sealed record ImportResult(string? Id, string? Error)
{
    public bool Succeeded => Id != null;

    public static ImportResult Imported(string id) => new(id, null);
    public static ImportResult Failed(string error) => new(null, error);
}
