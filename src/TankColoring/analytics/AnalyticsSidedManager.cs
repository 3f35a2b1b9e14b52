using Platform.Core;
using TankColoring.Paint;
using TankColoring.Shared;

namespace Brenlow.AnaliticsSided;

/// <summary>Turns the game's four events into named analytics events for the adapter on <see cref="adapterGO"/>.</summary>
public sealed class AnalyticsSidedManager : Component
{
    public const bool IS_DEBUG = false;

    /// <summary>The object that carries the adapter; set when the scene is built.</summary>
    public GameObject? adapterGO;

    /// <summary>The adapter in use, chosen when the component starts.</summary>
    public IAdapter? adapter;

    /// <summary>Listens to the paint screen and the player's rating.</summary>
    protected override void OnEnable()
    {
        GameController.onPaintPictureStarted += OnPaintPictureStarted;
        GameController.onPaintPictureCompleted += OnPaintPictureCompleted;
        GameController.onPaletteSelected += OnPaletteSelected;
        Player.onRateAppChanged += OnRateAppChanged;
    }

    protected override void OnDisable()
    {
        GameController.onPaintPictureStarted -= OnPaintPictureStarted;
        GameController.onPaintPictureCompleted -= OnPaintPictureCompleted;
        GameController.onPaletteSelected -= OnPaletteSelected;
        Player.onRateAppChanged -= OnRateAppChanged;
    }

    /// <summary>Chooses the adapter once for the whole run, falling back to one that drops everything.</summary>
    protected override void Start()
    {
        adapter = adapterGO?.GetComponent<IAdapter>();
        if (adapter == null)
        {
            Debug.LogWarning("Need to add AnaliticsSided adapter");
            adapter = GameObject.AddComponent<BlankAdapter>();
        }
        adapter.Init(null, IS_DEBUG);
    }

    internal void OnPaintPictureStarted(string pictureId) => Send("Started_painting", "picture_id", pictureId);

    internal void OnPaintPictureCompleted(string pictureId) => Send("Completed_painting", "picture_id", pictureId);

    internal void OnPaletteSelected(string paletteId) => Send("Select_palette", "palette_id", paletteId);

    internal void OnRateAppChanged(int stars) => Send("Rate_app", "stars", stars);

    private void Send(string eventName, string key, object value) =>
        adapter?.SendEvent(eventName, new Dictionary<string, object> { [key] = value });
}
