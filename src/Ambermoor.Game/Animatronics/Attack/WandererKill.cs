namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// When the wanderer strikes, lights it where it stands in front of the first camera, so the
/// picture the night ends on shows what came (the light's object hides the guard's screens).
/// </summary>
public sealed class WandererKill : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? killLight;

    public void FrameUpdate()
    {
        if (killLight is null || killLight.ActiveSelf) return;
        if (cc?.Loss is { Kind: LossKind.Wanderer }) killLight.SetActive(true);
    }
}
