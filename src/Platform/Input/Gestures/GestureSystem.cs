using Platform.Core;
using Platform.Services;

namespace Platform.Input.Gestures;

/// <summary>The registered gesture recognisers of one game, fed with this frame's pointers before any Update.</summary>
public sealed class GestureSystem
{
    private readonly Game game;
    private readonly List<GestureRecognizer> recognizers = [];
    private readonly GesturePointers pointers = new();

    internal GestureSystem(Game game) => this.game = game;

    /// <summary>Registered recognisers in the order they were added.</summary>
    public IReadOnlyList<GestureRecognizer> Recognizers => recognizers;

    /// <summary>Registers a recogniser, which starts from <see cref="GestureState.Possible"/>; adding it twice does nothing.</summary>
    public void Add(GestureRecognizer recognizer)
    {
        if (recognizers.Contains(recognizer))
            return;
        recognizer.Attach();
        recognizers.Add(recognizer);
    }

    /// <summary>Removes a recogniser; a gesture it was recognising is cancelled.</summary>
    public void Remove(GestureRecognizer recognizer)
    {
        if (recognizers.Remove(recognizer))
            recognizer.Cancel();
    }

    /// <summary>Removes every recogniser, cancelling running gestures; a screen does it when it is disabled.</summary>
    public void RemoveAll()
    {
        foreach (var recognizer in recognizers)
            recognizer.Cancel();
        recognizers.Clear();
    }

    internal void Update()
    {
        if (recognizers.Count == 0)
            return;
        pointers.Read(game.Input, game.Application.Dpi);
        foreach (var recognizer in recognizers)
            recognizer.Step(pointers);
    }
}
