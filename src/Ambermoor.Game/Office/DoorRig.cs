namespace Ambermoor.Game.Office;

/// <summary>
/// Keeps a door's sound, its block on the walkable floor, the volume that turns the wanderer away
/// and its lamp over the doorway in step with its animation: the doorway is blocked, and the lamp
/// burns red, from the moment the door starts closing until it starts opening again (the block and
/// the turn-away volume stay until it has opened).
/// </summary>
public sealed class DoorRig : Behaviour, IFrameUpdate
{
    public AnimationPlayer? door;
    public NavObstacle? block;
    public AudioSource? speaker;
    public AudioClip? closeSound;
    public AudioClip? openSound;
    public MeshRenderer? lamp;
    public SceneObject? turnAway;
    public Colour shutLamp = Colour.Rgb(255, 40, 30);
    public Colour openLamp = Colour.Rgb(40, 200, 80);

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
            if (door.CurrentClip == ClipNames.CloseDoor) Shut(true);
        }
        if (!door.IsPlaying && door.CurrentClip == ClipNames.OpenDoor) Shut(false);
        if (lamp is not null)
        {
            var glow = door.CurrentClip == ClipNames.CloseDoor ? shutLamp : openLamp.Scale(0.35f);
            lamp.Colour = glow;
            lamp.Emission = glow;
        }
        lastClip = door.CurrentClip;
        lastTime = door.Time;
    }

    private void Shut(bool shut)
    {
        if (block is not null) block.Enabled = shut;
        turnAway?.SetActive(shut);
    }
}
