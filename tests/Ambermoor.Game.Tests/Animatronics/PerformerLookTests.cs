/*
 * Builds figures in headless hosts and reads the local angles of their joints after some frames,
 * so that stance, gait, head turns and jaw are checked as numbers. Figure hangs a look under a
 * plain body object and runs one frame; Joint, Pitch and Signed then turn a named bone into a
 * signed angle in degrees. Where a figure has to walk, the test moves the body and leaves the
 * figure to follow. The last test opens a whole night instead and inspects the components of its
 * figures.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

/// <summary>The performers' jointed figures: how they hold themselves by place, walk, turn their heads and work their jaws.</summary>
public sealed class PerformerLookTests
{
    private static (HeadlessHost Host, SceneObject Figure) Figure(BotModel model, Vector3 at, Stance stance = Stance.ByPlace)
    {
        // The fixed seed makes random choices come out the same on each run, so the angle limits
        // in the tests do not fail by chance.
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        SceneObject figure = null!;
        host.Build(() =>
        {
            var body = new SceneObject("Performer");
            body.Transform.Position = at;
            figure = AnimatronicLooks.Build(body.Transform, model, "Look", stance);
        });
        host.Step();
        return (host, figure);
    }

    /// <summary>
    /// Joints are found by object name, which has to equal the name of the Bone member. First
    /// throws when a figure lacks that joint.
    /// </summary>
    private static Transform Joint(SceneObject figure, Bone bone) =>
        figure.Transform.SelfAndDescendants().First(t => t.Object.Name == bone.ToString());

    private static float Pitch(SceneObject figure, Bone bone) => Signed(Joint(figure, bone).LocalEuler.X);

    /// <summary>
    /// Brings angles from 0 to 360 into a signed range, so that 300 becomes -60 and a limb turned
    /// backwards compares as less than zero. Exactly 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    [InlineData(0f, 5.6f, Stance.Slump)]       // by the stage
    [InlineData(3f, -16f, Stance.Stand)]       // up the west hall
    [InlineData(2.5f, -24.4f, Stance.Lean)]    // at the left doorway
    [InlineData(-2.5f, -24.4f, Stance.Lean)]   // at the right doorway
    [InlineData(-3f, -21f, Stance.Stand)]      // the east hall short of its end
    [InlineData(0f, -6f, Stance.Stand)]        // the dining hall
    public void AFigure_TakesItsStance_FromWhereItIs(float x, float z, Stance expected)
    {
        var (host, figure) = Figure(BotModel.Bear, new Vector3(x, 1f, z));
        host.Step(5);

        Assert.Equal(expected, figure.GetComponent<PerformerPose>()!.Current);
    }

    [Fact]
    public void OnTheStage_AFigureHangsForward_AndLeaningIntoADoorway_ItsJawHangsOpen()
    {
        var (slumpHost, slumped) = Figure(BotModel.Hare, new Vector3(0f, 1f, 5.6f));
        var (standHost, standing) = Figure(BotModel.Hare, new Vector3(0f, 1f, -6f));
        var (leanHost, leaning) = Figure(BotModel.Hare, new Vector3(2.5f, 1f, -24.4f));
        // The poses get 120 frames to settle, so that the angles compared are those of the stance
        // and not of a joint still on its way there.
        slumpHost.Step(120);
        standHost.Step(120);
        leanHost.Step(120);

        Assert.True(Pitch(slumped, Bone.Torso) > Pitch(standing, Bone.Torso) + 20f, "a slumped torso hangs forward");
        Assert.True(Pitch(slumped, Bone.Head) > 30f, "a slumped head hangs");
        Assert.True(Pitch(leaning, Bone.Jaw) > 20f, "a figure in a doorway shows its teeth");
        Assert.True(Pitch(leaning, Bone.LeftUpperArm) < -60f, "one hand is up on the door frame");
    }

    [Fact]
    public void AWalkingFigure_SwingsItsLegs_AndStandsStillWhenItStops()
    {
        var (host, figure) = Figure(BotModel.Foxy, new Vector3(3f, 1f, -14f));
        var body = figure.Transform.Parent!;
        var swings = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            // A speed of 1.8 units a second at 60 frames a second, or 0.03 a frame. There is no
            // NavAgent here, so the gait has to come from the body's change of position. In 90
            // frames it covers 2.7 units, from z = -14 to -16.7, which stays in the hall.
            body.Position += new Vector3(0f, 0f, -1.8f / 60f);
            host.Step();
            swings.Add(Pitch(figure, Bone.LeftThigh));
        }
        Assert.True(swings.Max() > 12f && swings.Min() < -12f, $"the thigh swings both ways: {swings.Min():F0} to {swings.Max():F0}");

        host.Step(120);
        float still = Pitch(figure, Bone.LeftThigh);
        // A second reading ten frames later tells a leg at rest from one that was caught passing
        // through zero in mid-swing.
        host.Step(10);
        Assert.True(MathF.Abs(still) < 3f && MathF.Abs(Pitch(figure, Bone.LeftThigh) - still) < 0.5f, "a stopped figure stands on straight legs");
    }

    [Fact]
    public void AStandingFigure_LooksRoundNowAndThen()
    {
        var (host, figure) = Figure(BotModel.Chiken, new Vector3(0f, 1f, -6f));
        var turns = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            // Takes 40 samples 30 frames apart, 1200 frames in all, because the head turns just
            // now and then and a short run could miss it.
            host.Step(30);
            turns.Add(Signed(Joint(figure, Bone.Head).LocalEuler.Y));
        }

        Assert.True(turns.Max() - turns.Min() > 25f, $"the head turns: {turns.Min():F0} to {turns.Max():F0} degrees");
    }

    [Theory]
    [InlineData(BotModel.Hare)]
    [InlineData(BotModel.Foxy)]
    [InlineData(BotModel.Bear)]
    [InlineData(BotModel.Chiken)]
    public void AJumpscareHead_IsThatPerformersHead_WithItsJawOpenAndWorking_OverAStoppedNight(BotModel model)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        SceneObject head = null!;
        host.Build(() => head = AnimatronicLooks.BuildHead(null, model, "Head"));
        host.Step();
        // Game time stands still from here on, so the chatter must not depend on scaled time;
        // otherwise the jaw would freeze and the spread of openings would be 0.
        Clock.Scale = 0f;
        var openings = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            openings.Add(Pitch(head, Bone.Jaw));
        }

        Assert.True(openings.Min() > 15f, "the jaw stays open");
        Assert.True(openings.Max() - openings.Min() > 5f, "and chatters");
        var whole = AnimatronicLooks.Build(null, model, "Whole");
        Assert.Equal(Eyes(whole), Eyes(head));
    }

    // The head's eye meshes, by reference: the same made meshes as the whole performer's.
    private static HashSet<MeshData> Eyes(SceneObject figure) =>
        figure.Transform.SelfAndDescendants().Where(t => t.Object.Name == "Eyes")
            .Select(t => t.Object.GetComponent<MeshRenderer>()!.Mesh!).ToHashSet();

    [Fact]
    public void TheNightsFigures_AddNoCollider_SoWhatSeesAndBlocksIsTheirBodiesAlone()
    {
        var run = new NightRun().OpenNight();
        var looks = run.Cc.enemy.Append(Scenes.FindOfType<Enemy>()!.Object)
            .Select(o => o.Transform.FindChild("Look")!).ToList();

        // Four animatronics from enemy plus the separate Enemy object. The count matters because
        // Assert.All passes on an empty list.
        Assert.Equal(5, looks.Count);
        Assert.All(looks, look => Assert.Empty(look.SelfAndDescendants().SelectMany(t => t.Object.GetComponents<Collider>())));
        // Finding a jaw proves that the figure was really built, so the missing colliders above
        // are not those of an empty object.
        Assert.All(looks, look => Assert.Contains(look.SelfAndDescendants(), t => t.Object.Name == nameof(Bone.Jaw)));
    }
}
