using Platform.Core;
using Platform.UI;

namespace TankColoring.Localization;

/// <summary>Puts the current language's text of <see cref="localizedKey"/> on the text widget of its object when its screen starts.</summary>
public sealed class LocalizedText : Component
{
    public const string DEFAULT_KEY = "INSERT_KEY_HERE";

    /// <summary>The key in the text tables; a key without an entry shows itself.</summary>
    public string localizedKey = DEFAULT_KEY;

    /// <summary>Texts placed stay as they are until their screen is loaded again or asks for <see cref="Apply"/>.</summary>
    protected override void Start() => Apply();

    /// <summary>Puts the text of the key in the table loaded now.</summary>
    public void Apply()
    {
        if (GameObject.GetComponent<Text>() is not { } text)
        {
            Game.Log.Error($"LocalizedText on '{GameObject.Name}' has no text widget");
            return;
        }
        text.Content = LocalizationManager.Instance.GetText(localizedKey);
    }
}
