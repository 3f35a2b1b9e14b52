using System.Numerics;
using Brenlow;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Shared;

public sealed class ScrollViewExtensionsTests
{
    /// <summary>A 300-high viewport over content 1000 high (and 500 wide in a 400-wide view) and a 100 × 100 item centred at (150, −y).</summary>
    private static (ScrollRect Scroll, RectTransform Item) View(AppWorld world, float itemY)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        var view = RectTransform.Of(canvas.GameObject.CreateChild("View"));
        view.SizeDelta = new Vector2(400, 300);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        var content = RectTransform.Of(view.GameObject.CreateChild("Content"));
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(500, 1000);
        scroll.Content = content;
        var item = RectTransform.Of(content.GameObject.CreateChild("Item"));
        item.AnchorMin = item.AnchorMax = new Vector2(0, 1);
        item.SizeDelta = new Vector2(100, 100);
        item.AnchoredPosition = new Vector2(150, -itemY);
        world.Host.Step();
        return (scroll, item);
    }

    [Theory]
    [InlineData(100, 1f)] // within the first half-viewport: the top
    [InlineData(500, 1 - (500 - 150) / 700f)]
    [InlineData(950, 0f)] // near the end: the bottom
    public void TheItemVersionCentresByTheItemsAnchoredDepth(float itemY, float expected)
    {
        using var world = new AppWorld();
        var (scroll, item) = View(world, itemY);
        Assert.Equal(expected, scroll.GetCenterVerticalNormalizedPosition(item), 4);
        Assert.Equal(0, scroll.GetCenterHorizontalNormalizedPosition(item), 4);
    }

    [Fact]
    public void VisibilityReadsThePresentPositionAndTheItemsEdges()
    {
        using var world = new AppWorld();
        var (scroll, item) = View(world, 200);
        scroll.NormalizedPosition = new Vector2(0, 1);
        Assert.True(scroll.IsFullVisible(item));

        // Scrolled down by 175: the item's top edge (150) is now above the view's top.
        scroll.VerticalNormalizedPosition = 1 - 175 / 700f;
        Assert.False(scroll.IsFullVisibleVertically(item));
        Assert.Equal(1 - 175 / 700f + 25 / 1000f, scroll.GetNearFullVisibleVerticalNormalizedPosition(item), 4);

        scroll.VerticalNormalizedPosition = 1;
        scroll.HorizontalNormalizedPosition = 1;
        // 100 to the right: the item's left edge (100) sits on the view's left edge, not strictly inside.
        Assert.False(scroll.IsFullVisibleHorizontally(item));
        Assert.False(scroll.IsFullVisible(item));
    }
}
