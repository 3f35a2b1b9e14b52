using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Paint;

// The three demonstrations, each a loop that runs until the step is stopped.
public sealed partial class TutorialDemo
{
    /// <summary>The drag round the wheel: from the lower left of its ring, clockwise, a quarter turn.</summary>
    public const float DRAG_FROM = 210f;
    public const float DRAG_TO = 120f;
    public const float DRAG_TIME = 1.1f;

    /// <summary>How far the demonstrated scroll zooms in, and how long it takes each way.</summary>
    public const float ZOOM = 1.6f;
    public const float ZOOM_TIME = 0.9f;

    // How far the finger rolls the mouse's wheel up and down, in interface units.
    private const float SCROLL_WIGGLE = 10f;

    // The demonstrated area is tapped where the caption over the picture's top and its edges are well away.
    private const float AREA_ZONE_TOP = 0.7f;
    private const float AREA_ZONE_BOTTOM = 0.12f;
    private const float AREA_ZONE_SIDE = 0.08f;
    private const float AREA_MAX_SHARE = 0.25f;
    private const int AREA_MIN_PIXELS = 1500;
    private const int AREA_SAMPLES = 12;

    private float zoom = 1f;
    private (int X, int Y) zoomPixel;
    private bool zoomedFromRest;

    // A drag round the ring turns the wheel to another colour; a tap on the brightest colour turns
    // it there, and the picture's step fills with it.
    private IEnumerator TurnTheWheel()
    {
        if (wheelController is not { Palette: { } palette } wheel)
            yield break;
        var brightest = Brightest(palette.Colors);
        while (true)
        {
            yield return MoveTo(() => OnRing(DRAG_FROM), MOVE_TIME);
            yield return Press(true);
            var angle = DRAG_FROM;
            for (var t = 0f; t < DRAG_TIME; t += Time.DeltaTime)
            {
                var next = DRAG_FROM + (DRAG_TO - DRAG_FROM) * Smooth(t / DRAG_TIME);
                wheel.TurnByHand(next - angle);
                angle = next;
                fingertip = OnRing(angle) ?? fingertip;
                yield return null;
            }
            wheel.TurnByHand(DRAG_TO - angle);
            yield return Press(false);
            wheel.TurnBy(0);
            yield return Wait.Seconds(PAUSE_TIME);

            yield return MoveTo(() => Segment(brightest), MOVE_TIME);
            yield return Tap();
            wheel.TurnBy(brightest - wheel.CurrColorIndex);
            yield return Wait.Until(() => wheel.CurrState == WheelController.State.Normal);
            yield return Wait.Seconds(PAUSE_TIME * 2f);
        }
    }

    // A tap fills an area (the same one each time, chosen on the whole picture); on a desktop the
    // finger then scrolls on a mouse and the picture zooms in there and out again; then the fill goes.
    private IEnumerator FillAndZoom()
    {
        if (paintController is not { IsLoaded: true } paint || DemoArea(paint) is not { } target)
            yield break;
        tookInput = true;
        inputAccess = paint.IsInputAccess;
        // The sheet's springs and taps rest while the hand zooms it; a zoomed picture is first shown whole.
        paint.IsInputAccess = false;
        if (!paint.IsAtRest)
        {
            paint.GlideToRest();
            yield return Wait.Until(() => !paint.IsGlidingToRest);
        }
        while (true)
        {
            yield return MoveTo(() => OnSheet(target.Pixel), MOVE_TIME);
            yield return Tap();
            var colour = paint.CurrColor;
            for (var a = 0f; a < 1f; a += Time.DeltaTime * PaintController.SPEED_ANIMATION)
            {
                paint.ShowPreviewFill(target.Area, colour, a);
                yield return null;
            }
            paint.ShowPreviewFill(target.Area, colour, 1f);
            yield return Wait.Seconds(PAUSE_TIME);
            if (!CameraController.isPhone)
            {
                mouse?.GameObject.SetActive(true);
                zoomPixel = target.Pixel;
                yield return Zoom(1f, ZOOM);
                yield return Wait.Seconds(PAUSE_TIME);
                yield return Zoom(ZOOM, 1f);
                mouse?.GameObject.SetActive(false);
            }
            yield return Wait.Seconds(PAUSE_TIME);
            paint.HidePreviewFill();
            yield return Wait.Seconds(PAUSE_TIME);
        }
    }

    // The tap that opens the palettes, shown without opening them: the pointer afterwards does.
    private IEnumerator TapTheCentre()
    {
        while (true)
        {
            yield return MoveTo(Centre, MOVE_TIME);
            yield return Wait.Seconds(PAUSE_TIME * 0.5f);
            yield return Tap();
            yield return Wait.Seconds(PAUSE_TIME * 2f);
        }
    }

    // The finger rolls the mouse's wheel while the picture grows about the tapped spot.
    private IEnumerator Zoom(float from, float to)
    {
        for (var t = 0f; t < ZOOM_TIME; t += Time.DeltaTime)
        {
            ZoomTo(from + (to - from) * Smooth(t / ZOOM_TIME));
            wiggle = new Vector2(0, MathF.Sin(t / ZOOM_TIME * MathF.PI * 4f) * SCROLL_WIGGLE * Scale());
            fingertip = OnSheet(zoomPixel) ?? fingertip;
            yield return null;
        }
        ZoomTo(to);
        wiggle = Vector2.Zero;
    }

    /// <summary>The colour that shows best on white paper: the most saturated, the first of equals.</summary>
    internal static int Brightest(IReadOnlyList<Rgba32> colours)
    {
        var best = 0;
        var bestChroma = -1;
        for (var i = 0; i < colours.Count; i++)
        {
            var c = colours[i];
            var chroma = Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
            if (chroma > bestChroma)
            {
                best = i;
                bestChroma = chroma;
            }
        }
        return best;
    }

    // Scales the sheet to factor times the scale it had before the demonstration, about a canvas
    // pixel that stays where it is on the screen; factor 1 gives the view back, exactly the resting
    // one when it began at rest, even in a window resized meanwhile.
    private void ZoomTo(float factor)
    {
        if (paintController == null || zoom == factor)
            return;
        if (zoom == 1f)
            zoomedFromRest = paintController.IsAtRest;
        if (factor == 1f && zoomedFromRest)
        {
            paintController.ShowRest();
            zoom = 1f;
            return;
        }
        var k = factor / zoom;
        var scale = paintController.SheetScale;
        var local = CanvasLocal(zoomPixel);
        var position = paintController.SheetPosition;
        paintController.SheetScale = scale * k;
        paintController.SheetPosition = position + new Vector3(local * scale * (1f - k), 0);
        zoom = factor;
    }

    /// <summary>
    /// The area the hand fills, and a pixel well inside it: the largest blank area, not a
    /// background that fills much of the picture, with a spot near its middle that is clear of the
    /// caption and the edges. Null when the picture has none (every area coloured, say).
    /// </summary>
    internal static (int Area, (int X, int Y) Pixel)? DemoArea(PaintController paint)
    {
        var maxPixels = PaintController.CANVAS_PIXELS * AREA_MAX_SHARE;
        (int, (int, int))? coloured = null;
        foreach (var area in paint.AreasBySize())
        {
            var size = paint.AreaSize(area);
            if (size > maxPixels)
                continue;
            if (size < AREA_MIN_PIXELS)
                break;
            if (InnerPixel(paint, area) is not { } pixel)
                continue;
            if (!paint.IsAreaFilled(area))
                return (area, pixel);
            coloured ??= (area, pixel);
        }
        return coloured;
    }

    // Of a grid of samples over the area's box, the one in the area and the zone nearest the box's middle.
    private static (int X, int Y)? InnerPixel(PaintController paint, int area)
    {
        var (minX, minY, maxX, maxY) = paint.AreaBounds(area);
        var middle = new Vector2((minX + maxX) * 0.5f, (minY + maxY) * 0.5f);
        (int X, int Y)? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= AREA_SAMPLES; i++)
        {
            for (var j = 0; j <= AREA_SAMPLES; j++)
            {
                var x = minX + (maxX - minX) * i / AREA_SAMPLES;
                var y = minY + (maxY - minY) * j / AREA_SAMPLES;
                if (!InZone(x, y) || paint.AreaAt(x, y) != area)
                    continue;
                var distance = Vector2.DistanceSquared(new Vector2(x, y), middle);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = (x, y);
                }
            }
        }
        return best;
    }

    private static bool InZone(int x, int y) =>
        x >= PaintController.CANVAS_SIZE_WIDHT * AREA_ZONE_SIDE && x <= PaintController.CANVAS_SIZE_WIDHT * (1f - AREA_ZONE_SIDE)
        && y >= PaintController.CANVAS_SIZE_HEIGHT * AREA_ZONE_BOTTOM && y <= PaintController.CANVAS_SIZE_HEIGHT * AREA_ZONE_TOP;

    // A canvas pixel's centre in the sheet's own units, from the sheet's middle.
    private static Vector2 CanvasLocal((int X, int Y) pixel) =>
        new(pixel.X + 0.5f - PaintController.CANVAS_SIZE_WIDHT * 0.5f, pixel.Y + 0.5f - PaintController.CANVAS_SIZE_HEIGHT * 0.5f);

    private Vector2? OnSheet((int X, int Y) pixel) =>
        paintController?.sheet is { } sheet ? ToScreen(sheet.Transform.TransformPoint(new Vector3(CanvasLocal(pixel), 0))) : null;

    private Vector2? Centre() => wheelController?.wheelTransform is { } disc ? ToScreen(disc.Position) : null;

    private Vector2? Segment(int index) =>
        wheelController?.colorMarkers is { } markers && index >= 0 && index < markers.Length && markers[index] is { } marker
            ? ToScreen(marker.Position)
            : null;

    // A point on the ring of colours at an angle counter-clockwise from the right, as the screen shows it now.
    private Vector2? OnRing(float degrees)
    {
        if (Centre() is not { } centre || Segment(0) is not { } marker)
            return null;
        var radius = Vector2.Distance(centre, marker);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return centre + radius * new Vector2(cos, sin);
    }
}
