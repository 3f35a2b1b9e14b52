/*
 * Assembles the paint screen in code: Build creates the controllers, the wheel, the interface
 * canvas, the windows and the tutorial, then hands each the references it works with. The private
 * helpers each make one control or group and return it for Build to store. Buttons start at a
 * placeholder anchor, and Wire passes their rectangles to UiPaintLayout, which positions them.
 * Order matters, because later steps read objects that earlier ones made, and child names such as
 * "Hand" and "Panel" are lookup keys that must match between creation and use.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// The paint screen: the sheet, the wheel and the buttons (back, example, settings with its
/// panel, undo, redo and the hint), the tutorial's pointer and the screen's four windows.
/// <see cref="UiPaintLayout"/> puts them in their places for the window's shape.
/// </summary>
public static class PaintSceneBuilder
{
    /// <summary>
    /// With PaintLayout.CELL at 108 units a cell, a 96-unit button leaves 12 units between
    /// neighbours; a larger size eats into that gap.
    /// </summary>
    public static readonly Vector2 BUTTON_SIZE = new(96, 96);
    public const float SETTINGS_SHOW_TIME = 0.25f;
    public const float SETTINGS_HIDE_TIME = 0.2f;
    public const int INTERFACE_SORTING_ORDER = 10;
    public const int POINTER_SORTING_ORDER = 50;
    /// <summary>
    /// Sets the settings panel's width through PanelSlot, so it has to change together with the
    /// buttons BuildSettings adds.
    /// </summary>
    private const int PANEL_BUTTONS = 4;

    // The controls' places depend on the window's shape: the layout sets them from the lower left corner.
    private static readonly Vector2 PLACED = Vector2.Zero;

    /// <summary>
    /// Call order follows the dependencies: the paint and wheel controllers come first because the
    /// exporter, keyboard and tutorial demo take them, and the layout comes after the interface and
    /// the tutorial because it collects rectangles from both.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Loaded together with the start-up scene, the camera exists but has not published itself yet.
        var camera = CameraController.currCamera ?? scene.Game.FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault();
        var ui = new UiBuilder(scene) { Camera = camera };

        var root = scene.CreateObject("PaintScene");
        var controller = root.AddComponent<GameController>();
        controller.paintController = scene.CreateObject("PaintController").AddComponent<PaintController>();
        var exporter = root.AddComponent<PictureExporter>();
        exporter.paintController = controller.paintController;

        var anchor = scene.CreateObject("WheelAnchor");
        controller.wheelController = WheelBuilder.Build(anchor);

        // The link runs both ways: BuildInterface gives the interface its controller, and the next
        // line gives the controller its interface.
        var gameInterface = BuildInterface(ui, controller);
        controller.gameInterface = gameInterface;
        gameInterface.exporter = exporter;
        var keyboard = root.AddComponent<KeyboardPlay>();
        keyboard.paintController = controller.paintController;
        keyboard.wheelController = controller.wheelController;
        controller.keyboardPlay = keyboard;
        gameInterface.taskCompleteWindow = PaintWindows.TaskComplete(ui);
        gameInterface.paletteWindow = PaintWindows.Palette(ui);
        gameInterface.descriptionWindow = PaintWindows.Description(ui);

        var tutorial = scene.CreateObject("TutorialController").AddComponent<TutorialController>();
        tutorial.tutorialWindow = PaintWindows.Tutorial(ui);
        // The tutorial component must exist by now, since the hand's click handler is bound to
        // this instance.
        tutorial.tutorialPointer = BuildPointer(ui, tutorial);
        tutorial.tutorialDemo = TutorialDemoBuilder.Build(ui, controller.paintController, controller.wheelController);
        controller.tutorialController = tutorial;

        var layout = gameInterface.GameObject.AddComponent<UiPaintLayout>();
        layout.paintController = controller.paintController;
        layout.wheelAnchor = anchor.Transform;
        // The lookup depends on BuildPointer naming its button "Hand"; the layout moves that
        // child, not the canvas around it.
        layout.pointer = RectTransform.Of(tutorial.tutorialPointer.FindChild("Hand")!);
        layout.tutorialCaption = RectTransform.Of(tutorial.tutorialWindow.panelTransform!);
        Wire(layout, gameInterface);

        scene.CreateObject("WindowManager").AddComponent<WindowManager>();
    }

    private static GameInterface BuildInterface(UiBuilder ui, GameController controller)
    {
        var canvas = ui.Canvas("GameInterface", Layers.DEFAULT, INTERFACE_SORTING_ORDER).GameObject;
        var gi = canvas.AddComponent<GameInterface>();
        gi.gameController = controller;

        // PLACED and a zero offset are only a starting point. A new button on this canvas also
        // needs a field in the layout and a line in Wire, or nothing here gives it a place.
        ui.Button(canvas, "BackButton", "Sprites/ButtonBack", PLACED, Vector2.Zero, BUTTON_SIZE, gi.OnClickBackButton);
        var example = ui.Button(canvas, "ExampleButton", "Sprites/ButtonExample", PLACED, Vector2.Zero, BUTTON_SIZE, () => { });
        // The example reacts to being held, not clicked, so click listeners are dropped and only
        // press (open) and release (close) remain.
        example.OnClick.RemoveAllListeners();
        example.OnPress.AddListener(gi.OnPointerDownExampleButton);
        example.OnRelease.AddListener(gi.OnPointerUpExampleButton);
        gi.uiExample = BuildExample(canvas, gi);

        gi.undoUiButton = OnOffButton(ui, canvas, "UndoButton", "Sprites/ButtonUndo", gi.OnClickUndoButton);
        gi.redoUiButton = OnOffButton(ui, canvas, "RedoButton", "Sprites/ButtonRedo", gi.OnClickRedoButton);
        gi.hintButton = TextButton(ui, canvas, "HintButton", PLACED, Vector2.Zero, "UI_HINT", gi.OnClickHintButton);
        gi.hintButton.SetActive(false);

        ui.Button(canvas, "SettingsButton", "Sprites/ButtonSettings", PLACED, Vector2.Zero, BUTTON_SIZE, gi.OnClickSettingsButton);
        gi.uiSettings = BuildSettings(ui, canvas, gi);
        return gi;
    }

    // The thumbnail grows from its top right corner towards the middle of the screen while held.
    private static UiExample BuildExample(GameObject canvas, GameInterface gi)
    {
        var rect = UiBuilder.Rect(canvas, "Example", PLACED, Vector2.Zero, new Vector2(94, 70));
        var image = rect.GameObject.AddComponent<RawImage>();
        image.RaycastTarget = true;
        var press = rect.GameObject.AddComponent<Button>();
        press.TargetGraphic = image;
        // The thumbnail shares the example button's handlers, so holding either one opens the
        // example and letting go closes it.
        press.OnPress.AddListener(gi.OnPointerDownExampleButton);
        press.OnRelease.AddListener(gi.OnPointerUpExampleButton);
        var example = rect.GameObject.AddComponent<UiExample>();
        example.image = image;
        return example;
    }

    /// <summary>
    /// Makes a button with two looks. The off picture is found by adding "Off" to the sprite name,
    /// so "Sprites/ButtonUndo" needs a matching "Sprites/ButtonUndoOff".
    /// </summary>
    private static UiButton OnOffButton(UiBuilder ui, GameObject canvas, string name, string sprite, Action onClick)
    {
        var button = ui.Button(canvas, name, sprite, PLACED, Vector2.Zero, BUTTON_SIZE, onClick);
        var onOff = button.GameObject.AddComponent<UiButton>();
        // The cast requires the button's target graphic to be an Image; any other graphic, or
        // none, makes the build fail here or at the sprite assignment below.
        onOff.image = (Image)button.TargetGraphic!;
        onOff.onSprite = ui.Sprite(sprite);
        onOff.offSprite = ui.Sprite(sprite + "Off");
        // Starts with the off look, as a fresh screen has nothing to undo or redo.
        onOff.image.Sprite = onOff.offSprite;
        return onOff;
    }

    // The panel unfolds leftwards out of the settings button: clear, tutorial, description, export.
    private static UiSettings BuildSettings(UiBuilder ui, GameObject canvas, GameInterface gi)
    {
        // The animator sits on this full-size holder and its clips address the child "Panel" by
        // name, so renaming the panel means changing both clips too.
        var holder = UiBuilder.Fill(canvas, "Settings").GameObject;
        // The width is the last slot plus 72: 64 + 108 × 3 + 72 = 460. The 96-wide button on the
        // right and the 112-wide text button on the left then both end 16 units from the panel's
        // edge.
        var panelRect = UiBuilder.Rect(holder, "Panel", PLACED, Vector2.Zero, new Vector2(PanelSlot(PANEL_BUTTONS - 1) + 72, 124));
        var panel = panelRect.GameObject;
        panel.AddComponent<CanvasGroup>();
        var plate = panel.AddComponent<Image>();
        plate.Sprite = ui.Sprite("Sprites/PanelPlate", new Vector4(66, 78, 66, 66));
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = true;
        // Nearest the settings button first.
        var slot = new Vector2(1, 0.5f);
        // Slots are anchored to the panel's right edge, so offsets are negative: centres lie at
        // -64, -172, -280 and -388.
        ui.Button(panel, "ClearButton", "Sprites/ButtonClear", slot, new Vector2(-PanelSlot(0), 0), BUTTON_SIZE, gi.OnClickClearButton);
        ui.Button(panel, "TutorialButton", "Sprites/ButtonTutorial", slot, new Vector2(-PanelSlot(1), 0), BUTTON_SIZE, gi.OnClickTutorialButton);
        ui.Button(panel, "DescriptionButton", "Sprites/ButtonDescription", slot, new Vector2(-PanelSlot(2), 0), BUTTON_SIZE, gi.OnClickDescriptionButton);
        TextButton(ui, panel, "ExportButton", slot, new Vector2(-PanelSlot(3), 0), "UI_EXPORT", gi.OnClickExportButton);

        var settings = holder.AddComponent<UiSettings>();
        settings.panel = panel;
        settings.animator = holder.AddComponent<Animator>();
        var show = new AnimationClip("ShowAnimation");
        show.LocalScale("Panel").Key(0, new Vector3(0.1f, 1, 1), Ease.OutBack).Key(SETTINGS_SHOW_TIME, Vector3.One);
        // The fade ends at 60% of the unfolding, 0.15 of 0.25 seconds, so the panel is fully
        // opaque while it is still stretching.
        show.Alpha("Panel").Key(0, 0, Ease.EaseOut).Key(SETTINGS_SHOW_TIME * 0.6f, 1);
        // The end events tell UiSettings when each animation has finished; the clips themselves
        // only change scale and alpha.
        show.AddEvent(AnimationClip.END, settings.OnEndShowAnimation);
        var hide = new AnimationClip("HideAnimation");
        hide.LocalScale("Panel").Key(0, Vector3.One, Ease.EaseIn).Key(SETTINGS_HIDE_TIME, new Vector3(0.1f, 1, 1));
        hide.Alpha("Panel").Key(0, 1, Ease.EaseIn).Key(SETTINGS_HIDE_TIME, 0);
        hide.AddEvent(AnimationClip.END, settings.OnEndHideAnimation);
        settings.animator.AddState("ShowAnimation", show);
        settings.animator.AddState("HideAnimation", hide);
        return settings;
    }

    // A plate with a translated word, for the controls that have no picture of their own.
    private static GameObject TextButton(UiBuilder ui, GameObject parent, string name, Vector2 anchor, Vector2 position, string key, Action onClick)
    {
        var button = ui.TextButton(parent, name, "Sprites/ButtonPlate", anchor, position, new Vector2(112, 72), onClick, out var label);
        label.FontSize = 26;
        label.MaxSize = 26;
        // The caption is set by key instead of text, leaving the wording to LocalizedText.
        label.GameObject.AddComponent<LocalizedText>().localizedKey = key;
        return button.GameObject;
    }

    // Distance of the panel's button number i from the panel's right edge to its centre.
    private static float PanelSlot(int i) => 64 + 108 * i;

    /// <summary>
    /// Needs a finished interface: the undo, redo and settings references are dereferenced without
    /// a check, so a missing one throws.
    /// </summary>
    private static void Wire(UiPaintLayout layout, GameInterface gi)
    {
        var canvas = gi.GameObject;
        // A name that matches no child gives null without an error, so renaming a button in
        // BuildInterface must be repeated here.
        RectTransform? Named(string name) => canvas.FindChild(name) is { } found ? RectTransform.Of(found) : null;
        layout.settingsButton = Named("SettingsButton");
        layout.backButton = Named("BackButton");
        layout.exampleButton = Named("ExampleButton");
        layout.example = gi.uiExample;
        layout.undoButton = RectTransform.Of(gi.undoUiButton!.GameObject);
        layout.redoButton = RectTransform.Of(gi.redoUiButton!.GameObject);
        layout.hintButton = RectTransform.Of(gi.hintButton!);
        layout.uiSettings = gi.uiSettings;
        layout.settingsPanel = RectTransform.Of(gi.uiSettings!.panel!);
    }

    // The hand's fingertip rests on the wheel's centre.
    private static GameObject BuildPointer(UiBuilder ui, TutorialController tutorial)
    {
        var canvas = ui.Canvas("TutorialPointer", Layers.DEFAULT, POINTER_SORTING_ORDER).GameObject;
        var hand = ui.Button(canvas, "Hand", "Sprites/TutorialHand", PLACED, Vector2.Zero, new Vector2(100, 100), tutorial.OnClickTutorialButton);
        var rect = RectTransform.Of(hand.GameObject);
        // With the pivot on the fingertip, positioning the hand places the fingertip, and the
        // bob's scaling leaves that point still.
        rect.Pivot = TutorialDemo.FINGERTIP;
        var bob = canvas.AddComponent<Animator>();
        var clip = new AnimationClip("Bob") { Loop = true };
        // The first and last keys are the same size, so the 0.8-second loop restarts without a
        // jump.
        clip.LocalScale("Hand").Key(0, Vector3.One, Ease.EaseInOut).Key(0.4f, new Vector3(1.15f, 1.15f, 1)).Key(0.8f, Vector3.One);
        bob.AddState("Bob", clip);
        bob.Play("Bob");
        return canvas;
    }
}
