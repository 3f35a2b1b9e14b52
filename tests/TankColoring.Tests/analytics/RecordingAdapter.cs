using Brenlow.AnaliticsSided;
using Platform.Core;

namespace TankColoring.Tests.Analytics;

/// <summary>Writes every call it gets into <see cref="Calls"/>, named by <see cref="Name"/>, with the parameter map it was given.</summary>
public sealed class RecordingAdapter : Component, IAdapter
{
    public string Name = "";
    public List<(string Call, object? Argument)> Calls = [];

    public void Init(string? userId, bool isDebug) => Calls.Add(($"{Name}.Init", (userId, isDebug)));
    public void SetUserId(string value) => Calls.Add(($"{Name}.SetUserId", value));
    public void SetUserParam(string param, object value) => Calls.Add(($"{Name}.SetUserParam", (param, value)));
    public void SendEvent(string eventName, Dictionary<string, object> parameters) => Calls.Add(($"{Name}.SendEvent {eventName}", parameters));
    public void SendTutorialStep(int value) => Calls.Add(($"{Name}.SendTutorialStep", value));
    public void SendLevelUp(int level, Dictionary<string, int> resources) => Calls.Add(($"{Name}.SendLevelUp", resources));
}
