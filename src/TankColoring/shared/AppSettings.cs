namespace TankColoring.Shared;

/// <summary>The sound switch, kept in the preference store.</summary>
public static class AppSettings
{
    private const string TOTAL_MUTE = "settings_total_mute";

    /// <summary>Mutes sound and music. Only a stored 1 counts as on.</summary>
    public static bool TotalMute
    {
        get => Prefs.Store.GetInt(TOTAL_MUTE, 0) == 1;
        set => Prefs.SetFlag(TOTAL_MUTE, value);
    }
}
