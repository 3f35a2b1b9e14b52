/*
 * Exposes three static events whose handlers live in the current game's Locals, so two games in
 * one process keep separate listeners.
 */
using Platform.Core;

namespace TankColoring.Paint;

/// <summary>Stands in for the paint screen's controller until it is merged: only its three static events.</summary>
public sealed class GameController : Component
{
    private sealed class Listeners
    {
        public Action<string>? PaintPictureStarted;
        public Action<string>? PaintPictureCompleted;
        public Action<string>? PaletteSelected;
    }

    /// <summary>
    /// Game.Current throws outside a running game, so subscribing and unsubscribing both need one.
    /// </summary>
    private static Listeners Of => Game.Current.Locals.Get<Listeners>();

    public static event Action<string>? onPaintPictureStarted
    {
        add => Of.PaintPictureStarted += value;
        // Removes only from the current game's listeners: a handler added under another game stays
        // there.
        remove => Of.PaintPictureStarted -= value;
    }

    public static event Action<string>? onPaintPictureCompleted
    {
        add => Of.PaintPictureCompleted += value;
        remove => Of.PaintPictureCompleted -= value;
    }

    public static event Action<string>? onPaletteSelected
    {
        add => Of.PaletteSelected += value;
        remove => Of.PaletteSelected -= value;
    }
}
