/*
 * Checks rays against mesh colliders, above all the texture coordinate under a screen point, as
 * needed to paint on a picture that can be panned and zoomed. AddSheet puts a screen-sized quad
 * under a parent, and tests move, scale or turn that parent so that hits must go through the whole
 * hierarchy. Rays come either from the TestWorld camera or directly as a Ray along +Z. Expected
 * distances assume that the camera stands 10 units in front of z = 0.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;

namespace Platform.Tests.Queries;

public class RaycastTests
{
    private const float W = 1024, H = 768;

    // The picture's quad: the camera of TestWorld shows it pixel for pixel on the 1024 × 768 screen.
    private static Mesh Quad() => new()
    {
        Name = "Quad",
        Vertices = [new(-W / 2, -H / 2, 0), new(-W / 2, H / 2, 0), new(W / 2, -H / 2, 0), new(W / 2, H / 2, 0)],
        Uv = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
        Triangles = [0, 1, 2, 3, 2, 1],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
    };

    /// <summary>
    /// Returns the parent, which tests move, and the collider on its child, which hits report. The
    /// z offset belongs to the child.
    /// </summary>
    private static (GameObject Sheet, MeshCollider Collider) AddSheet(string name = "Canvas", float z = 0)
    {
        var sheet = new GameObject("Sheet");
        var quad = sheet.CreateChild(name);
        quad.Transform.LocalPosition = new Vector3(0, 0, z);
        var collider = quad.AddComponent<MeshCollider>();
        collider.Mesh = Quad();
        return (sheet, collider);
    }

    /// <summary>
    /// A screen point is (512, 384) + sheet position + scale × point on the quad. Backwards, for a
    /// sheet at (100, 50) with scale 2, the screen centre is (-50, -25) on the quad, so u = 0.5 -
    /// 50/1024 ≈ 0.451 and v = 0.5 - 25/768 ≈ 0.467.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> Views => new()
    {
        // sheet x, y, scale, screen x, y, expected u, v
        { 0, 0, 1, 0, 0, 0, 0 },
        { 0, 0, 1, 0, 768, 0, 1 },
        { 0, 0, 1, 1024, 0, 1, 0 },
        { 0, 0, 1, 1024, 768, 1, 1 },
        { 0, 0, 1, 512, 384, 0.5f, 0.5f },
        { 0, 0, 1, 256, 576, 0.25f, 0.75f },
        // Panned right and up by 100, 50 and zoomed twice: the screen's centre is left of and below the picture's.
        { 100, 50, 2, 512, 384, 0.5f - 100f / 2048, 0.5f - 50f / 1536 },
        { 100, 50, 2, 100 + 512 - 1024, 50 + 384 - 768, 0, 0 },
        { 100, 50, 2, 100 + 512 + 1024, 50 + 384 + 768, 1, 1 },
        { -40, 20, 0.5f, 512 - 40 - 256, 384 + 20 + 192, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void CameraRayReportsTheTextureCoordinateUnderTheScreenPoint(float x, float y, float scale, float sx, float sy, float u, float v)
    {
        using var world = new TestWorld();
        var (sheet, collider) = AddSheet();
        sheet.Transform.LocalPosition = new Vector3(x, y, 0);
        sheet.Transform.LocalScale = new Vector3(scale, scale, scale);

        Assert.True(Physics.RaycastFromCamera(world.Camera, new Vector2(sx, sy), out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(u, hit.TextureCoord.X, 4);
        Assert.Equal(v, hit.TextureCoord.Y, 4);
        Assert.Equal(0, hit.Point.Z, 4);
        // The ray starts on the near plane, not at the camera, so the distance is shorter by
        // NearClipPlane.
        Assert.Equal(10 - world.Camera.NearClipPlane, hit.Distance, 4);
    }

    [Fact]
    public void RayBesideAZoomedOutSheetMisses()
    {
        using var world = new TestWorld();
        var (sheet, _) = AddSheet();
        // At half size the sheet covers only x 256 to 768 and y 192 to 576 of the screen, so both
        // outer points miss and the centre hits.
        sheet.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);

        // This overload fills the caller's array and returns how many hits it wrote.
        var hits = new RaycastHit[1];
        Assert.Equal(0, Physics.RaycastFromCamera(world.Camera, new Vector2(10, 10), hits));
        Assert.False(Physics.RaycastFromCamera(world.Camera, new Vector2(1020, 400), out _));
        Assert.Equal(1, Physics.RaycastFromCamera(world.Camera, new Vector2(512, 384), hits));
    }

    [Fact]
    public void CameraRayKeepsToItsCullingMaskAndDepthRange()
    {
        using var world = new TestWorld();
        var (_, collider) = AddSheet();
        collider.GameObject.Layer = 3;
        var centre = new Vector2(512, 384);

        // First everything except layer 3, then layer 3 alone: the collider's own layer decides.
        world.Camera.CullingMask = ~(1 << 3);
        Assert.False(Physics.RaycastFromCamera(world.Camera, centre, out _));
        world.Camera.CullingMask = 1 << 3;
        Assert.True(Physics.RaycastFromCamera(world.Camera, centre, out _));

        // The sheet is 10 units from the camera, so a far plane at 9.5 ends the ray before it and
        // one at 10.5 lets it through.
        world.Camera.FarClipPlane = 9.5f;
        Assert.False(Physics.RaycastFromCamera(world.Camera, centre, out _));
        world.Camera.FarClipPlane = 10.5f;
        Assert.True(Physics.RaycastFromCamera(world.Camera, centre, out _));
        // Now the ray would start half a unit behind the sheet, so it must miss.
        world.Camera.NearClipPlane = 10.5f;
        Assert.False(Physics.RaycastFromCamera(world.Camera, centre, out _));
    }

    [Fact]
    public void HitsComeNearestFirstAndSkipInactiveOrDisabledColliders()
    {
        using var world = new TestWorld();
        // The farther sheet is made first, so finding "Front" first shows that hits are sorted by
        // distance and not by creation.
        var (_, back) = AddSheet("Back", z: 5);
        var (_, front) = AddSheet("Front", z: -2);
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);

        var hits = Physics.RaycastAll(world.Game, ray);
        Assert.Equal(["Front", "Back"], hits.Select(h => h.Collider!.GameObject.Name));
        // From z = -10 the sheets at -2 and 5 are 8 and 15 away. The limit of 7 below therefore
        // stops short of both.
        Assert.Equal([8f, 15f], hits.Select(h => h.Distance));
        Assert.False(Physics.Raycast(world.Game, ray, out _, maxDistance: 7));

        // With the front one disabled the ray goes on to the back one; deactivating that object as
        // well leaves nothing to hit.
        front.Enabled = false;
        Assert.True(Physics.Raycast(world.Game, ray, out var hit));
        Assert.Same(back, hit.Collider);
        back.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(world.Game, ray, out _));
    }

    [Fact]
    public void RotatedQuadIsHitThroughItsTransform()
    {
        using var world = new TestWorld();
        var (sheet, _) = AddSheet();
        sheet.Transform.LocalRotation = 90;

        // A quarter turn counter-clockwise puts the picture's lower left corner at the lower right.
        Assert.True(Physics.Raycast(world.Game, new Ray(new Vector3(H / 2 - 1, -W / 2 + 1, -10), Vector3.UnitZ), out var hit));
        // Turned back by 90 degrees, (383, -511) is (-511, -383) on the quad, one unit in from its
        // lower left corner. That gives u = 1/1024 and v = 1/768, which are zero to two places.
        Assert.Equal(0, hit.TextureCoord.X, 2);
        Assert.Equal(0, hit.TextureCoord.Y, 2);
    }

    [Fact]
    public void DamagedMeshIsLoggedOnceAndItsGoodTrianglesStillHit()
    {
        using var world = new TestWorld();
        var (_, collider) = AddSheet();
        // Index 9 is past the four vertices, which spoils triangle 0, the lower left half.
        // Triangle 1 (3, 2, 1) still covers the upper right half.
        collider.Mesh!.Triangles = [0, 1, 9, 3, 2, 1];
        var lowerLeft = new Ray(new Vector3(-500, -380, -10), Vector3.UnitZ);
        var upperRight = new Ray(new Vector3(500, 380, -10), Vector3.UnitZ);

        Assert.False(Physics.Raycast(world.Game, lowerLeft, out _));
        Assert.False(Physics.Raycast(world.Game, lowerLeft, out _));
        Assert.True(Physics.Raycast(world.Game, upperRight, out _));
        // Three rays met the damaged mesh, yet it may be reported just once, so that casting every
        // frame does not flood the log.
        Assert.Single(world.Log, line => line.Contains("triangle 0"));
    }
}
