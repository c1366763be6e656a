namespace Ambermoor.Engine;

/// <summary>Plays named clips that move and turn its object over time.</summary>
public sealed class AnimationPlayer : Component
{
    public string? CurrentClip { get; private set; }
    public bool IsPlaying { get; private set; }

    public bool Play(string clip)
    {
        CurrentClip = clip;
        IsPlaying = true;
        return true;
    }
}
