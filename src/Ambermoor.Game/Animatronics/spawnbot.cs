#pragma warning disable CS8981 // lower-case names are the game's own


namespace Ambermoor.Game.Animatronics;

/// <summary>
/// Lets its animatronic into the night: every 51 frames it multiplies the night timer, the night
/// number and a roll of 1 to 9, and releases the animatronic once that passes <see cref="cup"/>.
/// It counts rendered frames whatever the time scale, so it can release during a pause.
/// </summary>
public sealed class spawnbot : Behaviour, IFrameUpdate
{
    public SceneObject? bot;
    public int type;
    public ControlCam? cc;
    public int timerC;
    public int debugg;
    public int cup;

    public const int CheckInterval = 51;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void FrameUpdate()
    {
        timerC += 1;
        if (timerC < CheckInterval) return;
        timerC = 0;
        if (cc is null) return;
        debugg = cc.timer * cc.gameMode * Rng.Range(1, 10);
        if (debugg <= cup) return;
        bot?.SetActive(true);
        Object.SetActive(false);
    }

    protected override void OnDisabled()
    {
        timerC = 0;
        debugg = 0;
    }
}
