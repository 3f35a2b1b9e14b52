namespace TankColoring.Shared;

/// <summary>Usage counters, kept in the preference store; callers read, add and write.</summary>
public static class Statistics
{
    private const string SHOW_TASKS_COUNT = "show_tasks_count";
    private const string PALETTE_SELECTED_COUNT = "palette_selected_count_";

    /// <summary>Returns from the paint screen to the picture list.</summary>
    public static int ShowTasksCount
    {
        get => Prefs.Store.GetInt(SHOW_TASKS_COUNT, 0);
        set => Prefs.Store.SetInt(SHOW_TASKS_COUNT, value);
    }

    /// <summary>How often the palette has been laid on the wheel.</summary>
    public static int GetPaletteSelectedCount(string paletteId) => Prefs.Store.GetInt(PALETTE_SELECTED_COUNT + paletteId, 0);

    public static void SetPaletteSelectedCount(string paletteId, int count) => Prefs.Store.SetInt(PALETTE_SELECTED_COUNT + paletteId, count);
}
