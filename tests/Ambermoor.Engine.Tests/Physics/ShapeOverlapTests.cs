/*
 * Checks which pairs of collider shapes count as overlapping, on both sides of the distance where
 * they begin to touch. For each row of Cases the test puts a trigger at the origin and a solid at
 * the given offset, both shaped by Add, then runs one step. The Hits listener on the trigger
 * counts the enters, so a touching pair must give exactly one and a near miss none.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Physics;

/// <summary>Overlap of each pair of shapes, seen through a trigger; the near misses all have overlapping bounding boxes.</summary>
public sealed class ShapeOverlapTests
{
    private sealed class Hits : Behaviour, ITriggerListener
    {
        public int Enters { get; private set; }
        public void TriggerEnter(Collider other) => Enters++;
    }

    /// <summary>
    /// Two examples. On the diagonal, box45 reaches 0.5 and the plain box's corner 0.707, together
    /// 1.207: an offset of 0.8 on both axes is 1.131 away and touches, 0.9 is 1.273 away and does
    /// not. The sphere at (0.6, 0.6, 0.6) is √1.08 ≈ 1.039 from the other, just over the two radii.
    /// </summary>
    public static TheoryData<string, string, Vector3, bool> Cases => new()
    {
        { "box45", "box", new Vector3(0.8f, 0, 0.8f), true },
        { "box45", "box", new Vector3(0.9f, 0, 0.9f), false },
        { "sphere", "box", new Vector3(0.8f, 0, 0.8f), true },
        { "sphere", "box", new Vector3(0.9f, 0, 0.9f), false },
        { "capsule", "box", new Vector3(0, 1.4f, 0), true },
        { "capsule", "box", new Vector3(0, 1.8f, 0), false },
        { "capsule", "capsule", new Vector3(0.9f, 0.3f, 0), true },
        { "capsule", "capsule", new Vector3(1.1f, 0.3f, 0), false },
        { "capsule", "sphere", new Vector3(0.9f, 0.5f, 0), true },
        { "capsule", "sphere", new Vector3(0.9f, 1.2f, 0), false },
        { "sphere", "sphere", new Vector3(0.99f, 0, 0), true },
        { "sphere", "sphere", new Vector3(0.6f, 0.6f, 0.6f), false },
        { "box", "scaledBox", new Vector3(1.4f, 0, 0), true },
        { "box", "scaledBox", new Vector3(1.6f, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesTouch_OnlyWhereTheirSurfacesMeet(string trigger, string other, Vector3 otherAt, bool touching)
    {
        // A frame of 0.02 s holds a whole fixed step, so a single Step is enough to find contacts.
        var host = new HeadlessHost { FrameDelta = 0.02 };
        Hits hits = null!;
        host.Build(() =>
        {
            var a = new SceneObject("a");
            Add(a, trigger).IsTrigger = true;
            hits = a.Add<Hits>();
            var b = new SceneObject("b");
            b.Transform.Position = otherAt;
            Add(b, other);
        });
        host.Step();
        Assert.Equal(touching ? 1 : 0, hits.Enters);
    }

    /// <summary>
    /// Rotation and scale go on the object's transform, not the collider. An unlisted name falls
    /// through to the capsule, so a misspelt row would silently test the wrong shape.
    /// </summary>
    private static Collider Add(SceneObject obj, string shape)
    {
        switch (shape)
        {
            case "box45":
                obj.Transform.LocalEuler = new Vector3(0, 45, 0);
                return obj.Add<BoxCollider>();
            case "scaledBox":
                obj.Transform.LocalScale = new Vector3(2, 1, 1);
                return obj.Add<BoxCollider>();
            case "box": return obj.Add<BoxCollider>();
            case "sphere": return obj.Add<SphereCollider>();
            default: return obj.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        }
    }
}
