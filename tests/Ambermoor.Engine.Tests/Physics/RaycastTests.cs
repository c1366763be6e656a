/*
 * Checks ray queries against box, sphere and capsule colliders: which ones are hit, at what
 * distance and in what order. Place or a local host.Build sets up the scene, then the test queries
 * without stepping the host, so a query has to see colliders as they stand at that moment. Queries
 * go through the host's runtime or through the static class, which is aliased because the plain
 * name Physics would mean the enclosing test namespace here. RaycastAll fills the shared hits
 * list, while Raycast gives back a single solid hit.
 */
using System.Numerics;
using Queries = Ambermoor.Engine.Physics.Physics;

namespace Ambermoor.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private readonly HeadlessHost host = new();
    private readonly List<RayHit> hits = new();

    /// <summary>
    /// Builds one collider on its own object at the given point. A null configure leaves the
    /// collider at its defaults, which for a box means sides of 1, so its near face lies 0.5 before
    /// its centre.
    /// </summary>
    private T Place<T>(string name, Vector3 at, Action<T>? configure = null) where T : Collider, new()
    {
        T c = null!;
        host.Build(() =>
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = at;
            c = obj.Add(configure);
        });
        return c;
    }

    [Fact]
    public void RaycastAll_ReturnsEveryColliderCrossed_TriggersIncluded_NearestFirst()
    {
        Place<BoxCollider>("wall", new Vector3(0, 0, 6));
        Place<BoxCollider>("light", new Vector3(0, 0, 3), c => c.IsTrigger = true);
        Place<SphereCollider>("far", new Vector3(0, 0, 20));
        Place<BoxCollider>("aside", new Vector3(3, 0, 3));

        // The direction has length 2 on purpose: distances must still come out in world units, 3 -
        // 0.5 = 2.5 and 6 - 0.5 = 5.5, and not as multiples of the direction. The sphere at 20 is
        // beyond the range of 10, and the box at x = 3 starts 2.5 to the side.
        int n = host.Runtime.Physics.RaycastAll(Vector3.Zero, new Vector3(0, 0, 2), 10f, hits);

        Assert.Equal(2, n);
        Assert.Equal(new[] { "light", "wall" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(2.5f, hits[0].Distance, 3);
        Assert.Equal(5.5f, hits[1].Distance, 3);
        Assert.Equal(new Vector3(0, 0, 5.5f), hits[1].Point);
    }

    [Fact]
    public void ACollider_MovedAfterAQuery_IsFoundWhereItIsNow()
    {
        var wall = Place<BoxCollider>("wall", new Vector3(0, 0, 6));
        // A miss gives -1, so it fails the comparison instead of throwing on an empty list. This
        // first query also matters for the next ones: anything it leaves stored must not hide the
        // later moves.
        Assert.Equal(5.5f, host.Runtime.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, hits) > 0 ? hits[0].Distance : -1f, 3);

        wall.Transform.Position = new Vector3(0, 0, 9);
        Assert.Equal(8.5f, host.Runtime.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, hits) > 0 ? hits[0].Distance : -1f, 3);

        wall.Transform.Position = new Vector3(4, 0, 9);
        Assert.Equal(0, host.Runtime.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, hits));
    }

    [Fact]
    public void ARayRunningAlongAFace_StillHitsTheBox()
    {
        // The box spans x from 0 to 1: the ray grazes its face all the way.
        Place<BoxCollider>("edge", new Vector3(0.5f, 0, 5));
        // Touching counts as crossing: the ray stays at x = 0, which is the box's own boundary,
        // and still enters at z = 5 - 0.5.
        Assert.Equal(1, host.Runtime.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f, hits));
        Assert.Equal(4.5f, hits[0].Distance, 3);
    }

    [Fact]
    public void RayStartingInsideACollider_HitsItAtDistanceZero()
    {
        Place<CapsuleCollider>("self", Vector3.Zero, c => c.IsTrigger = true);
        Place<BoxCollider>("wall", new Vector3(0, 0, 4));

        Queries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f, hits);

        // The capsule encloses the origin, so it sorts ahead of the wall at 3.5 with a distance of
        // exactly 0, not the distance to the surface where the ray comes out.
        Assert.Equal("self", hits[0].Collider.Name);
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal("wall", hits[1].Collider.Name);
    }

    [Fact]
    public void Raycast_GivesNearestSolid_IgnoringTriggers()
    {
        Place<BoxCollider>("light", new Vector3(0, 0, 2), c => c.IsTrigger = true);
        Place<BoxCollider>("wall", new Vector3(0, 0, 5));
        Place<BoxCollider>("back", new Vector3(0, 0, 8));

        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
        // The wall's face is at 4.5, out of a range of 4. The trigger at 1.5 is within range but
        // does not count, so the answer is no hit at all.
        Assert.False(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, out _));
    }

    [Fact]
    public void Raycast_FollowsAColliderThatBecomesATriggerOrStopsBeingOne()
    {
        var wall = Place<BoxCollider>("wall", new Vector3(0, 0, 5));
        Place<BoxCollider>("back", new Vector3(0, 0, 8));
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Equal("wall", hit.Collider.Name);

        // Both boxes stay in place, so only the flag decides which is nearest: the solid wall at
        // 4.5 hides the box at 7.5 until it turns into a trigger or is disabled.
        wall.IsTrigger = true;
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        Assert.Equal("back", hit.Collider.Name);

        wall.IsTrigger = false;
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        Assert.Equal("wall", hit.Collider.Name);

        wall.Enabled = false;
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        Assert.Equal("back", hit.Collider.Name);
    }

    /// <summary>
    /// Each row gives the shape, its position and the expected distance, with NaN for a miss. The
    /// rotated box points half its diagonal at the ray, √0.5 ≈ 0.707, giving about 4.293. The cap
    /// is crossed 0.2 off its centre, where half the chord is √(0.25 - 0.04) ≈ 0.458, giving about
    /// 4.542. The missed capsule begins at x = 0.6 - 0.5 = 0.1, just beside the ray.
    /// </summary>
    public static TheoryData<string, Vector3, float> ShapeCases => new()
    {
        // Unit shapes 5 m ahead; the scaled box is 2 m deep, the rotated one shows its corner.
        { "box", new Vector3(0, 0, 5), 4.5f },
        { "scaledBox", new Vector3(0, 0, 5), 4f },
        { "rotatedBox", new Vector3(0, 0, 5), 5f - MathF.Sqrt(0.5f) },
        { "sphere", new Vector3(0, 0, 5), 4.5f },
        { "capsuleSide", new Vector3(0, 0, 5), 4.5f },
        { "capsuleCap", new Vector3(0, 1.2f, 5), 5f - MathF.Sqrt(0.25f - 0.04f) },
        { "capsuleMiss", new Vector3(0.6f, 0, 5), float.NaN },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void RayHitsEachShapeWhereItsSurfaceIs(string kind, Vector3 at, float expected)
    {
        host.Build(() =>
        {
            var obj = new SceneObject(kind);
            obj.Transform.Position = at;
            switch (kind)
            {
                case "box": obj.Add<BoxCollider>(); break;
                case "scaledBox": obj.Transform.LocalScale = new Vector3(1, 1, 2); obj.Add<BoxCollider>(); break;
                case "rotatedBox": obj.Transform.LocalEuler = new Vector3(0, 45, 0); obj.Add<BoxCollider>(); break;
                case "sphere": obj.Add<SphereCollider>(); break;
                default: obj.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3f; }); break;
            }
        });
        // The 3 m capsule's caps are centred 1 m above and below its middle; the "cap" ray passes 0.2 m above the top one.
        var origin = kind == "capsuleCap" ? new Vector3(0, 2.4f, 0) : Vector3.Zero;

        int n = Queries.RaycastAll(origin, Vector3.UnitZ, 20f, hits);

        // NaN never equals anything, itself included, so the miss has to be recognised with IsNaN.
        if (float.IsNaN(expected)) Assert.Equal(0, n);
        else Assert.Equal(expected, Assert.Single(hits).Distance, 3);
    }

    [Theory]
    [InlineData(4.4f, 0)]
    [InlineData(4.6f, 1)]
    public void MaxDistance_CutsTheRayShort(float maxDistance, int expectedHits)
    {
        // The near face is at 4.5, between the two ranges tried.
        Place<BoxCollider>("box", new Vector3(0, 0, 5));
        Assert.Equal(expectedHits, Queries.RaycastAll(Vector3.Zero, Vector3.UnitZ, maxDistance, hits));
    }

    [Fact]
    public void ZeroDirection_HitsNothing_AndClearsOldResults()
    {
        // The box surrounds the ray's origin, so a ray with a direction would hit it at distance
        // 0. The stale entry shows that the list is emptied even when there is no ray to cast.
        Place<BoxCollider>("box", Vector3.Zero);
        hits.Add(default);
        Assert.Equal(0, Queries.RaycastAll(Vector3.Zero, Vector3.Zero, 5f, hits));
        Assert.Empty(hits);
    }
}
