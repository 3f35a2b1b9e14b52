using Platform.Core;

namespace Platform.Automation;

/// <summary>An object's names from its root down, joined by '/': how automation tells widgets apart.</summary>
public static class InterfaceNodePath
{
    public static string Of(GameObject obj) => obj.Parent == null ? obj.Name : Of(obj.Parent) + "/" + obj.Name;
}
