/*
 * Tests how the walking attacker reacts to the watched camera, to trigger volumes and to the
 * attack state. Each test builds an EnemyFixture, picks a view with Cam, steps the night and
 * compares position, sound, log or random draws with values taken before. The attacker's object
 * name serves as the result of its sight line: it reads ObjectNames.Camera when the view sees it,
 * and otherwise the name of whatever blocks the line. Walled fixtures keep it hidden from the
 * security cameras, so that only the volume under test can act on it.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics.Attack;

public sealed class EnemyTests
{
    /// <summary>
    /// The expected log line is the room number, an underscore and the view number, and it appears
    /// only when both are equal: room 2 on view 2 gives 2_2, while room 2 on view 3 gives no line
    /// and the attacker walks.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, "2_2")]
    [InlineData(2, 3, true, null)]
    [InlineData(2, 1, true, null)]
    [InlineData(3, 3, false, "3_3")]
    [InlineData(5, 3, true, null)]
    public void InsideARoom_StandsStillWhileItsCameraIsWatched_AndLogsEveryPhysicsStep(int room, int view, bool walks, string? line)
    {
        var e = EnemyFixture.Started(walled: true, tweak: _ => EnemyFixture.Volume(ObjectNames.WatchedRoom(room), EnemyFixture.Start));
        e.Cc.Cam(view);
        e.Night.Step(2); // the first contact is an enter, which the attacker does not react to
        var from = e.Position;
        int timer = e.Timer;
        int logged = line is null ? 0 : e.Night.LogCount(line);

        e.Night.Step(30);

        Assert.NotEqual(ObjectNames.Camera, e.Stalker.name);
        Assert.Equal(walks, e.Position != from);
        Assert.Equal(walks ? 1f : 0f, e.Voice.Volume);
        // Walking, its steps are as loud as the desk hears them from there.
        if (walks) Assert.Equal(StepsHeard.Loudness(StepsHeard.FromDesk(e.Position)), e.Voice.Heard, 3);
        // The night timer counts fixed steps, so equal differences mean exactly one log line per
        // physics step, however many steps the 30 frames contained.
        if (line is not null) Assert.Equal(e.Timer - timer, e.Night.LogCount(line) - logged);
        // Without any fixed step the comparison of counts above would hold as zero equals zero.
        Assert.True(e.Timer - timer > 0);
        // With no expected line, any logged text containing an underscore fails the test.
        Assert.DoesNotContain(e.Night.Host.Runtime.Log.Lines, l => l.Text.Contains('_') && l.Text != line);
    }

    [Fact]
    public void LookingAwayFromItsRoom_LetsItWalkAgain()
    {
        var e = EnemyFixture.Started(walled: true, tweak: _ => EnemyFixture.Volume(ObjectNames.WatchedRoom(2), EnemyFixture.Start));
        e.Cc.Cam(2);
        e.Night.Step(5);
        // Proves the attacker was really halted before the view changes; otherwise walking
        // afterwards would show nothing.
        Assert.False(e.Stalker.move);
        var from = e.Position;

        e.Cc.Cam(3);
        e.Night.Step(5);

        Assert.True(e.Stalker.move);
        Assert.NotEqual(from, e.Position);
    }

    [Fact]
    public void InViewOfTheWatchedCamera_StandsStill_AndIsSilent()
    {
        // No walls here, so the line from view 2 to the attacker is clear and its name becomes
        // ObjectNames.Camera.
        var e = EnemyFixture.Started(walled: false);
        e.Cc.Cam(2);
        e.Night.Step();
        var from = e.Position;

        e.Night.Step(30);

        Assert.Equal(ObjectNames.Camera, e.Stalker.name);
        Assert.Equal(from, e.Position);
        Assert.Equal(0f, e.Voice.Volume);
    }

    [Fact]
    public void OutOfView_WalksAlongItsForwardScaledByNightAndSpeed()
    {
        var e = EnemyFixture.Started(walled: true);
        e.Cc.Cam(2);
        e.Cc.gameMode = 3;
        e.Stalker.speedMove = 0.5f;
        e.Night.Step();
        var from = e.Position;
        var forward = e.Stalker.Transform.Forward;

        e.Night.Step(6);

        // Night 3 times speed 0.5 over 6 steps of 1/60 second gives 1.5 * 0.1 = 0.15 units along
        // the forward direction.
        var expected = from + forward * (3 * 0.5f * 6 / 60f);
        Assert.True(Vector3.Distance(expected, e.Position) < 1e-4f, $"at {e.Position}, expected {expected}");
    }

    /// <summary>
    /// Each row holds the blocker's name, whether its collider is a trigger, and the name the
    /// attacker should end up with. Triggers block just as solid colliders do, as Doorway shows,
    /// but a collider named ObjectNames.Camera is looked through.
    /// </summary>
    public static TheoryData<string?, bool, string> Blockers => new()
    {
        { null, false, ObjectNames.Camera },
        { ObjectNames.Camera, true, ObjectNames.Camera },
        { "Wall", false, "Wall" },
        { "Doorway", true, "Doorway" },
    };

    /// <summary>The ray starts inside the attacker's own collider, which must not count as a blocker.</summary>
    [Theory]
    [MemberData(nameof(Blockers))]
    public void SightLine_OnlyCollidersOfOtherObjectsNotNamedCameraBlock(string? blocker, bool trigger, string expected)
    {
        var e = EnemyFixture.Started(walled: false);
        e.Cc.Cam(2);
        if (blocker is not null)
            e.Build(() =>
            {
                var obj = new SceneObject(blocker);
                // Halfway between the attacker and view 2, so a one-unit box is certain to cross
                // the sight line.
                obj.Transform.Position = (EnemyFixture.Start + e.Night.Views[2].Transform.Position) / 2f;
                obj.Add<BoxCollider>(c => { c.IsTrigger = trigger; c.Size = Vector3.One; });
            });

        e.Night.Step();

        Assert.Equal(expected, e.Stalker.name);
    }

    [Fact]
    public void SightLine_IsTestedFromTheOfficeViewToo()
    {
        // The callback runs while the scene is being built, before e is assigned, so it can't use
        // e. No Cam call follows, which leaves the office view active.
        var e = EnemyFixture.Started(walled: false, tweak: _ =>
        {
            var wall = new SceneObject("OfficeWall");
            wall.Transform.Position = new Vector3(2f, 1f, 0f);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(0.5f, 3f, 3f));
        });

        e.Night.Step();

        Assert.Equal(NightFixture.Office, e.Cc.activCam);
        Assert.Equal("OfficeWall", e.Stalker.name);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(0.5f, false)]
    [InlineData(-3f, false)]
    public void PushedFartherFromViewZeroByMoreThanOne_TurnsToARandomYaw_KeepingPitchAndRoll(float away, bool turns)
    {
        var e = EnemyFixture.Started(walled: false);
        e.Cc.Cam(2);
        e.Night.Step();
        var angles = new Vector3(10f, 30f, 5f);
        e.Stalker.Transform.Euler = angles;
        // A unit vector pointing away from view zero, so a positive push lengthens the distance by
        // exactly that amount: 2 passes the limit of one, 0.5 doesn't, and -3 goes the other way.
        // The attacker is in plain view and stands still, so walking adds nothing.
        var outward = Vector3.Normalize(e.Position - e.Night.Views[0].Transform.Position);
        e.Stalker.Transform.Position += outward * away;
        long draws = e.Night.Draws;

        e.Night.Step();

        var now = e.Stalker.Transform.Euler;
        // A turn costs one random draw, so the draw count shows whether it turned, and that it
        // turned only once.
        Assert.Equal(turns ? 1 : 0, e.Night.Draws - draws);
        Assert.Equal(turns, MathF.Abs(now.Y - angles.Y) > 1e-3f);
        Assert.Equal(angles.X, now.X, 2);
        Assert.Equal(angles.Z, now.Z, 2);
    }

    [Fact]
    public void InsideTheRoomVolume_OutOfView_TurnsOnEveryPhysicsStep()
    {
        // The volume is wider than the default of 4, which leaves the attacker more space to walk
        // while staying inside for all the measured steps.
        var e = EnemyFixture.Started(walled: true, tweak: _ => EnemyFixture.Volume(ObjectNames.Room, EnemyFixture.Start, size: 6f));
        e.Cc.Cam(2);
        e.Night.Step(2);
        long draws = e.Night.Draws;
        int timer = e.Timer;

        e.Night.Step(20);

        Assert.NotEqual(ObjectNames.Camera, e.Stalker.name);
        // One draw per fixed step means a new yaw on each step spent in the volume.
        Assert.Equal(e.Timer - timer, e.Night.Draws - draws);
    }

    [Fact]
    public void CameraVolume_StartsItsSoundOnStay_AndStopsItOnLeave()
    {
        SceneObject volume = null!;
        var e = EnemyFixture.Started(walled: true, tweak: _ => volume = EnemyFixture.Volume(ObjectNames.Camera, EnemyFixture.Start));
        e.Cc.Cam(2);

        // The first contact is an enter; the later steps are stays, and those start the sound.
        e.Night.Step(3);
        Assert.True(e.Voice.IsPlaying);
        Assert.Same(EnemyFixture.Steps, e.Voice.PlayingClip);

        // Moving the volume 50 units away ends the contact without touching the attacker itself.
        volume.Transform.Position += new Vector3(0f, 0f, 50f);
        e.Night.Step(2);
        Assert.False(e.Voice.IsPlaying);
    }

    [Fact]
    public void ReachingGameOver_JumpsToTheAttackSpot_ShowsViewZeroAlone_Screams_AndLosesAfter200Steps()
    {
        var e = EnemyFixture.Started(walled: true, tweak: _ => EnemyFixture.Volume(ObjectNames.GameOver, EnemyFixture.Start));
        e.Cc.Cam(2);
        // Drops earlier playbacks, so the scream counts below cover the attack alone.
        e.Night.Audio.Clear();

        Assert.True(e.Night.Host.RunUntil(() => e.Cc.gameMode == ControlCam.AttackState, 10));

        Assert.True(e.Stalker.gOver);
        Assert.Equal(new Vector3(-1.4f, 1.5f, 3.7f), e.Position);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; 1 means the same turn.
        float sameTurn = MathF.Abs(Quaternion.Dot(e.Stalker.Transform.Rotation, EulerMath.FromEuler(20f, -90f, 335f)));
        Assert.Equal(1f, sameTurn, 4);
        Assert.Equal(new[] { 0 }, e.Night.ShownViews());
        Assert.Equal(0, e.Cc.activCam);
        // The attack restarts the night timer, which then measures the delay until the lose
        // screen.
        Assert.Equal(0, e.Cc.timer);
        Assert.Equal(1f, e.Voice.Volume);
        Assert.Equal(1, e.Night.Audio.Count(e.Voice, EnemyFixture.Scream));
        // The walking loop must be gone, or it would sound under the scream.
        Assert.DoesNotContain(e.Voice.Voices, v => v.Clip == EnemyFixture.Steps);

        Assert.True(e.Night.Host.RunUntil(() => e.Night.LoseScreen.ActiveSelf, 400));
        // The screen appears on the first step where the timer exceeds AttackDelay, hence the plus
        // one.
        Assert.Equal(ControlCam.AttackDelay + 1, e.Cc.timer);
        Assert.Equal(0f, e.Night.TimeScale);
        Assert.Equal(new Vector3(-1.4f, 1.5f, 3.7f), e.Position);
        // Still one scream: staying in the volume during the delay must not start the attack
        // again.
        Assert.Equal(1, e.Night.Audio.Count(e.Voice, EnemyFixture.Scream));
    }

    [Fact]
    public void AttackSpot_IsSceneData()
    {
        var spot = new Vector3(2f, 0f, -4f);
        // The spot has to be set inside the build, through f, so that it is in place before the
        // volume can trigger the attack.
        var e = EnemyFixture.Started(walled: true, tweak: f =>
        {
            EnemyFixture.Volume(ObjectNames.GameOver, EnemyFixture.Start);
            f.Stalker.attackPosition = spot;
            f.Stalker.attackAngles = new Vector3(0f, 180f, 0f);
        });

        Assert.True(e.Night.Host.RunUntil(() => e.Cc.gameMode == ControlCam.AttackState, 10));

        Assert.Equal(spot, e.Position);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(e.Stalker.Transform.Rotation, EulerMath.FromEuler(0f, 180f, 0f))), 4);
    }

    [Fact]
    public void InTheAttackState_RoomsAndTheCameraVolumeAreIgnored()
    {
        // Both volumes lie on the attacker. In a normal night the first would log 2_2 and the
        // second would start the sound.
        var e = EnemyFixture.Started(walled: true, tweak: _ =>
        {
            EnemyFixture.Volume(ObjectNames.WatchedRoom(2), EnemyFixture.Start);
            EnemyFixture.Volume(ObjectNames.Camera, EnemyFixture.Start);
        });
        e.Cc.Cam(2);
        // Sets the state directly instead of through a GameOver volume, so gOver stays false and
        // only the state itself can be what suppresses the reactions.
        e.Cc.gameMode = ControlCam.AttackState;
        var from = e.Position;

        e.Night.Step(10);

        Assert.Equal(0, e.Night.LogCount("2_2"));
        Assert.False(e.Voice.IsPlaying);
        Assert.Equal(from, e.Position);
        Assert.False(e.Stalker.gOver);
    }
}
