/*
 * Checks point queries against box, circle and polygon colliders, in world coordinates and through
 * a camera. Add builds each collider on a new object, and the tests then ask Physics2D for the
 * topmost hit or for all hits in order. The shapes' dimensions are chosen so that ignoring
 * rotation, scale, offset or parent would change the answer for at least one point.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;

namespace Platform.Tests.Queries;

public class PointQueryTests
{
    /// <summary>
    /// No game is passed in, so the object goes to the current one: a TestWorld must exist before
    /// this is called. Position, rotation and scale are relative to the parent when there is one.
    /// </summary>
    private static T Add<T>(string name, string tag, Vector3 position, float rotation = 0, float scale = 1, GameObject? parent = null)
        where T : Collider2D, new()
    {
        var obj = parent?.CreateChild(name) ?? new GameObject(name);
        obj.Tag = tag;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// World x, world y and the name of the collider expected there, or null for none. The misses
    /// lie close by: (10, 0.9) is 0.1 under the box, and (-5.4, 2) is inside the circle's bounding
    /// square but √(2.6² + 2²) ≈ 3.28 from its centre. The point (23, 30) is a corner of the L and
    /// counts as inside.
    /// </summary>
    public static TheoryData<float, float, string?> Points => new()
    {
        // Box "3": 2 × 1 local, offset (0.5, 0), scaled 2 and turned a quarter: x 9..11, y 1..5;
        // unturned it would reach (12, 2).
        { 10.9f, 4.9f, "3" },
        { 9.1f, 1.1f, "3" },
        { 12, 2, null },
        { 10, 0.9f, null },
        // Circle "Center": radius 1 offset (1, 0), child at (3, 0) of a wheel at (-20, 0) scaled 3 → centre (-8, 0), radius 3.
        { -8, 2.9f, "Center" },
        { -10.9f, 0, "Center" },
        { -5.4f, 2, null },
        // Polygon "L": an L shape; its notch is outside.
        { 20.5f, 30.5f, "L" },
        { 22.5f, 30.5f, "L" },
        { 20.5f, 32.5f, "L" },
        { 22.5f, 32.5f, null },
        { 23, 30, "L" },
        { 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void PointQueryFindsShapesThroughRotationScaleAndParents(float x, float y, string? expected)
    {
        using var world = new TestWorld();
        var box = Add<BoxCollider2D>("3", "Color", new Vector3(10, 2, 0), rotation: 90, scale: 2);
        box.Size = new Vector2(2, 1);
        box.Offset = new Vector2(0.5f, 0);
        var wheel = new GameObject("Wheel");
        wheel.Transform.LocalPosition = new Vector3(-20, 0, 0);
        wheel.Transform.LocalScale = new Vector3(3, 3, 3);
        var circle = Add<CircleCollider2D>("Center", "Color", new Vector3(3, 0, 0), parent: wheel);
        circle.Radius = 1;
        circle.Offset = new Vector2(1, 0);
        var polygon = Add<PolygonCollider2D>("L", "Untagged", new Vector3(20, 30, 0));
        // The outline turns inwards at (1, 1). The test point (22.5, 32.5) is (2.5, 2.5) here:
        // within the bounding square but outside the shape, so a bounds check alone would fail.
        polygon.Points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

        var hit = Physics2D.OverlapPoint(world.Game, new Vector2(x, y));

        // Without a hit the name is null as well, so one assertion covers both kinds of row.
        Assert.Equal(expected, hit?.GameObject.Name);
        if (hit != null)
            Assert.Equal(expected == "L" ? "Untagged" : "Color", hit.GameObject.Tag);
    }

    [Fact]
    public void OverlapsAreOrderedBySortingOrderThenLaterInHierarchy()
    {
        using var world = new TestWorld();
        var segment = Add<BoxCollider2D>("5", "Color", Vector3.Zero, scale: 4);
        var centre = Add<CircleCollider2D>("Center", "Color", Vector3.Zero);
        var backdrop = Add<BoxCollider2D>("Backdrop", "Untagged", Vector3.Zero, scale: 10);
        backdrop.GameObject.Layer = 2;

        // With no renderers, the one made last is on top.
        Assert.Same(backdrop, Physics2D.OverlapPoint(world.Game, Vector2.Zero));
        // The mask has every bit but 2, the backdrop's layer, so the next one down is found.
        Assert.Same(centre, Physics2D.OverlapPoint(world.Game, Vector2.Zero, layerMask: ~(1 << 2)));
        Assert.Equal(["Backdrop", "Center", "5"], Physics2D.OverlapPointAll(world.Game, Vector2.Zero).Select(c => c.GameObject.Name));
        // This point lies within both scaled boxes but outside the unscaled circle.
        Assert.Equal(["Backdrop", "5"], Physics2D.OverlapPointAll(world.Game, new Vector2(1.5f, 0)).Select(c => c.GameObject.Name));

        // The circle gets no renderer and must rank as order 0, between 1 and -1. Sorting order
        // now outweighs the order of creation.
        segment.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 1;
        backdrop.GameObject.AddComponent<SpriteRenderer>().SortingOrder = -1;
        Assert.Equal(["5", "Center", "Backdrop"], Physics2D.OverlapPointAll(world.Game, Vector2.Zero).Select(c => c.GameObject.Name));
        Assert.Same(segment, Physics2D.OverlapPoint(world.Game, Vector2.Zero));

        // A disabled collider and an inactive object must both drop out, which leaves the lowest
        // of the three.
        segment.Enabled = false;
        centre.GameObject.SetActive(false);
        Assert.Same(backdrop, Physics2D.OverlapPoint(world.Game, Vector2.Zero));
    }

    [Fact]
    public void ScreenPointIsQueriedThroughTheCamerasViewAndMask()
    {
        using var world = new TestWorld();
        world.Camera.Transform.LocalPosition = new Vector3(100, 0, -10);
        var segment = Add<CircleCollider2D>("0", "Color", new Vector3(100, 200, 0), scale: 20);
        segment.GameObject.Layer = 5;

        // The camera centred on x = 100 shows world (100, 200) at screen (512, 584).
        Assert.Same(segment, Physics2D.OverlapScreenPoint(world.Camera, new Vector2(512, 590)));
        Assert.Null(Physics2D.OverlapScreenPoint(world.Camera, new Vector2(412, 584)));
        // The same point that hit before now misses, because the camera does not show layer 5.
        world.Camera.CullingMask = ~(1 << 5);
        Assert.Null(Physics2D.OverlapScreenPoint(world.Camera, new Vector2(512, 590)));
    }

    [Fact]
    public void CollapsedOrEmptyShapesHoldNothing()
    {
        using var world = new TestWorld();
        // Scale 0 squeezes the box to a single point and leaves a transform that cannot be
        // inverted. Even a query exactly at that point must find nothing.
        Add<BoxCollider2D>("Flat", "Untagged", Vector3.Zero, scale: 0);
        // Points is left unset, so there is no outline to test against.
        Add<PolygonCollider2D>("Empty", "Untagged", Vector3.Zero);

        Assert.Null(Physics2D.OverlapPoint(world.Game, Vector2.Zero));
        Assert.Empty(Physics2D.OverlapPointAll(world.Game, new Vector2(0.1f, 0)));
    }
}
