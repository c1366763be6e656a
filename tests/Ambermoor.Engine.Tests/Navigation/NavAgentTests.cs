/*
 * Drives an agent through the two-room floor and checks where it goes, where it stops and when it
 * plans again. Most tests build a TwoRooms, set a destination and call RunUntil, which tests its
 * condition before stepping a frame and, after the step, asserts that the agent is not in the wall
 * and that the optional mustHold is true. The frame limits are upper bounds: running out of them
 * makes RunUntil return false and the test fail.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    private static readonly Vector3 LeftStart = new(-3, 0, 1);
    private static readonly Vector3 RightTarget = new(3, 0, 1);
    private static readonly Vector3 BeyondDoor = new(2, 0, 9);

    [Fact]
    public void Agent_WalksAroundTheWall_ThroughTheDoorway()
    {
        var rooms = new TwoRooms(LeftStart);
        Assert.True(rooms.Agent.SetDestination(RightTarget));
        Assert.False(rooms.Agent.IsPathPartial);

        bool passedDoorway = false;
        // The mustHold callback serves as an observer here: it notes a crossing and returns true.
        // That the crossing is at the doorway follows from RunUntil's own wall check. At 3.5 m/s a
        // frame covers about 0.06 m, so the 0.6 m strip it watches cannot be jumped over.
        Assert.True(rooms.RunUntil(() => rooms.Arrived(RightTarget), 900, () =>
        {
            if (MathF.Abs(rooms.Position.X) < 0.5f) passedDoorway = true;
            return true;
        }));
        Assert.True(passedDoorway);
    }

    [Fact]
    public void ClosedDoor_AgentStopsOnItsSide_AndGoesOnWhenTheDoorOpens()
    {
        var rooms = new TwoRooms(LeftStart, doorClosed: true);
        rooms.Agent.SetDestination(BeyondDoor);
        // No full path exists, so the agent gets one to the nearest point it can reach and counts
        // as Standing at the end of that.
        Assert.True(rooms.Agent.IsPathPartial);

        // The frame condition keeps the first frames from passing as a stop. The door is 0.2 m
        // thick around x = 0, so x below -0.2 means the agent is still on its own side.
        Assert.True(rooms.RunUntil(() => rooms.Standing && rooms.Host.Frame > 10, 900, () => rooms.Position.X < -0.2f));
        Assert.InRange(rooms.Position.Z, 8f, 10f);
        rooms.Host.Step(30);
        Assert.True(rooms.Position.X < -0.2f);

        // No new SetDestination follows: the agent has to keep the original target and replan when
        // the floor changes.
        rooms.Door.SetActive(false);
        Assert.True(rooms.RunUntil(() => rooms.Arrived(BeyondDoor), 600));
        Assert.False(rooms.Agent.IsPathPartial);
    }

    public enum Opening { DisableObstacle, DeactivateDoor, SlideDoorAway }

    [Theory]
    [InlineData(Opening.DisableObstacle)]
    [InlineData(Opening.DeactivateDoor)]
    [InlineData(Opening.SlideDoorAway)]
    public void DoorClosingAcrossThePath_AgentReplans_NeverWalksThrough_AndResumesOnOpening(Opening how)
    {
        var rooms = new TwoRooms(LeftStart, doorClosed: false);
        rooms.Agent.SetDestination(RightTarget);
        // Past z 6.5 the agent is well on its way to the doorway at z 9 but still in the left
        // room, so the door closes across a path already in use.
        Assert.True(rooms.RunUntil(() => rooms.Position.Z > 6.5f, 600));

        rooms.Door.SetActive(true);
        Assert.True(rooms.RunUntil(() => rooms.Standing, 600, () => rooms.Position.X < -0.2f));
        Assert.True(rooms.Agent.IsPathPartial);

        // Three ways of freeing the same floor, which have to be noticed without the destination
        // being set again. Sliding puts the door at z 12, where its box begins at z 11.3, beyond
        // the rooms' end at z 10.
        switch (how)
        {
            case Opening.DisableObstacle: rooms.Door.GetComponent<NavObstacle>()!.Enabled = false; break;
            case Opening.DeactivateDoor: rooms.Door.SetActive(false); break;
            case Opening.SlideDoorAway: rooms.Door.Transform.Position = TwoRooms.DoorPosition + new Vector3(0, 0, 3); break;
        }
        Assert.True(rooms.RunUntil(() => rooms.Arrived(RightTarget), 900));
    }

    [Fact]
    public void TargetOffTheFloor_AgentWalksToTheNearestReachablePoint()
    {
        var rooms = new TwoRooms(new Vector3(3, 0, 5));
        rooms.Agent.SetDestination(new Vector3(12, 0, 5));
        Assert.True(rooms.RunUntil(() => rooms.Standing && rooms.Host.Frame > 5, 600));
        // The right room ends at x 5.5, so the agent stops near that edge, level with the target
        // in z.
        Assert.InRange(rooms.Position.X, 4.7f, 5.5f);
        Assert.InRange(rooms.Position.Z, 4.7f, 5.3f);
        Assert.True(rooms.Agent.IsPathPartial);
    }

    [Fact]
    public void Halted_KeepsPathAndStandsStill_ThenResumes()
    {
        var rooms = new TwoRooms(LeftStart);
        rooms.Agent.SetDestination(RightTarget);
        rooms.Host.Step(40);

        rooms.Agent.IsStopped = true;
        // One frame lets the stop take effect before the position is noted; after that it must
        // stay exactly equal for 60 frames.
        rooms.Host.Step();
        var held = rooms.Position;
        rooms.Host.Step(60);
        Assert.Equal(held, rooms.Position);
        Assert.Equal(Vector3.Zero, rooms.Agent.Velocity);
        Assert.True(rooms.Agent.HasPath);
        Assert.True(rooms.Agent.RemainingDistance > 1f);

        rooms.Agent.IsStopped = false;
        Assert.True(rooms.RunUntil(() => rooms.Arrived(RightTarget), 900));
    }

    [Fact]
    public void TimeScaleZero_AgentDoesNotMove()
    {
        var rooms = new TwoRooms(LeftStart);
        rooms.Agent.SetDestination(RightTarget);
        rooms.Host.Step(10);
        rooms.Host.Runtime.Time.Scale = 0;
        // Noted without a frame in between, so the zero scale has to hold from the very next step.
        var held = rooms.Position;
        rooms.Host.Step(60);
        Assert.Equal(held, rooms.Position);
    }

    [Fact]
    public void TeleportedAgent_PlansFromItsNewPosition()
    {
        var rooms = new TwoRooms(LeftStart);
        rooms.Agent.SetDestination(RightTarget);
        rooms.Host.Step(30);

        rooms.Agent.Transform.Position = new Vector3(3, 0, 6);
        rooms.Agent.SetDestination(RightTarget);
        // Straight down the right room: 5 m at 3.5 m/s is well under 200 frames, and never back to the left.
        Assert.True(rooms.RunUntil(() => rooms.Arrived(RightTarget), 200, () => rooms.Position.X > 0.5f));
    }

    [Fact]
    public void Warp_ReplansTheHeldPath()
    {
        var rooms = new TwoRooms(LeftStart);
        rooms.Agent.SetDestination(RightTarget);
        rooms.Host.Step(30);
        // Unlike a plain change of the Transform followed by SetDestination, Warp alone must make
        // the agent plan again. A path kept from the left room would lead it back and break the x
        // > 0.5 rule.
        rooms.Agent.Warp(new Vector3(3, 0, 6));
        Assert.True(rooms.RunUntil(() => rooms.Arrived(RightTarget), 200, () => rooms.Position.X > 0.5f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_BrakesToAStop_AtTheStoppingDistance(float stoppingDistance)
    {
        var rooms = new TwoRooms(new Vector3(3, 0, 1), agentSettings: a => a.StoppingDistance = stoppingDistance);
        var target = new Vector3(3, 0, 8);
        rooms.Agent.SetDestination(target);
        Assert.True(rooms.RunUntil(() => rooms.Standing, 600));
        // The way is 7 m, from z 1 to z 8. A stopping distance of 1.5 therefore ends it after 5.5
        // m, at z 6.5.
        Assert.Equal(7f - stoppingDistance, rooms.Position.Z - 1f, 2);
    }

    [Fact]
    public void Agent_SpeedsUpAtItsAcceleration_AndTurnsAtItsAngularSpeed()
    {
        var rooms = new TwoRooms(new Vector3(3, 0, 1), agentSettings: a => { a.Acceleration = 6f; a.AngularSpeed = 90f; });
        rooms.Agent.Transform.LocalEuler = new Vector3(0, 180, 0); // facing -Z, away from the target
        rooms.Agent.SetDestination(new Vector3(3, 0, 9));

        rooms.Host.Step(10);
        // Ten frames of 1/60 s at 6 m/s² give 1 m/s; the same time at 90 degrees per second gives
        // a turn of 15 degrees.
        Assert.Equal(6f * 10f / 60f, rooms.Agent.Velocity.Length(), 3);
        // The angle is measured from -Z, the starting direction. The clamp matters because
        // rounding can push the dot product just past 1, where Acos returns NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(rooms.Agent.Transform.Forward, -Vector3.UnitZ), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(90f * 10f / 60f, turned, 1);

        // After 130 frames in all, about 2.17 s, the half turn that takes 2 s is complete. At 3.5
        // m/s the agent has covered some 6.6 of its 8 m and needs about 1 m to brake, so it is
        // still at full speed; many more frames here would catch it slowing down.
        rooms.Host.Step(120);
        Assert.Equal(rooms.Agent.Speed, rooms.Agent.Velocity.Length(), 3);
        Assert.True(Vector3.Dot(rooms.Agent.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void AgentWithoutFloor_GetsNoPath_AndSaysSoOnce()
    {
        var host = new HeadlessHost();
        NavAgent agent = null!;
        host.Build(() => agent = new SceneObject("lost").Add<NavAgent>());
        Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
        Assert.False(agent.SetDestination(new Vector3(2, 0, 1)));
        Assert.False(agent.HasPath);
        // Two failed requests but a single warning, so an agent that asks again and again does not
        // flood the log.
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'lost'"));
    }
}
