/*
 * Exits with 2 and the usage on the error stream for bad arguments; help wins over version, and
 * both return before the game starts.
 */
using TankColoring;

var (options, error) = LaunchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.USAGE);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.USAGE);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"{GameLauncher.WINDOW_TITLE} {GameLauncher.Version}");
    return 0;
}
return GameLauncher.Run(options);
