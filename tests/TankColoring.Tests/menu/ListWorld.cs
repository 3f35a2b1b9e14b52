using Platform.Graphics;
using TankColoring.Catalogue;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Menu;

/// <summary>The whole game headless with a stand-in paint screen, moved between the screens as a player would.</summary>
public sealed class ListWorld : IDisposable
{
    public ListWorld()
    {
        Frame.In(() => Game.SceneManager.Register(Config.SCENE_PAINT_PATH, PaintStandIn.Build));
        // Previews keep no pixels once uploaded: what they show is read from the uploads.
        Frame.App.Host.Renderer.KeepsUploads = true;
    }

    public FrameWorld Frame { get; } = new();
    public Platform.Core.Game Game => Frame.Game;
    public string DataFolder => Frame.App.Folder;
    public IReadOnlyList<Picture> Pictures => Frame.In(() => PictureManager.Instance.Pictures);

    public TasksInterface List => Frame.In(() => Game.FindObjectsOfType<TasksInterface>(false).Single());

    /// <summary>Loads the list as the start screen's start button does and waits until the curtain is open.</summary>
    public TasksInterface OpenList()
    {
        Change(Config.SCENE_TASKS_PATH);
        return List;
    }

    /// <summary>Goes to the stand-in paint screen and back, counting the return as the paint screen does.</summary>
    public TasksInterface ReturnFromPaint()
    {
        Change(Config.SCENE_PAINT_PATH);
        Frame.In(() => Statistics.ShowTasksCount++);
        return OpenList();
    }

    /// <summary>Starts a change and steps until it is over and the curtain has opened.</summary>
    public void Change(string path)
    {
        Frame.In(() => SceneController.Instance!.LoadScene(path, true, true));
        Settle();
    }

    public void Settle() => Frame.StepUntil(() =>
        SceneController.Instance is { IsLoad: false } scenes && !scenes.Preloader!.GameObject.ActiveSelf
        && WindowManager.Instance?.IsBusy() == false);

    /// <summary>Presses and releases <paramref name="key"/> over two frames.</summary>
    public void Tap(Platform.Input.Key key)
    {
        var host = Frame.App.Host;
        host.Input = host.Input.WithKey(key, true);
        Frame.Step();
        host.Input = host.Input.WithKey(key, false);
        Frame.Step();
    }

    public string SavedPreviewPath(string id) => Path.Combine(DataFolder, id + PreviewLoad.SAVED_SUFFIX);

    /// <summary>Writes a saved preview of one flat colour.</summary>
    public void SavePreview(string id, Rgba32 color)
    {
        var texture = new Texture2D(490, 276);
        texture.SetPixels(Enumerable.Repeat(color, 490 * 276).ToArray());
        File.WriteAllBytes(SavedPreviewPath(id), texture.EncodeToPNG());
    }

    /// <summary>What the item's preview shows, bottom row first.</summary>
    public Rgba32[] Shown(UiTask item) => Frame.App.Host.Renderer.UploadedPixels((Texture2D)item.previewRawImage!.Texture!).ToArray();

    public Rgba32 Centre(UiTask item) => Shown(item)[138 * 490 + 245];

    public void Dispose() => Frame.Dispose();
}
