/*
 * Implements the adapter with empty bodies, so that AnalyticsSidedManager and GroupAdapter can add
 * it where they find no adapter and then call it like any other.
 */
using Platform.Core;

namespace Brenlow.AnaliticsSided;

/// <summary>Accepts every call and does nothing: the adapter of last resort.</summary>
public sealed class BlankAdapter : Component, IAdapter
{
    public void Init(string? userId, bool isDebug)
    {
    }

    public void SetUserId(string value)
    {
    }

    public void SetUserParam(string param, object value)
    {
    }

    public void SendEvent(string eventName, Dictionary<string, object> parameters)
    {
    }

    public void SendTutorialStep(int value)
    {
    }

    public void SendLevelUp(int level, Dictionary<string, int> resources)
    {
    }
}
