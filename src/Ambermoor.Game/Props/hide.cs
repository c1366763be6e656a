#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Props;

/// <summary>
/// A trigger around a figure that does not like being watched: a few frames after a camera's
/// volume reaches it the figure is gone, and when the camera looks away it may be back.
/// </summary>
public sealed class hide : Behaviour, IFrameUpdate, ITriggerListener
{
    /// <summary>Frames a camera watches before the figure goes.</summary>
    public const int FramesToVanish = 8;

    public SceneObject? hidden;
    public bool hider;
    public int i;

    public void TriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Camera) hider = true;
    }

    public void TriggerLeave(Collider other)
    {
        if (other.Tag != Tags.Camera) return;
        hider = false;
        i = 0;
        // One time in ten the figure is back when the camera returns.
        if (SceneryRng.Range(0, 10) > 8) hidden?.SetActive(true);
    }

    public void FrameUpdate()
    {
        if (!hider) return;
        i += 1;
        if (i >= FramesToVanish) hidden?.SetActive(false);
    }
}
