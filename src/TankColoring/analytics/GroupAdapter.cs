using Platform.Core;

namespace Brenlow.AnaliticsSided;

/// <summary>Forwards every call to the adapters on <see cref="adapterGOs"/>, in their order; a group may hold groups.</summary>
public sealed class GroupAdapter : Component, IAdapter
{
    /// <summary>The objects whose adapters receive every call; each is meant to carry one.</summary>
    public GameObject[] adapterGOs = [];

    /// <summary>The adapters found by <see cref="Init"/>, one per entry of <see cref="adapterGOs"/>.</summary>
    public IAdapter[] adpters = [];

    public void Init(string? userId, bool isDebug)
    {
        adpters = new IAdapter[adapterGOs.Length];
        for (var i = 0; i < adapterGOs.Length; i++)
        {
            // An entry without an adapter gets one that drops everything, so the others still hear.
            if (adapterGOs[i]?.GetComponent<IAdapter>() is { } found)
                adpters[i] = found;
            else
            {
                Debug.LogWarning($"No analytics adapter on group entry {i}");
                adpters[i] = (adapterGOs[i] ?? GameObject).AddComponent<BlankAdapter>();
            }
        }
        foreach (var adapter in adpters)
            adapter.Init(userId, isDebug);
    }

    public void SetUserId(string value)
    {
        foreach (var adapter in adpters)
            adapter.SetUserId(value);
    }

    public void SetUserParam(string param, object value)
    {
        foreach (var adapter in adpters)
            adapter.SetUserParam(param, value);
    }

    public void SendEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach (var adapter in adpters)
            adapter.SendEvent(eventName, parameters);
    }

    public void SendTutorialStep(int value)
    {
        foreach (var adapter in adpters)
            adapter.SendTutorialStep(value);
    }

    public void SendLevelUp(int level, Dictionary<string, int> resources)
    {
        foreach (var adapter in adpters)
            adapter.SendLevelUp(level, resources);
    }
}
