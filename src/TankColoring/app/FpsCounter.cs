using System.Globalization;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace TankColoring.App;

/// <summary>Measures frames per second over 0.4 s and, while F3 has switched it on, shows "FPS: " with two decimals.</summary>
public sealed class FpsCounter : Component
{
    public static readonly Rgba32 GREEN = new(0, 255, 0, 255);

    public float updateInterval = 0.4f;
    public Text? label;

    private double lastInterval;
    private int frames;
    private float timeNow;
    private float fps;

    /// <summary>The rate measured last.</summary>
    public float Fps => fps;

    /// <summary>Starts the first interval; the label starts hidden.</summary>
    protected override void Start()
    {
        lastInterval = Time.RealtimeSinceStartup;
        frames = 0;
        label?.GameObject.SetActive(false);
    }

    /// <summary>Counts the frame, closes an interval when it is over, and follows the F3 switch.</summary>
    protected override void Update()
    {
        if (label != null && Game.Input.GetKeyDown(Key.F3))
            label.GameObject.SetActive(!label.GameObject.ActiveSelf);
        frames++;
        timeNow = Time.RealtimeSinceStartup;
        if (timeNow > lastInterval + updateInterval)
        {
            fps = (float)(frames / (timeNow - lastInterval));
            frames = 0;
            lastInterval = timeNow;
            if (label != null)
            {
                label.Color = GREEN;
                label.Content = "FPS: " + fps.ToString("f2", CultureInfo.InvariantCulture);
            }
        }
    }
}
