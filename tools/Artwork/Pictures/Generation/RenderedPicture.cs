namespace Pictures.Generation;

/// <summary>The four encoded files of one picture and what was learnt while making them.</summary>
public sealed record RenderedPicture(
    string Id,
    byte[] Border,
    byte[] Mask,
    byte[] Example,
    byte[] Mini,
    byte[] ExampleRgba,
    int AreaCount,
    int InkedAreas)
{
    public IEnumerable<(string Name, byte[] Bytes)> Files =>
        [("border.png", Border), ("mask.png", Mask), ("example.png", Example), ("mini.png", Mini)];
}
