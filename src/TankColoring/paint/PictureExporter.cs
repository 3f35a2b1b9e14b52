using Platform.Core;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// Saves the picture as a 2048 × 1536 PNG, outline and watermark included, into the user's
/// Pictures folder. Only copies of its parts are taken on the frame; the image is composed,
/// encoded and written off it, so the game keeps drawing, and a notice says where the file went
/// or why it could not be written.
/// </summary>
public sealed class PictureExporter : Component
{
    public PaintController? paintController;

    /// <summary>Finds the folder; tests point it elsewhere.</summary>
    public Func<string> folder = PicturesFolder.Resolve;

    /// <summary>Gives the date the file is named after.</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    private Task<string>? running;
    private long startedAt;
    private double frameMs;
    private string runningFolder = "";
    private bool releaseDue;

    /// <summary>True from <see cref="Export"/> until its notice shows.</summary>
    public bool IsBusy => running != null;

    /// <summary>The last file written, or null.</summary>
    public string? LastPath { get; private set; }

    /// <summary>The last failure's message, or null after a success.</summary>
    public string? LastError { get; private set; }

    /// <summary>Raised on the frame an export ends, with the file's path or null when it failed.</summary>
    public event Action<string?>? onExported;

    /// <summary>Starts an export; false when one runs or the picture has not loaded.</summary>
    public bool Export()
    {
        if (running != null || paintController is not { IsLoaded: true } paint)
            return false;
        startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        if (paint.ExportParts() is not { } parts)
        {
            Finish(null, "no share image");
            return false;
        }
        var id = PictureManager.Instance.CurrPicture.Id;
        var date = clock();
        runningFolder = folder();
        var target = runningFolder;
        running = Task.Run(() => ExportFile.Write(target, id, date,
            ShareImageComposer.Compose(parts.Canvas, parts.BorderFile, parts.WatermarkFile).EncodeToPNG()));
        frameMs = System.Diagnostics.Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        return true;
    }

    /// <summary>Shows the notice on the frame the write ends.</summary>
    protected override void Update()
    {
        // A frame after the task was dropped, nothing holds its parts, composed image and file
        // (some 45 MiB): handed back at once, or the process would keep them, more with each export.
        if (releaseDue)
        {
            releaseDue = false;
            _ = Task.Run(MemoryRelease.Collect);
        }
        if (running is not { IsCompleted: true } task)
            return;
        running = null;
        releaseDue = true;
        if (task.IsCompletedSuccessfully)
        {
            var total = System.Diagnostics.Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            Game.Log.Info($"Picture exported to {task.Result} ({frameMs:F0} ms on the frame, {total:F0} ms until the notice)");
            Finish(task.Result, null);
            return;
        }
        var error = task.Exception?.GetBaseException().Message ?? "cancelled";
        Debug.LogError($"Export into {runningFolder} failed: {error}");
        Finish(null, error);
    }

    private void Finish(string? path, string? error)
    {
        LastPath = path;
        LastError = error;
        Notify(path);
        onExported?.Invoke(path);
    }

    private void Notify(string? path)
    {
        if (WindowManager.Instance?.GetWindow<MessageWindow>() is not { } message)
            return;
        message.onClickOkButton += () => message.Hide(true);
        var texts = LocalizationManager.Instance;
        var text = path != null
            ? texts.GetText("MW_EXPORT_DONE").Replace("{0}", path)
            : texts.GetText("MW_EXPORT_FAILED").Replace("{0}", runningFolder);
        message.Show(texts.GetText(path != null ? "MW_EXPORT_TITLE" : "MW_ATTENTION"), text, true);
    }
}
