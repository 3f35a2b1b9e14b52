using System.Numerics;
using Platform.Core;
using Platform.Services;
using Platform.UI;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Paint;

/// <summary>
/// Keeps the paint screen in its <see cref="PaintLayout"/> whatever the window's shape: puts the
/// buttons, the settings panel, the example, the wheel and the tutorial's pointer in the column,
/// and gives the sheet its resting frame (a phone's sheet keeps the whole view as its frame).
/// </summary>
public sealed class UiPaintLayout : Component
{
    public PaintController? paintController;
    public Transform? wheelAnchor;
    public RectTransform? settingsButton;
    public RectTransform? backButton;
    public RectTransform? exampleButton;
    public UiExample? example;
    public RectTransform? undoButton;
    public RectTransform? redoButton;
    public RectTransform? hintButton;
    public RectTransform? settingsPanel;
    public UiSettings? uiSettings;
    public RectTransform? pointer;
    public RectTransform? tutorialCaption;

    /// <summary>Gap between the settings button and its open panel.</summary>
    public const float PANEL_GAP = 6f;

    private (int Width, int Height) placedFor;

    protected override void Start() => Place();

    protected override void Update()
    {
        var application = Game.Application;
        if ((application.ScreenWidth, application.ScreenHeight) != placedFor)
            Place();
    }

    private void Place()
    {
        var application = Game.Application;
        if (CameraController.currCamera is not { } camera || application.ScreenWidth <= 0 || application.ScreenHeight <= 0)
            return;
        placedFor = (application.ScreenWidth, application.ScreenHeight);
        var size = camera.TargetSize;
        var reference = Game.Interface.ReferenceScreen;
        var pixelsPerUnit = Math.Min(size.X / reference.X, size.Y / reference.Y);
        var layout = PaintLayout.For(size / pixelsPerUnit);

        Put(settingsButton, layout.Cell(0, 0));
        Put(backButton, layout.Cell(0, 1));
        Put(exampleButton, layout.Cell(1, 0));
        Put(undoButton, layout.Cell(2, 0));
        Put(redoButton, layout.Cell(2, 1));
        Put(hintButton, layout.Row(3));
        Put(pointer, layout.WheelCentre);
        PlaceCaption(layout);
        // The example grows from its top right corner, over the picture.
        if (example != null)
            Put(RectTransform.Of(example.GameObject), layout.Cell(1, 1) + example.sizeMin * 0.5f, Vector2.One);
        // The panel opens leftwards out of the settings button, over the picture, clear of the wheel.
        var panelAt = new Vector2(layout.Cell(0, 0).X - PaintSceneBuilder.BUTTON_SIZE.X / 2 - PANEL_GAP, layout.Cell(0, 0).Y);
        Put(settingsPanel, panelAt, new Vector2(1, 0.5f));
        if (uiSettings != null && settingsPanel != null)
            uiSettings.panelPosition = settingsPanel.AnchoredPosition3D;

        // World units per interface unit.
        var worldPerUnit = pixelsPerUnit / camera.PixelsPerUnit;
        if (wheelAnchor != null)
        {
            var centre = camera.ScreenToWorldPoint(new Vector3(layout.WheelCentre * pixelsPerUnit, 0));
            wheelAnchor.LocalPosition = new Vector3(centre.X, centre.Y, 0);
            wheelAnchor.LocalScale = new Vector3(worldPerUnit * PaintLayout.WHEEL_SCALE);
        }
        if (paintController != null)
            paintController.SetFrame(CameraController.isPhone ? null : Frame(layout, camera, pixelsPerUnit, worldPerUnit));
    }

    // The tutorial's caption stands at the top of the picture's place, as wide as it may be there.
    private void PlaceCaption(PaintLayout layout)
    {
        if (tutorialCaption == null)
            return;
        var size = PaintWindows.TUTORIAL_CAPTION_SIZE;
        tutorialCaption.SizeDelta = new Vector2(Math.Min(size.X, layout.Sheet.Width - 2 * PaintLayout.MARGIN), size.Y);
        Put(tutorialCaption, new Vector2(layout.Sheet.Center.X, layout.Canvas.Y - PaintLayout.MARGIN), new Vector2(0.5f, 1));
    }

    private static SheetFrame Frame(PaintLayout layout, Platform.Graphics.Camera camera, float pixelsPerUnit, float worldPerUnit)
    {
        var centre = camera.ScreenToWorldPoint(new Vector3(layout.Sheet.Center * pixelsPerUnit, 0));
        return SheetFrame.Resting(new Vector2(centre.X, centre.Y), layout.SheetScale * worldPerUnit);
    }

    // At an interface point from the lower left corner, by its pivot or the one given.
    private static void Put(RectTransform? rect, Vector2 at, Vector2? pivot = null)
    {
        if (rect == null)
            return;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        if (pivot is { } given)
            rect.Pivot = given;
        rect.AnchoredPosition = at;
    }
}
