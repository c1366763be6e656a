/*
 * Checks how rigid bodies fall, slide, slow down and stay put. Floor and Block place fixed boxes
 * and Body makes a moving one; the tests then step the host and compare position and velocity with
 * values worked out by hand. Tests with exact sums set FrameDelta to 0.02, so that 50 frames make
 * one second.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Physics;

public sealed class BodyTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The box is 1 m high and centred at y -0.5, which puts its top at y 0; resting heights are
    /// measured from there.
    /// </summary>
    private void Floor() => Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    private void Block(string name, Vector3 at, Vector3 size) => host.Build(() =>
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add<BoxCollider>(c => c.Size = size);
    });

    private RigidBody Body(Vector3 at, string shape = "box", Action<RigidBody>? settings = null)
    {
        RigidBody body = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("crate");
            obj.Transform.Position = at;
            switch (shape)
            {
                case "box": obj.Add<BoxCollider>(); break;
                case "sphere": obj.Add<SphereCollider>(); break;
                default: obj.Add<CapsuleCollider>(); break;
            }
            // The collider is added before the body. The component type is inferred from the type
            // of settings, so the call compiles to a RigidBody even when settings is null.
            body = obj.Add(settings);
        });
        return body;
    }

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void FallingBody_LandsOnTheFloor_AndRests(string shape, float restingHeight)
    {
        Floor();
        var body = Body(new Vector3(0, 4, 0), shape);
        host.Step(120);
        // The resting height is half the shape's own height, since the position is the centre: 0.5
        // for a box of side 1.
        Assert.Equal(restingHeight, body.Transform.Position.Y, 2);
        Assert.True(body.IsResting);
        var settled = body.Transform.Position;
        // A second look after another 60 frames catches a body that slowly sinks or keeps
        // bouncing.
        host.Step(60);
        Assert.Equal(settled.Y, body.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void PushedBody_SlidesAlongAWall()
    {
        Floor();
        Block("wall", new Vector3(2, 1, 0), new Vector3(1, 2, 40));
        var body = Body(new Vector3(0, 0.5f, 0));
        host.Step(5);
        body.AddImpulse(new Vector3(3, 0, 3));
        host.Step(60);
        // The wall's near face is at x 1.5 and the crate is 0.5 m from centre to side, so it stops
        // at x 1.0. Only the x speed is lost; z keeps its full 3 m/s.
        Assert.InRange(body.Transform.Position.X, 0.9f, 1.0f + 1e-3f);
        Assert.True(body.Transform.Position.Z > 2f);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(3f, body.Velocity.Z, 3);
    }

    [Fact]
    public void ImpulseChangesVelocityByImpulseOverMass()
    {
        var body = Body(Vector3.Zero, settings: b => { b.Mass = 4f; b.UseGravity = false; });
        body.AddImpulse(new Vector3(8, 0, 0));
        // 8 / 4 = 2 m/s, and it is there at once, before a frame has run. One second later the
        // body is at x 2.
        Assert.Equal(new Vector3(2, 0, 0), body.Velocity);
        host.FrameDelta = 0.02;
        host.Step(50);
        Assert.Equal(2f, body.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(2f, 0.26f)] // (1 - 2 × 0.02)^50 of the speed is left after a second
    public void Drag_TakesSpeedAwayEachSecond(float drag, float speedAfterASecond)
    {
        var body = Body(Vector3.Zero, settings: b => { b.UseGravity = false; b.Drag = drag; });
        body.AddImpulse(new Vector3(2, 0, 0));
        host.FrameDelta = 0.02;
        host.Step(50);
        // With steps of 0.02 s, 0.96^50 is about 0.13, and 0.13 of the starting 2 m/s is 0.26.
        // Another step length would give a slightly different figure.
        Assert.Equal(speedAfterASecond, body.Velocity.X, 2);
    }

    [Fact]
    public void KinematicBody_StaysWhereCodePutsIt()
    {
        var body = Body(new Vector3(0, 3, 0), settings: b => b.IsKinematic = true);
        // Gravity is not switched off either, so the unchanged position shows that neither it nor
        // the impulse moves a kinematic body.
        body.AddImpulse(Vector3.UnitX);
        host.Step(60);
        Assert.Equal(new Vector3(0, 3, 0), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void PausedTime_FreezesBodies()
    {
        var body = Body(new Vector3(0, 3, 0));
        host.Runtime.Time.Scale = 0;
        host.Step(30);
        // There is no floor below, so even one step of falling would show in this exact
        // comparison.
        Assert.Equal(3f, body.Transform.Position.Y);
    }
}
