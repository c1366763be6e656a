using System.Numerics;

namespace Ambermoor.Game.Tests.Props;

public sealed class MovingPropTests
{
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 4 });

    private RigidBody Prop(bool watched)
    {
        RigidBody body = null!;
        host.Build(() =>
        {
            var eye = new SceneObject("Eye");
            eye.Add<Camera>();
            if (!watched) eye.Transform.LookAt(new Vector3(0, 0, -10));
            var prop = new SceneObject("Stool");
            prop.Transform.Position = new Vector3(0, 0, 5);
            prop.Add<MeshRenderer>();
            prop.Add<BoxCollider>(c => c.IgnoreRays = true);
            body = prop.Add<RigidBody>(b => { b.UseGravity = false; b.Mass = 10f; });
            prop.Add<randommove>();
        });
        return body;
    }

    [Fact]
    public void WatchedProp_IsHeldStill()
    {
        var body = Prop(watched: true);
        // Seen from the end of the first frame on; that frame's push came before anyone looked.
        host.Step(2);
        var at = body.Transform.Position;

        host.Step(200);

        Assert.True(body.IsKinematic);
        Assert.Equal(at, body.Transform.Position);
    }

    [Fact]
    public void UnwatchedProp_IsPushedAlongTheFloor_OnceEvery50Frames()
    {
        var body = Prop(watched: false);
        var pushes = new List<int>();
        var velocity = Vector3.Zero;
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            if (body.Velocity != velocity) pushes.Add(host.Frame);
            velocity = body.Velocity;
            // Pushes of up to 10 on each floor axis, on a body of mass 10, never lift it.
            Assert.Equal(0f, body.Velocity.Y);
        }

        Assert.Equal([1, 51, 101, 151], pushes);
        Assert.False(body.IsKinematic);
        Assert.NotEqual(5f, body.Transform.Position.Z);
        Assert.InRange(body.Velocity.Length(), 0f, 4 * MathF.Sqrt(2f));
    }

    [Fact]
    public void PausedGame_LeavesThePropAlone()
    {
        var body = Prop(watched: false);
        host.Runtime.Time.Scale = 0f;

        host.Step(120);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0, host.Runtime.SceneryRandom.Draws);
    }
}
