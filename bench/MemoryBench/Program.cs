/*
 * Follows the resident memory of a game through a scripted session and prints the readings as
 * multiples of a bare Raylib window's. The bare window is measured first and closed, then the game
 * is taken through its start screen, list, ten fills, repeated picture visits, exports and a
 * resize. Steps build on the screen the previous one left, and the growth lines subtract readings
 * kept from earlier, so the order matters.
 */
using System.Globalization;
using MemoryBench;

// Run inside a virtual display large enough for twice the window's width and height:
//   xvfb-run -a -s "-screen 0 2560x1600x24" dotnet bench/MemoryBench/bin/Release/net10.0/MemoryBench.dll GAME.dll [VISITS]
// "bare WIDTH HEIGHT" runs the reference window alone (the bench starts it itself).
const int WIDTH = 1280;
const int HEIGHT = 800;
const string PICTURE_CARD = "TasksScene/List/Content/IS7/Card";
const string SHEET = "PaintController/Sheet/Canvas";
const string WHEEL = "WheelAnchor/Wheel/Center";
const string BACK = "GameInterface/BackButton";

// Handled before the other arguments are checked, because the bench starts its own assembly this
// way and three arguments would otherwise be refused.
if (args is ["bare", var w, var h])
{
    BareWindow.Run(int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
    return 0;
}
var maps = args.Contains("--maps");
args = args.Where(arg => arg != "--maps").ToArray();
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: MemoryBench GAME.dll [VISITS] [--maps] | MemoryBench bare WIDTH HEIGHT");
    return 2;
}
var gameDll = Path.GetFullPath(args[0]);
var visits = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 30;
var work = Directory.CreateTempSubdirectory("memory-bench-").FullName;
var pictures = Directory.CreateDirectory(Path.Combine(work, "Pictures")).FullName;
// Needed before any window opens: wmctrl, which Desktop.Close uses, works by asking the window
// manager.
using var wm = Desktop.Start("openbox", []);
Thread.Sleep(500);

// Settled screens are read after a pause, so that what a screen change frees has been freed.
Resident Settle(int pid, double seconds = 2)
{
    Thread.Sleep(TimeSpan.FromSeconds(seconds));
    return Resident.Median(pid);
}

// A process of its own, so the bench's memory is not counted in the reference.
var bare = Desktop.Start("dotnet", [typeof(BareWindow).Assembly.Location, "bare", $"{WIDTH}", $"{HEIGHT}"]);
Desktop.WindowOf(BareWindow.TITLE);
var reference = Settle(bare.Id, 4);
Console.WriteLine($"Window {WIDTH} x {HEIGHT}; bare Raylib window drawing one full-screen texture: {reference}");
if (maps)
    Console.WriteLine("    " + Mappings.Top(bare.Id));
Desktop.Close(BareWindow.TITLE, bare);

void Report(string what, Resident resident)
{
    // Reads reference, so it can only be called once the bare window has been measured; 150 MiB
    // against 100 prints as 1.50x.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-46} {resident}  {resident.TotalMiB / reference.TotalMiB:F2}x bare"));
    if (maps)
        Console.WriteLine("    " + Mappings.Top(resident.Pid));
}

using var game = new GameWindow(gameDll, Path.Combine(work, "data"), WIDTH, HEIGHT, pictures);
game.Settled("StartScene/StartButton");
Report("start screen", Settle(game.Pid, 3));
game.Click("StartScene/StartButton");
game.Settled(PICTURE_CARD);
Report("list", Settle(game.Pid));

// A colour of the wheel, then a canvas point: every tap fills with another colour than the last.
double[][] spots = [[0.1, 0.1], [0.5, 0.9], [0.3, 0.5], [0.7, 0.5], [0.5, 0.3], [0.2, 0.8], [0.8, 0.2], [0.9, 0.9], [0.4, 0.6], [0.6, 0.7]];
// Carries on across all calls of Fill: the first ten fills take segments 0 to 7, 0 and 1, and the
// first visit goes on with 2.
var segment = 0;
void Fill(int spot)
{
    game.Click($"WheelAnchor/Wheel/Disc/{segment++ % 8}");
    Thread.Sleep(1200);
    // Settled waits for both nodes but gives the rectangle of the first, so SHEET must stay in
    // front.
    var (x, y, w, h) = game.Settled(SHEET, WHEEL);
    var point = spots[spot % spots.Length];
    game.ClickAt(x + (int)(point[0] * w), y + (int)(point[1] * h));
    Thread.Sleep(600);
}

game.Click(PICTURE_CARD);
game.Settled(SHEET, WHEEL);
Report("paint screen", Settle(game.Pid));
for (var i = 0; i < spots.Length; i++)
    Fill(i);
game.Settled(SHEET, WHEEL);
var full = Settle(game.Pid);
Report("paint screen, history full (10 fills)", full);
game.Click(BACK);
game.Settled(PICTURE_CARD);
var firstList = Settle(game.Pid);
Report("list after the first visit", firstList);

// Stays null with fewer than 10 visits; the growth from the 10th is then counted from firstList.
Resident? tenth = null;
for (var visit = 1; visit <= visits; visit++)
{
    game.Click(PICTURE_CARD);
    game.Settled(SHEET, WHEEL);
    Fill(visit);
    // Read before BACK is clicked, though printed only after the list has been measured.
    var paint = Resident.Median(game.Pid, 3);
    game.Click(BACK);
    game.Settled(PICTURE_CARD);
    var list = Settle(game.Pid, 1);
    if (visit == 10)
        tenth = list;
    if (visit is 1 or 5 or 10 or 20 or 30 || visit == visits)
    {
        Report($"visit {visit}: paint screen", paint);
        Report($"visit {visit}: list", list);
    }
}
var last = Resident.Median(game.Pid);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"growth over {visits} visits (list): {(last.Total - firstList.Total) / 1024.0:+0.0;-0.0} MiB from the first, {(last.Total - (tenth ?? firstList).Total) / 1024.0:+0.0;-0.0} MiB from the 10th"));

game.Click(PICTURE_CARD);
game.Settled(SHEET, WHEEL);
Report("paint screen", Settle(game.Pid));
// The message window's first showing (its capture, glyphs and sprites) is not the export's.
game.Click("GameInterface/SettingsButton");
game.Click("GameInterface/Settings/Panel/ClearButton");
game.Click("MessageWindow/Panel/CancelButton");
game.Settled(SHEET, WHEEL);
var beforeExport = Settle(game.Pid);
Report("the same after a message window", beforeExport);
void Export()
{
    const string EXPORT = "GameInterface/Settings/Panel/ExportButton";
    // The settings panel may or may not still be open, so its button is clicked only when the
    // export button can't be reached.
    if (!game.Shows(EXPORT))
        game.Click("GameInterface/SettingsButton");
    game.Click(EXPORT);
    game.Click("MessageWindow/Panel/CenterButton");
    game.Settled(SHEET, WHEEL);
}
Export();
// No pause here, unlike Settle, so memory an export has not yet given back still shows.
Report("right after an export", Resident.Median(game.Pid));
Report("5 s after an export", Settle(game.Pid, 5));
for (var i = 0; i < 4; i++)
    Export();
Report("right after four more exports", Resident.Median(game.Pid));
// Also the baseline for what the large window leaves behind.
var afterExports = Settle(game.Pid, 5);
Report("5 s after them", afterExports);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"exports left {(afterExports.Total - beforeExport.Total) / 1024.0:+0.0;-0.0} MiB"));

game.Resize(WIDTH * 2, HEIGHT * 2);
game.Settled(SHEET, WHEEL);
Report($"window at {WIDTH * 2} x {HEIGHT * 2}", Settle(game.Pid));
game.Resize(WIDTH, HEIGHT);
game.Settled(SHEET, WHEEL);
var shrunk = Settle(game.Pid, 3);
Report($"window back at {WIDTH} x {HEIGHT}", shrunk);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the large window left {(shrunk.Total - afterExports.Total) / 1024.0:+0.0;-0.0} MiB"));
wm.Kill();
Directory.Delete(work, recursive: true);
return 0;
