using System.Numerics;
using Platform.Core;
using TankColoring.Shared;

namespace TankColoring.Windows;

/// <summary>
/// Finds windows by type and keeps the turn queue of open windows, of which the last is in view.
/// The manager created most recently is <see cref="Instance"/>; it collects every window that
/// exists when it is created, the start-up scene's shared ones included.
/// </summary>
public sealed class WindowManager : Component, IWindowQueue
{
    public int normalLayerMask = Layers.NORMAL_MASK;
    public int windowLayerMask = Layers.WINDOW_MASK;
    public Vector3 visiblePosition = Vector3.Zero;
    public Vector3 invisiblePosition = new(0, 0, 10000);

    private readonly List<Window> windows = [];
    private readonly List<Window> turnWindows = [];

    /// <summary>The manager created most recently; it may belong to a screen that is being unloaded.</summary>
    public static WindowManager? Instance => TankGame.TryCurrent?.Windows as WindowManager;

    /// <summary>The open windows, oldest first.</summary>
    public IReadOnlyList<Window> TurnWindows => turnWindows;

    /// <summary>True while some window captures or animates: the screen is not settled.</summary>
    public bool IsBusy() => windows.Exists(w => !w.IsDestroyed && (w.IsCapturing || w.IsAnimating));

    /// <summary>Becomes the manager and collects every window there is, activating each until the first frame.</summary>
    protected override void Awake()
    {
        TankGame.Of(Game).Windows = this;
        foreach (var window in Game.FindObjectsOfType<Window>(includeInactive: true))
        {
            windows.Add(window);
            window.GameObject.SetActive(true);
        }
    }

    /// <summary>Every window begins hidden.</summary>
    protected override void Start()
    {
        foreach (var window in windows)
            if (!window.IsDestroyed)
                window.GameObject.SetActive(false);
    }

    /// <summary>The first window that is a <typeparamref name="T"/>; logs "Window not found: " when there is none.</summary>
    public T? GetWindow<T>() where T : Window
    {
        foreach (var window in windows)
            if (window is T found && !found.IsDestroyed)
                return found;
        Game.Log.Error("Window not found: " + typeof(T).Name);
        return null;
    }

    public int GetCountTurnWindow() => turnWindows.Count;

    /// <summary>
    /// A window whose background is captured comes into view over the ones already open; one
    /// without a background keeps the live screen drawn behind it.
    /// </summary>
    public void AddTurnWindow(Window window)
    {
        SetMask(MaskFor(window));
        foreach (var open in turnWindows)
            if (!open.IsDestroyed)
                open.RectTransform.AnchoredPosition3D = invisiblePosition;
        window.RectTransform.AnchoredPosition3D = visiblePosition;
        turnWindows.Add(window);
    }

    /// <summary>A closed window leaves the queue; the one before it comes back into view.</summary>
    public void RemoveTurnWindow(Window window)
    {
        turnWindows.Remove(window);
        if (turnWindows.Count == 0)
            SetMask(normalLayerMask);
        else if (turnWindows[^1] is { IsDestroyed: false } last)
        {
            SetMask(MaskFor(last));
            last.RectTransform.AnchoredPosition3D = visiblePosition;
        }
    }

    /// <summary>
    /// Closes every open window at once, without animations or events, between two screens; windows
    /// already destroyed with their scene are skipped. Each one's capture is released and its button
    /// handlers dropped, so nothing of the old screen stays reachable.
    /// </summary>
    public void ClearTurnWindows()
    {
        foreach (var window in turnWindows)
        {
            if (window.IsDestroyed)
                continue;
            window.Clear();
            window.ClearButtonHandlers();
        }
        turnWindows.Clear();
        SetMask(normalLayerMask);
    }

    private int MaskFor(Window window) => window.bgImage == null ? normalLayerMask | windowLayerMask : windowLayerMask;

    private static void SetMask(int mask)
    {
        if (CameraController.currCamera is { } camera)
            camera.CullingMask = mask;
    }
}
