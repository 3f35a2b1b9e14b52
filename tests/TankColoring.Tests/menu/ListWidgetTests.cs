/*
 * Checks two widgets of the picture list: UiDots, which shows the current page, and UiTaskGrid,
 * which sizes the cards to the display. Objects are built and read inside world.Game.Enter, while
 * frames are run on the host between those blocks so that destruction and layout can take effect.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Menu;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Menu;

public sealed class ListWidgetTests : IDisposable
{
    private readonly AppWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void PageDotsAreRebuiltByInitAndLightOnlyTheCurrentDot()
    {
        using var _ = world.Game.Enter();
        var (on, off) = (Sprite.Create(new Texture2D(2, 2)), Sprite.Create(new Texture2D(2, 2)));
        var dots = new GameObject("Dots").AddComponent<UiDots>();
        dots.onSprite = on;
        dots.offSprite = off;
        dots.dotTemplate = parent => parent.CreateChild("Dot").AddComponent<Image>();

        dots.Init(4);
        dots.SetActive(2);
        Assert.Equal([off, off, on, off], dots.dotImages.Select(d => d.Sprite));
        // Index 4 is one past the last of four dots; it is ignored and dot 2 stays lit.
        dots.SetActive(4);
        Assert.Equal([off, off, on, off], dots.dotImages.Select(d => d.Sprite));

        dots.Init(2);
        Assert.Equal(2, dots.dotImages.Length);
        // The array is replaced at once, but the children are counted after a frame, when the old
        // dots have been destroyed.
        world.Host.Step();
        Assert.Equal(2, dots.GameObject.Children.Count(c => !c.IsDestroyed));
        dots.Init(0);
        Assert.Empty(dots.dotImages);
        // With no dots at all, setting one active must not throw.
        dots.SetActive(0);
    }

    [Theory]
    [InlineData(1024, 768, 3)]
    [InlineData(1280, 720, 4)]
    [InlineData(1920, 800, 5)]
    [InlineData(640, 800, 3)]
    [InlineData(640, 480, 3)]
    [InlineData(1024, 1000, 3)]
    [InlineData(1024, 908, 3)]
    public void TheGridFillsTheWidthAtEveryShapeAndPartOfTheNextRowAlwaysShows(int width, int height, int columns)
    {
        // The display gets its size before the canvas is built, so the layout is worked out for
        // this shape.
        world.Host.Display.Width = width;
        world.Host.Display.Height = height;
        GridLayoutGroup grid;
        RectTransform content;
        RectTransform view;
        using (world.Game.Enter())
        {
            var root = new GameObject("Root");
            root.AddComponent<Canvas>();
            view = RectTransform.Of(root.CreateChild("View"));
            view.Stretch();
            view.OffsetMax = new Vector2(0, -132);
            content = RectTransform.Of(view.GameObject.CreateChild("Content"));
            content.Stretch();
            grid = content.GameObject.AddComponent<GridLayoutGroup>();
            grid.Padding = new Padding(24, 24, 8, 24);
            grid.Spacing = new Vector2(24, 24);
            content.GameObject.AddComponent<UiTaskGrid>().footer = UiProgressBar.FOOTER;
        }
        world.Host.Run(2);
        using (world.Game.Enter())
        {
            Assert.Equal(columns, grid.ConstraintCount);
            // With 3 columns this is three cells, two gaps and the side padding; it must fit the
            // content and fill at least half of it.
            var used = columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X + grid.Padding.Horizontal;
            Assert.InRange(used, content.Rect.Width / 2, content.Rect.Width);
            // A card holds a preview of the saved previews' shape over its progress strip.
            Assert.Equal((grid.CellSize.X - 28) / UiTaskGrid.PREVIEW_ASPECT + 28 + UiProgressBar.FOOTER, grid.CellSize.Y, 0);
            // A number n of rows takes n cells and n - 1 gaps, so adding one gap before dividing
            // gives n. A result of 2.4 means two full rows and a fraction of 0.4 for the next,
            // which must reach PEEK_MIN, less 0.01 for rounding.
            var rows = (view.Rect.Height - grid.Padding.Top + grid.Spacing.Y) / (grid.CellSize.Y + grid.Spacing.Y);
            Assert.InRange(rows - MathF.Floor(rows), UiTaskGrid.PEEK_MIN - 0.01f, 0.99f);
        }
    }
}
