namespace Ambermoor.Engine.Rendering;

/// <summary>
/// Plays named clips that move and turn its object (local position and rotation). A clip advances
/// by scaled time at the end of every frame after the one it was started in, so a time scale of 0
/// holds it; at its end the last key holds. A disabled player keeps its place and goes on when enabled again.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private Dictionary<string, AnimationClip> clips = new();
    private AnimationClip? current;
    private bool startedThisFrame;
    private double time;

    private const double EndTolerance = 1e-6;

    public string? CurrentClip => current?.Name;
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the current clip.</summary>
    public float Time => (float)time;
    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Starts a clip from its first key, which is applied at once; false (and a warning) for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Object.Runtime?.Log.Warning($"Animation player on '{Name}' has no clip \"{name}\"; nothing played.");
            return false;
        }
        current = clip;
        time = 0;
        IsPlaying = true;
        startedThisFrame = true;
        Apply();
        return true;
    }

    /// <summary>Stops where it is; the object keeps its pose.</summary>
    public void Stop() => IsPlaying = false;

    internal void Advance(float scaledDelta)
    {
        if (!IsPlaying || current is null) return;
        if (startedThisFrame)
        {
            startedThisFrame = false;
            return;
        }
        time += scaledDelta;
        // Frame times do not add up exactly; a hair short of the end counts as the end.
        if (time + EndTolerance >= current.Length)
        {
            time = current.Length;
            IsPlaying = false;
        }
        Apply();
    }

    protected internal override void OnEnabled() => Object.RequireRuntime().Render.Animators.Add(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Render.Animators.Remove(this);

    protected override void OnCloned()
    {
        clips = new Dictionary<string, AnimationClip>(clips);
        startedThisFrame = false;
    }

    private void Apply()
    {
        var (position, rotation) = current!.Sample(Time);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }
}
