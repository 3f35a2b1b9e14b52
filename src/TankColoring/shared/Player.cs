namespace TankColoring.Shared;

/// <summary>What the book remembers about the person playing; every access goes to the preference store.</summary>
public static class Player
{
    private const string IS_SHOW_TUTORIAL = "is_show_tutorial";
    private const string IS_SHOW_PRIVACY_POLICY = "is_show_privacy_policy";
    private const string RATE_APP = "rate_app";
    private const string LAST_PICTURE_ID = "last_picture_id";

    /// <summary>Raised with the stars written to <see cref="RateApp"/>, on every write, changed or not.</summary>
    public static event Action<int>? onRateAppChanged
    {
        add => TankGame.Current.RateAppChanged += value;
        remove => TankGame.Current.RateAppChanged -= value;
    }

    public static bool IsShowTutorial
    {
        get => Prefs.GetFlag(IS_SHOW_TUTORIAL, true);
        set => Prefs.SetFlag(IS_SHOW_TUTORIAL, value);
    }

    public static bool IsShowPrivacyPolicy
    {
        get => Prefs.GetFlag(IS_SHOW_PRIVACY_POLICY, true);
        set => Prefs.SetFlag(IS_SHOW_PRIVACY_POLICY, value);
    }

    /// <summary>Stars given in the rate window, 1 to 5; 0 while the player has not rated.</summary>
    public static int RateApp
    {
        get => Prefs.Store.GetInt(RATE_APP, 0);
        set
        {
            Prefs.Store.SetInt(RATE_APP, value);
            TankGame.Current.RateAppChanged?.Invoke(value);
        }
    }

    /// <summary>The picture last opened from the list; empty before the first.</summary>
    public static string LastPictureId
    {
        get => Prefs.Store.GetString(LAST_PICTURE_ID, "");
        set => Prefs.Store.SetString(LAST_PICTURE_ID, value);
    }

    /// <summary>Back to the first-run flags; every other key stays, and nothing is flushed.</summary>
    public static void Wipe()
    {
        IsShowPrivacyPolicy = true;
        IsShowTutorial = true;
        RateApp = 0;
    }
}
