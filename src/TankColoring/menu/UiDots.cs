using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Menu;

/// <summary>A row of page dots: the current page's dot lit, every other one dim.</summary>
public sealed class UiDots : Component
{
    /// <summary>Makes one dot under the given parent; the dot carries an image widget.</summary>
    public Func<GameObject, Image>? dotTemplate;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Image[] dotImages = [];

    /// <summary>Replaces every child with <paramref name="count"/> fresh dots, in order.</summary>
    public void Init(int count)
    {
        foreach (var child in GameObject.Children.ToArray())
            child.Destroy();
        if (dotTemplate == null)
        {
            Game.Log.Error("Page dots: no dot template");
            dotImages = [];
            return;
        }
        dotImages = new Image[Math.Max(0, count)];
        for (var i = 0; i < dotImages.Length; i++)
            dotImages[i] = dotTemplate(GameObject);
    }

    /// <summary>Lights dot <paramref name="index"/>; an index past the last dot changes nothing.</summary>
    public void SetActive(int index)
    {
        if (index < 0 || index >= dotImages.Length)
            return;
        foreach (var dot in dotImages)
            dot.Sprite = offSprite;
        dotImages[index].Sprite = onSprite;
    }
}
