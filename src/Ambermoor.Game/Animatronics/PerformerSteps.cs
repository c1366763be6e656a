using System.Numerics;

namespace Ambermoor.Game.Animatronics;

/// <summary>
/// A performer's footsteps, heard only once it walks within earshot of the office: louder the
/// closer it comes, silent while it stands still (watched, or the night paused) or is far away.
/// </summary>
public sealed class PerformerSteps : Behaviour, IFrameUpdate
{
    /// <summary>Where the guard listens from (the office).</summary>
    public Vector3 listener;
    /// <summary>Metres from the office at which the steps fade out.</summary>
    public float earshot = 14f;
    public float loudest = 0.9f;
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
        if (!steps.IsPlaying) steps.Play();
    }

    // Falls off with the square of the distance left, so steps in the far hall are only a hint.
    private float Loudness()
    {
        var p = Transform.Position;
        float distance = Vector2.Distance(new(p.X, p.Z), new(listener.X, listener.Z));
        float near = 1f - distance / earshot;
        return near <= 0f ? 0f : loudest * near * near;
    }
}
