/*
 * Checks how a character controller moves against box colliders: sliding, stopping, contact flags
 * and triggers. A test builds its obstacles with Block and its controller with Walker, both inside
 * host.Build, then calls Move and reads the position and flags straight away. Trigger contacts are
 * found in a fixed step and not in Move, so the trigger test must also step the host.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private readonly HeadlessHost host = new();

    private SceneObject Block(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = new SceneObject(name);
            obj.Transform.Position = at;
            obj.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        });
        return obj;
    }

    private CharacterController Walker(Vector3 at)
    {
        CharacterController cc = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("walker");
            obj.Transform.Position = at;
            cc = obj.Add<CharacterController>(c => { c.Radius = 0.5f; c.Height = 2f; });
        });
        return cc;
    }

    [Fact]
    public void MovingIntoAWallAtAnAngle_SlidesAlongIt()
    {
        // The wall's near face is at x = 2 - 0.5 = 1.5, so a walker of radius 0.5 stops with its
        // centre at x = 1, while fifty moves of 0.1 still add up to z = 5.
        Block("wall", new Vector3(2, 1, 0), new Vector3(1, 4, 40));
        var cc = Walker(new Vector3(0, 1, 0));
        for (int i = 0; i < 50; i++) cc.Move(new Vector3(0.1f, 0, 0.1f));

        Assert.Equal(1f, cc.Transform.Position.X, 2);
        Assert.Equal(5f, cc.Transform.Position.Z, 2);
        Assert.Equal(1f, cc.Transform.Position.Y, 3);
        Assert.Equal(CollisionFlags.Sides, cc.LastFlags);
        Assert.False(cc.IsGrounded);
    }

    [Fact]
    public void LongMoveInOneCall_DoesNotPassThroughAThinWall()
    {
        Block("wall", new Vector3(2, 1, 0), new Vector3(0.1f, 4, 10));
        var cc = Walker(new Vector3(0, 1, 0));
        // A move of 6 would end well past the wall, so testing only the end position would miss
        // it. The near face is at 1.95, and 1.95 less the radius gives 1.45.
        cc.Move(new Vector3(6, 0, 0));
        Assert.Equal(1.45f, cc.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(-0.3f, CollisionFlags.Below, true)]
    [InlineData(0.3f, CollisionFlags.Above, false)]
    public void TouchingFloorOrCeiling_SetsTheMatchingFlag(float dy, CollisionFlags expected, bool grounded)
    {
        // The floor's top is at 0 and the ceiling's underside at 2.1. A walker 2 tall centred at
        // 1.05 has 0.05 free at either end, so a move of 0.3 must run into one of them.
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        Block("ceiling", new Vector3(0, 2.6f, 0), new Vector3(10, 1, 10));
        var cc = Walker(new Vector3(0, 1.05f, 0));
        Assert.Equal(expected, cc.Move(new Vector3(0, dy, 0)));
        Assert.Equal(grounded, cc.IsGrounded);
    }

    [Fact]
    public void Triggers_DoNotBlock_ButNoticeTheController()
    {
        var zone = Block("room2", new Vector3(2, 1, 0), new Vector3(1, 4, 4), trigger: true);
        var seen = zone.Add<Seen>();
        var cc = Walker(new Vector3(0, 1, 0));
        cc.Move(new Vector3(2, 0, 0));
        Assert.Equal(2f, cc.Transform.Position.X, 3);
        host.Step(2); // the first 1/60 s frame holds no whole fixed step
        Assert.Equal("walker", seen.Last);
    }

    private sealed class Seen : Behaviour, ITriggerListener
    {
        public string? Last { get; private set; }
        public void TriggerEnter(Collider other) => Last = other.Name;
    }
}
