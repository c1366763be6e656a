namespace Ambermoor.Game.Office;

/// <summary>
/// Keeps a door's sound and its block on the walkable floor in step with its animation: the
/// doorway is blocked from the moment the door starts closing until it has opened again.
/// </summary>
public sealed class DoorRig : Behaviour, IFrameUpdate
{
    public AnimationPlayer? door;
    public NavObstacle? block;
    public AudioSource? speaker;
    public AudioClip? closeSound;
    public AudioClip? openSound;

    private string? lastClip;
    private float lastTime;

    public void FrameUpdate()
    {
        if (door is null) return;
        bool restarted = door.IsPlaying && (door.CurrentClip != lastClip || door.Time < lastTime);
        if (restarted)
        {
            var sound = door.CurrentClip == ClipNames.CloseDoor ? closeSound : openSound;
            if (sound is not null) speaker?.PlayOneShot(sound);
            if (door.CurrentClip == ClipNames.CloseDoor && block is not null) block.Enabled = true;
        }
        if (!door.IsPlaying && door.CurrentClip == ClipNames.OpenDoor && block is not null) block.Enabled = false;
        lastClip = door.CurrentClip;
        lastTime = door.Time;
    }
}
