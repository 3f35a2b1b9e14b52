/*
 * Turns the command line into one immutable set of options, or into a message for the user. Parse
 * walks the arguments once from left to right; switches stand alone, while the other options take
 * the next argument as their value. The first mistake ends the walk and discards what was gathered
 * so far. Nothing is acted on here: no file or folder is checked, and the caller decides what the
 * options mean together.
 */
using System.Globalization;

namespace TankColoring;

/// <summary>The command line: where data lives, how many frames to run, what to capture.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new option needs an entry in both. The 60
    /// frames named in the text must match HEADLESS_DEFAULT_FRAMES.
    /// </summary>
    public const string USAGE = """
        Usage: tank-colouring-book [options]
          --help              show this text and exit
          --version           show the version and exit
          --data-dir DIR      keep progress, preferences and the log in DIR
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG file when quitting
          --headless          run without a window (60 frames unless --frames is given)
          --ui-tree FILE      keep FILE up to date with every widget on screen (JSON), for automation
          --frame-log FILE    write each frame's times to FILE, one line a frame, for measuring
          --scene PATH        start on this screen: Scenes/StartScene, Scenes/TasksScene or Scenes/PaintScene
          --picture ID        the picture to colour or show first (an id such as IS7 or t18_ltraktor, in any case)
          --analytics-log FILE  append each analytics event to FILE as a JSON line (off by default)
          --import FILE       make a page of the book from a drawing (PNG, JPEG, WebP, BMP, GIF),
                              print its id and exit, without a window
        """;

    /// <summary>
    /// Parse does not apply this number: after "--headless" alone, Frames is still null, which lets
    /// the reader of the options tell a default from a given count.
    /// </summary>
    public const int HEADLESS_DEFAULT_FRAMES = 60;

    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Null in this and the other nullable options means the option was not given; Parse never
    /// stores an empty text.
    /// </summary>
    public string? AnalyticsLog { get; init; }
    public string? DataDir { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public string? UiTree { get; init; }
    public string? FrameLog { get; init; }
    public string? Scene { get; init; }
    public string? Picture { get; init; }
    public string? Import { get; init; }

    /// <summary>Parses the arguments; on failure returns null and a message for the user.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each option replaces this record with a changed copy, so a repeated option is no error
        // and the last one wins: "--frames 5 --frames 9" gives 9.
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Calling Value moves i onto the value it returns, so the loop then skips it. Call it
            // at most once per option, or the second call would take the following argument too.
            var arg = args[i];
            // A value that looks like an option is one: "--data-dir --headless" lacks its folder.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith('-') ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--analytics-log":
                    // The pattern refuses both null (no value, or one starting with a dash) and an
                    // empty argument. A file name that does start with a dash can be written as
                    // "./-name".
                    if (Value() is not { Length: > 0 } analytics)
                        return (null, "--analytics-log needs a file name");
                    options = options with { AnalyticsLog = analytics };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir)
                        return (null, "--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file)
                        return (null, "--screenshot needs a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--ui-tree":
                    if (Value() is not { Length: > 0 } tree)
                        return (null, "--ui-tree needs a file name");
                    options = options with { UiTree = tree };
                    break;
                case "--frame-log":
                    if (Value() is not { Length: > 0 } frameLog)
                        return (null, "--frame-log needs a file name");
                    options = options with { FrameLog = frameLog };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene)
                        return (null, "--scene needs a scene path");
                    options = options with { Scene = scene };
                    break;
                case "--picture":
                    if (Value() is not { Length: > 0 } picture)
                        return (null, "--picture needs a picture id");
                    options = options with { Picture = picture };
                    break;
                case "--import":
                    if (Value() is not { Length: > 0 } import)
                        return (null, "--import needs an image file");
                    options = options with { Import = import };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits only, so "+5", "1,000" and " 5" fail, as do
                    // a missing value and a number too large for an int. "0" parses but is stopped
                    // by the range test; "-5" already counts as a missing value.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, "--frames needs a whole number of at least 1");
                    options = options with { Frames = frames };
                    break;
                default:
                    // Also reached by a bare word that no option took as its value. Because the
                    // walk goes on after "--help", "--help --bogus" ends here and not with the
                    // help text.
                    return (null, $"Unknown option: {arg}");
            }
        }
        return (options, null);
    }
}
