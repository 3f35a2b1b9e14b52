/*
 * Checks the command line in two stages. LaunchOptions.Parse turns the arguments into either
 * options or an error text, and GameLauncher.CheckStartScreen then judges the parsed picture,
 * scene and data folder. Each case has its own temporary data folder, filled in the constructor
 * with an imported page, a ".partial-" folder and a plain file, and deleted in Dispose.
 */
using System.Text.RegularExpressions;
using Platform.Services;

namespace TankColoring.Tests;

public sealed class LaunchOptionsTests : IDisposable
{
    private const string IMPORTED = "drawing-20260101-000000";
    private readonly string data = Directory.CreateTempSubdirectory("launch-").FullName;

    public LaunchOptionsTests()
    {
        Directory.CreateDirectory(Path.Combine(data, "imported", IMPORTED));
        // The unknown-picture pattern ends with Ram_II followed directly by IMPORTED, so this
        // folder must not be listed after the imported page.
        Directory.CreateDirectory(Path.Combine(data, "imported", ".partial-" + IMPORTED + "-2"));
        File.WriteAllText(Path.Combine(data, "file"), "");
    }

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// An option name is not accepted as another option's value: in "--data-dir --headless" the
    /// folder counts as missing. The last row, with a null error, is the one that must parse.
    /// </summary>
    public static TheoryData<string[], string?> Arguments => new()
    {
        { ["--data-dir", "--headless"], "--data-dir needs a folder" },
        { ["--ui-tree", "-h"], "--ui-tree needs a file name" },
        { ["--frame-log"], "--frame-log needs a file name" },
        { ["--picture"], "--picture needs a picture id" },
        { ["--frames", "0"], "--frames needs a whole number of at least 1" },
        { ["--frames", "-5"], "--frames needs a whole number of at least 1" },
        { ["--bogus"], "Unknown option: --bogus" },
        { ["--headless", "--data-dir", "kid", "--frames", "5"], null },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void AnOptionWithoutItsValueOrUnknownIsRefusedWithAReason(string[] args, string? error)
    {
        var (options, parseError) = LaunchOptions.Parse(args);
        Assert.Equal(error, parseError);
        // Options and error exclude each other: a refused command line gives no half-filled
        // options.
        Assert.Equal(error == null, options != null);
    }

    // The arguments follow "--data-dir DATA", where one page is imported; FILE is a plain file there.
    public static TheoryData<string[], string?, string?> StartChecks => new()
    {
        // the arguments, the picture the run starts on, the refusal (a pattern)
        { ["--scene", "Scenes/PaintScene", "--picture", "IS7"], "IS7", null },
        { ["--picture", "is7"], "IS7", null },
        { ["--picture", "t18_LTRAKTOR"], "T18_LTraktor", null },
        { ["--picture", IMPORTED.ToUpperInvariant()], IMPORTED, null },
        { ["--picture", "T99"], null, $"^Unknown picture: T99\\. The pictures are: IS7, Kromvel, T18_LTraktor, .*, Ram_II, {IMPORTED}$" },
        { ["--scene", "Scenes/Nowhere"], null, "^Unknown scene: Scenes/Nowhere$" },
        { ["--scene", "Scenes/MainScene"], null, "^Unknown scene: Scenes/MainScene$" },
        { ["--data-dir", "FILE"], null, "^The data folder cannot be made: FILE is a file\\." },
        { ["--data-dir", "FILE/kid", "--picture", "IS7"], null, "^The data folder cannot be made: FILE is a file\\." },
    };

    [Theory]
    [MemberData(nameof(StartChecks))]
    public void PicturesAreFoundInAnyCaseAndAnUnknownOneOrAFileForADataFolderIsRefusedBeforeAnythingStarts(string[] args, string? picture, string? refusal)
    {
        var file = Path.Combine(data, "file");
        // A row with its own --data-dir makes the option appear twice. The expected refusal names
        // the row's file, so the later value has to win.
        var (options, parseError) = LaunchOptions.Parse(["--data-dir", data, .. args.Select(arg => arg.Replace("FILE", file))]);
        Assert.Null(parseError);
        var paths = DataPaths.Resolve(GameLauncher.APP_NAME, options!.DataDir, _ => null);
        var error = GameLauncher.CheckStartScreen(options, paths);
        if (refusal == null)
        {
            Assert.Null(error);
            Assert.Equal(picture, options.Picture == null ? null : GameLauncher.FindPictureId(options.Picture, paths!.DataFolder));
        }
        else
        {
            // The path becomes part of a regular expression, so its dots and backslashes are
            // escaped to match literally.
            Assert.Matches(refusal.Replace("FILE", Regex.Escape(file)), error);
            // Run is called only for refused rows, where it must return 2. An accepted row ends at
            // the check, so no case here launches the game.
            Assert.Equal(2, GameLauncher.Run(options));
        }
    }
}
