/*
 * Lists the round icon buttons as sprite entries, which Build places at the head of the catalogue.
 * Round makes one usable button, and WithOff makes that button plus a twin drawn with
 * ButtonLook.Off. Building the list paints nothing: each entry carries a lambda that draws when it
 * is handed a canvas.
 */
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    /// <summary>
    /// WithOff takes the icon method itself and calls it once for the usable entry and again
    /// whenever the Off twin is drawn, so the twins never share paths. Round takes a finished
    /// glyph. Names become file names through SpriteEntry.FileName, so they have to stay unique,
    /// including the generated ones: "ButtonBack" also claims "ButtonBackOff".
    /// </summary>
    private static IEnumerable<SpriteEntry> Buttons() =>
    [
        .. WithOff("ButtonBack", "back to the previous screen", Ink.Orange, NavigationIcons.Back),
        .. WithOff("ButtonSettings", "opens the settings panel", Ink.Blue, ToolIcons.Settings),
        .. WithOff("ButtonUndo", "undo the last fill", Ink.Purple, NavigationIcons.Undo),
        .. WithOff("ButtonRedo", "redo the undone fill", Ink.Purple, NavigationIcons.Redo),
        .. WithOff("ButtonOk", "OK; the Off look while the rate window has no star", Ink.Green, NavigationIcons.Ok),
        Round("ButtonClear", "clear the picture (asks first)", Ink.Red, ToolIcons.Clear()),
        Round("ButtonExample", "hold to see the finished example", Ink.Blue, ToolIcons.Example()),
        Round("ButtonDescription", "opens the description pages", Ink.Blue, ToolIcons.Description()),
        Round("ButtonTutorial", "shows the tutorial again", Ink.Purple, ToolIcons.Tutorial()),
        Round("ButtonSoundOn", "sound switch while sound is on", Ink.Blue, ToolIcons.SoundOn()),
        Round("ButtonSoundOff", "sound switch while sound is muted", Ink.Grey, ToolIcons.SoundOff()),
        Round("ButtonInfo", "opens the information window", Ink.Blue, ToolIcons.Info()),
        Round("ButtonClose", "closes a window", Ink.Red, NavigationIcons.Close()),
        Round("ButtonMenu", "back to the picture list", Ink.Orange, NavigationIcons.Menu()),
        Round("ButtonLeave", "the answer that closes the book, on the question that asks", Ink.Red, NavigationIcons.Leave()),
        Round("ButtonNext", "next page or message", Ink.Green, NavigationIcons.Next()),
        Round("ButtonPrevious", "previous page", Ink.Green, NavigationIcons.Previous()),
        new SpriteEntry("ButtonPlay", PLAY_BUTTON, PLAY_BUTTON, "start button of the start screen",
            c => RoundButton.Draw(c, PLAY_BUTTON, ButtonLook.On(Ink.Green), NavigationIcons.Play())),
    ];

    /// <summary>
    /// Sets both the entry's size and the size passed to RoundButton.Draw; the two must agree for
    /// the art to fit its canvas. ShownAt halves it to 160 × 160.
    /// </summary>
    private const int PLAY_BUTTON = 320;

    /// <summary>
    /// The lambda captures the glyph, so repeated draws of one entry reuse the same paths; they
    /// must not be disposed or altered while the entry is in use.
    /// </summary>
    private static SpriteEntry Round(string name, string use, Tone tone, Glyph icon) =>
        new(name, BUTTON, BUTTON, use, c => RoundButton.Draw(c, BUTTON, ButtonLook.On(tone), icon));

    /// <summary>A usable button and its unusable twin "…Off", drawn from the same icon.</summary>
    private static IEnumerable<SpriteEntry> WithOff(string name, string use, Tone tone, Func<Glyph> icon) =>
    [
        Round(name, use, tone, icon()),
        new SpriteEntry(name + "Off", BUTTON, BUTTON, "unusable look of " + name,
            c => RoundButton.Draw(c, BUTTON, ButtonLook.Off, icon())),
    ];
}
