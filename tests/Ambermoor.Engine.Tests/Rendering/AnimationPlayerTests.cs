/*
 * Checks that an animation player moves its object through keyed positions and rotations, and how
 * it starts, ends, stops, pauses and refuses a clip. Door builds a fresh host and a player holding
 * two clips of one second each; a test plays a clip, steps frames of 1/60 s and compares the pose.
 * The first frame after Play on a new door does not advance the clip, so n steps give n - 1
 * sixtieths, which is where counts such as 31 and 61 come from.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Rendering;

public sealed class AnimationPlayerTests
{
    private static readonly Vector3 Closed = new(0, 0, 0);
    private static readonly Vector3 Open = new(0, 2, 0);

    /// <summary>A door that slides up 2 units and turns 90° about Y over one second.</summary>
    private static (HeadlessHost, AnimationPlayer) Door()
    {
        var host = new HeadlessHost();
        AnimationPlayer player = null!;
        host.Build(() => player = new SceneObject("door").Add<AnimationPlayer>(p =>
        {
            // The clips differ in rotation as well: closedoor keeps it at zero, so only opendoor
            // tests turning.
            p.AddClip(new AnimationClip("opendoor", AnimationKey.At(0, Closed, Vector3.Zero), AnimationKey.At(1, Open, new Vector3(0, 90, 0))));
            p.AddClip(new AnimationClip("closedoor", AnimationKey.At(0, Open, Vector3.Zero), AnimationKey.At(1, Closed, Vector3.Zero)));
        }));
        return (host, player);
    }

    [Fact]
    public void Clip_ReachesItsLastKey_AndHoldsIt()
    {
        var (host, door) = Door();
        Assert.True(door.Play("opendoor"));

        host.Step(60); // advances from the second frame on: 59 sixtieths
        Assert.True(door.IsPlaying);
        host.Step();
        // Reaching the end stops the playing but keeps the clip's name and the final pose, as the
        // checks after thirty more frames show.
        Assert.False(door.IsPlaying);
        host.Step(30);

        Assert.Equal("opendoor", door.CurrentClip);
        AssertNear(Open, door.Transform.LocalPosition);
        AssertNear(new Vector3(0, 90, 0), door.Transform.LocalEuler);
    }

    [Fact]
    public void HalfwayThrough_PositionIsLinear_AndRotationSpherical()
    {
        var (host, door) = Door();
        door.Play("opendoor");

        // 31 steps advance 30 sixtieths, half of the clip: 1 unit up and 45° round.
        host.Step(31);

        Assert.Equal(0.5f, door.Time, 3);
        AssertNear(new Vector3(0, 1, 0), door.Transform.LocalPosition);
        AssertNear(new Vector3(0, 45, 0), door.Transform.LocalEuler);
    }

    [Fact]
    public void TimeScaleZero_HoldsTheClip_UntilTimeRunsAgain()
    {
        var (host, door) = Door();
        host.Runtime.Time.Scale = 0f;
        door.Play("closedoor");

        host.Step(120);
        Assert.True(door.IsPlaying);
        AssertNear(Open, door.Transform.LocalPosition);

        host.Runtime.Time.Scale = 1f;
        host.Step(61);
        Assert.False(door.IsPlaying);
        AssertNear(Closed, door.Transform.LocalPosition);
    }

    [Fact]
    public void Play_StartsAgainFromTheFirstKey_EvenMidClip()
    {
        var (host, door) = Door();
        door.Play("opendoor");
        host.Step(20);

        door.Play("closedoor");

        Assert.Equal("closedoor", door.CurrentClip);
        Assert.Equal(0f, door.Time);
        // No frame has run since Play, so Play itself must apply the first key of the new clip.
        AssertNear(Open, door.Transform.LocalPosition);
    }

    [Fact]
    public void UnknownClip_IsRefusedWithAWarning_AndChangesNothing()
    {
        var (host, door) = Door();
        door.Play("opendoor");
        host.Step(10);

        // Clip names are case sensitive. The refused call must leave the running clip playing as
        // it was.
        Assert.False(door.Play("OpenDoor"));

        Assert.Equal("opendoor", door.CurrentClip);
        Assert.True(door.IsPlaying);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"OpenDoor\""));
    }

    [Fact]
    public void Stop_KeepsThePoseItReached()
    {
        var (host, door) = Door();
        door.Play("opendoor");
        host.Step(31);

        door.Stop();
        host.Step(60);

        Assert.False(door.IsPlaying);
        AssertNear(new Vector3(0, 1, 0), door.Transform.LocalPosition);
    }

    [Fact]
    public void DisabledPlayer_KeepsItsPlace_AndGoesOnWhenEnabled()
    {
        var (host, door) = Door();
        door.Play("opendoor");
        host.Step(16);

        door.Enabled = false;
        // These hundred frames must not count towards the clip.
        host.Step(100);
        Assert.Equal(0.25f, door.Time, 3);

        door.Enabled = true;
        // From 15/60 another 15 frames reach exactly 30/60, so no frame is lost on being enabled
        // again, unlike after the first Play.
        host.Step(15);
        Assert.Equal(0.5f, door.Time, 3);
        Assert.True(door.IsPlaying);
    }

    /// <summary>
    /// Allows for rounding in stepped and interpolated floats. Angles are compared as plain
    /// numbers, so 360° would not match 0°.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
