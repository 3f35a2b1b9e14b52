using System.Collections;
using Platform.Core;
using TankColoring.Shared;

namespace TankColoring.Tests.Menu;

/// <summary>Stands in for the paint screen: opens the curtain once the change is over.</summary>
public sealed class PaintStandIn : Component
{
    public static void Build(Scene scene) => scene.CreateObject("PaintStandIn").AddComponent<PaintStandIn>();

    protected override void Start() => StartRoutine(Open());

    private IEnumerator Open()
    {
        while (SceneController.Instance is { IsLoad: true })
            yield return null;
        SceneController.Instance?.Preloader?.OutAnimation();
    }
}
