namespace Brenlow.AnaliticsSided;

/// <summary>Where analytics events go; implemented by a component on a scene object.</summary>
public interface IAdapter
{
    void Init(string? userId, bool isDebug);
    void SetUserId(string value);
    void SetUserParam(string param, object value);
    void SendEvent(string eventName, Dictionary<string, object> parameters);
    void SendTutorialStep(int value);
    void SendLevelUp(int level, Dictionary<string, int> resources);
}
