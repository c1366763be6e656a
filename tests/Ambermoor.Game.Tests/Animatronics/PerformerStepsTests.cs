/*
 * Lets one walker with an AudioSource and PerformerSteps move along a straight corridor and checks
 * when its footsteps play and how loud they are. Corridor builds the floor, the agent and the
 * sound and runs one frame; each test then sets a destination, steps the host and reads the
 * AudioSource. The listener is a fixed point at the origin, so the walker's x is its distance from
 * the office.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

/// <summary>A performer's footsteps: heard walking near the office, louder as it comes, silent far off or standing.</summary>
public sealed class PerformerStepsTests
{
    /// <summary>A long corridor along x with the office at x = 0; one walker that starts at <paramref name="startX"/>.</summary>
    private static (HeadlessHost Host, NavAgent Walker, AudioSource Steps) Corridor(float startX)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        NavAgent walker = null!;
        AudioSource steps = null!;
        host.Build(() =>
        {
            var floor = new SceneObject("Floor");
            // Centred on 15 and 32 long, the floor runs from x = -1 to 31, so the starts and
            // destinations used below all lie on it.
            floor.Transform.Position = new Vector3(15f, 0f, 0f);
            floor.Add<NavWalkableArea>(a => a.Size = new Vector3(32f, 0f, 4f));
            var body = new SceneObject("Performer");
            body.Transform.Position = new Vector3(startX, 0f, 0f);
            walker = body.Add<NavAgent>(a => a.Speed = 1.5f);
            steps = body.Add<AudioSource>(a => { a.Clip = GameSounds.Footsteps; a.Loop = true; });
            body.Add<PerformerSteps>(p => p.listener = Vector3.Zero);
        });
        host.Step();
        return (host, walker, steps);
    }

    [Theory]
    [InlineData(28f, false)]
    [InlineData(8f, true)]
    public void Walking_IsHeard_OnlyWithinEarshotOfTheOffice(float startX, bool heard)
    {
        var (host, walker, steps) = Corridor(startX);
        // The 3 units take two seconds at speed 1.5, so the walker should still be moving after 30
        // frames, and silence at 28 comes from distance, not from standing.
        walker.SetDestination(new Vector3(startX - 3f, 0f, 0f));
        host.Step(30);

        Assert.Equal(heard, steps.IsPlaying);
    }

    [Fact]
    public void TheSteps_GrowLouderOnTheWayIn_AndStopWithTheWalker()
    {
        var (host, walker, steps) = Corridor(12f);
        walker.SetDestination(new Vector3(1f, 0f, 0f));
        host.Step(30);
        float far = steps.Volume;
        host.Step(300);
        float near = steps.Volume;

        Assert.True(near > far && far > 0f, $"steps at {far:F2} far off and {near:F2} close by");

        // Stopped before the 11 units are done, so the steps must end because the walker stands
        // and not because it has arrived.
        walker.IsStopped = true;
        host.Step(30);
        Assert.False(steps.IsPlaying);
    }

    [Fact]
    public void APausedNight_SilencesTheSteps()
    {
        var (host, walker, steps) = Corridor(6f);
        walker.SetDestination(new Vector3(1f, 0f, 0f));
        host.Step(20);
        Assert.True(steps.IsPlaying);

        // The walker still has a destination and its sound was playing a moment ago; one paused
        // frame has to be enough to silence it.
        host.Runtime.Time.Scale = 0f;
        host.Step();

        Assert.False(steps.IsPlaying);
    }
}
