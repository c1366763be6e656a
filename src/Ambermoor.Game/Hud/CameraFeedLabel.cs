namespace Ambermoor.Game.Hud;

/// <summary>
/// The caption and blinking record mark of the camera feed (hidden in the office and the
/// jumpscare), and the lit rim of the watched camera's button on the map.
/// </summary>
public sealed class CameraFeedLabel : Behaviour, IFrameUpdate
{
    public UiText? label;
    public SceneObject? feed;
    public SceneObject? recordMark;
    public string[] captions = Array.Empty<string>();
    public UiOutline?[] mapMarks = Array.Empty<UiOutline?>();
    public Colour markIdle = new(0.84f, 0.58f, 0.23f, 0.55f);
    public Colour markWatched = new(1f, 0.25f, 0.2f, 1f);

    private ControlCam? cc;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void FrameUpdate()
    {
        if (cc is null) return;
        int view = cc.activCam;
        bool onCamera = view >= 0 && view < captions.Length && view < cc.OfficeView && cc.gameMode != ControlCam.AttackState;
        feed?.SetActive(onCamera);
        for (int i = 0; i < mapMarks.Length; i++)
            if (mapMarks[i] is { } mark) mark.Colour = onCamera && i == view ? markWatched : markIdle;
        if (!onCamera) return;
        if (label is not null) label.Text = captions[view];
        recordMark?.SetActive(Clock.RealTime % 1.2f < 0.7f);
    }
}
