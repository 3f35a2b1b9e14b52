using System.Collections;
using Platform.Core;
using TankColoring.Catalogue;
using TankColoring.Import;
using TankColoring.Localization;
using TankColoring.Windows;

namespace TankColoring.Menu;

// A drawing dropped on the list becomes a page at its end; the import runs off the frame.
public sealed partial class TasksInterface
{
    public const string IMPORT_FAILED_KEY = "MW_IMPORT_FAILED";

    // The running import; a stored handle means busy.
    private Routine? importRoutine;

    /// <summary>True while a drawing is being made into a page.</summary>
    public bool IsImporting => importRoutine != null;

    // The first file of a drop, once the list is built and no window waits for an answer.
    private void ImportDroppedFile()
    {
        if (Game.Input.DroppedFiles is not [var file, ..] || IsBuilding || IsImporting)
            return;
        if (WindowManager.Instance?.GetCountTurnWindow() > 0)
        {
            Game.Log.Info("Dropped file ignored while a window is open: " + file);
            return;
        }
        ImportFile(file);
    }

    /// <summary>Makes a page of <paramref name="file"/>, the loading window up meanwhile; the page joins the list's end, or a message says it could not.</summary>
    public void ImportFile(string file) => importRoutine = StartRoutine(Importing(file));

    private IEnumerator Importing(string file)
    {
        var loading = WindowManager.Instance?.GetWindow<LoadingWindow>();
        loading?.Show(false);
        var folder = Game.Application.PersistentDataPath;
        var import = Task.Run(() => DrawingImporter.Import(file, folder, DateTimeOffset.Now));
        while (!import.IsCompleted)
            yield return null;
        loading?.Hide(false);
        var result = import.IsCompletedSuccessfully ? import.Result : ImportResult.Failed($"{file} could not be imported: {import.Exception?.InnerException?.Message}");
        if (result.Succeeded)
        {
            Game.Log.Info($"Imported {file} as {result.Id}");
            PictureManager.Instance.SetImported(ImportedPictures.Scan(folder));
            if (PictureManager.Instance.GetPicture(result.Id!) is { } picture)
                yield return AddItem(picture);
            if (scrollRect != null)
                scrollRect.VerticalNormalizedPosition = 0f;
        }
        else
        {
            Game.Log.Warning(result.Error!);
            if (WindowManager.Instance?.GetWindow<MessageWindow>() is { } message)
            {
                message.onClickOkButton += () => message.Hide(true);
                var texts = LocalizationManager.Instance;
                message.Show(texts.GetText("MW_ATTENTION"), texts.GetText(IMPORT_FAILED_KEY), true);
            }
        }
        importRoutine = null;
    }
}
