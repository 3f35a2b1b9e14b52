using Sprites.Output;

namespace Sprites.Tests;

/// <summary>Paths of the committed sprites and their table in the checkout the tests run from.</summary>
public static class Checkout
{
    public static string Root { get; } = RepositoryRoot.Resolve([])
        ?? throw new InvalidOperationException("The tests must run inside the checkout.");

    public static string Sprites => SpriteGenerator.SpritesFolder(Root);

    public static string Table => SpriteGenerator.TablePath(Root);
}
