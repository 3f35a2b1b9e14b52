using System.Collections;
using Platform.Core;
using Platform.Input;
using Platform.Services;
using Platform.UI;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Import;
using TankColoring.Localization;
using TankColoring.Windows;

namespace TankColoring.Menu;

// A drawing dropped on the list, or chosen through the card after its last picture, becomes a page
// at its end; choosing and importing run off the frame.
public sealed partial class TasksInterface
{
    public const string IMPORT_FAILED_KEY = "MW_IMPORT_FAILED";
    public const string DROP_KEY = "UI_DROP_DRAWING";
    public const string CHOOSE_TITLE_KEY = "UI_CHOOSE_DRAWING";
    public const string ADD_CARD_NAME = "AddDrawing";

    /// <summary>Makes the card that adds a drawing as the last child of the given content; its label is returned.</summary>
    public Func<GameObject, Text>? addCardTemplate;

    /// <summary>Asks for one image file off the frame; the desktop's chooser unless a test puts another.</summary>
    public Func<string, FileChooser.Choice> chooseImage = FileChooser.ChooseImage;

    /// <summary>Whether a chooser can be opened; without one the card asks for a drop instead.</summary>
    public Func<bool> canChoose = () => FileChooser.IsAvailable;

    private GameObject? addCard;

    // The running import and the open chooser; a stored handle means busy.
    private Routine? importRoutine;
    private Routine? chooseRoutine;

    /// <summary>True while a drawing is being made into a page.</summary>
    public bool IsImporting => importRoutine != null;

    /// <summary>True while the chooser is open.</summary>
    public bool IsChoosing => chooseRoutine != null;

    private void AddAddCard()
    {
        if (addCardTemplate == null || scrollRect?.Content is not { } content)
            return;
        var label = addCardTemplate(content.GameObject);
        addCard = label.GameObject.Parent!.Parent;
        addCard?.SetAsLastSibling();
        if (!canChoose())
        {
            label.Content = LocalizationManager.Instance.GetText(DROP_KEY);
            label.MaxSize = label.FontSize = 40;
        }
    }

    /// <summary>
    /// The card after the last picture: behind the parental gate, the chooser opens and the
    /// chosen file is imported. Without a chooser the card only says to drop a file.
    /// </summary>
    public void OnClickAddCard()
    {
        Sounds.Click();
        if (IsImporting || IsChoosing || !canChoose())
            return;
        var title = LocalizationManager.Instance.GetText(CHOOSE_TITLE_KEY);
        ParentalGate.Ask(() => chooseRoutine ??= StartRoutine(Choosing(title)));
    }

    private IEnumerator Choosing(string title)
    {
        var choose = chooseImage;
        var choice = Task.Run(() => choose(title));
        while (!choice.IsCompleted)
            yield return null;
        chooseRoutine = null;
        if (!choice.IsCompletedSuccessfully || !choice.Result.Available)
            ShowMessage(DROP_KEY);
        else if (choice.Result.Path is { } path && !IsImporting)
            ImportFile(path);
    }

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

    /// <summary>Past the parental gate, removes an imported page with its progress from the book and the data folder.</summary>
    public void OnClickRemove(string pictureId) => ParentalGate.Ask(() => RemovePage(pictureId));

    private void RemovePage(string pictureId)
    {
        var folder = Game.Application.PersistentDataPath;
        if (!ImportedFolder.TryRemove(folder, pictureId, out var error))
        {
            Game.Log.Error($"Imported page {pictureId} could not be removed: {error}");
            return;
        }
        if (error != null)
            Game.Log.Warning($"Imported page {pictureId} removed, but not all of its files: {error}");
        Game.Log.Info($"Imported page {pictureId} removed");
        if (PictureManager.Instance.GetPicture(pictureId) is { } picture)
            (picture.IsComplete, picture.IsSyncComplete) = (false, false);
        ProgressFile.Of(Game).Remove(pictureId);
        PictureManager.Instance.SetImported(ImportedPictures.Scan(folder));
        if (uiTasks.Remove(pictureId, out var item))
            item.GameObject.Destroy();
    }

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
            addCard?.SetAsLastSibling();
            if (scrollRect != null)
                scrollRect.VerticalNormalizedPosition = 0f;
        }
        else
        {
            Game.Log.Warning(result.Error!);
            ShowMessage(IMPORT_FAILED_KEY);
        }
        importRoutine = null;
    }

    private static void ShowMessage(string key)
    {
        if (WindowManager.Instance?.GetWindow<MessageWindow>() is not { } message)
            return;
        message.onClickOkButton += () => message.Hide(true);
        var texts = LocalizationManager.Instance;
        message.Show(texts.GetText("MW_ATTENTION"), texts.GetText(key), true);
    }
}
