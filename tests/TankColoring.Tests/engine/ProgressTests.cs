/*
 * Checks the percentage stored for each picture: that it matches the saved canvas, rounds down,
 * and survives a damaged progress file. The expected figure is counted anew from the saved PNG and
 * the mask, so it does not depend on the controller's own count.
 */
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class ProgressTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    // Colouring the saved canvas's fillable pixels one by one is what the stored figure must agree with.
    private static int CountSaved(PaintWorld world, Texture2D mask)
    {
        var saved = PaintWorld.Decode(world.SavedPath).PixelSpan;
        var maskPixels = mask.PixelSpan;
        int coloured = 0, fillable = 0;
        for (var i = 0; i < saved.Length; i++)
        {
            // Ink cannot be coloured, so it counts in neither number.
            if (maskPixels[i].A != 0)
                continue;
            fillable++;
            if (saved[i].A != 0)
                coloured++;
        }
        // The factor 100.0 makes the division fractional before it is floored. The mask needs at
        // least one fillable pixel, as 0 / 0 has no usable result.
        return (int)Math.Floor(100.0 * coloured / fillable);
    }

    [Fact]
    public void TheSavedFigureMatchesTheColouredPixelsOfTheSavedPicture()
    {
        // The holes hold 90000, 20000 and 9 pixels, 110009 in all. Filling the second gives 18.2
        // percent, adding the first 99.99, and only the last nine pixels bring it to 100.
        var mask = Ink().Hole(0, 0, 300, 300).Hole(400, 0, 200, 100).Hole(700, 700, 3, 3);
        using var world = new PaintWorld(mask);
        Assert.True(world.Load(), world.LogText);
        var progress = ProgressFile.Of(world.Host.Game);
        Assert.Equal(0, progress.Get(PaintWorld.ID));

        foreach (var (x, y, expected) in new[] { (450, 50, 18), (10, 10, 99), (701, 701, 100) })
        {
            world.Fill(x, y, Red);
            world.Controller.Save(PaintWorld.ID);
            Assert.Equal(expected, CountSaved(world, mask));
            Assert.Equal(expected, progress.Get(PaintWorld.ID));
        }
        var json = File.ReadAllText(Path.Combine(world.Folder, ProgressFile.FILE_NAME));
        Assert.Contains("\"T1\":100", json);

        // The stored figure may fall again: it follows the state shown, not the best one reached.
        world.Controller.Undo();
        world.Controller.Save(PaintWorld.ID);
        Assert.Equal(99, ProgressFile.Of(world.Host.Game).Get(PaintWorld.ID));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4999f, 49)]
    [InlineData(0.995f, 99)]
    [InlineData(1f, 100)]
    public void PercentsRoundDownSoThatOnlyAFinishedPictureReadsAHundred(float share, int percent) =>
        Assert.Equal(percent, ProgressFile.ToPercent(share));

    /// <summary>
    /// In turn: cut off, a string, a fraction, a number too large for an int, an array at the root,
    /// and text after the end of the object.
    /// </summary>
    [Theory]
    [InlineData("{\"T1\": 4")]
    [InlineData("{\"T1\": \"4\"}")]
    [InlineData("{\"T1\": 4.5}")]
    [InlineData("{\"T1\": 99999999999}")]
    [InlineData("[4]")]
    [InlineData("{\"T1\": 4} {}")]
    public void ADamagedFileIsMovedAsideAndEveryPictureStartsAtZero(string damaged)
    {
        using var world = new PaintWorld(Paper());
        var path = Path.Combine(world.Folder, ProgressFile.FILE_NAME);
        File.WriteAllText(path, damaged);

        Assert.Equal(0, ProgressFile.Of(world.Host.Game).Get("T1"));
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + ".bad"));
        Assert.Contains(world.Errors, e => e.Contains("progress.json"));

        // After the damage a new value can be stored at once, and the file holds that value alone.
        ProgressFile.Of(world.Host.Game).Set("T1", 40);
        Assert.Equal("{\"T1\":40}", File.ReadAllText(path));
    }
}
