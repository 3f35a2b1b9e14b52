/*
 * Checks which widget a mouse or finger reaches and what it then does there: clicks, presses,
 * releases, hover, focus and tints. Tests place widgets around the screen centre and drive them
 * through UiWorld, where Pointer sets the mouse state and runs one frame, and Click is a held
 * frame followed by a released one. Hits follow what was drawn, so most tests run a Step after
 * building or changing widgets and before pointing at them.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// The middle of the default 1024 × 768 screen, where a button placed at Vector2.Zero has its
    /// own centre.
    /// </summary>
    private static readonly Vector2 centre = new(512, 384);

    [Fact]
    public void TheLastDrawnOfOverlappingButtonsTakesTheClick()
    {
        using var ui = new UiWorld();
        var (_, under) = ui.Button(ui.Canvas.GameObject, "Under", Vector2.Zero, new(200, 200));
        var (_, over) = ui.Button(ui.Canvas.GameObject, "Over", new(50, 0), new(200, 200));
        ui.Step();

        // Under spans x 412 to 612 and Over 462 to 662. The centre lies in both and goes to Over,
        // created later; x 422 lies in Under alone.
        ui.Click(centre);
        ui.Click(centre + new Vector2(-90, 0));
        Assert.Equal((1, 1), (under(), over()));
    }

    [Fact]
    public void CanvasesAreHitBySortingOrderNotByCreation()
    {
        using var ui = new UiWorld();
        var top = ui.AddCanvas("Top", sortingOrder: 5);
        var bottom = ui.AddCanvas("Bottom", sortingOrder: 1);
        var (_, onTop) = ui.Button(top.GameObject, "A", Vector2.Zero, new(100, 100));
        var (_, below) = ui.Button(bottom.GameObject, "B", Vector2.Zero, new(100, 100));
        ui.Step();
        ui.Click(centre);
        Assert.Equal((1, 0), (onTop(), below()));
        // The drawn list runs back to front, so the canvas with order 1 comes before the one with
        // order 5, the reverse of their creation.
        Assert.Equal(["B", "A"], ui.Ui.DrawnThisFrame.Where(w => w.Kind == WidgetKind.Button).Select(w => w.Object.Name));
    }

    [Fact]
    public void WhatTheCameraDoesNotDrawIsNotHit()
    {
        using var ui = new UiWorld();
        var (_, back) = ui.Button(ui.Canvas.GameObject, "Back", Vector2.Zero, new(300, 300));
        var hidden = ui.AddCanvas("Hidden", sortingOrder: 9);
        hidden.GameObject.Layer = 5;
        var (_, onHidden) = ui.Button(hidden.GameObject, "OnHidden", Vector2.Zero, new(100, 100));
        var (parked, onParked) = ui.Button(ui.Canvas.GameObject, "Parked", Vector2.Zero, new(100, 100));
        // Two ways of not being drawn: the hidden canvas sits on a layer the mask below leaves
        // out, and this button is moved far away in depth while its place on the canvas stays the
        // same.
        parked.GetComponent<RectTransform>()!.AnchoredPosition3D = new Vector3(0, 0, 10000);
        ui.World.Camera.CullingMask = ~(1 << 5);
        ui.Step();

        ui.Click(centre);
        Assert.Equal((1, 0, 0), (back(), onHidden(), onParked()));
        Assert.DoesNotContain(ui.Ui.DrawnThisFrame, w => w.Object.Name is "OnHidden" or "Parked");

        // With all layers back, the canvas of order 9 lies above the default one of order 0 and
        // takes the click, so the count of Back stays at 1.
        ui.World.Camera.CullingMask = -1;
        parked.GetComponent<RectTransform>()!.AnchoredPosition3D = Vector3.Zero;
        ui.Step();
        ui.Click(centre);
        Assert.Equal((1, 1, 0), (back(), onHidden(), onParked()));
    }

    [Fact]
    public void TransparentGraphicsAndGroupsThatDoNotBlockLetThePointerThrough()
    {
        using var ui = new UiWorld();
        var (_, clicks) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(200, 200));
        var label = UiWorld.Rect(ui.Canvas.GameObject, "Label", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        // Label and cover both lie over the button. The text opts out by itself, the image through
        // its group, and the click must pass both.
        label.GameObject.AddComponent<Text>().RaycastTarget = false;
        var cover = UiWorld.Rect(ui.Canvas.GameObject, "Cover", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        cover.GameObject.AddComponent<Image>();
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.Step();
        ui.Click(centre);
        Assert.Equal(1, clicks());

        // The same cover now swallows the click: the count stays at 1 although the button is still
        // underneath.
        group.BlocksRaycasts = true;
        ui.Step();
        ui.Click(centre);
        Assert.Equal(1, clicks());
        Assert.Equal(cover.GameObject, ui.Ui.HitTest(centre));
        Assert.True(ui.Ui.IsPointerOverInterface);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresTheClickAndLooksOff()
    {
        using var ui = new UiWorld();
        var (button, clicks) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(100, 100));
        var presses = 0;
        button.OnPress.AddListener(() => presses++);
        button.Interactable = false;
        ui.Step();
        ui.Click(centre);
        Assert.Equal((0, 0), (clicks(), presses));
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);
        Assert.False(ui.Drawn(button.GameObject, WidgetKind.Button).Interactable);

        button.Interactable = true;
        // The button itself is enabled again, but a group on a parent also switches it off. The
        // final press count of 1 shows that OnPress stayed silent in both disabled states.
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Click(centre);
        Assert.Equal(0, clicks());

        group.Interactable = true;
        ui.Click(centre);
        Assert.Equal((1, 1), (clicks(), presses));
        Assert.True(ui.Drawn(button.GameObject, WidgetKind.Button).Interactable);
    }

    [Fact]
    public void PressAndReleaseMustHappenOnTheSameButton()
    {
        using var ui = new UiWorld();
        var (a, clicksA) = ui.Button(ui.Canvas.GameObject, "A", new(-100, 0), new(100, 100));
        var (_, clicksB) = ui.Button(ui.Canvas.GameObject, "B", new(100, 0), new(100, 100));
        var released = 0;
        a.OnRelease.AddListener(() => released++);
        ui.Step();
        // The mouse stays held while it moves from A to B, so B sees no new press and the release
        // over it completes no click.
        ui.Pointer(centre + new Vector2(-100, 0), true);
        ui.Pointer(centre + new Vector2(100, 0), true);
        ui.Pointer(centre + new Vector2(100, 0), false);
        // The press's owner hears the release wherever it happens, but nobody clicks.
        Assert.Equal((0, 0, 1), (clicksA(), clicksB(), released));
    }

    [Fact]
    public void HoverEntersAndExitsAndAPressedButtonLooksPressed()
    {
        using var ui = new UiWorld();
        var (button, _) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(100, 100));
        // The button covers 462 to 562 by 334 to 434, so (10, 10) is well outside it.
        ui.Pointer(new Vector2(10, 10), false);
        Assert.False(button.IsPointerInside);

        ui.Pointer(centre, false);
        Assert.True(button.IsPointerInside);
        Assert.Equal(button.HighlightedColor, button.TargetGraphic!.StateTint);
        ui.Pointer(centre, true);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.StateTint);
        // Leaving with the mouse still held drops the pressed tint at once, without waiting for
        // the release.
        ui.Pointer(new Vector2(10, 10), true);
        Assert.False(button.IsPointerInside);
        Assert.Equal(button.NormalColor, button.TargetGraphic!.StateTint);
    }

    [Fact]
    public void APressTakesTheFocusAndAPressOnNothingClearsIt()
    {
        using var ui = new UiWorld();
        var (button, _) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(100, 100));
        var eventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        ui.Step();

        ui.Click(centre);
        Assert.Equal(button.GameObject, eventSystem.CurrentSelectedGameObject);
        // The press alone clears the focus; no release has been sent yet.
        ui.Pointer(new Vector2(10, 10), true);
        Assert.Null(eventSystem.CurrentSelectedGameObject);
        Assert.False(eventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheFrameGoesOn()
    {
        using var ui = new UiWorld();
        var (button, clicks) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(100, 100));
        // This also removes the counter that the helper attached, which is why clicks() stays 0.
        // The log line must carry both the exception's message and the button's name.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Step();
        ui.Click(centre);
        Assert.Contains(ui.World.Log, line => line.Contains("boom") && line.Contains("Button"));
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void AFingerClicksAndLeavesNothingHovered()
    {
        using var ui = new UiWorld();
        var (button, clicks) = ui.Button(ui.Canvas.GameObject, "Button", Vector2.Zero, new(100, 100));
        ui.Step();
        // The snapshot stays in force until it is replaced, so touching and lifting each need
        // their own snapshot and frame. The empty list is the lift, which completes the click and
        // ends the hover.
        ui.World.Host.Input = new Platform.Input.InputSnapshot { Touches = [new Platform.Input.TouchPoint(0, centre)] };
        ui.Step();
        ui.World.Host.Input = new Platform.Input.InputSnapshot { Touches = [] };
        ui.Step();
        Assert.Equal(1, clicks());
        Assert.False(button.IsPointerInside);
    }
}
