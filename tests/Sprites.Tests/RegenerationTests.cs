/*
 * Runs the sprite generator into a temporary folder and compares its output with the checkout:
 * first the sorted file names, then the bytes of each sprite, the table and the sheet. A second
 * test gives the root resolver a folder that does not exist.
 */
using Sprites.Output;

namespace Sprites.Tests;

public class RegenerationTests
{
    /// <summary>Regenerating gives the committed bytes: the output is current and the generator deterministic.</summary>
    [Fact]
    public void RegeneratingReproducesTheCommittedFilesByteForByte()
    {
        var temp = Directory.CreateTempSubdirectory("sprites-").FullName;
        try
        {
            Assert.True(SpriteGenerator.Run(temp));
            var fresh = Directory.GetFiles(SpriteGenerator.SpritesFolder(temp)).Select(Path.GetFileName).Order().ToList();
            var committed = Directory.GetFiles(Checkout.Sprites).Select(Path.GetFileName).Order().ToList();
            // GetFiles promises no order, so both lists are sorted. Comparing the names first
            // reports a missing or extra sprite as such and ensures that the loop below finds each
            // file on both sides.
            Assert.Equal(committed, fresh);
            foreach (var name in fresh)
            {
                AssertSameBytes(Path.Combine(Checkout.Sprites, name!), Path.Combine(SpriteGenerator.SpritesFolder(temp), name!));
            }
            AssertSameBytes(Checkout.Table, SpriteGenerator.TablePath(temp));
            AssertSameBytes(SpriteGenerator.SheetPath(Checkout.Root), SpriteGenerator.SheetPath(temp));
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void AMissingRootIsRefusedWithoutWritingAnything()
    {
        var missing = Path.Combine(Path.GetTempPath(), "sprites-no-such-folder-" + Guid.NewGuid());
        Assert.Null(RepositoryRoot.Resolve([missing]));
        // A null result is not enough: resolving must not have created the folder either.
        Assert.False(Directory.Exists(missing));
    }

    private static void AssertSameBytes(string expected, string actual) =>
        Assert.True(File.ReadAllBytes(expected).AsSpan().SequenceEqual(File.ReadAllBytes(actual)), $"{actual} differs from {expected}");
}
