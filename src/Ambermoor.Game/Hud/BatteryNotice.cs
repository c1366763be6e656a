namespace Ambermoor.Game.Hud;

/// <summary>
/// Says so on screen whenever the battery stock grows. It counts real seconds, because batteries
/// are mostly gained while the night waits paused at its start button.
/// </summary>
public sealed class BatteryNotice : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? notice;
    public float seconds = 3f;

    private float left;

    protected override void SetUp() => HiddenPanels.MakeNow(notice);

    protected override void OnEnabled()
    {
        if (cc is not null) cc.BatteryGained += Gained;
    }

    protected override void OnDisabled()
    {
        if (cc is not null) cc.BatteryGained -= Gained;
    }

    private void Gained(int stock)
    {
        left = seconds;
        notice?.SetActive(true);
    }

    public void FrameUpdate()
    {
        if (left <= 0f) return;
        left -= Clock.RealDelta;
        if (left <= 0f) notice?.SetActive(false);
    }
}
