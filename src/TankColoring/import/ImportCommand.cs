namespace TankColoring.Import;

/// <summary>The command line's import: no window, the new id on standard output, or one line saying why not.</summary>
public static class ImportCommand
{
    public const int FAILED = 2;

    /// <summary>Imports <paramref name="file"/> into <paramref name="dataFolder"/>; 0 with the id printed, or <see cref="FAILED"/>.</summary>
    public static int Run(string file, string dataFolder, TextWriter output, TextWriter errors)
    {
        var result = DrawingImporter.Import(file, dataFolder, DateTimeOffset.Now);
        if (!result.Succeeded)
        {
            errors.WriteLine(result.Error);
            return FAILED;
        }
        output.WriteLine(result.Id);
        return 0;
    }
}
