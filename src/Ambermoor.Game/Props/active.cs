#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Props;

/// <summary>
/// A sign or lamp that switches on and off by itself every 300 frames and, once seen by a camera,
/// stutters: three toggles five frames apart, then it stays as the third left it until the next period.
/// </summary>
public sealed class active : Behaviour, IFrameUpdate
{
    public const int Period = 300;
    public const int BlinkFrames = 5;

    public bool activ;
    public int count;
    public bool flash;
    public SceneObject? cur;

    private MeshRenderer? look;

    protected override void SetUp() => look = cur?.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    public void FrameUpdate()
    {
        int frame = Clock.FrameCount;
        if (frame % Period == 1)
        {
            Toggle();
            count = 0;
        }
        if (look is { IsVisible: true }) flash = true;
        else if (!flash) return;

        if (count > 2)
        {
            count = 5;
            flash = false;
        }
        else if (frame % BlinkFrames == 1)
        {
            Toggle();
            count += 1;
        }
    }

    private void Toggle()
    {
        activ = !activ;
        cur?.SetActive(activ);
    }
}
