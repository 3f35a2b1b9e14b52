using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;
using TankColoring.Localization;
using TankColoring.Shared;

namespace TankColoring.Windows;

/// <summary>
/// A dialog shown in front of a frozen, darkened capture of the screen behind it. Derived windows
/// add their widgets and events and call the base <see cref="Show"/> and <see cref="Hide"/>.
/// A window's button events keep their handlers here (<see cref="Subscribe"/>), so every hide drops
/// them all: each opener subscribes afresh, and nothing of a closed question answers a late press.
/// </summary>
public abstract class Window : Component
{
    public static readonly Rgba32 BG_TINT = new(100, 100, 100, 255);

    private readonly int showHash = Animator.StringToHash("ShowAnimation");
    private readonly int hideHash = Animator.StringToHash("HideAnimation");

    /// <summary>Raised when a show has finished; its handlers stay until the next <see cref="Hide"/>.</summary>
    public event Action? onEndShowAnimation;

    /// <summary>Raised once when a hide has finished, then emptied.</summary>
    public event Action? onEndHideAnimation;

    public RawImage? bgImage;
    public Animator? animator;
    public GameObject? panelTransform;
    public Vector3 panelPosition;

    // The handlers of the window's own button events, by event name, until the next hide.
    private readonly Dictionary<string, Delegate> buttonHandlers = [];

    private Routine? createBgRoutine;
    private RenderTexture? renderTexture;

    /// <summary>The window's own layout rectangle, moved between the visible and the invisible position.</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The capture shown behind the panel while the window is open; none while hidden.</summary>
    public RenderTexture? CapturedBackground => renderTexture;

    /// <summary>True from the start of a show until its background is in place.</summary>
    public bool IsCapturing => createBgRoutine != null;

    /// <summary>True while a show or hide animation plays.</summary>
    public bool IsAnimating => animator is { Enabled: true } && GameObject.ActiveInHierarchy;

    /// <summary>A text that shows the current language's text of <paramref name="key"/> on every show.</summary>
    public void AddLabel(Text text, string key)
    {
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.localizedKey = key;
        localized.Apply();
    }

    public bool IsShow() => GameObject.ActiveSelf;

    /// <summary>Opens the window: its background is captured at the end of this frame. Nothing when already showing.</summary>
    public virtual void Show(bool animation)
    {
        if (GameObject.ActiveSelf)
            return;
        GameObject.SetActive(true);
        if (animator != null)
            animator.Enabled = false;
        GameObject.SetAsLastSibling();
        // The language may have changed since the last show.
        foreach (var localized in GameObject.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            localized.Apply();
        createBgRoutine = StartRoutine(CreateBg(animation));
    }

    /// <summary>Closes the window, animated or at once (always at once before its capture), and forgets the show's handlers.</summary>
    public virtual void Hide(bool animation)
    {
        // A window still waiting for its capture has shown nothing: it closes at once.
        if (animation && animator != null && !IsCapturing)
            PlayState(hideHash);
        else
            OnEndHideAnimation();
        onEndShowAnimation = null;
        ClearButtonHandlers();
    }

    /// <summary>Ends a show: darkens the capture, rests the panel and raises <see cref="onEndShowAnimation"/>.</summary>
    public virtual void OnEndShowAnimation()
    {
        if (bgImage != null)
            bgImage.Color = BG_TINT;
        if (panelTransform != null)
            panelTransform.Transform.LocalPosition = panelPosition;
        if (animator != null)
            animator.Enabled = false;
        onEndShowAnimation?.Invoke();
    }

    /// <summary>Ends a hide: leaves the turn queue, releases the capture and raises <see cref="onEndHideAnimation"/> once.</summary>
    public virtual void OnEndHideAnimation()
    {
        if (createBgRoutine != null)
        {
            StopRoutine(createBgRoutine);
            createBgRoutine = null;
        }
        else
            WindowManager.Instance?.RemoveTurnWindow(this);
        ReleaseBackground();
        if (animator != null)
            animator.Enabled = false;
        GameObject.SetActive(false);
        var handlers = onEndHideAnimation;
        onEndHideAnimation = null;
        handlers?.Invoke();
    }

    /// <summary>Closes at once without events, for the window manager between two screens.</summary>
    internal void Clear()
    {
        GameObject.SetActive(false);
        createBgRoutine = null;
        ReleaseBackground();
    }

    /// <summary>Drops the handlers of the window's own buttons; every opener subscribes afresh.</summary>
    internal void ClearButtonHandlers() => buttonHandlers.Clear();

    /// <summary>The add of a button event: <paramref name="handler"/> stays subscribed until the next hide.</summary>
    protected void Subscribe(string buttonEvent, Delegate? handler)
    {
        if (handler != null)
            buttonHandlers[buttonEvent] = Delegate.Combine(buttonHandlers.GetValueOrDefault(buttonEvent), handler)!;
    }

    /// <summary>The remove of a button event.</summary>
    protected void Unsubscribe(string buttonEvent, Delegate? handler)
    {
        if (handler == null || !buttonHandlers.TryGetValue(buttonEvent, out var handlers))
            return;
        if (Delegate.Remove(handlers, handler) is { } rest)
            buttonHandlers[buttonEvent] = rest;
        else
            buttonHandlers.Remove(buttonEvent);
    }

    /// <summary>Whether the button event has at least one handler.</summary>
    protected bool HasHandlers(string buttonEvent) => buttonHandlers.ContainsKey(buttonEvent);

    /// <summary>Raises a button event without the click, for an answer that is not a press of this window's own button.</summary>
    protected void Raise(string buttonEvent) => (buttonHandlers.GetValueOrDefault(buttonEvent) as Action)?.Invoke();

    /// <summary>A press of one of the window's buttons: the click sound at once, then the button's event.</summary>
    protected void ClickAndRaise(string buttonEvent)
    {
        Sounds.Click();
        Raise(buttonEvent);
    }

    /// <inheritdoc cref="ClickAndRaise(string)"/>
    protected void ClickAndRaise<T>(string buttonEvent, T value)
    {
        Sounds.Click();
        (buttonHandlers.GetValueOrDefault(buttonEvent) as Action<T>)?.Invoke(value);
    }

    private IEnumerator CreateBg(bool animation)
    {
        if (bgImage != null)
            bgImage.Enabled = false;
        panelTransform?.SetActive(false);
        // The curtain is never captured: a window asked for behind it waits until it has opened.
        while (SceneController.Instance?.Preloader is { } curtain && curtain.GameObject.ActiveSelf)
            yield return null;
        yield return Wait.EndOfFrame;
        // A window without a background keeps the live screen behind it.
        if (bgImage != null)
        {
            Capture();
            bgImage.Texture = renderTexture;
            bgImage.Color = Rgba32.White;
            bgImage.Enabled = true;
        }
        panelTransform?.SetActive(true);
        createBgRoutine = null;
        WindowManager.Instance?.AddTurnWindow(this);
        if (animation && animator != null)
            PlayState(showHash);
        else
            OnEndShowAnimation();
    }

    private void Capture()
    {
        ReleaseBackground();
        if (CameraController.currCamera is not { } camera)
        {
            Game.Log.Warning($"{GameObject.Name}: no main camera to capture the background");
            return;
        }
        renderTexture = new RenderTexture(Game.Application.ScreenWidth, Game.Application.ScreenHeight, RenderTextureFormat.Rgb565);
        var mask = camera.CullingMask;
        // What shows over every screen (the frame-rate label, effects) is not frozen into the picture.
        camera.CullingMask = mask & ~(1 << Layers.OVERLAY);
        camera.TargetTexture = renderTexture;
        camera.Render();
        camera.TargetTexture = null;
        camera.CullingMask = mask;
    }

    private void ReleaseBackground()
    {
        if (bgImage != null && bgImage.Texture == renderTexture)
            bgImage.Texture = null;
        renderTexture?.Release();
        renderTexture = null;
    }

    private void PlayState(int hash)
    {
        animator!.Enabled = true;
        animator.Play(hash, -1, 0f);
        animator.Update(0f);
    }
}
