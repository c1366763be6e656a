namespace Ambermoor.Game.NightWatch;

/// <summary>
/// On the desk monitor's screen: keeps it tuned to the last security camera the guard watched (the
/// first one before any), so from the desk the guard sees that room's feed on it.
/// </summary>
public sealed class MonitorFeed : Behaviour, IFrameUpdate
{
    public ControlCam? cc;

    private FeedScreen? screen;

    private Camera?[] lenses = Array.Empty<Camera?>();
    private int tuned = -1;

    /// <summary>The security camera the monitor shows.</summary>
    public int Tuned => tuned;

    protected override void SetUp()
    {
        screen = GetComponent<FeedScreen>();
        if (cc is null) return;
        // Each view holds its lens as its first child; the views are switched off but for the shown one.
        lenses = cc.cam.Select(v => v.Transform.ChildCount > 0 ? v.Transform.GetChild(0).Object.GetComponent<Camera>() : null).ToArray();
        Tune(0);
    }

    public void FrameUpdate()
    {
        if (cc is null) return;
        int watched = cc.activCam;
        if (watched >= 0 && watched < cc.OfficeView && watched != tuned) Tune(watched);
    }

    private void Tune(int camera)
    {
        if (camera >= lenses.Length) return;
        tuned = camera;
        if (screen is not null) screen.Source = lenses[camera];
    }
}
