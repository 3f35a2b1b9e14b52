using Platform.Core;
using Platform.Storage;

namespace TankColoring.Shared;

/// <summary>The running engine's preference store, with flags kept as 1 and 0.</summary>
internal static class Prefs
{
    public static PreferenceStore Store => Game.Current.Preferences;

    /// <summary>A flag is set when its stored value is anything but 0.</summary>
    public static bool GetFlag(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) != 0;

    public static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
