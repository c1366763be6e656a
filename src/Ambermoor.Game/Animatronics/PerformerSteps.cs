using System.Numerics;

namespace Ambermoor.Game.Animatronics;

/// <summary>
/// A performer's footsteps, heard only once it walks within earshot of the office: louder the
/// closer it comes and from the side it comes from (<see cref="StepsHeard"/>), silent while it
/// stands still (watched, or the night paused) or is far away.
/// </summary>
public sealed class PerformerSteps : Behaviour, IFrameUpdate
{
    /// <summary>Where the guard listens from (the office).</summary>
    public Vector3 listener;
    /// <summary>Slower than this (metres a second) counts as standing.</summary>
    public float walkingSpeed = 0.2f;

    private AudioSource? steps;
    private NavAgent? agent;

    protected override void SetUp()
    {
        steps = GetComponent<AudioSource>();
        agent = GetComponent<NavAgent>();
    }

    protected override void OnDisabled() => steps?.Stop();

    public void FrameUpdate()
    {
        if (steps is null) return;
        float volume = Clock.Scale > 0f && agent is not null && agent.Velocity.Length() > walkingSpeed ? Loudness() : 0f;
        if (volume <= 0f)
        {
            if (steps.IsPlaying) steps.Stop();
            return;
        }
        steps.Volume = volume;
        steps.Pan = StepsHeard.Pan(Transform.Position);
        if (!steps.IsPlaying) steps.Play();
    }

    private float Loudness()
    {
        var p = Transform.Position;
        return StepsHeard.Loudness(Vector2.Distance(new(p.X, p.Z), new(listener.X, listener.Z)));
    }
}
