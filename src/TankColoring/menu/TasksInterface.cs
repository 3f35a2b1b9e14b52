using System.Collections;
using Brenlow;
using Platform.Core;
using Platform.Input;
using Platform.Services;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Catalogue;
using TankColoring.Import;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// The picture list: builds one item per picture behind the curtain, centres the last opened one,
/// opens the curtain, asks for a rating on every fifth return from the paint screen, and leaves
/// for the paint screen or the start screen.
/// </summary>
public sealed partial class TasksInterface : Component
{
    public const string MENU_MUSIC = "Music/Menu";
    public const string GAME_MUSIC_NAME = "Game";

    /// <summary>Makes one list item, inactive, as the last child of the given content.</summary>
    public Func<GameObject, UiTask>? taskTemplate;
    public RateWindow? rateWindow;
    public ScrollRect? scrollRect;
    public Dictionary<string, UiTask> uiTasks = [];

    private Routine? loadPreviewRoutine;

    /// <summary>True until the list is built and the curtain told to open.</summary>
    public bool IsBuilding => loadPreviewRoutine != null;

    /// <summary>The rate window is awake with the scene, then hidden.</summary>
    protected override void Awake() => rateWindow?.GameObject.SetActive(true);

    protected override void Start()
    {
        rateWindow?.GameObject.SetActive(false);
        var audio = AudioManager.Instance;
        if (audio.IsPlayMusic(GAME_MUSIC_NAME))
            audio.ChangeMusic(MENU_MUSIC, true);
        else if (!audio.IsPlayMusic())
            audio.PlayMusic(MENU_MUSIC, true, 0f);
        if (SceneController.Instance is { IsLoad: true } scenes && scenes.Preloader is { } curtain)
            curtain.onEndHideAnimation += AfterStart;
        else
            AfterStart();
        loadPreviewRoutine = StartRoutine(LoadPreview());
    }

    protected override void Update()
    {
        if (Game.Input.GetKeyUp(Key.Escape) && WindowManager.Instance?.GetCountTurnWindow() == 0)
            OnClickBackButton();
        ImportDroppedFile();
    }

    /// <summary>Builds the list, one picture per request, then sets the scroll position and, a frame later, opens the curtain.</summary>
    public IEnumerator LoadPreview()
    {
        uiTasks = [];
        // Pages imported since the last visit, from the command line too, join at the end.
        PictureManager.Instance.SetImported(ImportedPictures.Scan(Game.Application.PersistentDataPath));
        foreach (var picture in PictureManager.Instance.Pictures)
            yield return AddItem(picture);
        AddAddCard();
        yield return null;
        SetScrollPosition();
        // The cards scrolled into view are drawn (uploaded, laid out) once behind the closed curtain, not in its first opening frame.
        yield return null;
        loadPreviewRoutine = null;
        SceneController.Instance?.Preloader?.OutAnimation();
    }

    // The picture's item as the last of the list, once its preview has loaded; none without a preview.
    private IEnumerator AddItem(Picture picture)
    {
        var preview = new PreviewLoad(picture);
        yield return preview.Run();
        if (preview.Texture is not { } texture)
            yield break;
        if (taskTemplate == null || scrollRect?.Content is not { } content)
        {
            texture.Destroy();
            yield break;
        }
        var item = taskTemplate(content.GameObject);
        // Named after its picture, so the interface tree tells the items apart.
        item.GameObject.Name = picture.Id;
        item.GameObject.SetAsLastSibling();
        item.onClickButton += OnClickTaskButton;
        item.onClickRemove += OnClickRemove;
        item.Init(picture, texture);
        uiTasks[picture.Id] = item;
    }

    public void OnClickBackButton()
    {
        Sounds.Click();
        SceneController.Instance?.LoadScene(Config.SCENE_START_PATH, true, false);
    }

    /// <summary>Opens the picture on the paint screen; during a scene change only the click plays.</summary>
    public void OnClickTaskButton(string pictureId)
    {
        Sounds.Click();
        if (SceneController.Instance is not { IsLoad: false } scenes)
            return;
        if (PictureManager.Instance.GetPicture(pictureId) is not { } picture)
        {
            Game.Log.Error("Unknown picture: " + pictureId);
            return;
        }
        Player.LastPictureId = pictureId;
        PictureManager.Instance.CurrPicture = picture;
        scenes.LoadScene(Config.SCENE_PAINT_PATH, true, true);
    }

    // The last opened picture in the middle of the view; the top when it has no item.
    private void SetScrollPosition()
    {
        if (scrollRect == null)
            return;
        var last = Player.LastPictureId;
        scrollRect.StopMovement();
        scrollRect.VerticalNormalizedPosition = last.Length > 0 && uiTasks.TryGetValue(last, out var item)
            ? scrollRect.GetCenterVerticalNormalizedPosition(RectTransform.Of(item.GameObject))
            : 1f;
    }
}
